using System.Text.Json;
using Engine.Diagnostics;
using Engine.Raylib;

namespace LacePress.Desktop.Launch;

/// <summary>
/// The window as the player left it (size, position, fullscreen), kept in the data folder and read at the next
/// start. Every value is checked on its own: one that is missing or out of range is left out with a line in the
/// log (a bad size falls back to the default, a bad position to a centred window), so a damaged file never stops
/// the game. Written atomically, like the settings.
/// </summary>
internal static class WindowStateFile
{
    public const string FileName = "window.json";

    // Positions further than this from the desktop's origin are not a desktop any machine has.
    private const int MaxPosition = 100_000;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The saved window, or null when there is none or nothing in it could be used.</summary>
    public static WindowPlacement? Read(string dataDirectory, Log log)
    {
        var path = PathIn(dataDirectory);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"The saved window ({FileName}) is not an object; the window opens at its default size.");
                return null;
            }

            return FromJson(document.RootElement, log);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved window ({FileName}) could not be read ({ex.Message}); the window opens at its default size.");
            return null;
        }
    }

    public static void Write(string dataDirectory, WindowPlacement placement, Log log)
    {
        ArgumentNullException.ThrowIfNull(placement);
        var path = PathIn(dataDirectory);
        var temporary = path + ".tmp";
        try
        {
            var state = new Dictionary<string, object>
            {
                ["width"] = placement.Width,
                ["height"] = placement.Height,
                ["fullscreen"] = placement.Fullscreen,
            };
            if (placement.X is { } x && placement.Y is { } y)
            {
                state["x"] = x;
                state["y"] = y;
            }

            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, state);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's size and place could not be saved ({ex.Message}).");
        }
    }

    private static WindowPlacement? FromJson(JsonElement root, Log log)
    {
        var width = Whole(root, "width", WindowSize.Minimum, WindowSize.Maximum, log);
        var height = Whole(root, "height", WindowSize.Minimum, WindowSize.Maximum, log);
        var x = Whole(root, "x", -MaxPosition, MaxPosition, log);
        var y = Whole(root, "y", -MaxPosition, MaxPosition, log);
        var fullscreen = false;
        if (root.TryGetProperty("fullscreen", out var value))
        {
            if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                fullscreen = value.GetBoolean();
            }
            else
            {
                log.Warning($"The saved window's 'fullscreen' ({value.GetRawText()}) is not true or false; ignored.");
            }
        }

        var sized = width is not null && height is not null;
        var placed = x is not null && y is not null;
        if (!sized && !placed && !fullscreen)
        {
            return null;
        }

        return new WindowPlacement(
            sized ? width!.Value : WindowSize.DefaultWidth,
            sized ? height!.Value : WindowSize.DefaultHeight,
            placed ? x : null,
            placed ? y : null,
            fullscreen);
    }

    private static int? Whole(JsonElement root, string name, int minimum, int maximum, Log log)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= minimum && number <= maximum)
        {
            return number;
        }

        log.Warning($"The saved window's '{name}' ({value.GetRawText()}) is not a whole number from {minimum} to {maximum}; ignored.");
        return null;
    }
}
