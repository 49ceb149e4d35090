using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace LacePress.Effects;

/// <summary>An effect made of particle systems; it plays while any of them emits or still has live particles.</summary>
public sealed class ParticlePlayer : EffectPlayer
{
    /// <summary>The effect's particle systems; every one under the root when left empty.</summary>
    public List<ParticleSystem> Particles = [];

    public override bool IsPlaying
    {
        get => Live().Any(IsRunning);
        protected set => base.IsPlaying = value;
    }

    public override bool IsLooping => Live().Any(static p => p.Loop);

    public override void Play(Transform? parent, Vector3 position, Quaternion rotation)
    {
        foreach (var particle in Live())
        {
            if (particle.StopAction == ParticleStopAction.Disable)
            {
                particle.StopAction = ParticleStopAction.None;
            }
        }

        base.Play(parent, position, rotation);
        foreach (var particle in Live())
        {
            particle.Play(withChildren: false);
        }
    }

    protected override void Awake()
    {
        if (Particles.Count == 0)
        {
            Particles = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        }
    }

    protected override void StopContent()
    {
        foreach (var particle in Live())
        {
            particle.Stop(withChildren: false, clear: true);
        }
    }

    protected override void FadeContent()
    {
        foreach (var particle in Live())
        {
            particle.Stop(withChildren: false, clear: false);
        }
    }

    protected override bool IsContentRunning() => IsPlaying;

    // A stopped system still shows its live particles until they die.
    private static bool IsRunning(ParticleSystem particle) => particle.IsPlaying || particle.ParticleCount > 0;

    private IEnumerable<ParticleSystem> Live() => Particles.Where(static p => !p.IsDestroyed);
}
