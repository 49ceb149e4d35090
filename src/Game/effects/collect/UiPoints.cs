using System.Numerics;
using Engine.UI;

namespace LacePress.Effects.Collect;

/// <summary>Screen points (pixels, bottom-left origin) of UI rectangles, and back into a rectangle's own units.</summary>
public static class UiPoints
{
    /// <summary>The centre of <paramref name="rect"/> on the screen.</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>
    /// <paramref name="screenPoint"/> in <paramref name="rect"/>'s units from its bottom-left corner (the anchored
    /// position of a child anchored there); null when it cannot be mapped or is not a finite point.
    /// </summary>
    public static Vector2? FromBottomLeft(RectTransform rect, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!rect.ScreenPointToLocal(screenPoint, out var local))
        {
            return null;
        }

        var r = rect.Rect;
        var p = local - new Vector2(r.X, r.Y);
        return float.IsFinite(p.X) && float.IsFinite(p.Y) ? p : null;
    }
}
