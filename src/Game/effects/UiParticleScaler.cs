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

    public ParticleSystem? m_particles;
    public FloatRange m_referenceSize = 1f;
    public FloatRange m_referenceSpeed = 1f;
    public float m_referenceRadius;
    public float m_referenceGravity;

    /// <summary>Pixels per reference unit on a screen of the given size, as a canvas that matches width and height halfway.</summary>
    public static float ScaleFor(int width, int height) =>
        width <= 0 || height <= 0 ? 1f : MathF.Sqrt(width / ReferenceWidth * (height / ReferenceHeight));

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (m_particles is not { IsDestroyed: false } particles)
        {
            return;
        }

        var scale = ScaleFor(World.Screen.Width, World.Screen.Height);
        particles.StartSize = new FloatRange(m_referenceSize.Min * scale, m_referenceSize.Max * scale);
        particles.StartSpeed = new FloatRange(m_referenceSpeed.Min * scale, m_referenceSpeed.Max * scale);
        particles.ShapeRadius = m_referenceRadius * scale;
        particles.GravityModifier = m_referenceGravity * scale;
    }
}
