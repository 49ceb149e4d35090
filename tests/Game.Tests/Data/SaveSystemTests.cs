/*
 * Checks that SaveSystem writes records to files and reads them back, refusing bad names, damaged
 * text and files of another record type. Each case gets its own temporary DataFolder, attached to
 * the static SaveStorage together with a log. Tests go through SaveSystem for the normal path, and
 * through the folder directly to plant damaged text or to see what is really on disk. Failures
 * surface as false or null plus a logged error, not as exceptions.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Services.Fixtures;
using Korvane.Core;
using LacePress.Persistence;

namespace Game.Tests.GameData;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveSystemTests : IDisposable
{
    private readonly Log _log = new();
    private readonly DataFolder _folder;

    public SaveSystemTests()
    {
        _folder = DataFolder.CreateTemporary(_log);
        SaveStorage.Attach(new MemoryKeyValueStore(), _log, _folder);
    }

    public void Dispose()
    {
        // Detaching comes first, so the static storage no longer holds the folder when it is
        // disposed.
        SaveStorage.Detach();
        _folder.Dispose();
    }

    [Fact]
    public void ARecordRoundTripsThroughItsFile()
    {
        var record = new Progress { Name = "Anna", Days = 12, Likes = [3, 5] };

        Assert.True(SaveSystem.SaveData(record, "progress"));
        var loaded = SaveSystem.LoadData<Progress>("progress");

        Assert.NotNull(loaded);
        Assert.Equal(("Anna", 12), (loaded.Name, loaded.Days));
        Assert.Equal([3L, 5L], loaded.Likes);
        Assert.True(_folder.FileExists("progress.korvane"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:save")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("name\0")]
    public void OnlyPlainFileNamesAreAccepted(string name)
    {
        Assert.False(SaveSystem.SaveData(new Progress(), name));
        Assert.Null(SaveSystem.LoadData<Progress>(name));

        Assert.True(_log.Contains("only a plain file name is allowed", LogLevel.Error));
        // A refused name must leave no trace: nothing at any depth inside the root, and nothing
        // beside it. For "../escape" the path would resolve to escape.korvane in the root's
        // parent, which the listing of the root cannot see, hence the separate check below.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Root, "*", SearchOption.AllDirectories));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folder.Root)!, "escape.korvane")));
    }

    [Fact]
    public void AMissingFileIsReportedWithItsPath()
    {
        Assert.Null(SaveSystem.LoadData<Progress>("nothing"));

        var path = Path.Combine(_folder.Root, "nothing.korvane");
        Assert.True(_log.Contains("!!!!!!!!!!! no file found by path: " + path + " !!!!!!!!!!!!!!!!", LogLevel.Error));
    }

    [Fact]
    public void AFileOfAnotherRecordTypeLoadsAsNull()
    {
        SaveSystem.SaveData(new Progress { Name = "Anna" }, "progress");

        Assert.Null(SaveSystem.LoadData<OtherRecord>("progress"));
    }

    [Theory]
    [InlineData("not a save file")]
    [InlineData("{\"type\": 3}")]
    [InlineData("[]")]
    public void ADamagedFileLoadsAsNullWithAnError(string text)
    {
        _folder.WriteAllText("progress.korvane", text);

        Assert.Null(SaveSystem.LoadData<Progress>("progress"));
        Assert.True(_log.Contains("progress.korvane", LogLevel.Error));
    }

    [Fact]
    public void ReplacingAFileLeavesOnlyTheCompleteNewDocument()
    {
        SaveSystem.SaveData(new Progress { Name = "First", Days = 1 }, "progress");
        SaveSystem.SaveData(new Progress { Name = "Second", Days = 2 }, "progress");

        // The listing has to hold exactly this one name, so a second save may not leave a
        // temporary or backup file next to it.
        Assert.Equal(["progress.korvane"], _folder.ListFiles(string.Empty));
        Assert.Equal("Second", SaveSystem.LoadData<Progress>("progress")!.Name);
        using var document = System.Text.Json.JsonDocument.Parse(_folder.ReadAllText("progress.korvane")!);
        Assert.Equal(typeof(Progress).FullName, document.RootElement.GetProperty("type").GetString());
    }

    public sealed class Progress
    {
        public string Name { get; set; } = string.Empty;

        public int Days { get; set; }

        public List<long> Likes { get; set; } = [];
    }

    /// <summary>
    /// Shares the Name property with Progress, so the JSON alone would fit both. What tells them
    /// apart is the full type name that the file keeps under "type".
    /// </summary>
    public sealed class OtherRecord
    {
        public string Name { get; set; } = string.Empty;
    }
}
