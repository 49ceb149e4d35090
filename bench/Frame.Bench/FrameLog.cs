/*
 * Collects each frame's cost in microseconds along with the game time it advanced, and turns them
 * into a two-line report. Add and Merge fill the log; Summary reads the totals and passes the
 * samples to Spread.
 */
using System.Globalization;

namespace Frame.Bench;

/// <summary>Headless frames of one kind: each one's wall cost and the game time it simulated.</summary>
internal sealed class FrameLog
{
    /// <summary>One frame of a 60 Hz display, in microseconds.</summary>
    private const double FrameBudget = 1_000_000.0 / 60.0;

    private readonly List<double> _micros = [];

    public int Frames => _micros.Count;

    public double GameSeconds { get; private set; }

    public double WallSeconds => _micros.Sum() / 1_000_000.0;

    public void Add(double micros, double gameSeconds)
    {
        _micros.Add(micros);
        GameSeconds += gameSeconds;
    }

    public void Merge(FrameLog other)
    {
        _micros.AddRange(other._micros);
        GameSeconds += other.GameSeconds;
    }

    public string Summary(string name)
    {
        // An empty log returns early because Spread.Of throws when it gets no samples.
        if (Frames == 0)
        {
            return $"  {name}: no frames";
        }

        var c = CultureInfo.InvariantCulture;
        // Thirty game seconds simulated in half a wall second print as 60 game s per wall s.
        return string.Create(c, $"  {name}: {GameSeconds:0.0} game s in {WallSeconds:0.000} wall s = {GameSeconds / WallSeconds:0} game s per wall s") + Environment.NewLine
            + $"    update cost per frame: {Spread.Of(_micros).Format("us", "0.0")}; {_micros.Count(static m => m > FrameBudget)} over the 60 Hz budget";
    }
}
