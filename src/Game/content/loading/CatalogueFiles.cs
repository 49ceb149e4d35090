/*
 * Keeps the catalogue folder and file names in one place. CatalogueLoader joins the folder to the
 * game's base directory and then joins each requested name to that. CatalogueReader also builds
 * some of its failure texts from these constants, so the messages follow when a file is renamed
 * here.
 */
namespace LacePress.Content.Loading;

/// <summary>The catalogue files, in the folder "content/data" next to the game.</summary>
public static class CatalogueFiles
{
    /// <summary>The catalogue folder, relative to the game's folder.</summary>
    public const string Folder = "content/data";

    public const string Materials = "materials.json";
    public const string Combinations = "combinations.json";
    public const string AccessoryPoints = "accessory-points.json";
    public const string Accessories = "accessories.json";
    public const string Bras = "bras.json";
    public const string ItemTypes = "item-types.json";
    public const string Walls = "walls.json";
    public const string Girls = "girls.json";
    public const string Ranks = "ranks.json";
    public const string Subs = "subs.json";
    public const string Rosters = "rosters.json";
    public const string Poses = "poses.json";
    public const string Gradients = "gradients.json";
    public const string LevelData = "level-data.json";
    public const string Stage = "stage.json";
    public const string BraSelection = "bra-selection.json";
    public const string Fans = "fans.json";

    /// <summary>
    /// Written out by hand from the name constants above: a new constant is missing from this list
    /// until it is added here too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Materials, Combinations, AccessoryPoints, Accessories, Bras, ItemTypes, Walls, Girls, Ranks, Subs, Rosters, Poses,
        Gradients, LevelData, Stage, BraSelection, Fans,
    ];
}
