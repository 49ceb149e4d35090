using Engine.Core;
using Engine.Routines;

namespace Engine.Tweening;

/// <summary>
/// A running animation: a tweener that drives one value, or a sequence of tweens and callbacks. It is created
/// by the <see cref="TweenSystem"/> and starts on the system's next update, never inside the creating call.
/// A tween that completes or is killed is dead for good; a routine can yield it to wait for its end.
/// </summary>
public abstract class Tween : IYieldInstruction
{
    // Float steps that land a hair short of the end still count as the end.
    private const float EndTolerance = 1e-5f;

    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private float _playhead;
    private int _loop;
    private bool _alive = true;
    private bool _paused;
    private bool _busy;
    private Command _deferred;

    private protected Tween(TweenSystem system)
    {
        System = system;
        system.Register(this);
    }

    private enum Command
    {
        None,
        Complete,
        Rewind,
        Restart,
    }

    /// <summary>The object the tween animates or belongs to: when it is destroyed the tween is killed.</summary>
    public EngineObject? Target { get; internal set; }

    /// <summary>Seconds before the first loop starts; start values are read when it has passed.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True for tweens that run on unscaled time (UI).</summary>
    public bool IsUnscaled { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>A keyframed ease used instead of <see cref="Ease"/> when set.</summary>
    public AnimationCurve? EaseCurve { get; internal set; }

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Length of all loops without the delay; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds played after the delay, across loops.</summary>
    public float Elapsed => Math.Max(0f, _playhead - Delay);

    /// <summary>True once the delay has passed and start values were taken.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True once the tween reached its end (for a nested tween: while it is at its end).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Alive: neither completed nor killed. A nested tween lives as long as its sequence.</summary>
    public bool IsActive => Parent?.IsActive ?? _alive;

    /// <summary>Alive and not paused. False inside the tween's own completion callback.</summary>
    public bool IsPlaying => Parent?.IsPlaying ?? (_alive && !_paused);

    /// <summary>True when the tween has been placed in a sequence, which then drives it.</summary>
    public bool IsNested => Parent is not null;

    bool IYieldInstruction.KeepWaiting => IsActive;

    internal TweenSystem System { get; }

    internal Sequence? Parent { get; private set; }

    /// <summary>Delay plus all loops: the room the tween takes in a sequence.</summary>
    internal float Span => Delay + TotalDuration;

    internal float Playhead => _playhead;

    internal bool IsTargetAlive => Target is null || Target.IsAlive();

    /// <summary>
    /// Kills the tween. With <paramref name="complete"/> it first jumps to its end and its completion runs.
    /// Like the other playback controls it does nothing to a dead tween or to one inside a sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!_alive || Parent is not null)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        Finish(completed: false);
    }

    /// <summary>Jumps to the end (end values applied, sequence callbacks run), then completes and dies.</summary>
    public void Complete()
    {
        if (!_alive || Parent is not null)
        {
            return;
        }

        if (_busy)
        {
            _deferred = Command.Complete;
            return;
        }

        _busy = true;
        try
        {
            if (Loops < 0)
            {
                Goto(Math.Max(_playhead, Delay), fire: true);
                RenderLoop(_loop, Duration, fire: true);
            }
            else
            {
                Goto(Span, fire: true);
            }
        }
        finally
        {
            _busy = false;
        }

        if (_alive)
        {
            Finish(completed: true);
        }
    }

    /// <summary>Back to the start values and the start of the delay, paused.</summary>
    public void Rewind()
    {
        if (!_alive || Parent is not null)
        {
            return;
        }

        if (_busy)
        {
            _deferred = Command.Rewind;
            return;
        }

        _busy = true;
        try
        {
            ResetToStart();
        }
        finally
        {
            _busy = false;
        }

        _paused = true;
    }

    /// <summary>Rewinds and plays again from the start of the delay.</summary>
    public void Restart()
    {
        if (!_alive || Parent is not null)
        {
            return;
        }

        if (_busy)
        {
            _deferred = Command.Restart;
            return;
        }

        Rewind();
        _paused = false;
    }

    public void Pause()
    {
        if (Parent is null)
        {
            _paused = true;
        }
    }

    public void Play()
    {
        if (Parent is null)
        {
            _paused = false;
        }
    }

    internal void SetOnStart(Action? callback) => _onStart = callback;

    internal void SetOnUpdate(Action? callback) => _onUpdate = callback;

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    internal void SetOnKill(Action? callback) => _onKill = callback;

    internal void ApplyDelay(float delay)
    {
        EnsureTimingEditable();
        Delay = Math.Max(0f, float.IsFinite(delay) ? delay : 0f);
    }

    internal void ApplyLoops(int loops, LoopType loopType)
    {
        EnsureTimingEditable();
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
    }

    internal void AttachTo(Sequence parent) => Parent = parent;

    /// <summary>One update of a top-level tween by <paramref name="delta"/> seconds.</summary>
    internal void Advance(float delta)
    {
        var playhead = _playhead + delta;
        if (Loops >= 0 && playhead >= Span - EndTolerance)
        {
            playhead = Span;
        }

        _busy = true;
        try
        {
            Goto(playhead, fire: true);
        }
        finally
        {
            _busy = false;
        }

        if (!_alive)
        {
            return;
        }

        var deferred = _deferred;
        _deferred = Command.None;
        switch (deferred)
        {
            case Command.Complete:
                Complete();
                return;
            case Command.Rewind:
                Rewind();
                return;
            case Command.Restart:
                Restart();
                return;
        }

        if (Loops >= 0 && _playhead >= Span)
        {
            Finish(completed: true);
        }
    }

    /// <summary>
    /// Moves the playhead (delay included) to <paramref name="playhead"/> and shows the tween there. Forward
    /// moves cross loop boundaries one by one so sequences run every callback; <paramref name="fire"/> false
    /// (moving back) runs no callbacks.
    /// </summary>
    internal void Goto(float playhead, bool fire)
    {
        playhead = Math.Clamp(playhead, 0f, Span);
        if (playhead < Delay)
        {
            if (IsStarted && _playhead >= Delay)
            {
                ShowStartValues();
            }

            _playhead = playhead;
            _loop = 0;
            IsComplete = false;
            return;
        }

        _playhead = playhead;
        if (!IsStarted)
        {
            IsStarted = true;
            Startup();
            if (fire)
            {
                Invoke(_onStart);
            }

            if (!IsActive)
            {
                return;
            }
        }

        SplitLoops(playhead - Delay, out var loop, out var local);
        while (_loop < loop && IsActive)
        {
            RenderLoop(_loop, Duration, fire);
            _loop++;
            RenderLoop(_loop, 0f, fire);
        }

        _loop = loop;
        if (!IsActive)
        {
            return;
        }

        RenderLoop(loop, local, fire);
        if (fire)
        {
            Invoke(_onUpdate);
        }

        if (Parent is not null)
        {
            TrackNestedEnd(fire);
        }
    }

    /// <summary>Shows the start values (if the tween has started) and moves the playhead back to 0.</summary>
    internal void ResetToStart()
    {
        if (IsStarted)
        {
            ShowStartValues();
        }

        _playhead = 0f;
        _loop = 0;
        IsComplete = false;
    }

    /// <summary>Ends the tween for good: completion callback (when completed), then the kill callback.</summary>
    internal void Finish(bool completed)
    {
        _alive = false;
        _deferred = Command.None;
        IsComplete = completed;
        if (completed)
        {
            Invoke(_onComplete);
        }

        NotifyKilled();
    }

    /// <summary>The kill callback; a sequence passes it on to its tweens.</summary>
    internal virtual void NotifyKilled() => Invoke(_onKill);

    /// <summary>Maps normalised time through the tween's ease or curve.</summary>
    protected float EvaluateEase(float t) => EaseCurve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);

    /// <summary>Takes the start values when the delay has passed.</summary>
    private protected virtual void Startup()
    {
    }

    /// <summary>Shows the tween at <paramref name="position"/> (0..Duration) of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(float position, int loop, bool fire);

    /// <summary>Puts back what the tween showed before it started.</summary>
    private protected abstract void ShowStartValues();

    private protected void Invoke(Action? callback) => System.Invoke(callback);

    private void RenderLoop(int loop, float local, bool fire)
    {
        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Render(backwards ? Duration - local : local, loop, fire);
    }

    private void SplitLoops(float elapsed, out int loop, out float local)
    {
        var duration = Duration;
        if (duration <= 0f)
        {
            loop = 0;
            local = 0f;
            return;
        }

        if (Loops >= 0 && elapsed >= duration * Loops)
        {
            loop = Loops - 1;
            local = duration;
            return;
        }

        loop = (int)MathF.Floor(elapsed / duration);
        if (Loops >= 0)
        {
            loop = Math.Min(loop, Loops - 1);
        }

        local = Math.Clamp(elapsed - (loop * duration), 0f, duration);
    }

    private void TrackNestedEnd(bool fire)
    {
        var atEnd = _playhead >= Span;
        if (atEnd && !IsComplete)
        {
            IsComplete = true;
            if (fire)
            {
                Invoke(_onComplete);
            }
        }
        else if (!atEnd)
        {
            IsComplete = false;
        }
    }

    private void EnsureTimingEditable()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("The timing of a tween cannot change once it is placed in a sequence.");
        }
    }
}
