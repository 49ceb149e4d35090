namespace Engine.Core;

/// <summary>Game time of one world: frame delta (scaled and unscaled), fixed step, frame count.</summary>
public sealed class Clock
{
    private float _fixedAccumulator;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled delta of the current frame, whatever the phase.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    public float FixedTime { get; private set; }

    /// <summary>Length of one physics step: 50 steps per second.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the clock accepts; a longer pause is clamped so the game does not jump.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Cap on fixed steps run in one frame.</summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 8;

    public float TimeScale { get; set; } = 1f;

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        var unscaled = Math.Clamp(float.IsFinite(realDelta) ? realDelta : 0f, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        FrameDeltaTime = unscaled * Math.Max(0f, TimeScale);
        UnscaledTime += unscaled;
        Time += FrameDeltaTime;
        FrameCount++;
        _fixedAccumulator += FrameDeltaTime;
    }

    /// <summary>How many fixed steps this frame runs; consumes them from the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        var steps = 0;
        // A tiny tolerance keeps float drift from dropping a step when the frame delta equals the fixed step.
        while (_fixedAccumulator + 1e-6f >= FixedDeltaTime && steps < MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }

        if (steps == MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator = Math.Min(_fixedAccumulator, FixedDeltaTime);
        }

        _fixedAccumulator = Math.Max(0f, _fixedAccumulator);
        return steps;
    }

    internal void AdvanceFixedTime() => FixedTime += FixedDeltaTime;
}
