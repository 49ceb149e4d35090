using Engine.Core;
using Engine.Rendering;

namespace LacePress.Effects;

/// <summary>
/// Keeps a UI-overlay particle system the same size on every screen: its sizes, speeds, emitter radius and
/// gravity are given in units of the 1080 × 1920 reference canvas and written in screen pixels every frame.
/// </summary>
public sealed class UiParticleScaler : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public ParticleSystem? Particles;
    public FloatRange ReferenceSize = 1f;
    public FloatRange ReferenceSpeed = 1f;
    public float ReferenceRadius;
    public float ReferenceGravity;

    /// <summary>Pixels per reference unit on a screen of the given size, as a canvas that matches width and height halfway.</summary>
    public static float ScaleFor(int width, int height) =>
        width <= 0 || height <= 0 ? 1f : MathF.Sqrt(width / ReferenceWidth * (height / ReferenceHeight));

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (Particles is not { IsDestroyed: false } particles)
        {
            return;
        }

        var scale = ScaleFor(World.Screen.Width, World.Screen.Height);
        particles.StartSize = new FloatRange(ReferenceSize.Min * scale, ReferenceSize.Max * scale);
        particles.StartSpeed = new FloatRange(ReferenceSpeed.Min * scale, ReferenceSpeed.Max * scale);
        particles.ShapeRadius = ReferenceRadius * scale;
        particles.GravityModifier = ReferenceGravity * scale;
    }
}
