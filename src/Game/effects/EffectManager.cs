using System.Numerics;
using Engine.Core;

namespace LacePress.Effects;

/// <summary>Plays effects by name from the one pool; the facade the rest of the game calls.</summary>
public sealed class EffectManager(Effects effects)
{
    private readonly Effects _effects = effects ?? throw new ArgumentNullException(nameof(effects));

    public Effects Effects => _effects;

    /// <summary>Makes the up-front instances of the static effects.</summary>
    public void Init() => _effects.CreateStaticEffects();

    /// <summary>Plays an instance of <paramref name="name"/> under <paramref name="parent"/> (none: under the pool) at a local place; none when it cannot be played.</summary>
    public EffectPlayer? PlayEffect(string name, Transform? parent, Vector3 position, Quaternion rotation)
    {
        if (!_effects.IsAlive() || _effects.GetEffectFromPool(name, out var list) is not { } player || list is null)
        {
            return null;
        }

        player.Play(parent, position, rotation);
        _effects.AddToPlay(list, player);
        return player;
    }

    public void StopAllActiveEffects()
    {
        if (_effects.IsAlive())
        {
            _effects.StopActiveEffects();
        }
    }
}
