using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Tells whether a window can be opened before Raylib is asked to (its window creation crashes the process when
/// there is no display). On Linux a display name must be set and, for X11, the
/// server must accept a connection (XOpenDisplay fails at once when the server's socket is missing).
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>The message shown when no display is available.</summary>
    public const string NoDisplayMessage = "No display: run under a desktop session or xvfb-run -a";

    /// <summary>Process exit code used when no display is available.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why.</summary>
    public static bool IsDisplayAvailable(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(x11) && string.IsNullOrWhiteSpace(wayland))
        {
            reason = "neither DISPLAY nor WAYLAND_DISPLAY is set";
            return false;
        }

        if (string.IsNullOrWhiteSpace(x11))
        {
            // Wayland only: the window library talks to the compositor; its socket must exist.
            return WaylandSocketExists(wayland!, out reason);
        }

        return CanOpenX11(x11, out reason);
    }

    private static bool WaylandSocketExists(string name, out string reason)
    {
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var path = Path.IsPathRooted(name) ? name : Path.Combine(runtimeDir ?? string.Empty, name);
        if (File.Exists(path))
        {
            reason = string.Empty;
            return true;
        }

        reason = $"the Wayland socket '{path}' does not exist";
        return false;
    }

    private static bool CanOpenX11(string display, out string reason)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                reason = $"the X server at DISPLAY={display} refused the connection";
                return false;
            }

            _ = XCloseDisplay(handle);
            reason = string.Empty;
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = $"libX11 could not be loaded ({ex.Message})";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
