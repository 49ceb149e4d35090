/*
 * Checks the static save helpers, Data and SaveService, over an in-memory key-value store. The
 * constructor attaches the store and a log to SaveStorage, through which both helpers read and
 * write, and Dispose detaches them again. xUnit builds a new instance for each test case, so a
 * case starts with an empty store and an empty log. Tests look straight into the store where the
 * stored form matters, and into the log for warnings.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Services.Fixtures;
using Korvane.Core.Ui;
using LacePress.Persistence;

namespace Game.Tests.GameData;

/// <summary>
/// SaveStorage is static, so this class must not overlap with another that attaches its own store.
/// xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SaveHelpersTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly Log _log = new();

    public SaveHelpersTests() => SaveStorage.Attach(_store, _log);

    public void Dispose() => SaveStorage.Detach();

    [Fact]
    public void DataGettersWarnAboutAMissingKeyAndReturnTheDefault()
    {
        Assert.Equal(0, Data.GetInt("Setting_1"));
        Assert.Equal(0f, Data.GetFloat("Setting_2"));
        Assert.Equal(string.Empty, Data.GetString("Setting_3"));
        Assert.False(Data.GetBool("Setting_4"));

        foreach (var key in new[] { "Setting_1", "Setting_2", "Setting_3", "Setting_4" })
        {
            Assert.True(_log.Contains("No exists value with key " + key, LogLevel.Warning));
        }
    }

    [Fact]
    public void DataSettersTakeTheValueFirstAndBoolsAreOneOrZero()
    {
        Data.SaveInt(4, "i");
        Data.SaveFloat(0.5f, "f");
        Data.SaveString("text", "s");
        Data.SaveBool(true, "on");
        Data.SaveBool(false, "off");
        // Written past SaveBool, which stores 1 or 0. GetBool must read this 2 as false, so being
        // non-zero is not enough to count as true.
        _store.SetInt("two", 2);

        Assert.Equal((4, 0.5f, "text"), (Data.GetInt("i"), Data.GetFloat("f"), Data.GetString("s")));
        Assert.Equal((1, 0), (_store.GetInt("on"), _store.GetInt("off")));
        Assert.True(Data.GetBool("on"));
        Assert.False(Data.GetBool("two"));
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void TryGetReadsDeliverDefaultsAndFalseForMissingKeys()
    {
        Assert.False(SaveService.TryGetSavedIntValue("x", out var i));
        Assert.False(SaveService.TryGetSavedFloatValue("x", out var f));
        Assert.False(SaveService.TryGetSavedStringValue("x", out var s));
        Assert.False(SaveService.TryGetSavedValue<Dictionary<string, int>>("x", out var map));
        Assert.Equal((0, 0f, string.Empty), (i, f, s));
        Assert.Empty(map);

        SaveService.SaveIntValue("x", 3);
        Assert.True(SaveService.TryGetSavedIntValue("x", out i));
        Assert.Equal(3, i);
        SaveService.DeleteValue("x");
        Assert.False(_store.HasKey("x"));
    }

    [Fact]
    public void SavedObjectsRoundTripAsIndentedJson()
    {
        SaveService.SaveObject("choices", new Dictionary<string, int> { ["Material"] = 2, ["Corset"] = 1 });

        Assert.Contains("\n", _store.GetString("choices"), StringComparison.Ordinal);
        Assert.True(SaveService.TryGetSavedValue<Dictionary<string, int>>("choices", out var read));
        Assert.Equal(2, read["Material"]);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("")]
    public void JsonThatDoesNotParseReadsAsTheDefaultWithAWarning(string stored)
    {
        // The raw text goes in past the serializer. The cases are broken syntax, an array where an
        // object is needed, a JSON null, which is valid but yields no dictionary, and empty text.
        _store.SetString("choices", stored);

        Assert.False(SaveService.TryGetSavedValue<Dictionary<string, int>>("choices", out var read));
        Assert.Empty(read);
        Assert.True(_log.Contains("Saved value 'choices'", LogLevel.Warning));
    }
}
