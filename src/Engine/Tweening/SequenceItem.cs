namespace Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback at a start time.</summary>
internal sealed class SequenceItem(float start, Tween? tween, Action? callback)
{
    public float Start { get; set; } = start;

    public Tween? Tween { get; } = tween;

    public Action? Callback { get; } = callback;

    /// <summary>Room on the timeline: the tween's delay and loops, 0 for a callback.</summary>
    public float Span { get; } = tween?.Span ?? 0f;

    /// <summary>For a callback: it has run since the playhead last went back before it.</summary>
    public bool Fired { get; set; }
}
