/*
 * Holds the keys that registering and loading code must spell alike. Constants ending in a slash
 * are prefixes that take an asset name, the others are complete paths. As public constants they
 * are compiled into their callers, so a changed value needs dependent assemblies rebuilt.
 */
namespace LacePress.Art;

/// <summary>The asset paths the art is registered under (the catalogues point at most of them).</summary>
public static class ArtPaths
{
    public const string FabricMaterials = "Materials/Fabrics/";
    public const string FabricTextures = "Textures/Fabrics/";
    public const string Bras = "Meshes/Bras/";
    public const string Corsets = "Meshes/Corsets/";
    public const string Harnesses = "Meshes/Harnesses/";
    /// <summary>
    /// AccessoryAssets appends the name directly, so the closing slash must stay.
    /// </summary>
    public const string AccessoryTemplates = "Prefabs/Accessories/";
    public const string Effects = "Prefabs/Effects/";
    public const string Walls = "Textures/Walls/";
    public const string SetTextures = "Textures/Set/";

    /// <summary>
    /// StudioSet loads the room by this path; when no template comes back, it builds only the
    /// backdrop wall.
    /// </summary>
    public const string Studio = "Prefabs/Set/Studio";
    public const string PressTable = "Prefabs/Set/PressTable";
    public const string PressZone = "Prefabs/Set/PressZone";
    public const string PressMachine = "Prefabs/Set/PressMachine";
    public const string PressButton = "Prefabs/Set/PressButton";
    public const string PressStage = "Prefabs/Set/PressStage";
    public const string Mannequin = "Prefabs/Set/Mannequin";
    public const string MaterialPiece = "Prefabs/Pieces/Material";
    public const string MannequinMesh = "Meshes/Mannequin/Normal";
    public const string MannequinLegsMesh = "Meshes/Mannequin/Legs";

    public const string HintMain = "Sprites/Press/HintMain";
    public const string HintVariant = "Sprites/Press/HintVariant";

    public const string ItemTypeIcons = "Sprites/ItemTypes/";
    public const string ItemIcons = "Sprites/Items/";
    public const string BraVariantIcons = "Sprites/BraVariants/";
    public const string LevelIcons = "Sprites/LevelIcons/";
    public const string PoseIcons = "Sprites/Poses/";
    public const string RankIcons = "Sprites/Ranks/";
    public const string Ui = "Sprites/UI/";
    /// <summary>
    /// Nested under Ui: that prefix plus "Icons/" and a name gives the same path.
    /// </summary>
    public const string UiIcons = "Sprites/UI/Icons/";
}
