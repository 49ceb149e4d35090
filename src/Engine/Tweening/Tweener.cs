namespace Engine.Tweening;

/// <summary>A tween that drives one value through a getter and a setter, from the value it finds at start to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private readonly T _endOrChange;
    private readonly float _duration;
    private T _start = default!;
    private T _end = default!;
    private bool _relative;

    internal Tweener(TweenSystem system, Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
        : base(system)
    {
        _getter = getter;
        _setter = setter;
        _math = math;
        _endOrChange = end;
        _duration = Math.Max(0f, float.IsFinite(duration) ? duration : 0f);
        Ease = system.DefaultEase;
    }

    public override float Duration => _duration;

    /// <summary>The value read at start (the default value before the tween started).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends on (for a relative tween known once it started).</summary>
    public T EndValue => IsStarted ? _end : _endOrChange;

    /// <summary>True when the end value is a change added to the start value.</summary>
    public bool IsRelative => _relative;

    internal void ApplyRelative(bool relative)
    {
        if (IsStarted)
        {
            throw new InvalidOperationException("A tween cannot become relative once it has started.");
        }

        _relative = relative;
    }

    private protected override void Startup()
    {
        _start = _getter();
        _end = _relative ? _math.Add(_start, _endOrChange) : _endOrChange;
    }

    private protected override void Render(float position, int loop, bool fire)
    {
        var t = EvaluateEase(_duration > 0f ? position / _duration : 1f);
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var offset = _math.Scale(_math.Subtract(_end, _start), loop);
            _setter(_math.Lerp(_math.Add(_start, offset), _math.Add(_end, offset), t));
            return;
        }

        _setter(_math.Lerp(_start, _end, t));
    }

    private protected override void ShowStartValues() => _setter(_start);
}
