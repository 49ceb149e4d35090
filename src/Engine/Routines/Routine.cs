using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>A running step-wise routine. Yield null for the next frame, or one of the wait instructions.</summary>
public sealed class Routine : IYieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Behaviour? owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IYieldInstruction.KeepWaiting => IsRunning;

    internal float ResumeAt { get; set; } = float.NegativeInfinity;

    internal bool ResumeUnscaled { get; set; }

    internal bool WaitsForEndOfFrame { get; set; }

    internal IYieldInstruction? Waiting { get; set; }

    internal long ResumeFrame { get; set; }

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Advances to the next yield; false when the routine has ended.</summary>
    internal bool MoveNext(out object? current)
    {
        current = null;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            var advanced = top.MoveNext();
            if (!IsRunning)
            {
                // The step stopped its own routine.
                return false;
            }

            if (!advanced)
            {
                _stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            current = top.Current;
            return true;
        }

        IsRunning = false;
        return false;
    }
}
