using System.Numerics;
using Engine.Core;

namespace LacePress.Effects;

/// <summary>Plays effects by name from the one pool; the facade the rest of the game calls.</summary>
public sealed class EffectManager(Effects effects)
{
    private readonly Effects m_effects = effects ?? throw new ArgumentNullException(nameof(effects));

    public Effects Effects => m_effects;

    /// <summary>Makes the up-front instances of the static effects.</summary>
    public void Init() => m_effects.CreateStaticEffects();

    /// <summary>Plays an instance of <paramref name="name"/> under <paramref name="parent"/> (none: under the pool) at a local place; none when it cannot be played.</summary>
    public EffectPlayer? PlayEffect(string name, Transform? parent, Vector3 position, Quaternion rotation)
    {
        if (!m_effects.IsAlive() || m_effects.GetEffectFromPool(name, out var list) is not { } player || list is null)
        {
            return null;
        }

        player.Play(parent, position, rotation);
        m_effects.AddToPlay(list, player);
        return player;
    }

    public void StopAllActiveEffects()
    {
        if (m_effects.IsAlive())
        {
            m_effects.StopActiveEffects();
        }
    }
}
