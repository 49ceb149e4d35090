/*
 * Damages the settings file or one content file, starts the game and checks the exit code and the
 * text it prints. The two save tests write a settings file and its backup through the real store,
 * break one or both, and run the desktop program as a separate headless process. The content test
 * stays in this process and hands RunEntry an entry whose Boot fails while loading the catalogues.
 */
using Engine.Diagnostics;
using Engine.Storage;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;
using LacePress.Desktop;
using LacePress.Desktop.Launch;

namespace Desktop.Tests;

/// <summary>What the player sees when the saved settings or the game's content are broken.</summary>
public sealed class StartupProblemTests : IDisposable
{
    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(3);

    private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-startup-").FullName;

    private string Settings => Path.Combine(_folder, "settings.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_damaged_save_is_restored_from_the_backup_and_the_console_says_so_and_autoplay_starts_at_the_saved_day()
    {
        // Leaves day 5 in the settings file and day 4 in the backup, so the day printed below
        // tells which one was read.
        SaveLevels(4, 5);
        var bytes = File.ReadAllBytes(Settings);
        // In UTF-8, 0xE9 opens a three-byte sequence, but the next byte is the plain letter E, so
        // the file no longer decodes. The search for L starts at the first k, so an earlier L
        // would not be hit.
        bytes[Array.IndexOf(bytes, (byte)'L', Array.IndexOf(bytes, (byte)'k'))] = 0xE9; // a Latin-1 byte inside "LEVEL"
        File.WriteAllBytes(Settings, bytes);

        var run = DesktopProcess.Run(["--headless", "--autoplay", "1", "--seed", "1", "--data-dir", _folder], display: null, Guard);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains($"'{Settings}' is damaged", run.Error, StringComparison.Ordinal);
        Assert.Contains($"set aside as '{Settings}.corrupt'; restored the settings from the backup", run.Error, StringComparison.Ordinal);
        Assert.StartsWith("autoplay: saved day 4;", run.Output, StringComparison.Ordinal);
        Assert.Contains("level 4: complete", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void When_the_save_and_its_backup_are_both_unusable_the_console_says_progress_starts_over_and_autoplay_fails()
    {
        SaveLevels(4, 5);
        // This is still well-formed JSON, so it is the content that is refused; the empty backup
        // then leaves nothing to restore.
        File.WriteAllText(Settings, "{\"version\": \"1\"}");
        File.WriteAllBytes(Settings + ".bak", []);

        var run = DesktopProcess.Run(["--headless", "--autoplay", "1", "--seed", "1", "--data-dir", _folder], display: null, Guard);

        // The run still plays from day 1, yet the logged error alone turns the exit code into a
        // failure.
        Assert.Equal(DesktopApp.FailureExitCode, run.ExitCode);
        Assert.StartsWith("autoplay: saved day 1;", run.Output, StringComparison.Ordinal);
        Assert.Contains("error(s) were logged", run.Error, StringComparison.Ordinal);
        Assert.Contains("[Error] Settings file", run.Error, StringComparison.Ordinal);
        Assert.Contains("saved progress is lost", run.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Broken_content_ends_in_one_plain_message_and_exit_2_with_the_trace_only_under_debug(bool debug)
    {
        string[] args = debug ? ["--headless", "--quit-after", "0", "--data-dir", _folder, "--debug"] : ["--headless", "--quit-after", "0", "--data-dir", _folder];
        var (options, _) = new LaunchCommand().Parse(args, TextWriter.Null, TextWriter.Null);
        var error = new StringWriter();

        var code = DesktopApp.RunEntry(options!, () => new BrokenContentEntry(), error);

        Assert.Equal(DesktopApp.ContentErrorExitCode, code);
        Assert.Contains("content is broken", error.ToString(), StringComparison.Ordinal);
        Assert.Contains(CatalogueFiles.Materials, error.ToString(), StringComparison.Ordinal);
        // Stack trace lines in .NET begin with this indented "at", so comparing with the flag
        // checks both that debug shows the trace and that a normal start hides it.
        Assert.Equal(debug, error.ToString().Contains("   at ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Flushes twice because the second flush moves the first value into the backup: SaveLevels(4,
    /// 5) gives 5 in the file and 4 in the .bak.
    /// </summary>
    private void SaveLevels(int first, int second)
    {
        var store = new FileKeyValueStore(Settings, new Log());
        store.SetInt("LEVEL", first);
        store.Flush();
        store.SetInt("LEVEL", second);
        store.Flush();
    }

    /// <summary>Boots the real catalogue loader on the shipped files with one of them broken.</summary>
    private sealed class BrokenContentEntry : IGameEntry
    {
        public string Name => "broken content";

        public void Boot(GameLaunch launch)
        {
            var shipped = Path.Combine(AppContext.BaseDirectory, CatalogueFiles.Folder);
            // Only the materials text is replaced, with a number under "materials"; other names
            // are read from the shipped folder, and a file that does not exist gives null.
            _ = CatalogueLoader.Load(
                name => name == CatalogueFiles.Materials ? "{\"materials\": 7}" : File.Exists(Path.Combine(shipped, name)) ? File.ReadAllText(Path.Combine(shipped, name)) : null,
                ContentContext.For(launch.World));
        }
    }
}
