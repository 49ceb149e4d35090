using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>Where the window stands on the desktop: its size and position in desktop units and whether it
/// fills its screen. A position of null lets the window be centred.</summary>
public sealed record WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool Fullscreen = false)
{
    /// <summary>How much of the window's top edge (where its title bar is) must lie on a screen for the
    /// position to count as reachable, in desktop units.</summary>
    public const int ReachableWidth = 64;

    public const int ReachableHeight = 24;

    /// <summary>True when the window's top strip at (x, y) lies enough on one of the screens
    /// (<paramref name="screens"/>: x, y from the desktop's top-left corner) to be grabbed there.</summary>
    public static bool IsReachable(int x, int y, int width, IEnumerable<PixelRect> screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        foreach (var screen in screens)
        {
            var left = Math.Max(x, screen.X);
            var right = Math.Min(x + width, screen.XMax);
            var top = Math.Max(y, screen.Y);
            var bottom = Math.Min(y + ReachableHeight, screen.YMax);
            if (right - left >= Math.Min(ReachableWidth, width) && bottom - top >= ReachableHeight)
            {
                return true;
            }
        }

        return false;
    }
}
