/*
 * Builds one GameCatalogues from the set of catalogue files. ReadAll calls Read for each file, and
 * Read fetches the text, parses it, runs the given method on the root and then checks for unknown
 * properties. Results that later files refer to are kept in fields, so moving a call up in ReadAll
 * can make its lookups run against an index that is still empty. Index, Path, OptionalPath and
 * White are the shared helpers for turning nodes into records. A failure is thrown and ends the
 * whole load, so no partial result is returned.
 */
using Engine.Mathematics;
using LacePress.Content.Catalogues;

namespace LacePress.Content.Loading;

/// <summary>Reads the catalogue files in dependency order; each later file can name the records of earlier ones.</summary>
internal sealed partial class CatalogueReader(Func<string, string?> readFile, ContentContext context)
{
    /// <summary>
    /// Starts empty, like the indexes below, and is replaced once its file is read; until then a
    /// lookup finds nothing.
    /// </summary>
    private Dictionary<string, MaterialInfo> _materials = [];
    /// <summary>
    /// Set inside ReadCombinations, whose return value carries the three collections instead.
    /// </summary>
    private Dictionary<string, ComboMaterialsInfo> _combinationsById = [];
    private Dictionary<string, AccessoryPointConfig> _accessoryPoints = [];
    private Dictionary<string, AccessoryItem> _accessories = [];
    private Dictionary<string, BraConfig> _bras = [];
    private Dictionary<string, CharacterConfig> _girls = [];
    /// <summary>
    /// Null until ReadAll has read the ranks; ReadRoster depends on that.
    /// </summary>
    private RanksConfig? _ranks;

    public GameCatalogues ReadAll()
    {
        _materials = Read(CatalogueFiles.Materials, ReadMaterials);
        var combinations = Read(CatalogueFiles.Combinations, ReadCombinations);
        _accessoryPoints = Read(CatalogueFiles.AccessoryPoints, ReadAccessoryPoints);
        _accessories = Read(CatalogueFiles.Accessories, ReadAccessories);
        _bras = Read(CatalogueFiles.Bras, ReadBras);
        var itemTypes = Read(CatalogueFiles.ItemTypes, ReadItemTypes);
        var walls = Read(CatalogueFiles.Walls, ReadWalls);
        _girls = Read(CatalogueFiles.Girls, ReadGirls);
        _ranks = Read(CatalogueFiles.Ranks, ReadRanks);
        var subs = Read(CatalogueFiles.Subs, ReadSubs);
        var roster = Read(CatalogueFiles.Rosters, ReadRoster);
        var poses = Read(CatalogueFiles.Poses, ReadPoses);
        var gradients = Read(CatalogueFiles.Gradients, ReadGradients);
        var levelData = Read(CatalogueFiles.LevelData, ReadLevelData);
        var stage = Read(CatalogueFiles.Stage, ReadStage);
        var braSelection = Read(CatalogueFiles.BraSelection, ReadBraSelection);
        var fans = Read(CatalogueFiles.Fans, ReadFans);
        // Comes after the last read, so a file that fails to load leaves none of the accessories
        // registered here.
        RegisterAccessoryAssets();

        return new GameCatalogues
        {
            Context = context,
            MaterialKinds = _materials,
            MainComboMaterials = combinations.Main,
            GirlCollectionComboMaterials = combinations.GirlCollection,
            EasyComboMaterials = combinations.Easy,
            AccessoryPoints = _accessoryPoints,
            Accessories = _accessories,
            Bras = _bras,
            ItemTypes = itemTypes,
            Walls = walls,
            Girls = _girls,
            Ranks = _ranks,
            Subs = subs,
            Roster = roster,
            Poses = poses,
            Gradients = gradients,
            BrassiereConfigs = levelData.Bras,
            LevelVariants = levelData.Variants,
            BraAccessoryPoints = levelData.BraAccessoryPoints,
            CreativeDebugBrassiereConfig = levelData.DebugBras,
            CreativeDebugComboMaterialInfo = levelData.DebugCombination,
            Stage = stage,
            BraSelection = braSelection,
            Fans = fans,
        };
    }

    private T Read<T>(string fileName, Func<ContentNode, T> read)
    {
        // A null text means the file is absent and becomes a CatalogueException that names it.
        // Empty text is not null and goes on to the parser.
        var text = readFile(fileName) ?? throw new CatalogueException(fileName, "$", "the catalogue file", "no such file");
        // The parsed file is disposed when this method returns, so read must hand back finished
        // records and not nodes or lazy queries over them.
        using var file = ContentFile.Parse(fileName, text);
        var result = read(file.Root);
        // Has to follow read, which is what asks for the properties by name. A property misspelt
        // in a file is thus reported and not silently ignored.
        file.CheckAllPropertiesKnown();
        return result;
    }

    private ItemResources Path(ContentNode node, string name) => new(node.String(name), context);

    /// <summary>A path that may be empty text (an unset model slot).</summary>
    private ItemResources OptionalPath(ContentNode node, string name) => new(node.String(name, string.Empty), context);

    /// <summary>
    /// Builds the lookup by id and refuses repeats. The comparison is ordinal, so "Lace" and "lace"
    /// are two different ids.
    /// </summary>
    private static Dictionary<string, T> Index<T>(List<(ContentNode Node, T Record)> records, string idProperty, Func<T, string> id, string what)
    {
        var index = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var (node, record) in records)
        {
            // The first record keeps the id, and the error points at the later one.
            if (!index.TryAdd(id(record), record))
            {
                throw node.Get(idProperty).Fail($"{what} not used by an earlier record");
            }
        }

        return index;
    }

    private static Color White(ContentNode node, string name) => node.ColorValue(name, Color.White);

    /// <summary>
    /// The dictionary key serves as the asset path, so an accessory is found in Assets under the
    /// same text as in the index.
    /// </summary>
    private void RegisterAccessoryAssets()
    {
        foreach (var (path, accessory) in _accessories)
        {
            context.Assets.Register(path, accessory);
        }
    }
}
