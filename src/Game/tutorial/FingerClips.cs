/*
 * Animates the tutorial finger's look by tweening the hand's scale and the ring's alpha and scale.
 * Play is the way in: it records the state, kills both running tweens and starts what the named
 * clip needs. A missing or destroyed Hand or Ring is skipped, so the other still animates. Where
 * the finger stands on screen is set elsewhere, by the routines that call Play.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.Tutorial;

/// <summary>
/// The finger's clips: "Press" pushes the hand in with a ring spreading from the tip, "UnPress" lifts it,
/// "LongPress" holds it in while the ring pulses, "LongStop" lifts it from a hold and "Idle" rests it.
/// </summary>
public sealed class FingerClips : Behaviour
{
    public const string Press = "Press";
    public const string UnPress = "UnPress";
    public const string LongPress = "LongPress";
    public const string LongStop = "LongStop";
    public const string Idle = "Idle";

    private const float PushedScale = 0.82f;

    public Transform? Hand;
    public Graphic? Ring;
    public float PushTime = 0.18f;
    public float RingTime = 0.45f;

    private Tween? _hand;
    private Tween? _ring;

    public string State { get; private set; } = Idle;

    public void Play(string state)
    {
        State = state;
        // Both old tweens must go first: a LongPress ring loops until killed and would keep
        // overwriting the values the next clip sets.
        _hand?.Kill();
        _ring?.Kill();
        switch (state)
        {
            case Press:
                Push(PushedScale, PushTime);
                Spread(loops: 1);
                break;
            case LongPress:
                // Deeper and slower than a tap: scale 0.82 × 0.95 = 0.779, over 0.18 × 1.5 = 0.27
                // s.
                Push(PushedScale * 0.95f, PushTime * 1.5f);
                Spread(loops: -1);
                break;
            case UnPress:
            case LongStop:
                Push(1f, PushTime);
                FadeRing();
                break;
            // Idle and any unknown name snap to rest at once, with no tween.
            default:
                SetHandScale(1f);
                SetRing(0f, 1f);
                break;
        }
    }

    protected override void OnDisable()
    {
        _hand?.Kill();
        _ring?.Kill();
    }

    private void Push(float scale, float time)
    {
        if (Hand.IsAlive())
        {
            _hand = Hand.TweenScale(new Vector3(scale, scale, 1f), time).SetEase(Ease.OutQuad);
        }
    }

    private void SetHandScale(float scale)
    {
        if (Hand.IsAlive())
        {
            Hand.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>
    /// Runs t from 0 to 1 over RingTime, so alpha falls from 0.9 to 0 while scale grows from 0.35
    /// to 1.3; halfway they are 0.45 and 0.825. A count of -1 repeats until killed.
    /// </summary>
    private void Spread(int loops)
    {
        if (!Ring.IsAlive())
        {
            return;
        }

        var ring = Ring;
        SetRing(0.9f, 0.35f);
        _ring = World.GetSystem<TweenSystem>()
            .To(() => 0f, t => SetRing(0.9f * (1f - t), 0.35f + (t * 0.95f)), 1f, RingTime)
            .SetTarget(ring)
            .SetEase(Ease.OutQuad)
            .SetLoops(loops);
    }

    private void FadeRing()
    {
        if (!Ring.IsAlive())
        {
            return;
        }

        // Starting from the current alpha keeps a ring interrupted mid-spread from jumping; its
        // scale is written back unchanged.
        var start = Ring.Color.A;
        _ring = World.GetSystem<TweenSystem>()
            .To(() => start, a => SetRing(a, Ring.IsAlive() ? Ring.Transform.LocalScale.X : 1f), 0f, PushTime)
            .SetTarget(Ring);
    }

    private void SetRing(float alpha, float scale)
    {
        if (Ring.IsAlive())
        {
            Ring.Color = Ring.Color.WithAlpha(alpha);
            Ring.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
