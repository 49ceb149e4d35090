using System.Numerics;

namespace LacePress.Press;

/// <summary>Where the parts of the press set stand, in the press station's space (table surface at y = 0, camera at −Z).</summary>
internal static class PressLayout
{
    /// <summary>The table stands this much above the station's floor, so the two never fight for the same depth.</summary>
    public static readonly Vector3 TableLift = new(0f, 0.03f, 0f);

    public static readonly Vector3 ZonePosition = new(0f, 0f, 0.75f);

    /// <summary>The press head's rest height above the zone (the bottom of its plate).</summary>
    public const float HeadRestHeight = 0.7f;

    public static readonly Vector3 PieceScale = new(0.42f, 0.1f, 0.42f);

    public const float PieceSquashedScaleY = 0.035f;

    public const float PileDepthStep = 0.03f;

    /// <summary>Landing point of the bottom piece, from the zone.</summary>
    public static readonly Vector3 LandingOffset = new(0f, 0.07f, 0f);

    /// <summary>Hover height of a dragged piece over an empty zone.</summary>
    public static readonly Vector3 CatchUpOffset = new(0f, 0.35f, 0f);

    public static readonly Vector3 MinBorder = new(-0.95f, 0f, -1.95f);

    public static readonly Vector3 MaxBorder = new(0.95f, 0f, 1.25f);

    /// <summary>The table slides this far back when the press button comes in.</summary>
    public static readonly Vector3 TableShiftForButton = new(0f, 0f, 0.3f);

    public static readonly Vector3 ButtonPosition = new(0f, 0f, -1.05f);

    /// <summary>The pile anchors of each layout point: entry d − 1 lays out d piles.</summary>
    public static readonly Vector2[][] Piles =
    [
        [new(0f, -0.95f)],
        [new(-0.4f, -0.95f), new(0.4f, -0.95f)],
        [new(-0.58f, -0.8f), new(0f, -1.15f), new(0.58f, -0.8f)],
        [new(-0.4f, -0.55f), new(0.4f, -0.55f), new(-0.4f, -1.35f), new(0.4f, -1.35f)],
        [new(-0.6f, -0.5f), new(0f, -0.7f), new(0.6f, -0.5f), new(-0.33f, -1.4f), new(0.33f, -1.4f)],
    ];
}
