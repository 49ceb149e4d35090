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
    /// <summary>Taken from the container of <see cref="m_parent"/>'s world on first use when not set.</summary>
    public EffectManager? m_effectManager;
    public string m_effectName = string.Empty;
    public Transform? m_parent;
    public EffectPlayer? m_currentEffectPlayer;

    public EffectConfig()
    {
    }

    public EffectConfig(string name, Transform? parent)
    {
        m_effectName = name ?? string.Empty;
        m_parent = parent;
    }

    public bool IsPlaying => m_currentEffectPlayer.IsAlive() && m_currentEffectPlayer.IsPlaying;

    /// <summary>Plays the effect in the pool at the world position of <see cref="m_parent"/>.</summary>
    public EffectPlayer? PlayEffectInPos() =>
        Play(manager => manager.PlayEffect(m_effectName, null, m_parent.IsAlive() ? m_parent.Position : Vector3.Zero, Quaternion.Identity));

    /// <summary>Plays the effect as a child of <see cref="m_parent"/>, at its origin.</summary>
    public EffectPlayer? PlayEffectInParent() =>
        Play(manager => manager.PlayEffect(m_effectName, m_parent, Vector3.Zero, Quaternion.Identity));

    public void StopEffect()
    {
        if (m_currentEffectPlayer.IsAlive())
        {
            m_currentEffectPlayer.Stop();
        }

        m_currentEffectPlayer = null;
    }

    public void FadeEffect()
    {
        if (m_currentEffectPlayer.IsAlive())
        {
            m_currentEffectPlayer.Fade();
        }

        m_currentEffectPlayer = null;
    }

    /// <summary>A copy for a copied object: <paramref name="copyOwner"/> stands where <paramref name="owner"/> stood, and a parent inside it is mapped to the copy's.</summary>
    public EffectConfig CopyFor(Transform owner, Transform copyOwner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(copyOwner);
        var parent = m_parent;
        if (parent.IsAlive() && (parent == owner || parent.IsChildOf(owner)))
        {
            parent = HierarchyPath.Find(owner, copyOwner, parent);
        }

        return new EffectConfig(m_effectName, parent) { m_effectManager = m_effectManager };
    }

    private EffectPlayer? Play(Func<EffectManager, EffectPlayer?> play)
    {
        if (string.IsNullOrEmpty(m_effectName))
        {
            return null;
        }

        StopEffect();
        if (Manager() is not { } manager)
        {
            return null;
        }

        m_currentEffectPlayer = play(manager);
        return m_currentEffectPlayer;
    }

    private EffectManager? Manager()
    {
        if (m_effectManager is null && m_parent.IsAlive() && m_parent.World.Container.TryResolve<EffectManager>(out var manager))
        {
            m_effectManager = manager;
        }

        return m_effectManager;
    }
}
