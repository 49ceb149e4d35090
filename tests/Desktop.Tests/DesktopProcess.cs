/*
 * Starts the built app through the `dotnet` host, waits for it within a time limit and hands back
 * its exit code with all it printed. Run sets the arguments and the child's display variables
 * first, then drains both pipes while it waits; a run that overstays is killed with its children
 * and ends in an exception instead of a Result.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built desktop app (copied next to the tests) as a child process.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "LacePress.dll");

    /// <summary>Runs the app with <paramref name="args"/>; <paramref name="display"/> null removes every display variable.</summary>
    public static Result Run(IEnumerable<string> args, string? display, TimeSpan timeout)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(AppPath);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            info.Environment.Remove("DISPLAY");
        }
        else
        {
            info.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("The app did not start.");
        // Both reads start before the wait: a child that fills a pipe nobody reads blocks, and
        // would then never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not finish within {timeout.TotalSeconds:0} s.");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
