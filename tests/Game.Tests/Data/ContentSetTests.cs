/*
 * Loads the catalogue folder once per test and checks the content itself: counts, names, order and
 * variety. A failure here usually means that a JSON file was changed, so an intended change of
 * content has to be made in both places.
 */
using Engine.Core;
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;

namespace Game.Tests.GameData;

/// <summary>The first content set: what the shipped catalogues must hold.</summary>
public sealed class ContentSetTests : IDisposable
{
    private readonly World _world = new(1);
    private readonly GameCatalogues _catalogues;

    public ContentSetTests() => _catalogues = CatalogueLoader.LoadFromFolder(CatalogueFixture.Folder, ContentContext.For(_world));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_material_kinds_are_the_twelve_fabrics_each_with_its_own_colours()
    {
        string[] expected = ["Woven", "Lace", "Satin", "Denim", "Leopard", "Polka", "Stripe", "Velvet", "Mesh", "Sequin", "Floral", "Check"];

        // The first twelve names are fixed in order; further kinds may follow them. The two checks
        // below cover all kinds, including any later ones.
        Assert.Equal(expected, _catalogues.MaterialKinds.Keys.Take(12));
        Assert.All(_catalogues.MaterialKinds.Values, kind => Assert.NotEqual(kind.MainColor, kind.ShadowColor));
        // The counts match only if no two kinds share a main colour.
        Assert.Equal(_catalogues.MaterialKinds.Count, _catalogues.MaterialKinds.Values.Select(k => k.MainColor).Distinct().Count());
    }

    [Fact]
    public void Each_combination_collection_has_fifteen_stacks_of_two_to_five_pieces_with_repeats()
    {
        foreach (var collection in new[] { _catalogues.MainComboMaterials, _catalogues.GirlCollectionComboMaterials, _catalogues.EasyComboMaterials })
        {
            Assert.Equal(15, collection.Count);
            Assert.All(collection.comboMaterials, combination => Assert.InRange(combination.Count, 2, 5));
            // At least one stack must use a kind twice, which shows as fewer distinct names than
            // pieces.
            Assert.Contains(collection.comboMaterials, c => c.materialInfos.Select(m => m.Name).Distinct().Count() < c.Count);
            // Range takes a start and a count, so this is 2, 3, 4, 5: each of these sizes has to
            // occur in the collection, not merely lie within the limits.
            Assert.Equal(Enumerable.Range(2, 4), collection.comboMaterials.Select(c => c.Count).Distinct().Order());
        }
    }

    [Fact]
    public void Level_one_asks_for_two_different_kinds_first_in_every_combination_list_so_the_tutorial_can_show_both()
    {
        foreach (var collection in new[] { _catalogues.MainComboMaterials, _catalogues.GirlCollectionComboMaterials, _catalogues.EasyComboMaterials })
        {
            var first = collection.comboMaterials[0];
            // Only the two pieces at indexes 0 and 1 are compared; later pieces of the first stack
            // may repeat a kind.
            Assert.NotEqual(first.GetComplexMaterialInformationToIndex(0).Name, first.GetComplexMaterialInformationToIndex(1).Name);
        }
    }

    [Fact]
    public void The_six_bras_offer_their_categories_with_entries()
    {
        Assert.Equal(["Balconette", "Triangle", "Sports", "PushUp", "Bandeau", "LacePlunge"], _catalogues.Bras.Keys);
        Assert.All(_catalogues.Bras.Values, bra =>
        {
            Assert.Equal(ItemType.Material, bra.BraItemsCollections[0].ItemType);
            Assert.True(bra.BraItemsCollections[0].IsHaveDefaultItem);
            Assert.Contains(bra.BraItemsCollections, c => c.ItemType == ItemType.Color);
            // Color is left out because that category may be without entries.
            Assert.All(bra.BraItemsCollections.Where(c => c.ItemType != ItemType.Color), c => Assert.NotEmpty(c.ItemDataResources));
            Assert.Equal("Meshes/Bras/" + bra.Id, bra._braPath);
        });
    }

    [Fact]
    public void Walls_girls_and_poses_are_complete()
    {
        Assert.Equal(6, _catalogues.Walls.Count);
        Assert.Equal(8, _catalogues.Roster.CountMainCollection);
        Assert.Equal(8, _catalogues.Roster.CountRequirementDayCollection);
        var days = _catalogues.Roster.characterRequirementCollections.Select(e => e.RequirementDay).ToList();
        Assert.Equal(1, days[0]);
        // Comparing the days with their sorted copy proves ascending order and still lets several
        // girls share a day. The first must be available on day 1.
        Assert.Equal(days.Order(), days);
        Assert.Equal(10, _catalogues.Poses._poseAnimations.Count);
        // Equal counts mean that no pose appears twice in the unlimited list.
        Assert.Equal(_catalogues.Poses.UnlimitedPoseAnimations.GetAllPoses().Count, _catalogues.Poses.UnlimitedPoseAnimations.GetAllPoses().Distinct().Count());
        // GetValues returns the types by their numeric value, so the names are expected in that
        // order. None is filtered out, as it has no name.
        Assert.Equal(["Fabric", "Corset", "Harness", "Accessories", "Colours"], Enum.GetValues<ItemType>().Where(t => t != ItemType.None).Select(t => _catalogues.ItemTypes.GetItemTypeName(t)));
    }
}
