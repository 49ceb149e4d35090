/*
 * Pops the scale of its own transform with one tween. Shake reads the present scale, restarts from
 * 1 and grows to a chosen target; completion clears the state and may shrink the button back to 1.
 * StopShake puts the remembered scale back and kills the pop.
 */
using Engine.Core;
using Engine.Tweening;

namespace LacePress.Screens;

/// <summary>A short scale pop for buttons: a button at rest pops to <see cref="EndScale"/>; an enlarged one snaps to 1 and grows back.</summary>
public sealed class ButtonShake : Behaviour
{
    private const float PopTime = 0.4f;
    private const float ReturnTime = 0.2f;

    public AnimationCurve AnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float EndScale = 1.1f;
    public bool ReturnToBaseSize;

    private Tween? _shakeTween;
    private float _cachedScale = -1f;

    /// <summary>
    /// Covers the pop only, since the field is cleared before the return tween starts.
    /// </summary>
    public bool IsShaking => _shakeTween is not null;

    public void Shake()
    {
        var tweens = World.GetSystem<TweenSystem>();
        tweens.RewindTweensOf(GameObject);
        var s = Transform.LocalScale.X;
        _cachedScale = s;
        // At scale 1 the target is EndScale, 1.1 by default; a button at 1.3 grows from 1 back to
        // 1.3.
        var target = s == 1f ? EndScale : s;
        Transform.LocalScale = System.Numerics.Vector3.One;
        _shakeTween = Transform.TweenScale(target, PopTime).SetEase(AnimationCurve).SetUpdate(unscaled: true).OnComplete(() =>
        {
            _shakeTween = null;
            _cachedScale = -1f;
            if (ReturnToBaseSize)
            {
                Transform.TweenScale(1f, ReturnTime).SetUpdate(unscaled: true);
            }
        });
    }

    public void StopShake()
    {
        if (_cachedScale != -1f)
        {
            Transform.LocalScale = new System.Numerics.Vector3(_cachedScale);
        }

        _shakeTween?.Kill();
        _shakeTween = null;
    }
}
