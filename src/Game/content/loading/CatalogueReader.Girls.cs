/*
 * Reads the girls, the roster that refers to them, the ranks and the subscriber settings.
 * ReadGirls builds the index kept in _girls, and ReadRoster later resolves names through it and
 * passes on the ranks held in _ranks, so both must be read before the roster. ReadGirl hands list
 * items to ReadOverlay and ReadGirlAccessory, the latter needing _accessoryPoints to be filled.
 * Rules that span two values, such as corner order, rank order and range bounds, are checked here
 * and fail at the node of the offending value.
 */
using System.Text.Json;
using LacePress.Content.Catalogues;

namespace LacePress.Content.Loading;

internal sealed partial class CatalogueReader
{
    private const string GirlExpected = "the name of a girl in " + CatalogueFiles.Girls;

    private Dictionary<string, CharacterConfig> ReadGirls(ContentNode root)
    {
        // Each record travels with its node so that Index can point at the exact entry when a name
        // is repeated.
        var entries = root.Items("girls", node => (node, ReadGirl(node)), minCount: 1);
        return Index(entries, "nameCharacter", girl => girl.nameCharacter, "a girl name");
    }

    /// <summary>
    /// Model paths read with Path must be present, while the clothes use OptionalPath and may be
    /// left out. A colour that is left out becomes white.
    /// </summary>
    private CharacterConfig ReadGirl(ContentNode node) => new()
    {
        nameCharacter = node.String("nameCharacter"),
        isPaintMannequin = node.Bool("isPaintMannequin", whenMissing: false),
        bodyResources = Path(node, "body"),
        mainTextureBodyResources = Path(node, "mainTexture"),
        addTexturesBodyResources = node.OptionalItems("overlays", ReadOverlay),
        multiplyMainColorSkin = White(node, "multiplyMainColorSkin"),
        multiplyShadowColorSkin = White(node, "multiplyShadowColorSkin"),
        hairResources = Path(node, "hair"),
        mainColorHair = White(node, "mainColorHair"),
        shadowColorHair = White(node, "shadowColorHair"),
        mainColorBrows = White(node, "mainColorBrows"),
        shadowColorBrows = White(node, "shadowColorBrows"),
        clothesUpResources = OptionalPath(node, "clothesUp"),
        mainColorClothesUp = White(node, "mainColorClothesUp"),
        shadowColorClothesUp = White(node, "shadowColorClothesUp"),
        clothesDownResources = OptionalPath(node, "clothesDown"),
        mainColorClothesDown = White(node, "mainColorClothesDown"),
        shadowColorClothesDown = White(node, "shadowColorClothesDown"),
        accessoryInfo = node.OptionalItems("accessories", ReadGirlAccessory),
    };

    /// <summary>A skin overlay, or null for an empty slot; corners are whole pixels, the upper one beyond the lower.</summary>
    private UVTextureConfig? ReadOverlay(ContentNode node)
    {
        // An explicit JSON null keeps its place in the list as a null entry, so the overlays after
        // it do not move up and readers of the list must expect null.
        if (node.Element.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        var minNode = node.Get("uvMinCoordinate");
        var maxNode = node.Get("uvMaxCoordinate");
        var min = minNode.AsVector2();
        var max = maxNode.AsVector2();
        // The lower corner is checked first because the test of the upper one compares against it.
        if (!IsWhole(min.X) || !IsWhole(min.Y) || min.X < 0 || min.Y < 0)
        {
            throw minNode.Fail("two whole pixel numbers of at least 0");
        }

        // Both axes must grow, so the area is at least one pixel each way: from (10, 20), an upper
        // corner of (11, 21) passes but (10, 40) fails for having no width.
        if (!IsWhole(max.X) || !IsWhole(max.Y) || max.X <= min.X || max.Y <= min.Y)
        {
            throw maxNode.Fail("two whole pixel numbers beyond uvMinCoordinate");
        }

        return new UVTextureConfig(Path(node, "texture"), min, max);
    }

    /// <summary>
    /// Negative whole numbers pass, so callers check the range themselves. NaN fails, as it is not
    /// equal even to itself.
    /// </summary>
    private static bool IsWhole(float value) => MathF.Floor(value) == value;

    private AccessoryInfo ReadGirlAccessory(ContentNode node) =>
        new(node.Get("pointConfig").AsReference(_accessoryPoints, "the id of an accessory point layout in " + CatalogueFiles.AccessoryPoints), Path(node, "model"));

    private CharacterCollection ReadRoster(ContentNode root)
    {
        // Names resolve to the records already in _girls, so a girl here is the same object as in
        // the girls index.
        var plain = root.Items("characterConfigCollection", girl => girl.AsReference(_girls, GirlExpected), minCount: 1);
        var days = root.Items("characterRequirementCollections", ReadRequirementEntry, minCount: 1);
        // The null-forgiving mark rests on ReadAll, which assigns _ranks before it reads the
        // roster.
        return new CharacterCollection(plain, _ranks!, days, context);
    }

    /// <summary>
    /// The requirement day counts from 1; a day of 0 is refused.
    /// </summary>
    private CharacterRequirementCollection ReadRequirementEntry(ContentNode node) =>
        new(node.Get("girl").AsReference(_girls, GirlExpected), node.Int("requirementDay", min: 1), Path(node, "iconCollection"), Path(node, "iconProgress"), context);

    private RanksConfig ReadRanks(ContentNode root)
    {
        // Starts at the lowest int so that the first rank has nothing to fail against. The lambda
        // below updates it, which relies on the ranks being read in list order.
        var previous = int.MinValue;
        var ranks = root.Items("ranks", node =>
        {
            var levelNode = node.Get("levelRequired");
            var level = levelNode.AsInt(min: 1);
            // Equal levels are allowed: 1, 5, 5, 9 passes, while 1, 5, 4 fails at the 4.
            if (level < previous)
            {
                throw levelNode.Fail("a level requirement not below the previous rank's (ranks are in ascending order)");
            }

            previous = level;
            return new Rank(
                node.String("name", string.Empty),
                Path(node, "sprite"),
                Path(node, "trophy"),
                Path(node, "miniSprite"),
                level,
                White(node, "backgroundButtonColor"),
                White(node, "newTextUnderlayColor"),
                node.Get("requiredSubs").AsLong(min: 0));
        });
        return new RanksConfig(ranks, Path(root, "defaultRankIcon"), root.Float("endGameLevels", RanksConfig.DefaultEndGameLevels), context);
    }

    private static SubsConfig ReadSubs(ContentNode root)
    {
        // A fresh instance supplies the fallback for each range bound, so the default values are
        // kept in SubsConfig alone and cannot drift from a copy here.
        var defaults = new SubsConfig();
        var config = new SubsConfig
        {
            _startSubsCount = root.Int("startSubsCount", min: 0),
            _startLikesCount = root.Int("startLikesCount", min: 0),
            minRangeMultiplySub = root.Float("minRangeMultiplySub", defaults.minRangeMultiplySub),
            maxRangeMultiplySub = root.Float("maxRangeMultiplySub", defaults.maxRangeMultiplySub),
            minRangePercentLikes = root.Float("minRangePercentLikes", defaults.minRangePercentLikes),
            maxRangePercentLikes = root.Float("maxRangePercentLikes", defaults.maxRangePercentLikes),
        };
        // Compared after the defaults are filled in, so a file that gives only a minimum above the
        // default maximum does not pass. Equal bounds do.
        if (config.maxRangeMultiplySub < config.minRangeMultiplySub)
        {
            throw root.Get("maxRangeMultiplySub").Fail("a number not below minRangeMultiplySub");
        }

        if (config.maxRangePercentLikes < config.minRangePercentLikes)
        {
            throw root.Get("maxRangePercentLikes").Fail("a number not below minRangePercentLikes");
        }

        return config;
    }
}
