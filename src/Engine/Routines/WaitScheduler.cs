/*
 * Keeps paused async methods and resumes them from Tick. Delay, NextFrame and Until merely wrap an
 * Entry in a GameWait; it becomes pending when the await hands its continuation to Schedule. Tick
 * first pumps the callbacks posted to the context, then tests each entry's owner, earliest frame,
 * elapsed time and condition, in that order. An entry dropped along the way never resumes its
 * method, so nothing after that await runs, finally blocks included.
 */
using Engine.Core;

namespace Engine.Routines;

/// <summary>Main-thread async waits: delays, next frame and polled conditions, owned by behaviours.</summary>
public sealed class WaitScheduler
{
    private readonly World _world;
    private readonly MainThreadContext _context;
    private readonly List<Entry> _entries = [];

    internal WaitScheduler(World world, MainThreadContext context)
    {
        _world = world;
        _context = context;
    }

    /// <summary>
    /// Callbacks posted to the context are not counted.
    /// </summary>
    public int Pending => _entries.Count;

    /// <summary>Resumes after <paramref name="seconds"/> of game time (unscaled when asked).</summary>
    public GameWait Delay(float seconds, Behaviour? owner = null, bool unscaled = false) =>
        new(this, new Entry(owner, seconds, unscaled, null, _world.Time.FrameCount + 1));

    /// <summary>
    /// With zero seconds, only the frame limit holds it back: created in frame 10, it resumes in
    /// frame 11 or later.
    /// </summary>
    public GameWait NextFrame(Behaviour? owner = null) => new(this, new Entry(owner, 0f, false, null, _world.Time.FrameCount + 1));

    /// <summary>Resumes once <paramref name="condition"/> holds, checking it every <paramref name="pollSeconds"/>.</summary>
    public GameWait Until(Func<bool> condition, Behaviour? owner = null, float pollSeconds = 0f) =>
        new(this, new Entry(owner, pollSeconds, true, condition, _world.Time.FrameCount + 1));

    internal void Schedule(Entry entry, Action continuation)
    {
        entry.Continuation = continuation;
        // Time counts from the await, not from the call that created the wait, whereas the
        // earliest frame was fixed at creation.
        entry.StartTime = entry.Unscaled ? _world.Time.UnscaledTime : _world.Time.Time;
        _entries.Add(entry);
    }

    internal void Forget(Behaviour owner) => _entries.RemoveAll(e => e.Owner == owner);

    internal void Clear()
    {
        _entries.Clear();
        _context.Clear();
    }

    internal void Tick()
    {
        // Pumped before the early return, so posted continuations run even when no entry is
        // pending.
        _context.Pump(ex => _world.Log.Exception(ex, "Exception in an async continuation"));
        if (_entries.Count == 0)
        {
            return;
        }

        var frame = _world.Time.FrameCount;
        // A copy, since continuations may schedule new waits and finished entries are removed
        // during the loop.
        foreach (var e in _entries.ToArray())
        {
            if (e.Owner is not null && (!e.Owner.IsAlive() || !e.Owner.GameObject.ActiveInHierarchy))
            {
                _entries.Remove(e);
                continue;
            }

            if (frame < e.NotBeforeFrame)
            {
                continue;
            }

            var now = e.Unscaled ? _world.Time.UnscaledTime : _world.Time.Time;
            if (now + 1e-5f < e.StartTime + e.Seconds)
            {
                continue;
            }

            if (e.Condition is not null)
            {
                bool holds;
                try
                {
                    holds = e.Condition();
                }
                catch (Exception ex)
                {
                    _world.Log.Exception(ex, "Exception in an awaited condition");
                    // A condition that throws ends the wait; it is not polled again.
                    _entries.Remove(e);
                    continue;
                }

                if (!holds)
                {
                    // Poll again one period later.
                    e.StartTime = now;
                    // With a period of 0.25, a check failing at 4.0 is repeated at about 4.25;
                    // with a period of zero, in the next frame.
                    e.NotBeforeFrame = frame + 1;
                    continue;
                }
            }

            // Removed before it is invoked, so a continuation that throws is not run again by the
            // next Tick.
            _entries.Remove(e);
            try
            {
                e.Continuation?.Invoke();
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, "Exception in an async continuation");
            }
        }
    }

    internal sealed class Entry(Behaviour? owner, float seconds, bool unscaled, Func<bool>? condition, long notBeforeFrame)
    {
        public Behaviour? Owner { get; } = owner;

        /// <summary>
        /// For Until this is the polling period, which also delays the first check.
        /// </summary>
        public float Seconds { get; } = seconds;

        public bool Unscaled { get; } = unscaled;

        public Func<bool>? Condition { get; } = condition;

        public long NotBeforeFrame { get; set; } = notBeforeFrame;

        public float StartTime { get; set; }

        public Action? Continuation { get; set; }
    }
}
