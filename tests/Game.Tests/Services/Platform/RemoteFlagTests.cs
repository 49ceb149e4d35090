/*
 * Covers how remote flags reach a TarvikGameConfig: a JSON file is loaded first and Name=Value
 * overrides are applied on top. Some tests load the flags file from the content folder next to the
 * test binaries, others write broken files into a temporary folder that lasts for one test.
 * Problems do not surface as exceptions: the override parser collects them in Errors, and the file
 * loader writes them to the log.
 */
using Engine.Diagnostics;
using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Services.Platform;

public sealed class RemoteFlagTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flags-").FullName;
    private readonly Log _log = new();

    private static string ShippedFlags => Path.Combine(AppContext.BaseDirectory, "content", RemoteFlagsFile.FileName);

    /// <summary>
    /// Pairs the field name used in overrides with the property that reads it. The property is not
    /// always the field with Is in front: EnableDynamicClickPress is read by
    /// IsEnablePressDynamicClick.
    /// </summary>
    public static TheoryData<string, Func<TarvikGameConfig, bool>> Switches => new()
    {
        { "EnableGirlCollection", c => c.IsEnableGirlCollection },
        { "EnableRVElementsCustom", c => c.IsEnableRVElementsCustom },
        { "EnableRVGirlCollection", c => c.IsEnableRVGirlCollection },
        { "EnableEasyComboMaterials", c => c.IsEnableEasyComboMaterials },
        { "EnableLevelVariants", c => c.IsEnableLevelVariants },
        { "EnableDynamicClickPress", c => c.IsEnablePressDynamicClick },
        { "EnableRVBraSelection", c => c.IsEnableRVBraSelection },
        { "EnableRVElementsPoses", c => c.IsEnableRVElementsPoses },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_shipped_flags_are_all_off_and_any_nonzero_override_switches_one_on(string field, Func<TarvikGameConfig, bool> isOn)
    {
        var shipped = RemoteFlagsFile.Load(ShippedFlags, RemoteFlagOverrides.None, _log);
        Assert.False(isOn(shipped));

        // Any integer but zero counts as on, so -1 does too.
        foreach (var value in new[] { "1", "2", "-1" })
        {
            var config = RemoteFlagsFile.Load(ShippedFlags, RemoteFlagOverrides.Parse($"{field}={value}"), _log);
            Assert.True(isOn(config));
        }

        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_shipped_file_keeps_the_record_defaults_of_the_unused_fields()
    {
        var config = RemoteFlagsFile.Load(ShippedFlags, RemoteFlagOverrides.None, _log);

        Assert.Equal(0, config.some_param);
        Assert.Equal(2.0f, config.other_param);
        Assert.Equal("", config.string_param);
    }

    /// <summary>
    /// The cases are a value of the wrong type, an unknown name, an entry without an equals sign
    /// and one without a name.
    /// </summary>
    [Theory]
    [InlineData("EnableLevelVariants=yes", "--flags: EnableLevelVariants expects an integer, got 'yes'")]
    [InlineData("EnableLevelVariants=1.5", "--flags: EnableLevelVariants expects an integer, got '1.5'")]
    [InlineData("IsEnableLevelVariants=1", "--flags: unknown remote flag 'IsEnableLevelVariants'")]
    [InlineData("EnableLevelVariants", "--flags: 'EnableLevelVariants' is not Name=Value")]
    [InlineData("=1", "--flags: '=1' is not Name=Value")]
    [InlineData("other_param=fast", "--flags: other_param expects a number, got 'fast'")]
    public void Unusable_entries_are_reported_and_the_rest_still_apply(string bad, string error)
    {
        // The bad entry sits between two good ones, with spaces that must not appear in the error.
        // The lower-case first name shows that names match without regard to case.
        var overrides = RemoteFlagOverrides.Parse($"enablegirlcollection=1, {bad} ,EnableRVBraSelection=3");
        var config = new TarvikGameConfig();

        overrides.ApplyTo(config);

        Assert.Equal([error], overrides.Errors);
        Assert.True(config.IsEnableGirlCollection);
        Assert.Equal(3, config.EnableRVBraSelection);
        // A bad value is dropped, not converted: 1.5 does not become 1.
        Assert.False(config.IsEnableLevelVariants);
    }

    [Fact]
    public void Overrides_set_the_text_and_number_fields_and_the_last_entry_wins()
    {
        var config = new TarvikGameConfig();

        // Entries apply from left to right, so the second EnableLevelVariants turns the flag off
        // again.
        RemoteFlagOverrides.Parse("other_param=0.5,string_param=abc,EnableLevelVariants=1,EnableLevelVariants=0").ApplyTo(config);

        Assert.Equal(0.5f, config.other_param);
        Assert.Equal("abc", config.string_param);
        Assert.False(config.IsEnableLevelVariants);
    }

    /// <summary>
    /// The cases are a number in quotes, a misspelt name, an array at the root and a file cut
    /// short. In the last the 1 is readable before the cut, yet must not be kept.
    /// </summary>
    [Theory]
    [InlineData("{ \"EnableGirlCollection\": \"1\" }", "$.EnableGirlCollection")]
    [InlineData("{ \"EnableGirlColection\": 1 }", "EnableGirlColection")]
    [InlineData("[1, 2]", "$")]
    [InlineData("{ \"EnableGirlCollection\": 1", "$")]
    public void A_broken_flags_file_is_reported_with_its_place_and_every_switch_stays_off(string json, string place)
    {
        var path = Path.Combine(_folder, RemoteFlagsFile.FileName);
        File.WriteAllText(path, json);

        // The override still applies on top of the defaults that a broken file leaves.
        var config = RemoteFlagsFile.Load(path, RemoteFlagOverrides.Parse("EnableLevelVariants=1"), _log);

        Assert.False(config.IsEnableGirlCollection);
        Assert.True(config.IsEnableLevelVariants);
        var error = Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith(RemoteFlagsFile.FileName + ": ", error.Text, StringComparison.Ordinal);
        Assert.Contains(place, error.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_flags_file_leaves_every_switch_off_with_a_warning()
    {
        var config = RemoteFlagsFile.Load(Path.Combine(_folder, "none.json"), RemoteFlagOverrides.None, _log);

        Assert.False(config.IsEnableGirlCollection);
        Assert.True(_log.Contains("none.json", LogLevel.Warning));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
