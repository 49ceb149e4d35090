using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tweening;

namespace LacePress.UiFramework;

/// <summary>
/// Plays the <see cref="UiTweener"/>s of an element for animation events: +1 when a play starts, -1 when the
/// tweeners it started have finished (a looping tweener counts as finished after its longest duration). A play
/// on an inactive element, or one still running when the element is deactivated, ends at once (see the base).
/// </summary>
public sealed class UiTweenerComponent : UiBaseAnimUtil
{
    private const float PollSeconds = 0.1f;

    public List<UiTweener> Tweeners = [];

    private UiTweener? _lastPlayedTween;

    public override void Play(Action<int>? playState)
    {
        var end = BeginPlay(playState);
        foreach (var tweener in Tweeners)
        {
            tweener.Play();
        }

        WaitEndOfAllPlaying(end);
    }

    public override void PlayByIndex(int index, Action<int>? playState)
    {
        var end = BeginPlay(playState);
        if (!TryGet(index, out var tweener))
        {
            end();
            return;
        }

        if (!tweener.IsPlaying && tweener != _lastPlayedTween)
        {
            tweener.Play();
            _lastPlayedTween = tweener;
        }

        foreach (var other in Tweeners)
        {
            if (other != tweener && other.IsPlaying)
            {
                other.Stop();
            }
        }

        WaitEndOfPlaying(tweener, end);
    }

    public override void PlayByType(AnimType type, Action<int>? playState)
    {
        var end = BeginPlay(playState);
        foreach (var tweener in Tweeners)
        {
            if (tweener.AnimType == type)
            {
                tweener.Play();
            }
        }

        WaitEndOfAllPlaying(end);
    }

    /// <summary>Plays one tweener drawn from all but the last.</summary>
    public override void PlayRandom(Action<int>? playState) => PlayDrawn(0, Tweeners.Count - 1, playState);

    public override void PlayRandomRange(int index1, int index2, Action<int>? playState) => PlayDrawn(index1, index2, playState);

    /// <summary>Plays the tweeners one after the other, each given its longest duration.</summary>
    public override void PlayQueue(Action<int>? playState)
    {
        Stop();
        var end = BeginPlay(playState);
        if (!CanRunToEnd)
        {
            end();
            return;
        }

        var sequence = World.GetSystem<TweenSystem>().CreateSequence();
        foreach (var tweener in Tweeners)
        {
            sequence.AppendCallback(tweener.Play).AppendInterval(tweener.GetLongestTime());
        }

        sequence.SetTarget(this).SetUpdate(unscaled: true).OnComplete(end);
    }

    public override void Stop()
    {
        foreach (var tweener in Tweeners)
        {
            tweener.Stop();
        }
    }

    public override void StopByIndex(int index)
    {
        if (TryGet(index, out var tweener))
        {
            tweener.Stop();
        }
    }

    public override void Restart()
    {
        foreach (var tweener in Tweeners)
        {
            tweener.Stop();
            tweener.Play();
        }
    }

    public bool HaveAnyLoopUiTweener() => Tweeners.Exists(t => t.HaveAnyLoopTween());

    public float GetLongestUiTweenerTime() => Tweeners.Count == 0 ? 0f : Tweeners.Max(t => t.GetLongestTime());

    /// <summary>
    /// Runs <paramref name="action"/> once <paramref name="tweener"/> has stopped playing (checked every 100 ms);
    /// on an inactive element, at once.
    /// </summary>
    public void WaitEndOfPlaying(UiTweener? tweener, Action action)
    {
        if (tweener is null || !CanRunToEnd)
        {
            action();
            return;
        }

        StartRoutine(WaitFor(tweener.HaveAnyLoopTween() ? tweener.GetLongestTime() : null, () => tweener.IsPlaying, action));
    }

    /// <summary>Runs <paramref name="action"/> once no tweener is playing (checked every 100 ms); on an inactive element, at once.</summary>
    public void WaitEndOfAllPlaying(Action action)
    {
        if (!CanRunToEnd)
        {
            action();
            return;
        }

        StartRoutine(WaitFor(HaveAnyLoopUiTweener() ? GetLongestUiTweenerTime() : null, () => Tweeners.Exists(t => t.IsPlaying), action));
    }

    // Loops never end by themselves: they count as done after their longest duration; everything else is polled.
    private static IEnumerator WaitFor(float? loopSeconds, Func<bool> isPlaying, Action action)
    {
        if (loopSeconds is { } seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
        }
        else
        {
            var poll = new WaitForSecondsRealtime(PollSeconds);
            while (isPlaying())
            {
                yield return poll;
            }
        }

        action();
    }

    private void PlayDrawn(int from, int to, Action<int>? playState)
    {
        var end = BeginPlay(playState);
        if (!TryGet(World.Random.Range(from, to), out var tweener))
        {
            end();
            return;
        }

        tweener.Play();
        WaitEndOfPlaying(tweener, end);
    }

    // An index outside the list plays nothing and ends at once, so the raise still completes.
    private bool TryGet(int index, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out UiTweener? tweener)
    {
        if (index >= 0 && index < Tweeners.Count && Tweeners[index].IsAlive())
        {
            tweener = Tweeners[index];
            return true;
        }

        World.Log.Warning($"No UI tweener at index {index} on '{Name}'");
        tweener = null;
        return false;
    }
}
