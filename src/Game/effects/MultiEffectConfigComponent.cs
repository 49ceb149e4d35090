using Engine.Core;

namespace LacePress.Effects;

/// <summary>Plays several configured effects of its object together; the operations are meant to be bound to the object's events.</summary>
public sealed class MultiEffectConfigComponent : Behaviour
{
    public List<EffectConfig> Effects = [];

    /// <summary>True when any of the effects plays.</summary>
    public bool IsPlaying => Effects.Exists(static e => e.IsPlaying);

    /// <summary>The instances played (one per effect that could be played).</summary>
    public List<EffectPlayer> PlayEffectInPos() => Collect(static e => e.PlayEffectInPos());

    public List<EffectPlayer> PlayEffectInParent() => Collect(static e => e.PlayEffectInParent());

    public void StopEffect() => Effects.ForEach(static e => e.StopEffect());

    public void FadeEffect() => Effects.ForEach(static e => e.FadeEffect());

    protected override void Awake()
    {
        foreach (var effect in Effects)
        {
            effect.Parent ??= Transform;
        }
    }

    protected override void OnCloned(Component original) =>
        Effects = ((MultiEffectConfigComponent)original).Effects.ConvertAll(e => e.CopyFor(original.Transform, Transform));

    private List<EffectPlayer> Collect(Func<EffectConfig, EffectPlayer?> play)
    {
        var players = new List<EffectPlayer>();
        foreach (var effect in Effects)
        {
            if (play(effect) is { } player)
            {
                players.Add(player);
            }
        }

        return players;
    }
}
