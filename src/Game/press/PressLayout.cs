using System.Numerics;
using LacePress.Art.Set;

namespace LacePress.Press;

/// <summary>Where the parts of the press set stand, in the press station's space (table surface at y = 0, camera at −Z).</summary>
internal static class PressLayout
{
    /// <summary>The decorated set is modelled for pieces one unit wide; at the station it is drawn this much smaller.</summary>
    public const float SetScale = 0.42f;

    /// <summary>The table's top stands this high above the station's floor, on the decorated table's legs.</summary>
    public static readonly Vector3 TableLift = new(0f, SetParts.TableTop * SetScale, 0f);

    public static readonly Vector3 ZonePosition = new(0f, 0f, PressStageBuilder.ZonePosition.Z * SetScale);

    /// <summary>The press head's rest height above the zone (the bottom of its plate).</summary>
    public const float HeadRestHeight = 0.7f;

    public static readonly Vector3 PieceScale = new(0.42f, 0.1f, 0.42f);

    public const float PieceSquashedScaleY = 0.035f;

    public const float PileDepthStep = 0.03f;

    /// <summary>Landing point of the bottom piece, from the zone.</summary>
    public static readonly Vector3 LandingOffset = new(0f, 0.07f, 0f);

    /// <summary>Hover height of a dragged piece over an empty zone.</summary>
    public static readonly Vector3 CatchUpOffset = new(0f, 0.35f, 0f);

    public static readonly Vector3 MinBorder = new(-1.1f, 0f, -0.95f);

    public static readonly Vector3 MaxBorder = new(1.1f, 0f, 0.85f);

    /// <summary>The table slides this far back when the press button comes in.</summary>
    public static readonly Vector3 TableShiftForButton = new(0f, 0f, 0.3f);

    public static readonly Vector3 ButtonPosition = new(0f, 0f, -1.2f);

    /// <summary>The pile anchors of each layout point: entry d − 1 lays out d piles, on the decorated table's pads.</summary>
    public static readonly Vector2[][] Piles = [.. Enumerable.Range(1, 5).Select(d => Enumerable.Range(0, d).Select(i => PileOnTable(i, d)).ToArray())];

    private static Vector2 PileOnTable(int index, int count)
    {
        var at = PressTableBuilder.PilePosition(index, count) * SetScale;
        return new Vector2(at.X, at.Z);
    }
}
