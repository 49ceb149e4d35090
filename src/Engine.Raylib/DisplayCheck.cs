using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Tells whether a window can be opened before Raylib is asked to (its window creation crashes the process when
/// there is no display). On Linux a display name must be set and, for X11, the
/// server must accept a connection (XOpenDisplay fails at once when the server's socket is missing).
/// <see cref="TryHoldDisplay"/> keeps that connection open while the window starts: an X server resets when its
/// last client disconnects and refuses connections while it does, so closing the check's connection on an
/// otherwise idle server (a fresh Xvfb) made the window library's own connection fail a moment later.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>The message shown when no display is available.</summary>
    public const string NoDisplayMessage = "No display: run under a desktop session or xvfb-run -a";

    /// <summary>Process exit code used when no display is available.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Attempts at connecting before the X server counts as refusing (it refuses while it resets).</summary>
    private const int ConnectAttempts = 5;

    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why.</summary>
    public static bool IsDisplayAvailable(out string reason)
    {
        var ok = Check(hold: false, out var connection, out reason);
        connection.Dispose();
        return ok;
    }

    /// <summary>As <see cref="IsDisplayAvailable"/>, but the X connection stays open until
    /// <paramref name="connection"/> is disposed, so the server cannot reset between the check and the window.</summary>
    public static bool TryHoldDisplay(out IDisposable connection, out string reason)
    {
        var ok = Check(hold: true, out var held, out reason);
        connection = held;
        return ok;
    }

    private static bool Check(bool hold, out HeldConnection connection, out string reason)
    {
        connection = new HeldConnection(IntPtr.Zero);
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

        return CanOpenX11(x11, hold ? ConnectAttempts : 1, out connection, out reason);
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

    private static bool CanOpenX11(string display, int attempts, out HeldConnection connection, out string reason)
    {
        connection = new HeldConnection(IntPtr.Zero);
        try
        {
            for (var attempt = 1; attempt <= attempts; attempt++)
            {
                var handle = XOpenDisplay(display);
                if (handle != IntPtr.Zero)
                {
                    connection = new HeldConnection(handle);
                    reason = string.Empty;
                    return true;
                }

                if (attempt < attempts)
                {
                    Thread.Sleep(100);
                }
            }

            reason = $"the X server at DISPLAY={display} refused the connection";
            return false;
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

    /// <summary>An open X connection (or none), closed on dispose.</summary>
    private sealed class HeldConnection(IntPtr handle) : IDisposable
    {
        private IntPtr _handle = handle;

        public void Dispose()
        {
            if (_handle != IntPtr.Zero)
            {
                _ = XCloseDisplay(_handle);
                _handle = IntPtr.Zero;
            }
        }
    }
}
