using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;

namespace LacePress.Effects;

/// <summary>
/// The root component of an effect: plays it at a place, stops it (which ends it) and fades it out (which stops it
/// once nothing of it plays any more). The pool listens to <see cref="EndEffect"/> and <see cref="DestroyEffect"/>.
/// </summary>
public abstract class EffectPlayer : Behaviour
{
    private const float SamePositionSqr = 1e-10f;
    private const float SameRotationDot = 0.999999f;

    protected Routine? _fadeRoutine;

    private bool _playing;

    /// <summary>Raised when the effect has been stopped.</summary>
    public event Action<EffectPlayer>? EndEffect;

    /// <summary>Raised when the effect's object is destroyed.</summary>
    public event Action<EffectPlayer>? DestroyEffect;

    public virtual bool IsPlaying
    {
        get => _playing;
        protected set => _playing = value;
    }

    public abstract bool IsLooping { get; }

    /// <summary>Shows the effect under <paramref name="parent"/> (when given) at the local <paramref name="position"/> and <paramref name="rotation"/>.</summary>
    public virtual void Play(Transform? parent, Vector3 position, Quaternion rotation)
    {
        IsPlaying = true;
        if (parent is not null && parent != Transform.Parent)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }

        if (Vector3.DistanceSquared(Transform.LocalPosition, position) >= SamePositionSqr)
        {
            Transform.LocalPosition = position;
        }

        if (Quaternion.Dot(Transform.LocalRotation, rotation) <= SameRotationDot)
        {
            Transform.LocalRotation = rotation;
        }

        GameObject.SetActive(true);
    }

    /// <summary>Stops at once and ends the effect.</summary>
    public virtual void Stop()
    {
        CancelFade();
        StopContent();
        EndEffect?.Invoke(this);
        IsPlaying = false;
    }

    /// <summary>Lets the effect run out, then stops it; an effect that is not in the scene stops at once.</summary>
    public virtual void Fade()
    {
        CancelFade();
        FadeContent();
        if (!GameObject.ActiveInHierarchy)
        {
            Stop();
            return;
        }

        _fadeRoutine = StartRoutine(FadeRoutine());
    }

    /// <summary>Stops what the effect is made of (particles, child effects, sound).</summary>
    protected abstract void StopContent();

    /// <summary>Starts letting what the effect is made of run out.</summary>
    protected abstract void FadeContent();

    /// <summary>Checks once a frame and stops the effect as soon as nothing of it plays.</summary>
    protected virtual IEnumerator FadeRoutine()
    {
        while (IsContentRunning())
        {
            yield return null;
        }

        _fadeRoutine = null;
        Stop();
    }

    /// <summary>True while something of the effect is still visible or audible.</summary>
    protected abstract bool IsContentRunning();

    protected override void OnDestroy()
    {
        DestroyEffect?.Invoke(this);
        Stop();
    }

    private void CancelFade()
    {
        if (_fadeRoutine is not null)
        {
            StopRoutine(_fadeRoutine);
            _fadeRoutine = null;
        }
    }
}
