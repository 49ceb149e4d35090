/*
 * Builds a game object with one configured ParticleSystem for a named effect. Build creates the
 * root, then the matching case calls Looping or Burst for timing, emission and material, and sets
 * shape, speed, size and colour itself. Cases that draw puffs finish with Fading, which supplies
 * their fade-out. Sprites come from the caller's delegate, so this code needs no knowledge of
 * asset paths, and it keeps no state between calls.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Accessories;

/// <summary>
/// The particle effects: looping sparkles and hearts worn as accessories, and the one-shot press, smoke, poof,
/// confetti and dust effects. Each is built into a fresh root (a template, or a child of a given parent).
/// </summary>
public static class EffectDesigns
{
    /// <summary>The particle sprites an effect may use, by name ("Sparkle", "Heart", "Puff", "Confetti").</summary>
    public delegate Texture2D Sprites(string name);

    /// <summary>
    /// EffectAssets registers a template for each name here, so every entry needs a case in Build;
    /// one without it would throw when its template is first loaded, not at registration.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["Sparkles", "Hearts", "PressContact", "PressImpact", "PressRise", "Smoke", "Poof", "Confetti", "Dust"];

    /// <summary>
    /// Without a parent the root is a template; with one it is an ordinary object under that
    /// parent, configured the same way.
    /// </summary>
    public static GameObject Build(World world, string name, Sprites sprites, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sprites);
        var root = parent is null ? world.CreateTemplate(name) : world.CreateObject(name, parent);
        var ps = root.AddComponent<ParticleSystem>();
        // World space leaves emitted particles where they are when the emitter moves. Sparkles and
        // Hearts switch to Local below so that their particles follow whoever wears them.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        switch (name)
        {
            case "Sparkles":
                // About 16 particles a second living at most 1.1 s keeps some 18 alive, well under
                // the cap of 64 set in Looping.
                Looping(ps, sprites("Sparkle"), 16f, 0.6f, 1.1f);
                ps.Shape = ParticleShape.Sphere;
                ps.ShapeRadius = 0.2f;
                ps.StartSpeed = new FloatRange(0.01f, 0.06f);
                ps.StartSize = new FloatRange(0.025f, 0.06f);
                ps.StartColor = new ColorRange(Color.White, ArtPalette.Butter);
                // A range symmetric about zero lets particles spin either way, some of them hardly
                // at all.
                ps.AngularVelocity = new FloatRange(-90f, 90f);
                // Size grows from nothing to full at 30% of the life and shrinks back to nothing,
                // so no sparkle pops in or out.
                ps.SizeOverLifetime = new LinearCurve((0f, 0f), (0.3f, 1f), (1f, 0f));
                ps.SimulationSpace = ParticleSimulationSpace.Local;
                break;
            case "Hearts":
                Looping(ps, sprites("Heart"), 5f, 1.3f, 1.9f);
                ps.Shape = ParticleShape.Sphere;
                ps.ShapeRadius = 0.16f;
                ps.StartSpeed = new FloatRange(0.03f, 0.08f);
                // The negative factor turns gravity round, so the hearts drift slowly upwards.
                ps.GravityModifier = -0.012f;
                ps.StartSize = new FloatRange(0.035f, 0.055f);
                ps.StartRotation = new FloatRange(-15f, 15f);
                ps.StartColor = new ColorRange(ArtPalette.Pink, ArtPalette.HotPink);
                // Hearts fade in as well as out, which Fading does not do, so they carry their own
                // gradient: full opacity from 20% to 75% of the life.
                ps.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f)));
                ps.SizeOverLifetime = new LinearCurve((0f, 0.4f), (0.25f, 1f), (1f, 0.8f));
                ps.SimulationSpace = ParticleSimulationSpace.Local;
                break;
            case "PressContact":
                Burst(ps, sprites("Puff"), 14, 0.3f, 0.55f);
                ps.Shape = ParticleShape.Sphere;
                ps.ShapeRadius = 0.55f;
                ps.StartSpeed = new FloatRange(0.6f, 1.3f);
                ps.StartSize = new FloatRange(0.22f, 0.4f);
                ps.StartColor = new ColorRange(ArtPalette.Cream, ArtPalette.Lavender);
                Fading(ps);
                break;
            case "PressImpact":
                Burst(ps, sprites("Sparkle"), 26, 0.45f, 0.8f);
                ps.Shape = ParticleShape.Sphere;
                ps.ShapeRadius = 0.5f;
                ps.StartSpeed = new FloatRange(1.4f, 3f);
                ps.GravityModifier = 0.35f;
                ps.StartSize = new FloatRange(0.1f, 0.2f);
                ps.StartColor = new ColorRange(ArtPalette.Butter, ArtPalette.Pink);
                ps.AngularVelocity = new FloatRange(-180f, 180f);
                // Shrinking to zero ends the sparkles smoothly, so no alpha fade is needed;
                // PressRise does the same.
                ps.SizeOverLifetime = new LinearCurve((0f, 1f), (1f, 0f));
                break;
            case "PressRise":
                Burst(ps, sprites("Sparkle"), 10, 0.5f, 0.9f);
                ps.Shape = ParticleShape.Cone;
                ps.ShapeAngle = 35f;
                ps.ShapeRadius = 0.5f;
                ps.StartSpeed = new FloatRange(0.6f, 1.2f);
                ps.StartSize = new FloatRange(0.08f, 0.14f);
                ps.StartColor = new ColorRange(Color.White, ArtPalette.Lilac);
                ps.SizeOverLifetime = new LinearCurve((0f, 1f), (1f, 0f));
                break;
            case "Smoke":
                // A count of 0 sets no burst and the emission rate is 0 too, so playing this
                // effect releases nothing by itself; particles must be emitted by the code that
                // uses it.
                Burst(ps, sprites("Puff"), 0, 0.6f, 0.95f);
                ps.Shape = ParticleShape.Cone;
                ps.ShapeAngle = 30f;
                ps.ShapeRadius = 0.12f;
                ps.StartSpeed = new FloatRange(0.3f, 0.7f);
                ps.StartSize = new FloatRange(0.22f, 0.4f);
                ps.StartColor = new ColorRange(ArtPalette.White.WithAlpha(0.75f), ArtPalette.Lavender.WithAlpha(0.75f));
                // Puffs swell as they fade: one that starts at size 0.4 goes from 0.24 to 0.64.
                ps.SizeOverLifetime = new LinearCurve((0f, 0.6f), (1f, 1.6f));
                Fading(ps);
                break;
            case "Poof":
                Burst(ps, sprites("Puff"), 18, 0.4f, 0.7f);
                ps.Shape = ParticleShape.Sphere;
                ps.ShapeRadius = 0.3f;
                ps.StartSpeed = new FloatRange(0.8f, 1.6f);
                ps.StartSize = new FloatRange(0.3f, 0.5f);
                ps.StartColor = new ColorRange(ArtPalette.White, ArtPalette.Blush);
                ps.SizeOverLifetime = new LinearCurve((0f, 0.5f), (1f, 1.4f));
                Fading(ps);
                break;
            case "Confetti":
                // Neither a fade nor a size curve is set for confetti; a piece lasts until its
                // life of 1.2 to 1.8 s runs out.
                Burst(ps, sprites("Confetti"), 40, 1.2f, 1.8f);
                ps.Shape = ParticleShape.Cone;
                ps.ShapeAngle = 40f;
                ps.ShapeRadius = 0.2f;
                ps.StartSpeed = new FloatRange(2.5f, 4.5f);
                ps.GravityModifier = 0.45f;
                ps.StartSize = new FloatRange(0.06f, 0.11f);
                ps.StartRotation = new FloatRange(0f, 360f);
                ps.AngularVelocity = new FloatRange(-360f, 360f);
                ps.StartColor = new ColorRange(ArtPalette.Pink, ArtPalette.Mint);
                break;
            case "Dust":
                Burst(ps, sprites("Puff"), 8, 0.35f, 0.6f);
                ps.Shape = ParticleShape.Sphere;
                ps.ShapeRadius = 0.4f;
                ps.StartSpeed = new FloatRange(0.2f, 0.5f);
                ps.StartSize = new FloatRange(0.12f, 0.22f);
                ps.StartColor = new ColorRange(ArtPalette.CreamShadow.WithAlpha(0.7f), ArtPalette.Lavender.WithAlpha(0.7f));
                Fading(ps);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "Unknown effect.");
        }

        return root;
    }

    /// <summary>
    /// Shared setup of the worn effects: they start on their own and emit at a steady rate, with no
    /// bursts.
    /// </summary>
    private static void Looping(ParticleSystem ps, Texture2D sprite, float rate, float minLife, float maxLife)
    {
        ps.Loop = true;
        ps.PlayOnAwake = true;
        ps.Duration = 2f;
        ps.EmissionRate = rate;
        ps.StartLifetime = new FloatRange(minLife, maxLife);
        ps.MaxParticles = 64;
        // The white tint leaves the sprite's colours alone, so the tone comes from each effect's
        // StartColor.
        ps.Material = ToonMaterials.Particle("Particle " + sprite.Name, sprite, Color.White);
    }

    /// <summary>A one-shot effect, stopped until played; <paramref name="count"/> particles at once (none for emit-only emitters).</summary>
    private static void Burst(ParticleSystem ps, Texture2D sprite, int count, float minLife, float maxLife)
    {
        ps.Loop = false;
        ps.PlayOnAwake = false;
        // The burst fires at time 0, so a duration equal to the longest life covers its last
        // particle.
        ps.Duration = maxLife;
        ps.EmissionRate = 0f;
        ps.StartLifetime = new FloatRange(minLife, maxLife);
        // Leaves room for two overlapping bursts, and never less than 64: Confetti with 40 gets
        // 80, while PressImpact with 26 would need 52 and gets 64.
        ps.MaxParticles = Math.Max(count * 2, 64);
        if (count > 0)
        {
            ps.Bursts = [new ParticleBurst(0f, count)];
        }

        ps.Material = ToonMaterials.Particle("Particle " + sprite.Name, sprite, Color.White);
    }

    /// <summary>
    /// All keys are white and differ in alpha alone: 0.9 at birth, 0.6 at 60% of the life and 0 at
    /// its end, so most of the fading falls in the last part. It replaces any gradient set before
    /// it.
    /// </summary>
    private static void Fading(ParticleSystem ps) =>
        ps.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0.9f)), (0.6f, Color.White.WithAlpha(0.6f)), (1f, Color.White.WithAlpha(0f)));
}
