/*
 * Plays a scale pop on a button and can cut it short. Shake records the current scale, restarts
 * from 1 and tweens up in unscaled time, so it also runs while game time is paused; StopShake puts
 * the recorded scale back.
 */
using Engine.Core;
using Engine.Tweening;

namespace LacePress.Screens;

/// <summary>A short scale pop for buttons: a button at rest pops to <see cref="_endScale"/>; an enlarged one snaps to 1 and grows back.</summary>
public sealed class ButtonShake : Behaviour
{
    private const float PopTime = 0.4f;
    private const float ReturnTime = 0.2f;

    public AnimationCurve _animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float _endScale = 1.1f;
    public bool _returnToBaseSize;

    private Tween? _shakeTween;
    /// <summary>
    /// Scale to restore on StopShake; −1 means there is none.
    /// </summary>
    private float cachedScale = -1f;

    public bool IsShaking => _shakeTween is not null;

    public void Shake()
    {
        var tweens = World.GetSystem<TweenSystem>();
        tweens.RewindTweensOf(GameObject);
        var s = Transform.LocalScale.X;
        cachedScale = s;
        // A button at 1 pops to 1.1 by default, while one at 1.2 grows from 1 back to 1.2. Only X
        // is read, so scales must be uniform.
        var target = s == 1f ? _endScale : s;
        Transform.LocalScale = System.Numerics.Vector3.One;
        _shakeTween = Transform.TweenScale(target, PopTime).SetEase(_animationCurve).SetUpdate(unscaled: true).OnComplete(() =>
        {
            _shakeTween = null;
            cachedScale = -1f;
            if (_returnToBaseSize)
            {
                Transform.TweenScale(1f, ReturnTime).SetUpdate(unscaled: true);
            }
        });
    }

    public void StopShake()
    {
        if (cachedScale != -1f)
        {
            Transform.LocalScale = new System.Numerics.Vector3(cachedScale);
        }

        _shakeTween?.Kill();
        _shakeTween = null;
    }
}
