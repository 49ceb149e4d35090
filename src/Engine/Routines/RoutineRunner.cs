/*
 * Start runs a routine's first step through Advance and lists it only if it is still running. Each
 * Tick takes a snapshot of that list, drops routines whose owner has gone, asks Ready whether each
 * remaining wait is over, and calls Advance for those that may go on. Advance turns the yielded
 * value into wait fields on the Routine, which Ready reads on later ticks. Stopping only marks a
 * routine; the end of a Tick removes it from the list.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>Runs the world's routines on the main thread. A routine stops when its owner is deactivated or destroyed.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _pass = [];
    private bool _ticking;

    internal RoutineRunner(World world)
    {
        _world = world;
    }

    /// <summary>
    /// Includes routines already stopped but not yet swept out by Tick.
    /// </summary>
    public int Count => _routines.Count;

    /// <summary>Starts <paramref name="steps"/>: the first step runs at once, inside this call.</summary>
    public Routine Start(Behaviour? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner is not null && (!owner.IsAlive() || !owner.GameObject.ActiveInHierarchy))
        {
            _world.Log.Warning($"Routine not started: '{owner.Name}' is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        // The routine is listed only after its first step, so a routine started inside that step
        // comes before it in the list.
        Advance(routine);
        if (routine.IsRunning)
        {
            _routines.Add(routine);
        }

        return routine;
    }

    /// <summary>
    /// Marks without removing, so a step may call this while a pass is under way; TickPass then
    /// skips the marked routines.
    /// </summary>
    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void Clear()
    {
        foreach (var r in _routines)
        {
            r.Stop();
        }

        _routines.Clear();
    }

    internal void Tick(RoutinePhase phase)
    {
        if (_routines.Count == 0)
        {
            return;
        }

        // A Tick called from inside a step gets its own copy, because the outer pass is still
        // enumerating the shared list.
        var frame = _world.Time.FrameCount;
        // The routines as the pass begins (one started during the pass waits for the next), in a list kept for it.
        var pass = _ticking ? [.. _routines] : _pass;
        if (!_ticking)
        {
            _pass.AddRange(_routines);
        }

        var outer = _ticking;
        _ticking = true;
        try
        {
            TickPass(pass, phase, frame);
        }
        finally
        {
            // Restored even when a wait condition throws, since Ready runs outside the catch in
            // Advance; only the outermost Tick empties the shared list.
            _ticking = outer;
            if (!outer)
            {
                _pass.Clear();
            }
        }

        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void TickPass(List<Routine> pass, RoutinePhase phase, long frame)
    {
        foreach (var r in pass)
        {
            if (!r.IsRunning)
            {
                continue;
            }

            if (r.Owner is not null && (!r.Owner.IsAlive() || !r.Owner.GameObject.ActiveInHierarchy))
            {
                r.Stop();
                continue;
            }

            if (!Ready(r, phase, frame))
            {
                continue;
            }

            Advance(r);
        }
    }

    /// <summary>
    /// End-of-frame waits are tested first because the next check rejects that phase for all other
    /// waits.
    /// </summary>
    private bool Ready(Routine r, RoutinePhase phase, long frame)
    {
        if (r.WaitsForEndOfFrame)
        {
            return phase == RoutinePhase.EndOfFrame;
        }

        if (phase != RoutinePhase.Update || frame < r.ResumeFrame)
        {
            return false;
        }

        if (r.Waiting is not null)
        {
            return !r.Waiting.KeepWaiting;
        }

        var now = r.ResumeUnscaled ? _world.Time.UnscaledTime : _world.Time.Time;
        // The small tolerance lets a wait end when float rounding leaves the clock just short:
        // with ResumeAt 2.0, a time of 1.999995 is enough.
        return now + 1e-5f >= r.ResumeAt;
    }

    private void Advance(Routine r)
    {
        // Old wait state is cleared first, so a plain null yielded on frame 10 leaves only
        // ResumeFrame 11 to wait for. Timed and conditional waits keep that minimum too, so zero
        // seconds still costs one frame.
        r.Waiting = null;
        r.WaitsForEndOfFrame = false;
        r.ResumeAt = float.NegativeInfinity;
        r.ResumeUnscaled = false;
        r.ResumeFrame = _world.Time.FrameCount + 1;
        object? current;
        try
        {
            if (!r.MoveNext(out current))
            {
                return;
            }
        }
        catch (Exception ex)
        {
            // An exception ends this routine alone; the pass continues with the next.
            _world.Log.Exception(ex, $"Exception in a routine of '{r.Owner?.Name}'");
            r.Stop();
            return;
        }

        switch (current)
        {
            case null:
                break;
            case WaitForSeconds w:
                r.ResumeAt = _world.Time.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.ResumeAt = _world.Time.UnscaledTime + w.Seconds;
                r.ResumeUnscaled = true;
                break;
            case WaitForEndOfFrame:
                r.WaitsForEndOfFrame = true;
                r.ResumeFrame = _world.Time.FrameCount;
                break;
            case IYieldInstruction instruction:
                r.Waiting = instruction;
                // A condition that already holds lets the routine go on in the next frame.
                break;
            default:
                _world.Log.Warning($"Routine of '{r.Owner?.Name}' yielded an unknown {current.GetType().Name}; waiting one frame.");
                break;
        }
    }
}
