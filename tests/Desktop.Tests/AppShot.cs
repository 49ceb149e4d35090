namespace Desktop.Tests;

/// <summary>Runs the desktop app in a window until it writes a screenshot, and loads it.</summary>
internal static class AppShot
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The screenshot and the console log of a run with <paramref name="args"/> and a 540 × 960 window.</summary>
    public static (Screenshot Shot, string Log) Take(string folder, string name, string dataFolder, float after, params string[] args)
    {
        var path = Path.Combine(folder, name + ".png");
        var run = DesktopProcess.Run(
            [.. args, "--screenshot", path, "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture), "--window", $"{Width}x{Height}", "--data-dir", dataFolder],
            WindowEnvironment.Display,
            TimeSpan.FromSeconds(180));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var shot = Screenshot.Load(path);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        return (shot, run.Output + run.Error);
    }
}
