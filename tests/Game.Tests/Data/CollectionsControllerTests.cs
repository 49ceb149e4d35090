/*
 * Checks the controller that serves a bra's item categories and the current level's poses, using
 * the catalogues and save data of a GameDataWorld. A bra's categories have to be preloaded before
 * their entry lists can be read, and Clear empties those lists again. Pose sets and category names
 * need no preloading.
 */
using Engine.Diagnostics;
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Catalogues;

namespace Game.Tests.GameData;

public sealed class CollectionsControllerTests : IDisposable
{
    private readonly GameDataWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Preloading_a_bra_keeps_the_entry_lists_of_its_categories_with_entries()
    {
        var collections = _world.Collections;
        var bra = _world.Catalogues.Bras["Balconette"];

        collections.PreloadIconsCollection(bra.BraItemsCollections);

        Assert.True(collections.Initialised);
        // The Color category has no entries, so it gets a warning instead of a list, and the
        // remaining keys keep the bra's order.
        Assert.Equal([ItemType.Material, ItemType.Corset, ItemType.Accessories], collections.loadedIcons.Keys);
        Assert.True(_world.World.Log.Contains("No exist Icon references Color", LogLevel.Warning));
        Assert.Equal(4, collections.GetPreloadedData(ItemType.Material).Count);
    }

    [Fact]
    public void A_category_the_bra_lacks_gives_an_empty_list_with_a_warning_and_no_item()
    {
        var collections = _world.Collections;
        collections.PreloadIconsCollection(_world.Catalogues.Bras["Balconette"].BraItemsCollections);

        Assert.Empty(collections.GetPreloadedData(ItemType.Harness));
        Assert.True(_world.World.Log.Contains("No exists element in collection, Harness", LogLevel.Warning));
        // Asking for an item in a category the bra lacks gives null instead of throwing.
        Assert.Null(collections.GetItem<object>(ItemType.Harness, "Sprites/Items/Harnesses/Strappy"));
    }

    [Fact]
    public void Clearing_empties_the_lists_but_keeps_the_categories()
    {
        var collections = _world.Collections;
        collections.PreloadIconsCollection(_world.Catalogues.Bras["Sports"].BraItemsCollections);

        collections.Clear();

        Assert.False(collections.Initialised);
        Assert.Empty(collections.loadedIcons);
        // The icon lists and the categories are held separately: loadedIcons is emptied, while
        // collections keeps its three categories.
        Assert.Equal(3, collections.collections.Count);
    }

    /// <summary>
    /// The set is (level - 1) modulo the ten pose sets: level 10 gives 9, level 11 starts again at
    /// 0, and level 27 gives 26 mod 10 = 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(10, 9)]
    [InlineData(11, 0)]
    [InlineData(27, 6)]
    public void Each_level_takes_its_pose_set_and_levels_past_the_end_wrap_around(int level, int set)
    {
        _world.Save.Level = level;

        Assert.Same(_world.Catalogues.Poses._poseAnimations[set], _world.Collections.PoseAnimationData);
    }

    [Fact]
    public void Category_names_and_icons_come_from_the_item_type_table()
    {
        Assert.Equal("Fabric", _world.Collections.GetItemTypeName(ItemType.Material));
        Assert.Null(_world.Collections.GetItemTypeName(ItemType.None));
        Assert.Null(_world.Collections.GetItemTypeIcon(ItemType.None));
    }
}
