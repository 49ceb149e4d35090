/*
 * Runs the same checks against the memory store and the file store, with the kind passed in as
 * theory data. Create returns the store together with a reopen function, and the tests loop over
 * the live store and the reopened one, so a value has to be right both before and after it went
 * through the file. The dirty-state test needs the live store only. The file stores of a test
 * share one log, which shows whether loading complained.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>The behaviour both stores share. For the file store every check also runs on a fresh instance
/// loaded from the flushed file.</summary>
public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TestFolder _folder = new();
    private readonly Log _log = new();

    /// <summary>
    /// Create compares these names: "memory" picks the memory store and any other text the file
    /// store.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "memory", "file" };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_of_each_type_round_trip_and_setting_again_overwrites(string kind)
    {
        var (store, reopen) = Create(kind);
        store.SetInt("LEVEL", 12);
        store.SetFloat("volume", 0.35f);
        store.SetString("NAME", "Anna \"Ä\" 🎀\n");
        store.SetString("empty", "");
        store.SetInt("LEVEL", 13);
        store.SetString("NAME", "Bella");

        // The array is filled before the first round, so reopen has already flushed the store when
        // its values are checked.
        foreach (var s in new[] { store, reopen() })
        {
            Assert.Equal(13, s.GetInt("LEVEL"));
            Assert.Equal(0.35f, s.GetFloat("volume"));
            Assert.Equal("Bella", s.GetString("NAME"));
            Assert.True(s.HasKey("empty"));
            Assert.Equal("", s.GetString("empty", "default"));
        }

        Assert.Empty(_log.Entries);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Missing_keys_and_keys_of_another_type_read_as_the_default(string kind)
    {
        var (store, reopen) = Create(kind);
        store.SetInt("count", 5);
        store.SetFloat("ratio", 2.5f);
        store.SetString("text", "7");

        foreach (var s in new[] { store, reopen() })
        {
            Assert.Equal(0, s.GetInt("absent"));
            Assert.Equal(0f, s.GetFloat("absent"));
            Assert.Equal("", s.GetString("absent"));
            Assert.Equal(-1, s.GetInt("absent", -1));

            // Nothing is converted between types: the int 5 does not read as 5f, nor the text "7"
            // as the int 7. The caller's default comes back instead.
            Assert.Equal(9f, s.GetFloat("count", 9f));
            Assert.Equal("d", s.GetString("count", "d"));
            Assert.Equal(-1, s.GetInt("ratio", -1));
            Assert.Equal(-1, s.GetInt("text", -1));
            Assert.Equal(0f, s.GetFloat("text"));

            Assert.True(s.HasKey("count"));
            // Keys are case-sensitive.
            Assert.False(s.HasKey("Count"));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Setting_a_key_with_another_type_replaces_its_value(string kind)
    {
        var (store, reopen) = Create(kind);
        store.SetInt("k", 5);
        store.SetString("k", "five");

        foreach (var s in new[] { store, reopen() })
        {
            // A key holds one value whatever its type, so the string pushes out the int, in the
            // file as well.
            Assert.Equal(-1, s.GetInt("k", -1));
            Assert.Equal("five", s.GetString("k"));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Delete_removes_one_key_and_delete_all_removes_every_key(string kind)
    {
        var (store, reopen) = Create(kind);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("b");
        // Deleting a key that was never set is allowed and does nothing.
        store.DeleteKey("never-set");

        var reopened = reopen();
        foreach (var s in new[] { store, reopened })
        {
            Assert.Equal(1, s.GetInt("a"));
            Assert.False(s.HasKey("b"));
            Assert.Equal(-1f, s.GetFloat("b", -1f));
            Assert.Equal("3", s.GetString("c"));
        }

        store.DeleteAll();
        // Reopening again after DeleteAll is what flushes the deletion; the instance opened
        // earlier was loaded while the keys were still there.
        foreach (var s in new[] { store, reopen() })
        {
            Assert.False(s.HasKey("a"));
            Assert.False(s.HasKey("c"));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Only_real_changes_mark_the_store_dirty_and_raise_changed(string kind)
    {
        var (store, _) = Create(kind);
        var changes = 0;
        store.Changed += () => changes++;
        Assert.False(store.IsDirty);

        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        Assert.Equal(1, changes);
        store.Flush();
        Assert.False(store.IsDirty);

        // The same value again, or deleting a missing key, is no change: the store stays clean and
        // the event is not raised.
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        Assert.Equal(1, changes);

        store.SetFloat("f", 0f);
        store.SetFloat("f", -0f);
        store.SetFloat("n", float.NaN);
        store.SetFloat("n", float.NaN);
        // The count goes from 1 to 4: 0f, -0f and the first NaN count, the second NaN does not. So
        // values are not compared with ==, which takes 0f and -0f as equal and NaN as different
        // from itself.
        Assert.Equal(4, changes);

        store.Flush();
        store.DeleteAll();
        store.DeleteAll();
        Assert.True(store.IsDirty);
        // Only the first DeleteAll counts, since the second finds the store already empty.
        Assert.Equal(5, changes);
    }

    // The memory store hands back itself; the file store flushes and loads a new instance from the file.
    private (IKeyValueStore Store, Func<IKeyValueStore> Reopen) Create(string kind)
    {
        if (kind == "memory")
        {
            var memory = new MemoryKeyValueStore();
            return (memory, () => memory);
        }

        var path = _folder.PathOf("settings.json");
        var store = new FileKeyValueStore(path, _log);
        // Flushes the first store each time it is called, then loads a new instance from the same
        // path, so it shows the state at the moment of the call.
        return (store, () =>
        {
            store.Flush();
            return new FileKeyValueStore(path, _log);
        }
        );
    }
}
