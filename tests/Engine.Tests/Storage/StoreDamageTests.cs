/*
 * Damages the files of a key-value store on disk, opens a new store over them and checks the
 * values, the log and what is left in the folder. SaveTwice gives each test the same start, level
 * 5 in the main file and 4 in the backup, so the level read back tells which file was used. Damage
 * turns a name from the test data into broken content or another kind of file-system object, and
 * Open turns a blocked start into a failed assertion.
 */
using System.Diagnostics;
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// Damaged settings files and things in the way of them: each is set aside as "*.corrupt", the backup is restored,
/// the store says so in one line and goes on saving.
/// </summary>
public sealed class StoreDamageTests : IDisposable
{
    // Only a guard against a start that blocks (e.g. on a FIFO); nothing is asserted about time.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(1);

    private readonly TestFolder _folder = new();

    /// <summary>
    /// Each name must have a case of the same spelling in Damage, which throws for a name it does
    /// not know.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "latin-1 byte in a string",
        "version as a string",
        "entries as an object",
        "value of the wrong type",
        "truncated",
        "one byte flipped",
        "empty",
        "directory",
        "fifo",
    };

    private string Main => _folder.PathOf("settings.json");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_main_file_is_set_aside_and_the_backup_restored_in_one_line(string damage)
    {
        // The pipe is made with the mkfifo command, which Windows lacks, so there the case returns
        // early and counts as passed.
        if (damage == "fifo" && OperatingSystem.IsWindows())
        {
            return;
        }

        SaveTwice();
        Damage(Main, damage);

        var log = new Log();
        var store = Open(log);

        // 4 is the backup's level; the 5 of the last save is given up with the damaged file.
        Assert.Equal(4, store.GetInt("LEVEL"));
        Assert.Equal("Ana", store.GetString("NAME"));
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("damaged", line.Text, StringComparison.Ordinal);
        Assert.Contains("set aside as '" + Main + ".corrupt'", line.Text, StringComparison.Ordinal);
        Assert.Contains("restored the settings from the backup", line.Text, StringComparison.Ordinal);
        // Path.Exists is also true for a directory or a pipe, whereas File.Exists would miss the
        // directory case.
        Assert.True(Path.Exists(Main + ".corrupt"));

        // The store carries on: the restored settings are saved and load cleanly next time.
        store.SetInt("LEVEL", 6);
        store.Flush();
        var again = new Log();
        // A fresh log on the second opening shows that the repair lasted: no warning is repeated,
        // and 6 comes from the file rather than from the first store's memory.
        Assert.Equal(6, Open(again).GetInt("LEVEL"));
        Assert.Empty(again.Entries);
    }

    [Fact]
    public void The_corrupt_name_is_a_free_one_when_files_or_folders_already_hold_the_usual_names()
    {
        SaveTwice();
        File.WriteAllText(Main + ".corrupt", "older damage");
        // A file holds the first name and a folder the second, so the search has to check for both
        // kinds before it settles on ".3.corrupt".
        Directory.CreateDirectory(Main + ".2.corrupt");
        Damage(Main, "truncated");

        var log = new Log();
        Assert.Equal(4, Open(log).GetInt("LEVEL"));

        Assert.Contains("set aside as '" + Main + ".3.corrupt'", Assert.Single(log.Entries).Text, StringComparison.Ordinal);
        Assert.Equal("older damage", File.ReadAllText(Main + ".corrupt"));
        Assert.True(Directory.Exists(Main + ".2.corrupt"));
        Assert.True(File.Exists(Main + ".3.corrupt"));
    }

    [Fact]
    public void When_both_files_are_unusable_one_error_says_that_saved_progress_starts_over()
    {
        SaveTwice();
        Damage(Main, "version as a string");
        Damage(Main + ".bak", "directory");

        var log = new Log();
        var store = Open(log);

        // The result is the default passed in, neither the 5 of the main file nor the 4 of the
        // backup, so nothing was recovered from either.
        Assert.Equal(1, store.GetInt("LEVEL", 1));
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("saved progress is lost", line.Text, StringComparison.Ordinal);
        Assert.True(File.Exists(Main + ".corrupt"));
        Assert.True(Directory.Exists(Main + ".bak.corrupt"));
    }

    /// <summary>
    /// The last argument says whether the obstacle is kept under a ".corrupt" name and logged. Only
    /// the pipe at the temporary name is removed without a trace; a directory there is kept.
    /// </summary>
    [Theory]
    [InlineData(".tmp", "directory", true)]
    [InlineData(".bak", "directory", true)]
    [InlineData(".tmp", "fifo", false)]
    [InlineData(".bak", "fifo", true)]
    public void Something_other_than_a_file_at_the_temporary_or_backup_name_is_moved_away_so_saving_works(string suffix, string thing, bool keptAside)
    {
        if (thing == "fifo" && OperatingSystem.IsWindows())
        {
            return;
        }

        SaveTwice();
        Damage(Main + suffix, thing);

        var log = new Log();
        var store = Open(log);
        store.SetInt("LEVEL", 9);
        store.Flush();
        // A second save goes through the temporary and backup names again, now that the first has
        // left regular files behind.
        store.SetInt("LEVEL", 10);
        store.Flush();

        // A store that is no longer dirty has written its changes, so a failed save cannot pass
        // unnoticed here.
        Assert.False(store.IsDirty);
        if (keptAside)
        {
            Assert.Contains("set aside as '" + Main + suffix + ".corrupt'", Assert.Single(log.Entries).Text, StringComparison.Ordinal);
        }
        else
        {
            // A leftover temporary file is deleted quietly, whatever kind of file it is.
            Assert.Empty(log.Entries);
        }

        Assert.Equal(10, Open(new Log()).GetInt("LEVEL"));
    }

    /// <summary>Leaves LEVEL 5 in the main file and LEVEL 4 in the backup.</summary>
    private void SaveTwice()
    {
        var store = new FileKeyValueStore(Main, new Log());
        store.SetInt("LEVEL", 4);
        // NAME is set only before the first flush but is carried into the second, so both files
        // hold it and a restore can be checked on a string too.
        store.SetString("NAME", "Ana");
        store.Flush();
        store.SetInt("LEVEL", 5);
        store.Flush();
    }

    private FileKeyValueStore Open(Log log)
    {
        // The constructor reads the files, and opening a pipe that has no writer can block for
        // good. On a task the wait can be bounded; an exception from the constructor surfaces
        // through Wait.
        var opening = Task.Run(() => new FileKeyValueStore(Main, log));
        Assert.True(opening.Wait(HangGuard), "opening the store blocked");
        return opening.Result;
    }

    private static void Damage(string path, string damage)
    {
        // A path with no regular file yields no bytes, which lets the directory and pipe cases
        // also be used on names where nothing exists yet.
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        var text = Encoding.UTF8.GetString(bytes);
        switch (damage)
        {
            case "latin-1 byte in a string":
                // The match starts at the opening quote, so adding 2 lands on the "n" of Ana. 0xE9
                // announces a three-byte UTF-8 sequence, but a plain "a" follows, so the text no
                // longer decodes. Using a text index on the bytes relies on the text before it
                // being ASCII.
                var at = text.IndexOf("\"Ana\"", StringComparison.Ordinal) + 2;
                bytes[at] = 0xE9;
                File.WriteAllBytes(path, bytes);
                break;
            case "version as a string":
                File.WriteAllText(path, text.Replace("\"version\": 1", "\"version\": \"1\"", StringComparison.Ordinal));
                break;
            case "entries as an object":
                File.WriteAllText(path, "{\"version\": 1, \"entries\": {\"LEVEL\": 5}, \"sha256\": \"00\"}");
                break;
            case "value of the wrong type":
                File.WriteAllText(path, text.Replace("\"value\": 5", "\"value\": \"5\"", StringComparison.Ordinal));
                break;
            case "truncated":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "one byte flipped":
                // The digit sits 9 characters after the start of the match. Flipping its lowest
                // bit turns "5" (0x35) into "4" (0x34), so the JSON stays well formed with a
                // plausible value and a syntax or type check alone would accept it.
                bytes[text.IndexOf("\"value\": 5", StringComparison.Ordinal) + 9] ^= 0x01;
                File.WriteAllBytes(path, bytes);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "directory":
                File.Delete(path);
                // The inner folder keeps the directory from being empty, so neither a file delete
                // nor a non-recursive directory delete can clear it.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "fifo":
                // mkfifo refuses a path that already exists, so the file has to go first.
                File.Delete(path);
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    // A failed command would leave nothing at the path, and the test would then
                    // examine a missing file instead of a pipe.
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, "no such damage");
        }
    }
}
