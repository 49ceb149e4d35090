using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Screens;
using LacePress.UiFramework;

namespace LacePress.Social.Girls;

/// <summary>Pieces shared by the girl screens: the big title and the sparkle and heart particles drawn over the UI.</summary>
internal static class GirlWidgets
{
    private static readonly Color TitleLight = Color.White.WithAlpha(0.75f);

    /// <summary>A big title in the title colour over a white lift, centred at <paramref name="position"/> below the top.</summary>
    public static RectTransform Title(ScreenKit kit, Transform parent, string text, Vector2 position)
    {
        var title = kit.Centred("Title", parent, new Vector2(0.5f, 1f), position, new Vector2(1000f, 150f));
        var shadow = kit.Centred("Shadow", title.Transform, new Vector2(0.5f), new Vector2(0f, -5f), new Vector2(1000f, 150f));
        kit.Label(shadow, text, 104, TitleLight);
        var face = UiElements.Stretched(title.Transform, "Face");
        kit.Label(face, text, 104, ScreenSkin.Title);
        return title;
    }

    /// <summary>
    /// Sparkles drifting up for ever, born between <paramref name="bottom"/> and <paramref name="top"/> (canvas units
    /// from the middle of <paramref name="parent"/>): as they only rise, nothing below <paramref name="bottom"/> is
    /// ever covered by them.
    /// </summary>
    public static ParticleSystem Drift(Transform parent, Material material, int seed, float bottom, float top)
    {
        var particles = Emitter(parent, "BackgroundParticles", material, seed);
        particles.Transform.LocalPosition = new Vector3(0f, (bottom + top) / 2f, 0f);
        particles.Shape = ParticleShape.Box;
        particles.ShapeBoxSize = new Vector3(1000f, 1f, top - bottom);
        particles.StartSpeed = new FloatRange(30f, 80f);
        particles.StartLifetime = new FloatRange(4f, 7f);
        particles.StartSize = new FloatRange(10f, 26f);
        particles.AngularVelocity = new FloatRange(-40f, 40f);
        particles.StartColor = new ColorRange(Color.White, ScreenSkin.Cream);
        particles.EmissionRate = 7f;
        particles.MaxParticles = 120;
        particles.Loop = true;
        return particles;
    }

    /// <summary>One burst of <paramref name="count"/> particles flying out of the centre when played.</summary>
    public static ParticleSystem Burst(Transform parent, string name, Material material, int seed, int count, FloatRange speed, FloatRange size, ColorRange color)
    {
        var particles = Emitter(parent, name, material, seed);
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 80f;
        particles.StartSpeed = speed;
        particles.StartLifetime = new FloatRange(0.9f, 1.6f);
        particles.StartSize = size;
        particles.StartRotation = new FloatRange(-30f, 30f);
        particles.StartColor = color;
        particles.EmissionRate = 0f;
        particles.Bursts = [new ParticleBurst(0f, count)];
        particles.Duration = 1.6f;
        particles.Loop = false;
        particles.MaxParticles = count;
        particles.SizeOverLifetime = new LinearCurve((0f, 0.4f), (0.2f, 1f), (1f, 0.7f));
        return particles;
    }

    // An emitter over the UI whose +Z (the emitting direction) points up the screen; it waits to be played.
    private static ParticleSystem Emitter(Transform parent, string name, Material material, int seed)
    {
        var go = parent.World.CreateObject(name, parent);
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = go.AddComponent<ParticleSystem>();
        particles.UiOverlay = true;
        particles.PlayOnAwake = false;
        particles.UseUnscaledTime = true;
        particles.SimulationSpace = ParticleSimulationSpace.Local;
        particles.RandomSeed = seed;
        particles.Material = material;
        particles.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f)));
        return particles;
    }
}
