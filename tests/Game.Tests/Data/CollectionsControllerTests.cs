using Engine.Diagnostics;
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Catalogues;

namespace Game.Tests.GameData;

public sealed class CollectionsControllerTests : IDisposable
{
    private readonly GameDataWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void PreloadingABraKeepsTheEntryListsOfItsCategoriesWithEntries()
    {
        var collections = _world.Collections;
        var bra = _world.Catalogues.Bras["Balconette"];

        collections.PreloadIconsCollection(bra.BraItemsCollections);

        Assert.True(collections.Initialised);
        Assert.Equal([ItemType.Material, ItemType.Corset, ItemType.Accessories], collections.loadedIcons.Keys);
        Assert.True(_world.World.Log.Contains("No exist Icon references Color", LogLevel.Warning));
        Assert.Equal(4, collections.GetPreloadedData(ItemType.Material).Count);
    }

    [Fact]
    public void ACategoryTheBraLacksGivesAnEmptyListWithAWarningAndNoItem()
    {
        var collections = _world.Collections;
        collections.PreloadIconsCollection(_world.Catalogues.Bras["Balconette"].BraItemsCollections);

        Assert.Empty(collections.GetPreloadedData(ItemType.Harness));
        Assert.True(_world.World.Log.Contains("No exists element in collection, Harness", LogLevel.Warning));
        Assert.Null(collections.GetItem<object>(ItemType.Harness, "Sprites/Items/Harnesses/Strappy"));
    }

    [Fact]
    public void ClearingEmptiesTheListsButKeepsTheCategories()
    {
        var collections = _world.Collections;
        collections.PreloadIconsCollection(_world.Catalogues.Bras["Sports"].BraItemsCollections);

        collections.Clear();

        Assert.False(collections.Initialised);
        Assert.Empty(collections.loadedIcons);
        Assert.Equal(3, collections.collections.Count);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(10, 9)]
    [InlineData(11, 0)]
    [InlineData(27, 6)]
    public void EachLevelTakesItsPoseSetAndLevelsPastTheEndWrapAround(int level, int set)
    {
        _world.Save.Level = level;

        Assert.Same(_world.Catalogues.Poses._poseAnimations[set], _world.Collections.PoseAnimationData);
    }

    [Fact]
    public void CategoryNamesAndIconsComeFromTheItemTypeTable()
    {
        Assert.Equal("Fabric", _world.Collections.GetItemTypeName(ItemType.Material));
        Assert.Null(_world.Collections.GetItemTypeName(ItemType.None));
        Assert.Null(_world.Collections.GetItemTypeIcon(ItemType.None));
    }
}
