/*
 * Gives the inherited PlayAnimation one gap, with a segment before it and one after.
 */
namespace LacePress.Screens.RankProgress;

/// <summary>A bar with one girl marker.</summary>
public sealed class RankProgressSingle : RankProgressMarkers
{
    protected override string SavedValueName => "UI.Menu.RankProgressSingle";

    /// <summary>
    /// On the girl's required day the bar stops here; later levels count on from 0.55.
    /// </summary>
    public const float Pos0Start = 0.45f;
    public const float Pos0End = 0.55f;

    private static readonly (float Start, float End)[] Positions = [(Pos0Start, Pos0End)];

    public override IReadOnlyList<(float Start, float End)> Markers => Positions;
}
