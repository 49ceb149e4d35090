/*
 * Supplies three gaps that split the bar into four segments for the inherited PlayAnimation, which
 * pairs them with girls by index.
 */
namespace LacePress.Screens.RankProgress;

/// <summary>A bar with three girl markers.</summary>
public sealed class RankProgressTriple : RankProgressMarkers
{
    protected override string SavedValueName => "UI.Menu.RankProgressTriple";

    public const float Pos0Start = 0.22f;
    public const float Pos0End = 0.28f;
    public const float Pos1Start = 0.47f;
    public const float Pos1End = 0.53f;
    public const float Pos2Start = 0.72f;
    public const float Pos2End = 0.78f;

    /// <summary>
    /// The scene centres each girl on her pair's midpoint, so 0.22 and 0.28 put the first at 0.25.
    /// </summary>
    private static readonly (float Start, float End)[] Positions = [(Pos0Start, Pos0End), (Pos1Start, Pos1End), (Pos2Start, Pos2End)];

    public override IReadOnlyList<(float Start, float End)> Markers => Positions;
}
