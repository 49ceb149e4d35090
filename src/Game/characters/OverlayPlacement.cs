using System.Numerics;

namespace LacePress.Characters;

/// <summary>
/// Where one overlay goes on the layer: the destination rectangle of the base (rows from the bottom) and the
/// block of the overlay it takes, the block centred in the overlay. Pixel (x, y) of the rectangle takes overlay
/// pixel (x − DestX + SourceX, y − DestY + SourceY). <see cref="Clip"/> keeps only pixels that exist in both
/// images, so a rectangle reaching past the base, or larger than its overlay, never reads or writes outside.
/// </summary>
public readonly record struct OverlayPlacement(int DestX, int DestY, int SourceX, int SourceY, int Width, int Height)
{
    /// <summary>The placement the corners ask for, before clipping.</summary>
    public static OverlayPlacement Requested(Vector2 min, Vector2 max, int overlayWidth, int overlayHeight)
    {
        var blockWidth = Math.Max(0, (int)(max.X - min.X));
        var blockHeight = Math.Max(0, (int)(max.Y - min.Y));
        return new OverlayPlacement(
            (int)min.X,
            (int)min.Y,
            (overlayWidth - blockWidth) / 2,
            (overlayHeight - blockHeight) / 2,
            blockWidth,
            blockHeight);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The part whose pixels lie inside both the base and the overlay.</summary>
    public OverlayPlacement Clip(int baseWidth, int baseHeight, int overlayWidth, int overlayHeight)
    {
        // Shift the start right/up past whatever lies before 0 in either image, and cut the end at either edge.
        var skipX = Math.Max(0, Math.Max(-DestX, -SourceX));
        var skipY = Math.Max(0, Math.Max(-DestY, -SourceY));
        var endX = Math.Min(Width, Math.Min(baseWidth - DestX, overlayWidth - SourceX));
        var endY = Math.Min(Height, Math.Min(baseHeight - DestY, overlayHeight - SourceY));
        return new OverlayPlacement(
            DestX + skipX,
            DestY + skipY,
            SourceX + skipX,
            SourceY + skipY,
            Math.Max(0, endX - skipX),
            Math.Max(0, endY - skipY));
    }
}
