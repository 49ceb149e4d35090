using Engine.Rendering;

namespace LacePress.Press;

/// <summary>One effect of the automatic press: its index (0 impact, 1 contact, 2 rising) and its particle systems.</summary>
public sealed class PressEffectConfig
{
    public int Index;
    public List<ParticleSystem> Particles = [];
}
