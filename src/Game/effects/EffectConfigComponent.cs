using Engine.Core;

namespace LacePress.Effects;

/// <summary>Plays one configured effect of its object; the operations are meant to be bound to the object's events.</summary>
public sealed class EffectConfigComponent : Behaviour
{
    public EffectConfig Effect = new();

    public bool IsPlaying => Effect.IsPlaying;

    public EffectPlayer? PlayEffectInPos() => Effect.PlayEffectInPos();

    public EffectPlayer? PlayEffectInParent() => Effect.PlayEffectInParent();

    public void StopEffect() => Effect.StopEffect();

    public void FadeEffect() => Effect.FadeEffect();

    protected override void Awake() => Effect.Parent ??= Transform;

    protected override void OnCloned(Component original) =>
        Effect = ((EffectConfigComponent)original).Effect.CopyFor(original.Transform, Transform);
}
