namespace Desktop.Tests;

/// <summary>A window start on a machine without a sound device (the private Xvfb has none): one clear line, no flood of the sound library's errors.</summary>
public sealed class SoundDeviceTests : IDisposable
{
    private const string NoDevice = "No sound device found: the game runs silent.";

    private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-sound-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_starts_silent_without_the_sound_library_errors(bool mute)
    {
        string[] args = mute ? ["--quit-after", "1", "--mute", "--data-dir", _folder] : ["--quit-after", "1", "--data-dir", _folder];

        var run = DesktopProcess.Run(args, WindowEnvironment.Display, TimeSpan.FromMinutes(2));

        var console = run.Output + run.Error;
        Assert.True(run.ExitCode == 0, console);
        Assert.DoesNotContain("ALSA lib", console, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", console, StringComparison.Ordinal);
        var lines = console.Split('\n').Count(l => l.Contains(NoDevice, StringComparison.Ordinal));
        Assert.True(mute ? lines == 0 : lines <= 1, console);
    }
}
