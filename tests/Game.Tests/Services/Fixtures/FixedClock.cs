namespace Game.Tests.Services.Fixtures;

/// <summary>A wall clock that always reads the same moment, so written timestamps are predictable.</summary>
internal sealed class FixedClock : TimeProvider
{
    public static readonly DateTimeOffset Moment = new(2024, 5, 6, 7, 8, 9, 123, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Moment;
}
