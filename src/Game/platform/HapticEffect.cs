using LacePress.Device;

namespace LacePress.Platform;

/// <summary>
/// One vibration as a phone would play it: segment timings in milliseconds with their amplitudes (1–255).
/// The table is the game's feel for each feedback; a desktop backend records it instead of playing it.
/// </summary>
public sealed record HapticEffect(IReadOnlyList<long> TimingsMs, IReadOnlyList<int> Amplitudes)
{
    public static HapticEffect Selection { get; } = OneShot(1, 1);

    public long TotalMs => TimingsMs.Sum();

    public static HapticEffect For(ImpactFeedback feedback) => feedback switch
    {
        ImpactFeedback.Light => OneShot(20, 30),
        ImpactFeedback.Medium => OneShot(50, 45),
        ImpactFeedback.Heavy => OneShot(80, 60),
        ImpactFeedback.Soft => OneShot(20, 20),
        ImpactFeedback.Rigid => OneShot(100, 60),
        _ => throw new ArgumentOutOfRangeException(nameof(feedback), feedback, null),
    };

    public static HapticEffect For(NotificationFeedback feedback) => feedback switch
    {
        NotificationFeedback.Success => new HapticEffect([60, 255], [10, 40]),
        NotificationFeedback.Warning => OneShot(130, 50),
        NotificationFeedback.Error => new HapticEffect([60, 130, 60], [10, 150, 60]),
        _ => throw new ArgumentOutOfRangeException(nameof(feedback), feedback, null),
    };

    public bool Equals(HapticEffect? other) =>
        other is not null && TimingsMs.SequenceEqual(other.TimingsMs) && Amplitudes.SequenceEqual(other.Amplitudes);

    public override int GetHashCode() => HashCode.Combine(TotalMs, Amplitudes.Count);

    private static HapticEffect OneShot(long ms, int amplitude) => new([ms], [amplitude]);
}
