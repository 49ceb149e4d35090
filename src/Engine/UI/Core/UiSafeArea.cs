using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>The screen's safe area (free of notches and rounded corners) in the terms the UI works in.</summary>
public static class UiSafeArea
{
    /// <summary>The safe area as anchors of a full-screen rectangle: minimum and maximum in 0..1 of the screen.</summary>
    public static (Vector2 AnchorMin, Vector2 AnchorMax) Anchors(Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return (Vector2.Zero, Vector2.One);
        }

        var area = screen.SafeArea;
        var size = new Vector2(screen.Width, screen.Height);
        return (area.Min / size, area.Max / size);
    }

    /// <summary>The safe area in canvas units, from the canvas's bottom-left corner.</summary>
    public static Rect InCanvas(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var area = canvas.World.Screen.SafeArea;
        var scale = canvas.ScaleFactor;
        return new Rect(area.X / scale, area.Y / scale, area.Width / scale, area.Height / scale);
    }

    /// <summary>Makes <paramref name="rect"/> cover exactly the safe area of a full-screen parent.</summary>
    public static void Fit(RectTransform rect, Screen screen)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var (min, max) = Anchors(screen);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
