/*
 * Reads a window size and checks its range, with a message for each kind of failure.
 */
using System.Globalization;

namespace LacePress.Desktop.Launch;

/// <summary>Parses the "WxH" window size of --window.</summary>
internal static class WindowSize
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int Minimum = 64;
    public const int Maximum = 8192;

    public static bool TryParse(string text, out int width, out int height, out string error)
    {
        width = 0;
        height = 0;
        var parts = text.Trim().Split('x', 'X');
        // NumberStyles.None allows digits only, so 540X960 passes while 540 x 960 and -540x960
        // fail.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            error = $"'{text}' is not a window size like 540x960.";
            return false;
        }

        // Both limits are inclusive: 64x8192 passes, 63x960 does not. The out values keep the
        // refused size.
        if (width < Minimum || height < Minimum || width > Maximum || height > Maximum)
        {
            error = $"Window size {width}x{height} is outside {Minimum}..{Maximum} pixels per side.";
            return false;
        }

        error = string.Empty;
        return true;
    }
}
