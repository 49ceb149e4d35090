/*
 * Checks how a level's content is chosen, saved as up to four indexes joined by # under SLEVEL
 * plus the level number, and read back. Tests go through LevelManager for the current level or
 * through LevelData for a given one, then compare the stored record with ids from the shipped
 * catalogues. Levels count from 1 and indexes from 0, so level 3 starts as 2#2#2#2. The first
 * field is the material combination and the last is the girl. Changing the order of the catalogues
 * changes the expected values.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Catalogues;

namespace Game.Tests.GameData;

public sealed class LevelGenerationTests
{
    [Fact]
    public void The_first_level_is_the_first_of_everything_and_its_record_is_saved_when_the_wall_is_set_up()
    {
        using var world = new GameDataWorld();
        // Creating the world does not write the record yet, and a missing one reads as an empty
        // string.
        Assert.Equal(string.Empty, world.Record(1));

        world.Levels.InitLevelSettings(-1);
        world.Levels.LoadingDataLevel();

        Assert.Equal("0#0#0#0", world.Record(1));
        var level = world.Levels.CurrentLevel!;
        Assert.Equal("main-01", level.ComboMaterialsInfo.Id);
        Assert.Equal("Balconette", level.brassiereConfig.Id);
        Assert.Equal("Anna", level.CharacterConfig.NameCharacter);
        Assert.Equal(level.ColorsInfos[0].MainColor, level.MainColor);
    }

    [Fact]
    public void Generation_is_the_same_for_the_same_seed()
    {
        static List<string> Records(int seed)
        {
            using var world = new GameDataWorld(seed);
            // GetLevel is called for its side effect of saving the record. ToList makes the calls
            // run before the world is disposed.
            return Enumerable.Range(1, 40).Select(level => { world.LevelData.GetLevel(level); return world.Record(level); }).ToList();
        }

        var first = Records(5);
        Assert.Equal(first, Records(5));
        Assert.NotEqual(first, Records(6));
        // The first six levels are equal under different seeds, so chance plays no part in them.
        Assert.Equal(Records(6).Take(6), first.Take(6));
    }

    [Fact]
    public void Levels_past_the_combinations_avoid_the_last_ten_combinations_used()
    {
        using var world = new GameDataWorld(3);
        var used = new List<int>();

        for (var level = 1; level <= 60; level++)
        {
            world.LevelData.GetLevel(level);
            var combination = world.LevelData.initIndexComboMaterials;
            if (level > 15)
            {
                // The newest ten distinct combinations are taken from the end of the history.
                // AsEnumerable is needed because List has its own Reverse, which works in place
                // and returns nothing. The current pick is added only after the check, or it would
                // match itself.
                Assert.DoesNotContain(combination, used.AsEnumerable().Reverse().Distinct().Take(10));
            }

            used.Add(combination);
        }
    }

    /// <summary>
    /// The index is level minus one, wrapped at the number of walls: levels 7 and 13 are whole
    /// rounds after level 1 and return to wall 0, and level 8 gives wall 1.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(13, 0)]
    public void Walls_repeat_in_order(int level, int wall)
    {
        using var world = new GameDataWorld();

        world.LevelData.GetLevel(level);

        Assert.Equal(wall, world.LevelData.initIndexBackgroundWall);
    }

    [Fact]
    public void A_short_record_reads_its_missing_fields_as_zero()
    {
        using var world = new GameDataWorld(saved: store => store.SetString("SLEVEL5", "4"));

        var level = world.LevelData.GetLevel(5);

        Assert.Equal("main-05", level.ComboMaterialsInfo.Id);
        Assert.Equal(("Balconette", "Anna"), (level.brassiereConfig.Id, level.CharacterConfig.NameCharacter));
        // Reading fills in the zeros in memory only and leaves the stored text unchanged.
        Assert.Equal("4", world.Record(5));
    }

    /// <summary>
    /// The rows cover letters, a minus sign in different fields, an empty field, a fifth field, a
    /// leading space, a fraction and a number too large for int. Having too few fields is accepted,
    /// but having too many is not.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("1#x#0#0")]
    [InlineData("-1#0#0#0")]
    [InlineData("2#0#-3#0")]
    [InlineData("1##0#0")]
    [InlineData("1#2#3#4#5")]
    [InlineData(" 1#0#0#0")]
    [InlineData("1.5#0#0#0")]
    [InlineData("99999999999#0#0#0")]
    public void A_record_that_does_not_parse_counts_as_missing_and_is_regenerated(string stored)
    {
        using var world = new GameDataWorld(saved: store => store.SetString("SLEVEL3", stored));

        // Loading alone gives null. GetLevel then generates level 3 again and overwrites the bad
        // record.
        Assert.Null(world.Levels.LoadLevelAndDecor(3));
        var level = world.LevelData.GetLevel(3);

        Assert.Equal("2#2#2#2", world.Record(3));
        Assert.Equal("main-03", level.ComboMaterialsInfo.Id);
        Assert.True(world.World.Log.Contains("Level record 'SLEVEL3' holds", LogLevel.Warning));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    public void A_level_below_one_in_the_store_is_level_one(int stored)
    {
        using var world = new GameDataWorld(saved: store => store.SetInt("LEVEL", stored));

        world.Levels.GenerateCurrentLevel(-1);

        Assert.Equal("0#0#0#0", world.Record(1));
        // The level is corrected before the key is built, so no record appears under the bad
        // number.
        Assert.False(world.Store.HasKey("SLEVEL0"));
        Assert.False(world.Store.HasKey("SLEVEL" + stored));
    }

    [Fact]
    public void A_level_number_of_zero_from_a_call_is_level_one()
    {
        using var world = new GameDataWorld();

        // Unlike -1, which means the saved level, 0 is taken as a level number and raised to 1.
        var level = world.Levels.GenerateCurrentLevel(0);

        Assert.Same(world.Levels.CurrentLevel, level);
        Assert.Equal("main-01", level.ComboMaterialsInfo.Id);
        Assert.False(world.Store.HasKey("SLEVEL0"));
    }

    [Fact]
    public void The_wall_material_takes_the_levels_wall_texture()
    {
        using var world = new GameDataWorld();
        var brick = new Texture2D(4, 4) { Name = "Brick" };
        // Registered before the level is set up, because that is when the wall takes its texture.
        // Level 2 uses wall index 1.
        world.World.Assets.Register("Textures/Walls/Brick", brick);

        world.Levels.InitLevelSettings(2);

        Assert.Same(brick, world.Wall.GetTexture(Material.MainTextureProperty));
        Assert.Same(brick, world.Wall.GetTexture(Material.ShadowTextureProperty));
    }

    [Fact]
    public void With_level_variants_groups_repeat_in_order_and_the_chosen_variant_picks_the_bra()
    {
        using var world = new GameDataWorld(flags: sdk => sdk.Flags.EnableLevelVariants = 1, saved: store => store.SetInt("LEVEL", 8));

        world.Levels.GenerateCurrentLevel(-1);
        // Level 8 has index 7, which wraps to group 1. No variant is stored yet, so variant 0
        // supplies the bra.
        Assert.Equal("7#1#1#1", world.Record(8));
        Assert.Equal("Triangle", world.Levels.CurrentLevel!.brassiereConfig.Id);
        Assert.Same(world.Catalogues.LevelVariants.levelVariantConfigs[1], world.Levels.CurrentVariantLevel);

        world.Save.SaveVariantsLevel(1);
        world.Levels.GenerateCurrentLevel(-1);

        Assert.Equal("LacePlunge", world.Levels.CurrentLevel!.brassiereConfig.Id);
        // The variant has its own key per level, so choosing another one changes the bra but not
        // the record.
        Assert.Equal("7#1#1#1", world.Record(8));
    }

    [Fact]
    public void A_stored_variant_outside_its_group_gives_a_random_bra_of_the_group_with_a_warning()
    {
        using var world = new GameDataWorld(flags: sdk => sdk.Flags.EnableLevelVariants = 1, saved: store => store.SetInt("VARIANTS_LEVEL1", -2));

        var level = world.LevelData.GetLevel(1);

        // The choice is random, so the test accepts any bra of group 0.
        Assert.Contains(level.brassiereConfig, world.Catalogues.LevelVariants.levelVariantConfigs[0].variantsBraConfigs);
        Assert.True(world.World.Log.Contains(LevelVariantConfig.IndexOutWarning, LogLevel.Warning));
    }

    /// <summary>
    /// The easy flag wins over the girl collection flag when both are set. Level 2 gives the second
    /// entry of whichever collection is chosen.
    /// </summary>
    [Theory]
    [InlineData(false, false, "main-02")]
    [InlineData(true, false, "girl-02")]
    [InlineData(true, true, "easy-02")]
    [InlineData(false, true, "easy-02")]
    public void The_flags_choose_the_combination_collection(bool girlCollection, bool easy, string expected)
    {
        using var world = new GameDataWorld(flags: sdk =>
        {
            sdk.Flags.EnableGirlCollection = girlCollection ? 1 : 0;
            sdk.Flags.EnableEasyComboMaterials = easy ? 1 : 0;
        });

        Assert.Equal(expected, world.LevelData.NewLevel(2).ComboMaterialsInfo.Id);
    }
}
