using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using LacePress.Effects.Collect;

namespace LacePress.Tutorial;

/// <summary>
/// Puts a finger (anchored at its overlay's bottom-left corner) on a world object or a UI element. Positions go
/// through the overlay's own mapping from screen pixels, so they hold at any window shape and canvas scale.
/// </summary>
public static class FingerPlacement
{
    /// <summary>
    /// Where the main camera shows <paramref name="target"/>, in <paramref name="overlay"/>'s units from its
    /// bottom-left corner; null when there is no camera or the window is minimised (screen size 0), so the caller
    /// skips that frame.
    /// </summary>
    public static Vector2? GetPositionOnScreen(RectTransform overlay, Transform target)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        ArgumentNullException.ThrowIfNull(target);
        var world = overlay.World;
        if (world.Screen.Width <= 0 || world.Screen.Height <= 0 || Camera.MainOf(world) is not { } cam)
        {
            return null;
        }

        var point = cam.WorldToScreenPoint(target.Position);
        return UiPoints.FromBottomLeft(overlay, new Vector2(point.X, point.Y));
    }

    /// <summary>The centre of <paramref name="element"/> in <paramref name="overlay"/>'s units from its bottom-left corner.</summary>
    public static Vector2? GetPositionOfElement(RectTransform overlay, RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        ArgumentNullException.ThrowIfNull(element);
        if (overlay.World.Screen.Width <= 0 || overlay.World.Screen.Height <= 0)
        {
            return null;
        }

        return UiPoints.FromBottomLeft(overlay, UiPoints.Centre(element));
    }

    /// <summary>Puts <paramref name="finger"/> on the world object <paramref name="target"/>; false when skipped this frame.</summary>
    public static bool Place(RectTransform finger, Transform target)
    {
        ArgumentNullException.ThrowIfNull(finger);
        return finger.ParentRectTransform is { } overlay && Apply(finger, GetPositionOnScreen(overlay, target));
    }

    /// <summary>Puts <paramref name="finger"/> on the UI element <paramref name="element"/>; false when skipped this frame.</summary>
    public static bool PlaceOnElement(RectTransform finger, RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(finger);
        return finger.ParentRectTransform is { } overlay && Apply(finger, GetPositionOfElement(overlay, element));
    }

    private static bool Apply(RectTransform finger, Vector2? position)
    {
        if (position is not { } p)
        {
            return false;
        }

        finger.AnchoredPosition = p;
        return true;
    }
}
