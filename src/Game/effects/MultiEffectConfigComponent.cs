using Engine.Core;

namespace LacePress.Effects;

/// <summary>Plays several configured effects of its object together; the operations are meant to be bound to the object's events.</summary>
public sealed class MultiEffectConfigComponent : Behaviour
{
    public List<EffectConfig> m_effects = [];

    /// <summary>True when any of the effects plays.</summary>
    public bool IsPlaying => m_effects.Exists(static e => e.IsPlaying);

    /// <summary>The instances played (one per effect that could be played).</summary>
    public List<EffectPlayer> PlayEffectInPos() => Collect(static e => e.PlayEffectInPos());

    public List<EffectPlayer> PlayEffectInParent() => Collect(static e => e.PlayEffectInParent());

    public void StopEffect() => m_effects.ForEach(static e => e.StopEffect());

    public void FadeEffect() => m_effects.ForEach(static e => e.FadeEffect());

    protected override void Awake()
    {
        foreach (var effect in m_effects)
        {
            effect.m_parent ??= Transform;
        }
    }

    protected override void OnCloned(Component original) =>
        m_effects = ((MultiEffectConfigComponent)original).m_effects.ConvertAll(e => e.CopyFor(original.Transform, Transform));

    private List<EffectPlayer> Collect(Func<EffectConfig, EffectPlayer?> play)
    {
        var players = new List<EffectPlayer>();
        foreach (var effect in m_effects)
        {
            if (play(effect) is { } player)
            {
                players.Add(player);
            }
        }

        return players;
    }
}
