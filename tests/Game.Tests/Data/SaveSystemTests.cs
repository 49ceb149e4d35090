/*
 * Checks SaveSystem, which keeps one record per file in a data folder. SaveData writes a JSON
 * document named after the given name plus ".korvane", with the record's type name in its "type"
 * property. LoadData returns null when the name, the file, the type or the content does not fit.
 * Tests look at the outcome in _folder and at the reported errors in _log, and every test case
 * gets its own temporary folder, released in Dispose.
 */
using Engine.Diagnostics;
using Engine.Storage;
using LacePress.Persistence;

namespace Game.Tests.GameData;

public sealed class SaveSystemTests : IDisposable
{
    private readonly Log _log = new();
    private readonly DataFolder _folder;
    private readonly SaveSystem _saves;

    public SaveSystemTests()
    {
        _folder = DataFolder.CreateTemporary(_log);
        _saves = new SaveSystem(new SaveStorage(new MemoryKeyValueStore(), _log, _folder));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_record_round_trips_through_its_file()
    {
        var record = new Progress { Name = "Anna", Days = 12, Likes = [3, 5] };

        Assert.True(_saves.SaveData(record, "progress"));
        var loaded = _saves.LoadData<Progress>("progress");

        Assert.NotNull(loaded);
        Assert.Equal(("Anna", 12), (loaded.Name, loaded.Days));
        Assert.Equal([3L, 5L], loaded.Likes);
        Assert.True(_folder.FileExists("progress.korvane"));
    }

    /// <summary>
    /// The names cover steps to the parent, both kinds of slash, a rooted path, a drive prefix,
    /// blank names and an embedded NUL character. Saving and loading must both refuse them.
    /// </summary>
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
    public void Only_plain_file_names_are_accepted(string name)
    {
        Assert.False(_saves.SaveData(new Progress(), name));
        Assert.Null(_saves.LoadData<Progress>(name));

        Assert.True(_log.Contains("only a plain file name is allowed", LogLevel.Error));
        // The folder must stay empty, and the next check looks beside it, because "../escape"
        // would resolve to escape.korvane in the parent directory.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Root, "*", SearchOption.AllDirectories));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folder.Root)!, "escape.korvane")));
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_path()
    {
        Assert.Null(_saves.LoadData<Progress>("nothing"));

        var path = Path.Combine(_folder.Root, "nothing.korvane");
        Assert.True(_log.Contains("!!!!!!!!!!! no file found by path: " + path + " !!!!!!!!!!!!!!!!", LogLevel.Error));
    }

    [Fact]
    public void A_file_of_another_record_type_loads_as_null()
    {
        // Both record types have a Name, so the shape of the data would not tell them apart; the
        // stored type name has to.
        _saves.SaveData(new Progress { Name = "Anna" }, "progress");

        Assert.Null(_saves.LoadData<OtherRecord>("progress"));
    }

    /// <summary>
    /// The texts are no JSON at all, a "type" that is a number instead of a string, and a root that
    /// is an array and so has no properties.
    /// </summary>
    [Theory]
    [InlineData("not a save file")]
    [InlineData("{\"type\": 3}")]
    [InlineData("[]")]
    public void A_damaged_file_loads_as_null_with_an_error(string text)
    {
        _folder.WriteAllText("progress.korvane", text);

        Assert.Null(_saves.LoadData<Progress>("progress"));
        Assert.True(_log.Contains("progress.korvane", LogLevel.Error));
    }

    [Fact]
    public void Replacing_a_file_leaves_only_the_complete_new_document()
    {
        _saves.SaveData(new Progress { Name = "First", Days = 1 }, "progress");
        _saves.SaveData(new Progress { Name = "Second", Days = 2 }, "progress");

        // The listing shows that no helper file stays behind after a replacement. Parsing the text
        // below would throw if the second document had been appended to the first.
        Assert.Equal(["progress.korvane"], _folder.ListFiles(string.Empty));
        Assert.Equal("Second", _saves.LoadData<Progress>("progress")!.Name);
        using var document = System.Text.Json.JsonDocument.Parse(_folder.ReadAllText("progress.korvane")!);
        // The full name of a nested class contains a '+', which JSON may hold in escaped form, so
        // the value is compared after parsing and not as raw text.
        Assert.Equal(typeof(Progress).FullName, document.RootElement.GetProperty("type").GetString());
    }

    public sealed class Progress
    {
        public string Name { get; set; } = string.Empty;

        public int Days { get; set; }

        public List<long> Likes { get; set; } = [];
    }

    public sealed class OtherRecord
    {
        public string Name { get; set; } = string.Empty;
    }
}
