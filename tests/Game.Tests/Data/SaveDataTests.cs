/*
 * Checks the saved progress from two sides: the values that SaveData returns, and the exact keys
 * and formats it leaves in the store. The test framework creates a new instance of the class for
 * each test case, so each starts with an empty GameDataWorld that Dispose closes. Many tests write
 * to the store directly to get round the setters and see how SaveData reads values it did not
 * write. The keys are spelled out because a renamed key would lose existing progress.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Catalogues;
using LacePress.Debug;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.Platform;

namespace Game.Tests.GameData;

public sealed class SaveDataTests : IDisposable
{
    private readonly GameDataWorld _world = new();

    private SaveData Save => _world.Save;

    private IKeyValueStore Store => _world.Store;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Fresh_install_reads_every_default()
    {
        Assert.Equal(1, Save.Level);
        Assert.Equal("Anna", Save.CharacterName);
        Assert.Equal(0, Save.Subscriber);
        Assert.Equal(0, Save.Likes);
        Assert.False(Save.NewRank || Save.NewGirl || Save.Vibration || Save.DebugTutorialDisabled || Save.RateUsPressed);
        Assert.True(Save.Sound);
        Assert.Equal(string.Empty, Save.LoadLevel(1));
        Assert.Equal(0, Save.LoadVariantsLevel(1));
        Assert.Equal(0, Save.GetLikeCount(1));
        // Reading a default must not write it, so the key is still absent after the name was read
        // above.
        Assert.False(Store.HasKey(SaveData.CONST_NAME));
    }

    /// <summary>
    /// Each row holds a label, a write, the key it must use and the stored value. Counters are
    /// stored as text because they are long: 12,345,678,901 does not fit in an int. The variant row
    /// sets the level first, since SaveVariantsLevel takes the level for its key from the save.
    /// </summary>
    public static TheoryData<string, Action<SaveData>, string, object> StoredForms => new()
    {
        { "level", s => s.Level = 5, "LEVEL", 5 },
        { "name", s => s.CharacterName = "Mia", "NAME", "Mia" },
        { "subscribers", s => s.Subscriber = 12_345_678_901L, "SUBSCRIBER", "12345678901" },
        { "likes", s => s.Likes = 42, "LIKES", "42" },
        { "new rank", s => s.NewRank = true, "NEWRANK", 1 },
        { "new girl", s => s.NewGirl = true, "NEW_GIRL", 1 },
        { "sound off", s => s.Sound = false, "SOUND", 0 },
        { "debug tutorial", s => s.DebugTutorialDisabled = true, "DEBUGTUTORIAL", 1 },
        { "rate us", s => s.RateUsPressed = true, "RATEUS", 1 },
        { "vibration", s => s.Vibration = true, "VIBRATION", 1 },
        { "level record", s => s.SaveLevel(12, 3, 0, 2, 1), "SLEVEL12", "3#0#2#1" },
        { "variant of the current level", s => { s.Level = 4; s.SaveVariantsLevel(2); }, "VARIANTS_LEVEL4", 2 },
        { "photo likes", s => s.SaveLikeCount(3, 9_000_000_000L), "INSTAGRAMPHOTOLIKES_3", "9000000000" },
        { "bought item", s => s.BuyItem("Sprites/Items/Materials/Lace", 3), "BUYPATH_Sprites/Items/Materials/Lace_3", "true" },
        { "bought pose", s => s.BuyPose("Kiss", 7), "BUYPOSE_Kiss_7", "true" },
        { "girl shown", s => s.ShowGirl(2), "SHOW_GIRL_2", "true" },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void Every_write_stores_its_key_in_its_format(string what, Action<SaveData> write, string key, object stored)
    {
        write(Save);

        Assert.True(Store.HasKey(key), what);
        // The type of the expected value decides how the store is read: int for numbers and
        // switches, text for counters, records and purchases.
        if (stored is int number)
        {
            Assert.Equal(number, Store.GetInt(key));
        }
        else
        {
            Assert.Equal((string)stored, Store.GetString(key));
        }
    }

    [Fact]
    public void Values_survive_a_restart_of_the_game()
    {
        // A unique folder keeps this run apart from others. The first world is disposed before the
        // second opens, so the values must come from the saved file.
        var folder = Path.Combine(Path.GetTempPath(), "LacePress-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameDataWorld(dataFolder: folder))
            {
                first.Save.Level = 3;
                first.Save.Subscriber = 777;
                first.Levels.InitLevelSettings(-1);
            }

            // Disposed at the end of the try block, before the finally block deletes the folder it
            // uses.
            using var second = new GameDataWorld(dataFolder: folder);
            Assert.Equal(3, second.Save.Level);
            Assert.Equal(777, second.Save.Subscriber);
            Assert.Equal("2#2#2#2", second.Record(3));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The two flags treat other numbers differently: 2 is false for NewRank, which needs exactly
    /// 1, but true for Sound, which only needs a value other than 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    public void Flags_read_as_true_only_when_one_or_when_not_zero(int stored, bool newRank, bool sound)
    {
        Store.SetInt(SaveData.CONST_NEW_RANK, stored);
        Store.SetInt(SaveData.CONST_SOUND, stored);

        Assert.Equal(newRank, Save.NewRank);
        Assert.Equal(sound, Save.Sound);
    }

    [Fact]
    public void Next_level_advances_and_ends_the_first_tutorial()
    {
        Save.Level = 5;

        Save.NextLevel();

        Assert.Equal(6, Store.GetInt("LEVEL"));
        // The tutorial key is written by NextLevel itself, along with the new level.
        Assert.Equal(1, Store.GetInt("Tutorial"));
    }

    [Fact]
    public void Purchases_hold_only_for_their_level()
    {
        Save.BuyItem("Sprites/Items/Corsets/Lace", 3);
        Save.BuyPose("Heart", 3);

        Assert.True(Save.IsItemBought("Sprites/Items/Corsets/Lace", 3));
        // The level is part of the purchase key, so an item bought on level 3 is not owned on
        // level 4.
        Assert.False(Save.IsItemBought("Sprites/Items/Corsets/Lace", 4));
        Assert.True(Save.IsPoseBought("Heart", 3));
        Assert.False(Save.IsPoseBought("Heart", 4));
        Assert.False(Save.IsShowedGirl(3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_level_below_one_is_level_one_whether_written_or_stored(int level)
    {
        Save.Level = level;
        Assert.Equal(1, Store.GetInt("LEVEL"));

        // Writes past the setter to show that reading corrects the value too, not just writing.
        Store.SetInt("LEVEL", level);
        Assert.Equal(1, Save.Level);

        Save.SaveLevel(level, 1, 2, 3, 4);
        // SaveLevel applies the same lower limit to the level in its key, so the record goes to
        // level 1.
        Assert.Equal("1#2#3#4", Store.GetString("SLEVEL1"));
        Assert.False(Store.HasKey("SLEVEL" + level.ToString(CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(SaveData.MaxLevel + 1)]
    [InlineData(int.MaxValue - 1)]
    [InlineData(int.MaxValue)]
    public void A_level_above_the_maximum_is_the_maximum_whether_written_or_stored(int level)
    {
        Store.SetInt("LEVEL", level);
        Assert.Equal(SaveData.MaxLevel, Save.Level);

        // Starting from int.MaxValue, adding one before applying the limit would wrap to a
        // negative number and end up as level 1. The result must stay at the maximum.
        Save.NextLevel();
        Assert.Equal(SaveData.MaxLevel, Store.GetInt("LEVEL"));

        Save.Level = level;
        Assert.Equal(SaveData.MaxLevel, Store.GetInt("LEVEL"));
    }

    [Fact]
    public void A_replayed_day_is_read_as_the_level_and_never_reaches_the_saved_one()
    {
        Save.Level = 7;

        Save.BeginReplay(3);
        Assert.True(Save.IsReplaying);
        Assert.Equal(3, Save.Level);
        // During a replay the setter changes only the replayed level. The store keeps 7, and that
        // value returns when the replay ends.
        Save.Level = 4;
        Assert.Equal(4, Save.Level);
        Assert.Equal(7, Store.GetInt("LEVEL"));

        Save.EndReplay();
        Assert.False(Save.IsReplaying);
        Assert.Equal(7, Save.Level);
    }

    [Fact]
    public void A_level_stored_as_text_reads_as_level_one()
    {
        Store.SetString("LEVEL", "seven");

        Assert.Equal(1, Save.Level);
    }

    /// <summary>
    /// The rows cover a stray letter, empty text, an exponent, a number beyond the range of long
    /// and a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("SUBSCRIBER", "12x")]
    [InlineData("LIKES", "")]
    [InlineData("INSTAGRAMPHOTOLIKES_2", "1e5")]
    [InlineData("SUBSCRIBER", "99999999999999999999")]
    [InlineData("LIKES", "1,000")]
    public void Counters_that_do_not_parse_read_as_zero_with_a_warning(string key, string stored)
    {
        Store.SetString(key, stored);
        // Cleared so that the warning found below can only come from the read that follows.
        _world.World.Log.Clear();

        var value = key switch
        {
            "SUBSCRIBER" => Save.Subscriber,
            "LIKES" => Save.Likes,
            _ => Save.GetLikeCount(2),
        };

        Assert.Equal(0, value);
        Assert.True(_world.World.Log.Contains($"Saved count '{key}'", LogLevel.Warning));
    }

    [Fact]
    public void Counts_and_records_use_invariant_digits_under_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // This culture writes its minus sign with a direction mark, which a plain number parse rejects.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Save.Subscriber = -1234567;
            Save.SaveLevel(2, 10, 1, 0, 3);

            Assert.Equal("-1234567", Store.GetString("SUBSCRIBER"));
            // A negative count is kept as it is, unlike a level, which is raised to 1.
            Assert.Equal(-1234567, Save.Subscriber);
            Assert.Equal("10#1#0#3", Store.GetString("SLEVEL2"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Reading_vibration_switches_haptics_to_the_stored_state()
    {
        var vibro = VibroManager.Install(_world.World, new DesktopHaptics());
        // Set directly in the store, so the haptics do not change until the getter is read.
        // Reading the property therefore has a side effect.
        Store.SetInt("VIBRATION", 1);

        Assert.True(Save.Vibration);
        Assert.True(vibro.IsActive);

        Save.Vibration = false;
        Assert.False(vibro.IsActive);
        Assert.Equal(0, Store.GetInt("VIBRATION"));
    }

    /// <summary>
    /// The gain is the square root of subscribers times level, multiplied by r, plus 7. For 100
    /// subscribers on level 4 with r = 3, that is 20 * 3 + 7 = 67. With no subscribers only the 7
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 7)]
    [InlineData(100, 4, 1, 27)]
    [InlineData(100, 4, 3, 67)]
    public void New_subscribers_grow_by_square_root_of_subscribers_times_level(long subscribers, int level, float r, long added)
    {
        // Equal limits leave no room for chance, so the exact gain can be checked.
        Save.SubsConfig = new SubsConfig { minRangeMultiplySub = r, maxRangeMultiplySub = r };
        Save.Subscriber = subscribers;
        Save.Level = level;

        Assert.Equal(subscribers + added, Save.GetNewSubscriber());
        Assert.Equal(subscribers + added, Save.Subscriber);
    }

    [Fact]
    public void New_likes_replace_the_likes_by_a_percentage_of_subscribers()
    {
        Save.SubsConfig = new SubsConfig { minRangePercentLikes = 10, maxRangePercentLikes = 10 };
        Save.Subscriber = 250;
        Save.Likes = 1000;

        // Ten percent of 250 is 25. The old 1000 likes are replaced, not added to.
        Assert.Equal(25, Save.GetNewLike());
        Assert.Equal(25, Save.Likes);
    }

    [Fact]
    public void Random_growth_stays_inside_the_configured_range()
    {
        Save.Subscriber = 10_000;
        Save.Level = 1;
        for (var i = 0; i < 50; i++)
        {
            var likes = Save.GetNewLike();
            // With the configuration left as created, the range is 75 to 90 percent, so 10,000
            // subscribers give 7,500 to 9,000 likes. The limits use the same float arithmetic and
            // truncation as a long result would need.
            Assert.InRange(likes, (long)(Save.Subscriber / 100f * 75f), (long)(Save.Subscriber / 100f * 90f));
        }
    }

    [Fact]
    public void The_debug_commands_are_registered_and_work_when_run()
    {
        var commands = new Dictionary<string, CreativeMonoDebug>();
        void Record(string name, CreativeMonoDebug command) => commands[name] = command;
        DebugMode.Install(_world.World, enabled: false);
        var signals = _world.World.Container.Resolve<CreativeDebugSignals>();
        // Must be attached before the component below is added, because its commands are announced
        // while it starts. The save created with the world came earlier, so its commands are not
        // collected.
        signals.OnInit += Record;
        try
        {
            var save = _world.World.CreateObject("Other save").AddComponent<SaveData>();
            save.SubsConfig = new SubsConfig { minRangeMultiplySub = 1, maxRangeMultiplySub = 1 };

            commands["SetValueLevel"].Execute([9]);
            commands["SetValueSubscriber"].Execute([5L]);
            commands["AddSubscriberFinishLevel"].Execute();

            Assert.Equal(9, save.Level);
            // The gain depends on the level and subscribers set by the two commands before it: the
            // square root of 5 * 9 is about 6.7, plus 7 gives 13.7, which is cut to 13.
            Assert.Equal(5 + 13, save.Subscriber);
        }
        finally
        {
            signals.OnInit -= Record;
        }
    }

    [Fact]
    public void The_save_is_bound_in_its_own_world_only_and_unbound_when_destroyed()
    {
        Assert.Same(Save, SaveData.Of(_world.World));
        Assert.Same(Store, _world.World.Container.Resolve<SaveStorage>().Store);
        using (var other = new Engine.Hosting.HeadlessHost(2))
        {
            // A second world finds no save, so the lookup is not shared between worlds.
            Assert.Null(SaveData.Of(other.World));
        }

        _world.World.Destroy(Save.GameObject);
        // The binding is checked after a step, once the destroyed object has been processed.
        _world.Host.Step();
        Assert.Null(SaveData.Of(_world.World));

        _world.Host.Dispose();

        // The SDK lookup must still answer for a disposed world, with the flag at 0. The test's
        // own Dispose then disposes the host a second time, so the host has to accept that.
        Assert.Equal(0, TarvikSdk.Of(_world.World).GetGameConfig().EnableGirlCollection);
    }
}
