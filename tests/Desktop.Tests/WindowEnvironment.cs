using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>
/// Where the window tests get their display: the session's own when it has one, otherwise a private Xvfb
/// started on first use and stopped when the test run ends; neither means the window tests are skipped.
/// </summary>
internal static class WindowEnvironment
{
    public const string SkipReason = "skipped: no display and no Xvfb";

    private static readonly Lazy<string> SharedDisplay = new(StartDisplay, LazyThreadSafetyMode.ExecutionAndPublication);
    private static XvfbServer? _server;

    /// <summary>True when a window can be had: a working display now, or Xvfb to start one.</summary>
    public static bool CanOpenWindows { get; } = DisplayCheck.IsDisplayAvailable(out _) || XvfbServer.IsInstalled;

    /// <summary>The DISPLAY value the window tests use (starts Xvfb when needed).</summary>
    public static string Display => SharedDisplay.Value;

    private static string StartDisplay()
    {
        if (DisplayCheck.IsDisplayAvailable(out _) && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own)
        {
            return own;
        }

        _server = XvfbServer.Start(TimeSpan.FromSeconds(20));
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => _server?.Dispose();
        return _server.Display;
    }
}

/// <summary>A fact that needs a window; reported as skipped when there is no display and no Xvfb.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.CanOpenWindows)
        {
            Console.WriteLine(WindowEnvironment.SkipReason);
            Skip = WindowEnvironment.SkipReason;
        }
    }
}

/// <summary>A theory that needs a window; reported as skipped when there is no display and no Xvfb.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowEnvironment.CanOpenWindows)
        {
            Console.WriteLine(WindowEnvironment.SkipReason);
            Skip = WindowEnvironment.SkipReason;
        }
    }
}
