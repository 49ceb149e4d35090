using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Ends the process cleanly when the window library fails to start inside <c>InitWindow</c>. The display check
/// passes before the window opens and holds its connection (see <see cref="DisplayCheck"/>), but the display can
/// still go away in between (its server killed or its socket removed); the bundled Raylib then logs
/// "GLFW: Failed to initialize GLFW" and carries on into OpenGL calls that were never loaded, which is a
/// segmentation fault. Raylib's log is routed through here so that message is seen first: the reason
/// is printed and the process exits with <see cref="DisplayCheck.NoDisplayExitCode"/>. Outside a window start the
/// log is printed the way Raylib prints it.
/// </summary>
internal static class WindowStartGuard
{
    /// <summary>The start of the message printed before exiting.</summary>
    public const string FailedMessage = "The window could not be opened";

    // Raylib's log callback is process-wide, and so is this: true only while InitWindow runs.
    private static volatile bool _starting;
    private static string _lastGlfwError = string.Empty;

    /// <summary>Runs <paramref name="initWindow"/> with the guard on.</summary>
    public static unsafe void Run(Action initWindow)
    {
        Rl.SetTraceLogCallback(&OnLog);
        _starting = true;
        try
        {
            initWindow();
        }
        finally
        {
            _starting = false;
        }
    }

    /// <summary>True for the messages after which Raylib would go on without a window library or a window.</summary>
    internal static bool IsFatalStartMessage(string message) =>
        message.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal)
        || message.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal)
        || message.StartsWith("PLATFORM: Failed to initialize graphics device", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnLog(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        var logLevel = (TraceLogLevel)level;
        Console.WriteLine($"{Prefix(logLevel)}{message}");
        if (!_starting)
        {
            return;
        }

        if (message.StartsWith("GLFW: Error:", StringComparison.Ordinal))
        {
            _lastGlfwError = message;
        }

        if (IsFatalStartMessage(message))
        {
            var why = _lastGlfwError.Length > 0 ? _lastGlfwError : message;
            Console.Error.WriteLine($"{FailedMessage}: the window library failed to start on the display ({why}). " +
                "The display may have gone away while the game started; start the game again.");
            Console.Out.Flush();
            Console.Error.Flush();
            Environment.Exit(DisplayCheck.NoDisplayExitCode);
        }
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => string.Empty,
    };
}
