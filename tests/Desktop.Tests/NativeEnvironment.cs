using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// Sets variables in the process's native environment, which the window library reads (.NET's own
/// Environment.SetEnvironmentVariable does not reach it on Unix).
/// </summary>
internal static partial class NativeEnvironment
{
    /// <summary>Points this process's windows at <paramref name="display"/> (X11 only).</summary>
    public static void UseDisplay(string display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        _ = SetEnv("DISPLAY", display, 1);
        _ = UnsetEnv("WAYLAND_DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
