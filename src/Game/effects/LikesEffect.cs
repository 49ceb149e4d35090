using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Meshes;

namespace LacePress.Effects;

/// <summary>
/// The "Likes" effect: small pink and red hearts that pop out of a point and rise, drawn over the UI. It emits
/// nothing by itself; its player emits the hearts one by one while a like counter runs.
/// </summary>
public static class LikesEffect
{
    public const string Name = "Likes";

    /// <summary>The particle sprite the hearts use, when the art has it.</summary>
    public const string HeartSprite = "Textures/Particles/Heart";

    /// <summary>How long the effect stays playing after it starts, so the count-up can emit into it.</summary>
    public const float Duration = 6f;

    public static GameObject Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateTemplate(Name);
        var player = root.AddComponent<ParticlePlayer>();

        // The emitter's cone points up the screen.
        var hearts = world.CreateObject("Hearts", root.Transform);
        hearts.Transform.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
        var system = hearts.AddComponent<ParticleSystem>();
        system.UiOverlay = true;
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = Duration;
        system.EmissionRate = 0f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 20f;
        system.StartLifetime = new FloatRange(0.9f, 1.4f);
        system.StartRotation = new FloatRange(-22f, 22f);
        system.AngularVelocity = new FloatRange(-40f, 40f);
        system.StartColor = new ColorRange(ArtPalette.HotPink, ArtPalette.Hex(0xFF3B5C));
        system.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.12f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        system.SizeOverLifetime = new LinearCurve((0f, 0.4f), (0.15f, 1.15f), (0.3f, 1f), (1f, 0.75f));
        system.MaxParticles = 64;
        system.Material = world.Assets.Exists(HeartSprite) && world.Assets.Load<Texture2D>(HeartSprite) is { } heart
            ? ToonMaterials.Particle("Particle Likes", heart, Color.White)
            : null;
        player.Particles = [system];

        var scaler = root.AddComponent<UiParticleScaler>();
        scaler.Particles = system;
        scaler.ReferenceSize = new FloatRange(40f, 72f);
        scaler.ReferenceSpeed = new FloatRange(420f, 640f);
        scaler.ReferenceRadius = 26f;
        scaler.ReferenceGravity = 38f;
        return root;
    }
}
