namespace LacePress.Art.Set;

/// <summary>
/// Names of the parts of the set templates, so the stages can find them (for example with
/// <c>Transform.FindDeep</c>), the physics layers the set's colliders are on, and the measures the stages configure.
/// </summary>
public static class SetParts
{
    // Studio.
    public const string Studio = "Studio";
    public const string Floor = "Floor";
    public const string Backdrop = "Backdrop";
    public const string KeyLight = "KeyLight";
    public const string FillLight = "FillLight";
    public const string GirlSpot = "GirlSpot";
    public const string MannequinSpot = "MannequinSpot";
    public const string PressSpot = "PressSpot";

    // Press table: layout point "Layout{d}" lays out d piles at its children "Pile1".."Pile{d}".
    public const string PressTable = "PressTable";
    public const string Table = "Table";
    public const string TouchSurface = "TouchSurface";
    public const string LayoutPoints = "LayoutPoints";
    public const string LayoutPrefix = "Layout";
    public const string PilePrefix = "Pile";
    public const string Content = "Content";

    // Press zone.
    public const string PressZone = "PressZone";
    public const string Pad = "Pad";
    public const string HintBoard = "HintBoard";
    public const string HintTop = "HintTop";
    public const string HintBottom = "HintBottom";

    // Press machine.
    public const string PressMachine = "PressMachine";
    public const string Frame = "Frame";
    public const string PressHead = "PressHead";
    public const string DecorUp = "DecorUp";
    public const string DecorDown = "DecorDown";
    public const string Wheel = "Wheel";
    public const string FxImpact = "FxImpact";
    public const string FxContact = "FxContact";
    public const string FxRise = "FxRise";

    // Press button.
    public const string PressButton = "PressButton";
    public const string ButtonBase = "Base";
    public const string ButtonCap = "Cap";
    public const string SmokeLeft = "FxSmoke_L";
    public const string SmokeRight = "FxSmoke_R";
    public const string SmokeEnd = "FxSmokeEnd";

    // Mannequin.
    public const string MannequinStand = "MannequinStand";
    public const string Mannequin = "Mannequin";

    // Pieces.
    public const string Piece = "Material";
    public const string DirtyEffect = "DirtyEffect";

    public const string PressStage = "PressStage";

    /// <summary>Layer of the table's touch surface (the drag ray's mask).</summary>
    public const int TableLayer = 8;

    /// <summary>Layer of the press zone's collider (the drop ray's mask).</summary>
    public const int ZoneLayer = 9;

    /// <summary>Layer of the material pieces.</summary>
    public const int PieceLayer = 10;

    /// <summary>Height of a piece (its template's Y scale) and its footprint.</summary>
    public const float PieceHeight = 0.15f;
    public const float PieceSize = 1f;

    /// <summary>Local Y of the button cap when held and when released (pressedYOn, pressedYOff).</summary>
    public const float CapPressedY = 0.07f;
    public const float CapReleasedY = 0.15f;

    /// <summary>Height of the table top in the press table's space; pieces lie on it.</summary>
    public const float TableTop = 0.9f;
}
