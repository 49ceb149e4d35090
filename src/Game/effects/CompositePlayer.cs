using System.Numerics;
using Engine.Core;

namespace LacePress.Effects;

/// <summary>An effect made of other effects below its root; it plays while any of them plays.</summary>
public sealed class CompositePlayer : EffectPlayer
{
    /// <summary>The child effects; every effect player under the root when left empty.</summary>
    public List<EffectPlayer> Effects = [];

    public override bool IsPlaying
    {
        get => Live().Any(static e => e.IsPlaying);
        protected set => base.IsPlaying = value;
    }

    public override bool IsLooping => Live().Any(static e => e.IsLooping);

    /// <summary>Places the composite, then plays every child where it sits inside the composite.</summary>
    public override void Play(Transform? parent, Vector3 position, Quaternion rotation)
    {
        base.Play(parent, position, rotation);
        foreach (var child in Live())
        {
            child.Play(null, child.Transform.LocalPosition, child.Transform.LocalRotation);
        }
    }

    protected override void Awake()
    {
        if (Effects.Count == 0)
        {
            Effects = GetComponentsInChildren<EffectPlayer>(includeInactive: true).FindAll(e => e != this);
        }
    }

    protected override void StopContent()
    {
        foreach (var child in Live())
        {
            child.Stop();
        }
    }

    protected override void FadeContent()
    {
        foreach (var child in Live())
        {
            child.Fade();
        }
    }

    protected override bool IsContentRunning() => IsPlaying;

    private List<EffectPlayer> Live() => Effects.Where(static e => e.IsAlive()).ToList();
}
