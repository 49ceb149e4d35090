using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// A private X server for the window tests. Xvfb picks a free display number itself and writes it once it
/// accepts connections (-displayfd), so there is no guessing of numbers or polling of sockets.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    private readonly Process _process;

    private XvfbServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value of the server (":N").</summary>
    public string Display { get; }

    public static bool IsInstalled => FindOnPath("Xvfb") is not null;

    public static XvfbServer Start(TimeSpan timeout)
    {
        var path = FindOnPath("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed.");
        var info = new ProcessStartInfo(path, ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();

        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(timeout) || string.IsNullOrWhiteSpace(line.Result) || !int.TryParse(line.Result.Trim(), out var number))
        {
            Stop(process);
            throw new InvalidOperationException($"Xvfb did not report a display within {timeout.TotalSeconds:0} s.");
        }

        return new XvfbServer(process, ":" + number);
    }

    public void Dispose() => Stop(_process);

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
