using Engine.Physics;

namespace LacePress.Press;

/// <summary>The physics layers of the press stage.</summary>
public static class PressLayers
{
    /// <summary>The table surface that the drag ray follows.</summary>
    public const int Table = 8;

    /// <summary>The press zone that the drop and take-back rays hit.</summary>
    public const int PressZone = 9;

    /// <summary>The fabric pieces.</summary>
    public const int Material = 10;

    /// <summary>The press head and the press button.</summary>
    public const int Press = 11;

    public static int TableMask => LayerMask.GetMask(Table);

    public static int PressZoneMask => LayerMask.GetMask(PressZone);
}
