/*
 * Runs a list of tween descriptions on UI elements and tracks the live tweens in a map from tween
 * to its kind and target. Play applies each entry in list order: it kills the matching old tween,
 * writes the start value, creates the new tween and records it. A tween leaves the map either
 * through its kill callback, which recomputes the playing state, or through KillTweens, which
 * removes it before killing it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.UiFramework;

/// <summary>
/// A set of procedural UI tweens played together. It counts as playing from <see cref="Play"/> until its last live
/// tween has ended or <see cref="Stop"/> runs; looping tweens never end by themselves.
/// </summary>
public sealed class UiTweener : Behaviour
{
    public AnimType AnimType;
    public bool PlayOnAwake;
    public List<UiAnimTweenObj> AnimTweenObjs = [];

    /// <summary>
    /// Holds the tweens started here and not yet ended or killed; kind and target together decide
    /// which one a new entry replaces.
    /// </summary>
    private readonly Dictionary<Tween, (TweenAnimType Kind, RectTransform Target)> _tweensMap = [];
    private bool _isPlaying;

    public enum TweenAnimType
    {
        Rotate = 0,
        Scale = 1,
        MoveToAnchoredPosition = 2,
        Color = 3,
        FadeGroup = 4,
    }

    public bool IsPlaying => _isPlaying;

    /// <summary>Starts every entry from its start value, replacing this tweener's running tweens of the same kind on the same element.</summary>
    public void Play()
    {
        // When two entries share both kind and element, the later one kills the earlier, so only
        // the last of them runs.
        foreach (var entry in AnimTweenObjs)
        {
            Apply(entry);
        }

        // Stays false when no entry could start a tween and none is left from before.
        _isPlaying = _tweensMap.Count > 0;
    }

    /// <summary>Kills every live tween of this tweener, of any kind, without completing it.</summary>
    public void Stop()
    {
        foreach (var entry in AnimTweenObjs)
        {
            if (entry.Rect is { } target)
            {
                // A null kind matches every kind, so one call clears the element and repeated
                // entries for it find nothing more.
                KillTweens(target, kind: null);
            }
        }

        _isPlaying = false;
    }

    public void Restart()
    {
        Stop();
        Play();
    }

    /// <summary>The longest duration of the entries (0 without entries).</summary>
    public float GetLongestTime() => AnimTweenObjs.Count == 0 ? 0f : AnimTweenObjs.Max(e => e.Time);

    /// <summary>
    /// Reads the configured entries, not the running tweens, so the answer is the same before Play
    /// and after Stop.
    /// </summary>
    public bool HaveAnyLoopTween() => AnimTweenObjs.Exists(e => e.NeedLoop);

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    private void Apply(UiAnimTweenObj entry)
    {
        if (entry.Rect is not { } target || !target.IsAlive())
        {
            return;
        }

        // The old tween goes first, so that two tweens never write the same property and the start
        // value set in Create is not overwritten.
        KillTweens(target, entry.TweenAnimType);
        var tween = Create(entry, target);
        if (tween is null)
        {
            // The element lacks the component this kind animates, so the entry is skipped and the
            // others still play.
            return;
        }

        // A loop count of -1 repeats without end. Unscaled time keeps the tween moving when the
        // game's time scale is 0.
        tween.SetEase(entry.AnimCurveType)
            .SetLoops(entry.NeedLoop ? -1 : 1, entry.LoopTweenType)
            .SetUpdate(unscaled: true)
            .OnComplete(() => Completed(entry, target))
            .OnKill(() => Ended(tween));
        _tweensMap[tween] = (entry.TweenAnimType, target);
    }

    /// <summary>
    /// Puts the start value on the element at once, because the tween is given only an end value
    /// and a duration. Returns null when a colour entry has no Graphic or a fade entry has no
    /// CanvasGroup.
    /// </summary>
    private Tween? Create(UiAnimTweenObj entry, RectTransform target)
    {
        var tweens = World.GetSystem<TweenSystem>();
        switch (entry.TweenAnimType)
        {
            case TweenAnimType.Rotate:
                target.Transform.LocalEulerAngles = entry.StartValue;
                return target.Transform.TweenLocalRotate(entry.EndValue, entry.Time, RotateMode.FastBeyond360);
            case TweenAnimType.Scale:
                target.Transform.LocalScale = entry.StartValue;
                return target.Transform.TweenScale(entry.EndValue, entry.Time);
            case TweenAnimType.MoveToAnchoredPosition:
                target.AnchoredPosition = new Vector2(entry.StartValue.X, entry.StartValue.Y);
                return tweens.To(() => target.AnchoredPosition, v => target.AnchoredPosition = v, new Vector2(entry.EndValue.X, entry.EndValue.Y), entry.Time)
                    .SetTarget(target);
            case TweenAnimType.Color:
                if (target.GetComponent<Graphic>() is not { } graphic)
                {
                    return null;
                }

                graphic.Color = entry.StartColor;
                return tweens.To(() => graphic.Color, c => graphic.Color = c, entry.EndColor, entry.Time).SetTarget(graphic);
            case TweenAnimType.FadeGroup:
                if (target.GetComponent<CanvasGroup>() is not { } group)
                {
                    return null;
                }

                group.Alpha = entry.StartAlpha;
                // A fade from 0 to 1 blocks input until Completed restores it; a fade from 1 to 0
                // blocks it from the first moment and leaves it blocked.
                if (entry.ChangeInteractable && (entry.StartAlpha < 1f || entry.EndAlpha < 1f))
                {
                    group.Interactable = false;
                    group.BlocksRaycasts = false;
                }

                return tweens.To(() => group.Alpha, a => group.Alpha = a, entry.EndAlpha, entry.Time).SetTarget(group);
            default:
                throw new ArgumentOutOfRangeException(nameof(entry), entry.TweenAnimType, "Unknown tween kind");
        }
    }

    private static void Completed(UiAnimTweenObj entry, RectTransform target)
    {
        // The tolerance treats an end alpha of 0.95 as fully visible, while 0.8 leaves the group
        // without input.
        if (entry.TweenAnimType == TweenAnimType.FadeGroup && entry.ChangeInteractable && Math.Abs(entry.EndAlpha - 1f) <= 0.1f
            && target.GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
    }

    /// <summary>
    /// Handles a tween that ended on its own. One already taken out by KillTweens is not found, so
    /// the playing state stays as it is.
    /// </summary>
    private void Ended(Tween tween)
    {
        if (_tweensMap.Remove(tween))
        {
            _isPlaying = _tweensMap.Keys.Any(t => t.IsPlaying);
        }
    }

    private void KillTweens(RectTransform target, TweenAnimType? kind)
    {
        // Walks a copy, since the loop and the kill callbacks change the map.
        foreach (var (tween, recorded) in _tweensMap.ToArray())
        {
            if (recorded.Target == target && (kind is null || recorded.Kind == kind))
            {
                // Removing before killing makes the callback's Ended do nothing, so replacing a
                // tween does not recompute the playing state halfway through Play.
                _tweensMap.Remove(tween);
                tween.Kill();
            }
        }
    }
}
