namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. <see cref="Append"/> places after everything so far, <see cref="Join"/>
/// at the start of the last placed entry, <see cref="Insert"/> at a given time. Nested tweens take their start
/// values when the playhead reaches them, so appended moves of one object chain. Sequences ease linearly unless
/// told otherwise, and can be changed only before they start and before they are nested.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private float _duration;
    private float _lastStart;
    private float _position;

    internal Sequence(TweenSystem system)
        : base(system)
    {
        Ease = Ease.Linear;
    }

    public override float Duration => _duration;

    /// <summary>Places <paramref name="tween"/> after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(tween, _duration);

    /// <summary>Places <paramref name="tween"/> at the start of the last placed entry, so both run together.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastStart);

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds.</summary>
    public Sequence Insert(float time, Tween tween) => Place(tween, CheckTime(time));

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        EnsureEditable();
        _lastStart = _duration;
        _duration += CheckInterval(interval);
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything later.</summary>
    public Sequence PrependInterval(float interval)
    {
        EnsureEditable();
        var shift = CheckInterval(interval);
        foreach (var item in _items)
        {
            item.Start += shift;
        }

        _duration += shift;
        _lastStart = 0f;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches the current end.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(_duration, callback);

    /// <summary>Runs <paramref name="callback"/> when the playhead reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback) => PlaceCallback(CheckTime(time), callback);

    internal override void NotifyKilled()
    {
        base.NotifyKilled();
        foreach (var item in _items)
        {
            item.Tween?.NotifyKilled();
        }
    }

    private protected override void Render(float position, int loop, bool fire)
    {
        if (_duration > 0f && (Ease != Ease.Linear || EaseCurve is not null))
        {
            position = EvaluateEase(position / _duration) * _duration;
        }

        var forward = position >= _position;
        _position = position;
        if (forward)
        {
            RenderForward(position, fire);
        }
        else
        {
            RenderBackward(position);
        }
    }

    private protected override void ShowStartValues()
    {
        // Latest entries first, so the earliest tween of an object leaves its start value.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            item.Fired = false;
            item.Tween?.ResetToStart();
        }

        _position = 0f;
    }

    private void RenderForward(float position, bool fire)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Start > position)
            {
                break;
            }

            if (item.Tween is { } tween)
            {
                var local = Math.Min(position - item.Start, item.Span);
                if ((local > 0f && tween.Playhead == local) || !tween.IsTargetAlive)
                {
                    continue;
                }

                tween.Goto(local, fire);
            }
            else if (!item.Fired)
            {
                item.Fired = true;
                if (fire)
                {
                    Invoke(item.Callback);
                }
            }

            if (!IsActive)
            {
                return;
            }
        }
    }

    private void RenderBackward(float position)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is not { } tween)
            {
                if (item.Start >= position)
                {
                    item.Fired = false;
                }

                continue;
            }

            if (!tween.IsStarted || !tween.IsTargetAlive)
            {
                continue;
            }

            if (position < item.Start)
            {
                if (tween.Playhead > 0f || tween.IsComplete)
                {
                    tween.ResetToStart();
                }
            }
            else
            {
                tween.Goto(Math.Min(position - item.Start, item.Span), fire: false);
            }
        }
    }

    private Sequence Place(Tween tween, float start)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.IsNested || tween.IsStarted || !tween.IsActive || tween.System != System)
        {
            throw new ArgumentException("Only a fresh, live tween of the same system can be placed in a sequence.", nameof(tween));
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween that loops for ever cannot be placed in a sequence.", nameof(tween));
        }

        tween.AttachTo(this);
        Insert(new SequenceItem(start, tween, null));
        _duration = Math.Max(_duration, start + tween.Span);
        return this;
    }

    private Sequence PlaceCallback(float time, Action callback)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(callback);
        Insert(new SequenceItem(time, null, callback));
        _duration = Math.Max(_duration, time);
        return this;
    }

    // Keeps the timeline sorted by start; entries with the same start stay in the order they were placed.
    private void Insert(SequenceItem item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }

        _items.Insert(index, item);
        _lastStart = item.Start;
    }

    private void EnsureEditable()
    {
        if (IsStarted || IsNested || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot be changed once it has started, been nested or died.");
        }
    }

    private static float CheckTime(float time) =>
        float.IsFinite(time) && time >= 0f ? time : throw new ArgumentOutOfRangeException(nameof(time), time, "Time must be 0 or more.");

    private static float CheckInterval(float interval) =>
        float.IsFinite(interval) && interval >= 0f
            ? interval
            : throw new ArgumentOutOfRangeException(nameof(interval), interval, "Interval must be 0 or more.");
}
