using Engine.Core;

namespace LacePress.Effects;

/// <summary>Plays one configured effect of its object; the operations are meant to be bound to the object's events.</summary>
public sealed class EffectConfigComponent : Behaviour
{
    public EffectConfig m_effect = new();

    public bool IsPlaying => m_effect.IsPlaying;

    public EffectPlayer? PlayEffectInPos() => m_effect.PlayEffectInPos();

    public EffectPlayer? PlayEffectInParent() => m_effect.PlayEffectInParent();

    public void StopEffect() => m_effect.StopEffect();

    public void FadeEffect() => m_effect.FadeEffect();

    protected override void Awake() => m_effect.m_parent ??= Transform;

    protected override void OnCloned(Component original) =>
        m_effect = ((EffectConfigComponent)original).m_effect.CopyFor(original.Transform, Transform);
}
