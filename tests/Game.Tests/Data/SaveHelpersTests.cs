/*
 * Checks the typed save helpers that sit on key-value storage. Data and SaveService share one
 * SaveStorage over an in-memory store, so a value written through either helper, or straight into
 * _store, can be read by the others. Tests put raw entries into _store to reach states the helpers
 * refuse to create, and read refusals and missing keys back from the shared _log. xUnit builds a
 * new instance for each test case, so keys and log entries do not carry over.
 */
using Engine.Diagnostics;
using Engine.Storage;
using LacePress.Persistence;

namespace Game.Tests.GameData;

public sealed class SaveHelpersTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly Log _log = new();
    private readonly Data _data;
    private readonly SaveService _saves;

    public SaveHelpersTests()
    {
        var storage = new SaveStorage(_store, _log);
        _data = new Data(storage);
        _saves = new SaveService(storage);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_never_stored_and_one_left_in_the_store_reads_as_zero(float value)
    {
        // A finite value goes in first so that a refused write can be told from one that
        // overwrites or removes the entry: the key must still read 0.25 afterwards.
        _saves.SaveFloatValue("Bar", 0.25f);
        _saves.SaveFloatValue("Bar", value);

        Assert.True(_saves.TryGetSavedFloatValue("Bar", out var kept));
        Assert.Equal(0.25f, kept);
        Assert.True(_log.Contains("Refused to save 'Bar'", LogLevel.Warning));

        // Writing to the store directly goes round the check in SaveFloatValue. On reading, the
        // non-finite value is treated like a missing key: false and 0.
        _store.SetFloat("Old", value);
        Assert.False(_saves.TryGetSavedFloatValue("Old", out var read));
        Assert.Equal(0f, read);
    }

    [Fact]
    public void Data_getters_warn_about_a_missing_key_and_return_the_default()
    {
        Assert.Equal(0, _data.GetInt("Setting_1"));
        Assert.Equal(0f, _data.GetFloat("Setting_2"));
        Assert.Equal(string.Empty, _data.GetString("Setting_3"));
        Assert.False(_data.GetBool("Setting_4"));

        foreach (var key in new[] { "Setting_1", "Setting_2", "Setting_3", "Setting_4" })
        {
            Assert.True(_log.Contains("No exists value with key " + key, LogLevel.Warning));
        }
    }

    [Fact]
    public void Data_setters_take_the_value_first_and_bools_are_one_or_zero()
    {
        _data.SaveInt(4, "i");
        _data.SaveFloat(0.5f, "f");
        _data.SaveString("text", "s");
        _data.SaveBool(true, "on");
        _data.SaveBool(false, "off");
        // A raw 2 separates "equals one" from "is not zero": GetBool must answer false for it.
        _store.SetInt("two", 2);

        Assert.Equal((4, 0.5f, "text"), (_data.GetInt("i"), _data.GetFloat("f"), _data.GetString("s")));
        Assert.Equal((1, 0), (_store.GetInt("on"), _store.GetInt("off")));
        Assert.True(_data.GetBool("on"));
        Assert.False(_data.GetBool("two"));
        // No warning may appear, because a present key whose bool reads as false is not a missing
        // key.
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Try_get_reads_deliver_defaults_and_false_for_missing_keys()
    {
        Assert.False(_saves.TryGetSavedIntValue("x", out var i));
        Assert.False(_saves.TryGetSavedFloatValue("x", out var f));
        Assert.False(_saves.TryGetSavedStringValue("x", out var s));
        // For an object the default is an empty dictionary, not null, so callers may use the out
        // value even after false.
        Assert.False(_saves.TryGetSavedValue<Dictionary<string, int>>("x", out var map));
        Assert.Equal((0, 0f, string.Empty), (i, f, s));
        Assert.Empty(map);

        _saves.SaveIntValue("x", 3);
        Assert.True(_saves.TryGetSavedIntValue("x", out i));
        Assert.Equal(3, i);
        _saves.DeleteValue("x");
        Assert.False(_store.HasKey("x"));
    }

    [Fact]
    public void Saved_objects_round_trip_as_indented_json()
    {
        _saves.SaveObject("choices", new Dictionary<string, int> { ["Material"] = 2, ["Corset"] = 1 });

        Assert.Contains("\n", _store.GetString("choices"), StringComparison.Ordinal);
        Assert.True(_saves.TryGetSavedValue<Dictionary<string, int>>("choices", out var read));
        Assert.Equal(2, read["Material"]);
    }

    /// <summary>
    /// The key exists in these cases, unlike a missing one, so a warning is due. They cover broken
    /// syntax, valid JSON of the wrong shape, a JSON null that parses but gives no object, and
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("")]
    public void Json_that_does_not_parse_reads_as_the_default_with_a_warning(string stored)
    {
        _store.SetString("choices", stored);

        Assert.False(_saves.TryGetSavedValue<Dictionary<string, int>>("choices", out var read));
        Assert.Empty(read);
        Assert.True(_log.Contains("Saved value 'choices'", LogLevel.Warning));
    }
}
