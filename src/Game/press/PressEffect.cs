using Engine.Core;
using Engine.Injection;
using Engine.Rendering;

namespace LacePress.Press;

/// <summary>The particle effects of the automatic press: contact, impact (left in the scene) and rising.</summary>
public sealed class PressEffect : Behaviour
{
    public const int ImpactEffect = 0;
    public const int ContactEffect = 1;
    public const int RiseEffect = 2;

    public List<PressEffectConfig> PressEffectConfigs = [];

    [Inject]
    private readonly PressSignals _signals = null!;

    public void PlayEffect(int index)
    {
        foreach (var particle in Config(index))
        {
            particle.Play();
        }
    }

    /// <summary>Moves the effect's particles out of the press hierarchy so they stay where they are while the press moves.</summary>
    public void DetachEffect(int index)
    {
        foreach (var particle in Config(index))
        {
            particle.Transform.SetParent(null, worldPositionStays: true);
        }
    }

    protected override void Awake()
    {
        foreach (var particle in AllParticles())
        {
            particle.Stop();
        }

        if (PressFlags.IsDynamicClick(World))
        {
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        _signals.Trigger.OnFirstPress += FirstPress;
        _signals.Module.PressReachLowestPosition += ReachLowestPosition;
        _signals.Module.PressStartMoveUp += StartMoveUp;
    }

    protected override void OnDisable()
    {
        _signals.Trigger.OnFirstPress -= FirstPress;
        _signals.Module.PressReachLowestPosition -= ReachLowestPosition;
        _signals.Module.PressStartMoveUp -= StartMoveUp;

        // Detached particles no longer go away with the press.
        foreach (var particle in AllParticles())
        {
            Destroy(particle.GameObject);
        }
    }

    // Particle systems of the template are remapped to the copy's by their place in the hierarchy.
    protected override void OnCloned(Component original)
    {
        var source = (PressEffect)original;
        PressEffectConfigs = [.. source.PressEffectConfigs.Select(config => new PressEffectConfig
        {
            Index = config.Index,
            Particles = [.. config.Particles.Select(p => HierarchyPath.Find(source.Transform, Transform, p)).OfType<ParticleSystem>()],
        })];
    }

    private void FirstPress()
    {
        PlayEffect(ContactEffect);
        PlayEffect(ImpactEffect);
        DetachEffect(ImpactEffect);
    }

    private void ReachLowestPosition() => DetachEffect(ImpactEffect);

    private void StartMoveUp()
    {
        PlayEffect(RiseEffect);
        DetachEffect(RiseEffect);
    }

    private IEnumerable<ParticleSystem> Config(int index) =>
        PressEffectConfigs.Find(c => c.Index == index)?.Particles.Where(static p => !p.IsDestroyed) ?? [];

    private List<ParticleSystem> AllParticles() =>
        PressEffectConfigs.SelectMany(static c => c.Particles).Where(static p => !p.IsDestroyed).ToList();
}
