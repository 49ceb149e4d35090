/*
 * Supplies the two gaps at which the inherited PlayAnimation splits the bar into three segments.
 */
namespace LacePress.Screens.RankProgress;

/// <summary>A bar with two girl markers.</summary>
public sealed class RankProgressDouble : RankProgressMarkers
{
    protected override string SavedValueName => "UI.Menu.RankProgressDouble";

    public const float Pos0Start = 0.3f;
    public const float Pos0End = 0.36f;
    public const float Pos1Start = 0.63f;
    public const float Pos1End = 0.69f;

    /// <summary>
    /// Keep bar order: a level between the two girls maps onto 0.36 to 0.63.
    /// </summary>
    private static readonly (float Start, float End)[] Positions = [(Pos0Start, Pos0End), (Pos1Start, Pos1End)];

    public override IReadOnlyList<(float Start, float End)> Markers => Positions;
}
