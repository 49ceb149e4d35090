/*
 * Checks how the JSON catalogues are turned into linked records and how bad input is reported. The
 * failing cases go through CatalogueFixture, which loads the catalogues with one file edited or
 * replaced, and expect a CatalogueException that names the file, the place in the document and
 * what was expected. The other cases load the catalogue folder as it stands into a fresh World and
 * follow references from one record to another.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;

namespace Game.Tests.GameData;

public sealed class CatalogueLoaderTests
{
    /// <summary>
    /// Each row gives a file, an edit to its parsed JSON, the path to be reported and the
    /// expectation text. The edits leave well-formed JSON, so the failure comes from the checks on
    /// the records. A removed property is reported at the path where it would have stood, a
    /// misspelt one at its own path, and a duplicate at the later record. Names that point into
    /// another file are checked as well: "Lacey" must exist in materials.json. When adding a row,
    /// copy the expectation exactly, since it is compared as a whole.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> MalformedRecords => new()
    {
        { "materials.json", n => n["materials"]![0]!["mainColor"] = "pink", "$.materials[0].mainColor", "a colour \"#RRGGBB\" or \"#RRGGBBAA\"" },
        { "materials.json", n => n["materials"]![1]!["name"] = "Woven", "$.materials[1].name", "a material name not used by an earlier record" },
        { "combinations.json", n => n["main"]![0]!["materials"]![1] = "Lacey", "$.main[0].materials[1]", "the name of a material kind in materials.json" },
        { "combinations.json", n => n["easy"]![2]!["materials"] = new JsonArray(), "$.easy[2].materials", "an array of at least 1 element" },
        { "bras.json", n => n["bras"]![0]!["braCollections"]![0]!["itemType"] = "Shoes", "$.bras[0].braCollections[0].itemType", "one of Material, Corset, Harness, Accessories, None, Color" },
        { "bras.json", n => n["bras"]![1]!["braCollections"]![1]!["itemType"] = "Material", "$.bras[1].braCollections[1].itemType", "an item type not already used by another category of this bra" },
        { "bras.json", n => n["bras"]![0]!["braCollections"]![2]!["items"]![0]!["itemsPath"]![0] = "Accessories/Crown", "$.bras[0].braCollections[2].items[0].itemsPath[0]", "the path of an accessory in accessories.json" },
        { "bras.json", n => n["bras"]![0]!["braNmae"] = "Typo", "$.bras[0].braNmae", "only the known properties of this record" },
        { "bras.json", n => n["bras"]![2]!.AsObject().Remove("braPath"), "$.bras[2].braPath", "a property 'braPath'" },
        { "rosters.json", n => n["characterRequirementCollections"]![3]!["requirementDay"] = 0, "$.characterRequirementCollections[3].requirementDay", "a whole number of at least 1" },
        { "rosters.json", n => n["characterConfigCollection"]![5] = "Zoe", "$.characterConfigCollection[5]", "the name of a girl in girls.json" },
        { "girls.json", n => n["girls"]![0]!["overlays"]![0]!["uvMaxCoordinate"] = new JsonArray(100, 480), "$.girls[0].overlays[0].uvMaxCoordinate", "two whole pixel numbers beyond uvMinCoordinate" },
        { "girls.json", n => n["girls"]![0]!["accessories"]![0]!["pointConfig"] = "Tail", "$.girls[0].accessories[0].pointConfig", "the id of an accessory point layout in accessory-points.json" },
        { "poses.json", n => n["levelSets"]![4]![1] = "Moonwalk", "$.levelSets[4][1]", "the id of a pose listed under poses" },
        { "ranks.json", n => n["ranks"]![2]!["levelRequired"] = 3, "$.ranks[2].levelRequired", "a level requirement not below the previous rank's (ranks are in ascending order)" },
        { "level-data.json", n => n["levelVariants"]![1]![0] = "Corset", "$.levelVariants[1][0]", "the id of a bra in bras.json" },
        { "walls.json", n => n.AsObject().Remove("walls"), "$.walls", "a property 'walls'" },
        { "subs.json", n => n["maxRangeMultiplySub"] = 1, "$.maxRangeMultiplySub", "a number not below minRangeMultiplySub" },
    };

    [Theory]
    [MemberData(nameof(MalformedRecords))]
    public void A_malformed_record_names_the_file_the_path_and_what_was_expected(string file, Action<JsonNode> edit, string path, string expected)
    {
        var error = Assert.Throws<CatalogueException>(() => CatalogueFixture.LoadWith(file, edit));

        // The three parts are compared as one tuple, so a failure shows all of them together.
        Assert.Equal((file, path, expected), (error.File, error.DocumentPath, error.Expected));
        // The message is put together from those parts. The comparison stops after "found "
        // because the rest depends on the value each edit puts in.
        Assert.StartsWith($"{file}: {path}: expected {expected}, found ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_error_says_what_was_found()
    {
        // A number where a colour string belongs: Found names both the kind of the value and the
        // value itself.
        var error = Assert.Throws<CatalogueException>(() => CatalogueFixture.LoadWith("materials.json", n => n["materials"]![0]!["mainColor"] = 12));

        Assert.Equal("the number 12", error.Found);
    }

    /// <summary>
    /// The rows are a trailing comma, which is not valid JSON here, a null text, for which the file
    /// itself is reported as what was expected, and valid JSON whose root is an array instead of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{ \"walls\": [ \"Textures/Walls/Gradient\", ] }", "$ (line 1, column ", "valid JSON")]
    [InlineData(null, "$", "the catalogue file")]
    [InlineData("[]", "$", "an object")]
    public void A_file_that_is_not_a_catalogue_is_reported(string? text, string pathStart, string expected)
    {
        var error = Assert.Throws<CatalogueException>(() => CatalogueFixture.LoadWithText("walls.json", text));

        Assert.Equal("walls.json", error.File);
        // Compared by its beginning, since the column number that follows in the first row is left
        // open.
        Assert.StartsWith(pathStart, error.DocumentPath, StringComparison.Ordinal);
        Assert.Equal(expected, error.Expected);
    }

    [Fact]
    public void The_shipped_catalogue_loads_with_its_cross_references_resolved()
    {
        using var world = new World(1);
        var catalogues = CatalogueLoader.LoadFromFolder(CatalogueFixture.Folder, ContentContext.For(world));

        // Same compares references: a combination has to hold the very object found in
        // MaterialKinds, not an equal copy. The lines below ask the same of second colours, bras,
        // girls and accessory points.
        Assert.Same(catalogues.MaterialKinds["Satin"], catalogues.MainComboMaterials.comboMaterials[0].materialInfos[1]);
        Assert.Same(catalogues.MaterialKinds["Lace"], catalogues.MaterialKinds["Satin"].SecondColors[0]);
        Assert.Same(catalogues.Bras["Balconette"], catalogues.BrassiereConfigs.braConfig[0]);
        Assert.Same(catalogues.Girls["Bella"], catalogues.Roster.characterRequirementCollections[1].CharacterConfigCollection);
        Assert.Same(catalogues.AccessoryPoints["BraPoints"], catalogues.BraAccessoryPoints);
        Assert.Equal("main-01", catalogues.CreativeDebugComboMaterialInfo.Id);
        // An entry without a texture stays in the list as null, so the entries after it keep their
        // positions.
        Assert.Null(catalogues.Girls["Anna"].addTexturesBodyResources[1]);
    }

    [Fact]
    public void Accessory_records_are_assets_under_their_own_paths()
    {
        using var world = new World(1);
        var catalogues = CatalogueLoader.LoadFromFolder(CatalogueFixture.Folder, ContentContext.For(world));
        // Single throws unless the bra has exactly one accessories category, which fits the
        // loader's refusal of a repeated item type.
        var accessories = catalogues.Bras["PushUp"].BraItemsCollections.Single(c => c.ItemType == ItemType.Accessories);

        // One entry, looked up by its icon path, can stand for several accessories. Here it gives
        // two, in the order of the entry's item paths.
        var items = accessories.GetItem<AccessoryItem>("Sprites/Items/Accessories/BowSparkles");

        Assert.Equal(["Accessories/Bow", "Accessories/Sparkles"], items.Select(i => i!.Path));
        Assert.Equal(AccessoryType.Effect, items[1]!.AccessoryType);
        Assert.True(accessories.IsHaveDefaultItem);
    }
}
