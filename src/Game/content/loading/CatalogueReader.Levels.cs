/*
 * Reads the poses, the gradient presets and the level data that picks bras for play. ReadPoses is
 * self-contained: it indexes its own poses and then builds sets from their ids. ReadLevelData
 * instead depends on _bras, _accessoryPoints and _combinationsById, so it must come after the
 * files that fill them. ReadGradients needs no other catalogue.
 */
using LacePress.Content.Catalogues;

namespace LacePress.Content.Loading;

internal sealed partial class CatalogueReader
{
    private const string BraExpected = "the id of a bra in " + CatalogueFiles.Bras;

    private PoseCollection ReadPoses(ContentNode root)
    {
        var entries = root.Items(
            "poses",
            node => (node, new PoseData(node.String("id"), node.String("animationKey"), node.String("icon"), node.Bool("isReward", whenMissing: false), context)),
            minCount: 1);
        // The index must exist before the sets are read, because Pose looks ids up in it. Sets
        // that name the same id share one PoseData.
        var poses = Index(entries, "id", pose => pose.id, "a pose id");
        PoseData Pose(ContentNode node) => node.AsReference(poses, "the id of a pose listed under poses");
        // A set needs at least one pose, and this holds for the reward set as well as for each
        // level set.
        PoseAnimationData Set(ContentNode node) => new(node.AsList(Pose, minCount: 1), context);
        return new PoseCollection(root.Items("levelSets", Set, minCount: 1), Set(root.Get("rewardPoses")), context);
    }

    private Dictionary<string, GradientPreset> ReadGradients(ContentNode root)
    {
        var entries = root.Items(
            "presets",
            node =>
            {
                var gradients = node.Items("gradients", g => new GradientData(g.ColorValue("startColor"), g.ColorValue("endColor"), g.Float("angle", 0f)), minCount: 1);
                // Zero, negative and NaN durations fail the comparison with 0 and are reported at
                // this node.
                var duration = node.Get("lerpDuration");
                return (node, new GradientPreset(node.String("id"), gradients, duration.AsFloat() > 0f ? duration.AsFloat() : throw duration.Fail("a positive number of seconds")));
            });
        return Index(entries, "id", preset => preset.Id, "a gradient preset id");
    }

    private (BrassiereConfigCollection Bras, LevelVariants Variants, AccessoryPointConfig BraAccessoryPoints, List<BraConfig> DebugBras, ComboMaterialsInfo DebugCombination) ReadLevelData(ContentNode root)
    {
        // Bras are looked up, not created, so the main collection, the variants and the debug list
        // hold the same BraConfig for the same id.
        BraConfig Bra(ContentNode node) => node.AsReference(_bras, BraExpected);
        var bras = new BrassiereConfigCollection(root.Items("brassiereConfigCollection", Bra, minCount: 1), context);
        // A two-level list: each variant is itself a list of bra ids, and neither level may be
        // empty.
        var variants = new LevelVariants(root.Items("levelVariants", group => new LevelVariantConfig(group.AsList(Bra, minCount: 1), context), minCount: 1), context);
        var points = root.Get("braAccessoryPoints").AsReference(_accessoryPoints, "the id of an accessory point layout in " + CatalogueFiles.AccessoryPoints);
        var debugBras = root.OptionalItems("creativeDebugBrassiereConfig", Bra);
        var debugCombination = root.Get("creativeDebugComboMaterialInfo").AsReference(_combinationsById, "the id of a combination in " + CatalogueFiles.Combinations);
        return (bras, variants, points, debugBras, debugCombination);
    }
}
