using System.Numerics;
using Engine.Core;
using LacePress.Press;

namespace LacePress.Effects;

/// <summary>
/// A configured effect of an object: its name and the transform it plays at or under. Remembers the instance it
/// played last, so it can stop or fade it.
/// </summary>
public sealed class EffectConfig
{
    /// <summary>Taken from the container of <see cref="Parent"/>'s world on first use when not set.</summary>
    public EffectManager? EffectManager;
    public string EffectName = string.Empty;
    public Transform? Parent;
    public EffectPlayer? CurrentEffectPlayer;

    public EffectConfig()
    {
    }

    public EffectConfig(string name, Transform? parent)
    {
        EffectName = name ?? string.Empty;
        Parent = parent;
    }

    public bool IsPlaying => CurrentEffectPlayer.IsAlive() && CurrentEffectPlayer.IsPlaying;

    /// <summary>Plays the effect in the pool at the world position of <see cref="Parent"/>.</summary>
    public EffectPlayer? PlayEffectInPos() =>
        Play(manager => manager.PlayEffect(EffectName, null, Parent.IsAlive() ? Parent.Position : Vector3.Zero, Quaternion.Identity));

    /// <summary>Plays the effect as a child of <see cref="Parent"/>, at its origin.</summary>
    public EffectPlayer? PlayEffectInParent() =>
        Play(manager => manager.PlayEffect(EffectName, Parent, Vector3.Zero, Quaternion.Identity));

    public void StopEffect()
    {
        if (CurrentEffectPlayer.IsAlive())
        {
            CurrentEffectPlayer.Stop();
        }

        CurrentEffectPlayer = null;
    }

    public void FadeEffect()
    {
        if (CurrentEffectPlayer.IsAlive())
        {
            CurrentEffectPlayer.Fade();
        }

        CurrentEffectPlayer = null;
    }

    /// <summary>A copy for a copied object: <paramref name="copyOwner"/> stands where <paramref name="owner"/> stood, and a parent inside it is mapped to the copy's.</summary>
    public EffectConfig CopyFor(Transform owner, Transform copyOwner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(copyOwner);
        var parent = Parent;
        if (parent.IsAlive() && (parent == owner || parent.IsChildOf(owner)))
        {
            parent = HierarchyPath.Find(owner, copyOwner, parent);
        }

        return new EffectConfig(EffectName, parent) { EffectManager = EffectManager };
    }

    private EffectPlayer? Play(Func<EffectManager, EffectPlayer?> play)
    {
        if (string.IsNullOrEmpty(EffectName))
        {
            return null;
        }

        StopEffect();
        if (Manager() is not { } manager)
        {
            return null;
        }

        CurrentEffectPlayer = play(manager);
        return CurrentEffectPlayer;
    }

    private EffectManager? Manager()
    {
        if (EffectManager is null && Parent.IsAlive() && Parent.World.Container.TryResolve<EffectManager>(out var manager))
        {
            EffectManager = manager;
        }

        return EffectManager;
    }
}
