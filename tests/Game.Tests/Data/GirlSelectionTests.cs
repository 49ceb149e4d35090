/*
 * Checks that choosing a girl updates her unlock key, the level record and the current level
 * together. The tests run on a GameDataWorld, whose callbacks set flags and stored values before
 * the game objects exist, so start-up code already sees them. A girl's unlock is stored under
 * SAVE_ plus her name, and her index is the last field of the level record.
 */
using Game.Tests.GameData.Fixtures;

namespace Game.Tests.GameData;

public sealed class GirlSelectionTests
{
    /// <summary>
    /// Written out by name so that the assertion does not have to read the collection. With eight
    /// girls, index 8 is the first one out of range.
    /// </summary>
    private static readonly string[] Girls = ["Anna", "Bella", "Chloe", "Daria", "Elena", "Freya", "Gina", "Hana"];

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MaxValue)]
    public void Selecting_a_girl_outside_the_collection_does_nothing(int index)
    {
        // On day 10 with the collection on, merely reading the collection would unlock the first four girls.
        using var world = new GameDataWorld(flags: sdk => sdk.Flags.EnableGirlCollection = 1, saved: store => store.SetInt("LEVEL", 10));

        world.Levels.SelectGirlCollection(index);
        world.Levels.SaveOpenGirl(index);

        Assert.All(Girls, girl => Assert.False(world.Store.HasKey("SAVE_" + girl)));
        Assert.False(world.Store.HasKey("SLEVEL10"));
    }

    [Fact]
    public void Selecting_a_collection_girl_unlocks_her_and_saves_her_for_the_saved_level()
    {
        using var world = new GameDataWorld(saved: store => store.SetInt("LEVEL", 2));
        // Passing -1 uses the saved level, here 2. The record must exist first so that the
        // selection can be seen to change only its last field.
        world.Levels.GenerateCurrentLevel(-1);
        Assert.Equal("1#1#1#1", world.Record(2));

        world.Levels.SelectGirlCollection(2);

        Assert.Equal(1, world.Store.GetInt("SAVE_Chloe"));
        Assert.Equal("1#1#1#2", world.Record(2));
        Assert.Equal("Chloe", world.LevelData.GetLevel(2).CharacterConfig.NameCharacter);
    }

    [Fact]
    public void The_next_open_girl_becomes_the_current_levels_girl()
    {
        using var world = new GameDataWorld(flags: sdk => sdk.Flags.EnableGirlCollection = 1, saved: store =>
        {
            store.SetInt("LEVEL", 6);
            store.SetInt("SAVE_Anna", 1);
            store.SetInt("SAVE_Chloe", 1);
        });

        world.Levels.SaveNextOpenGirl();

        Assert.Equal("Chloe", world.Levels.CurrentLevel!.CharacterConfig.NameCharacter);
        // Only the girl field is compared, since the other fields do not matter here.
        Assert.EndsWith("#2", world.Record(6), StringComparison.Ordinal);
        Assert.Equal(2, world.Levels.IndexSelectCharacter);
        Assert.Equal(2, world.Levels.IndexSelectAndOpenCharacter);
        Assert.Same(world.Catalogues.Roster.characterRequirementCollections[2], world.Levels.GetSelectedCurrentCharacterConfig());
    }

    [Fact]
    public void Rewarded_girls_open_the_first_girl_at_start()
    {
        using var world = new GameDataWorld(flags: sdk =>
        {
            sdk.Flags.EnableGirlCollection = 1;
            sdk.Flags.EnableRVGirlCollection = 1;
        });

        // Nothing is called after construction: creating the game and running one step is enough
        // to open Anna.
        Assert.Equal(1, world.Store.GetInt("SAVE_Anna"));
        Assert.False(world.Store.HasKey("SAVE_Bella"));
    }
}
