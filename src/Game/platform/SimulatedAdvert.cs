namespace LacePress.Platform;

/// <summary>One simulated advert on screen: its place, its countdown and whether the player asked to close it.</summary>
public sealed class SimulatedAdvert
{
    internal SimulatedAdvert(SimulatedAdvertKind kind, string place, float duration, long shownFrame, Action<bool>? onClosed)
    {
        Kind = kind;
        Place = place;
        Duration = Math.Max(0f, duration);
        ShownFrame = shownFrame;
        OnClosed = onClosed;
    }

    public SimulatedAdvertKind Kind { get; }

    public string Place { get; }

    /// <summary>Length of the countdown in unscaled seconds.</summary>
    public float Duration { get; }

    public float Elapsed { get; private set; }

    public float Remaining => Math.Max(0f, Duration - Elapsed);

    /// <summary>True once the countdown has run out: a rewarded advert then earns its reward.</summary>
    public bool IsWatchedToEnd => Elapsed >= Duration;

    public bool CloseRequested { get; private set; }

    internal long ShownFrame { get; }

    internal Action<bool>? OnClosed { get; }

    internal void Advance(float seconds) => Elapsed = Math.Min(Duration, Elapsed + Math.Max(0f, seconds));

    internal void RequestClose() => CloseRequested = true;
}
