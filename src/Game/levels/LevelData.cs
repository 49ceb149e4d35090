using Engine.Core;
using LacePress.Ads;
using LacePress.Content.Catalogues;
using LacePress.Persistence;
using LacePress.Platform;

namespace LacePress.Levels;

/// <summary>
/// Decides the content set of a level number the first time it is asked for and stores it as the level record
/// ("SLEVEL" + level); afterwards the set is read back from the record, so a level always looks the same. The four
/// index fields always describe the record handled last (loaded or generated).
/// </summary>
public sealed class LevelData
{
    /// <summary>Picks avoid the last this many combinations and bras.</summary>
    public const int RecentQueueLength = 10;

    private readonly ContentContext _context;
    private readonly World _world;

    /// <param name="world">The world whose SDK's remote flags are read at every decision.</param>
    public LevelData(GameCatalogues catalogues, World world)
    {
        ArgumentNullException.ThrowIfNull(catalogues);
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        _context = catalogues.Context;
        backgroundWallCollection = catalogues.Walls;
        brassiereConfigCollection = catalogues.BrassiereConfigs;
        levelVariantsCollection = catalogues.LevelVariants;
        mainComboMaterialCollection = catalogues.MainComboMaterials;
        girlCollectionComboMaterialCollection = catalogues.GirlCollectionComboMaterials;
        easyComboMaterialCollection = catalogues.EasyComboMaterials;
        creativeDebugBrassiereConfig = catalogues.CreativeDebugBrassiereConfig;
        creativeDebugComboMaterialInfo = catalogues.CreativeDebugComboMaterialInfo;
        characterCollection = catalogues.Roster;
        characterRequirementDayCollection = catalogues.Roster;
    }

    public BackgroundWallCollection backgroundWallCollection { get; }

    public BrassiereConfigCollection brassiereConfigCollection { get; }

    public LevelVariants levelVariantsCollection { get; }

    public ComboMaterialCollection mainComboMaterialCollection { get; }

    public ComboMaterialCollection girlCollectionComboMaterialCollection { get; }

    public ComboMaterialCollection easyComboMaterialCollection { get; }

    public IReadOnlyList<BraConfig> creativeDebugBrassiereConfig { get; }

    public ComboMaterialsInfo creativeDebugComboMaterialInfo { get; }

    /// <summary>Girls when the girl collection is off (the plain roster).</summary>
    public CharacterCollection characterCollection { get; }

    /// <summary>Girls of the girl collection (the day roster).</summary>
    public CharacterCollection characterRequirementDayCollection { get; }

    public QueueDataIndexing? queueDataIndexingComboMaterial { get; private set; }

    public QueueDataIndexing? queueDataIndexingBrassiereConfig { get; private set; }

    public int initIndexComboMaterials { get; private set; }

    public int initIndexBraConfig { get; private set; }

    public int initIndexBackgroundWall { get; private set; }

    public int initIndexGirlCharacter { get; private set; }

    public IReadOnlyList<BraConfig> CreativeDebugBrassiereConfig => creativeDebugBrassiereConfig;

    /// <summary>The services of the catalogues this level data reads.</summary>
    public ContentContext Context => _context;

    /// <summary>The combination list in force: easy, else girl collection, else main (read from the flags every time).</summary>
    public ComboMaterialCollection SelectedComboMaterialCollection
    {
        get
        {
            var flags = Flags;
            return flags.IsEnableEasyComboMaterials ? easyComboMaterialCollection
                : flags.IsEnableGirlCollection ? girlCollectionComboMaterialCollection
                : mainComboMaterialCollection;
        }
    }

    public bool IsWillNewCharacterCollection => characterRequirementDayCollection.IsWillNewCharacterCollection();

    public CharacterConfig? GetNextCharacterConfig => characterRequirementDayCollection.GetNextCharacterConfig();

    public List<CharacterRequirementCollection> GetCharacterCollectionRequirementDayToRank =>
        characterRequirementDayCollection.GetCharacterCollectionRequirementDayToRank();

    public List<CharacterRequirementCollection> AllCharacterConfigsCollectionRequirementDay =>
        characterRequirementDayCollection.CharacterConfigsCollectionRequirementDay();

    private TarvikGameConfig Flags => TarvikSdk.Of(_world).GetGameConfig();

    private SaveData Save =>
        SaveData.Of(_world) ?? throw new InvalidOperationException("Level data needs the saved progress (SaveData) of the game scene.");

    private CharacterCollection GirlRoster => Flags.IsEnableGirlCollection ? characterRequirementDayCollection : characterCollection;

    /// <summary>Start step, before any level is chosen: opens the first collection girl when girls are unlocked by
    /// rewarded adverts, and creates the recent-pick queues.</summary>
    public void Init()
    {
        var flags = Flags;
        if (flags.IsEnableGirlCollection && flags.IsEnableRVGirlCollection && characterRequirementDayCollection.CountRequirementDayCollection > 0)
        {
            characterRequirementDayCollection.OpenFirstGirl();
        }

        queueDataIndexingBrassiereConfig = new QueueDataIndexing(brassiereConfigCollection.Count, RecentQueueLength, _context.Random);
        queueDataIndexingComboMaterial = new QueueDataIndexing(SelectedComboMaterialCollection.Count, RecentQueueLength, _context.Random);
    }

    /// <summary>The content of <paramref name="level"/>: its record, or a newly generated one that is saved.</summary>
    public LevelInfo GetLevel(int level)
    {
        level = LevelNumber.Normalize(level);
        var loaded = LoadLevelAndDecor(level);
        if (loaded is not null)
        {
            return loaded;
        }

        var generated = NewLevel(level);
        SaveIndices(level);
        return generated;
    }

    /// <summary>The content of <paramref name="level"/> from its record; null when it has none (or a damaged one).</summary>
    public LevelInfo? LoadLevelAndDecor(int level)
    {
        level = LevelNumber.Normalize(level);
        var text = Save.LoadLevel(level);
        if (text.Length == 0)
        {
            return null;
        }

        if (!LevelRecord.TryParse(text, out var record))
        {
            _context.Log.Warning($"Level record '{SaveData.CONST_SAVER_LEVEL}{level}' holds '{text}', which is not four non-negative indices; the level is generated again");
            return null;
        }

        SetIndices(record);
        var flags = Flags;
        var variant = flags.IsEnableLevelVariants ? Save.LoadVariantsLevel(level) : 0;
        var combination = SelectedComboMaterialCollection.GetToIndex(record.ComboMaterial);
        var bra = flags.IsEnableLevelVariants
            ? levelVariantsCollection.GetToIndex(record.BraConfig).GetToIndex(variant)
            : brassiereConfigCollection.GetToIndex(record.BraConfig);
        var wall = backgroundWallCollection.GetToIndex(record.BackgroundWall);
        var girl = GirlRoster.GetToIndex(record.Girl);
        Queues().Combination.WriteIndex(record.ComboMaterial);
        Queues().Bra.WriteIndex(record.BraConfig);
        return new LevelInfo(combination, bra, wall, girl);
    }

    /// <summary>Generates the content of <paramref name="level"/> without saving it.</summary>
    public LevelInfo NewLevel(int level)
    {
        level = LevelNumber.Normalize(level);
        var flags = Flags;
        var (comboQueue, braQueue) = Queues();
        var k = level - 1;

        var combinations = SelectedComboMaterialCollection;
        int comboIndex;
        if (k < combinations.Count)
        {
            comboIndex = k;
            comboQueue.WriteIndex(k);
        }
        else
        {
            comboIndex = comboQueue.GetIndex();
        }

        int braIndex;
        BraConfig bra;
        if (flags.IsEnableLevelVariants)
        {
            // The group index also becomes the position the wall and girl are chosen by, so groups repeat in order.
            var groups = levelVariantsCollection.Count;
            var variant = Save.LoadVariantsLevel(level);
            if (k >= groups && groups > 0)
            {
                k %= groups;
            }

            braIndex = k;
            bra = levelVariantsCollection.GetToIndex(k).GetToIndex(variant);
        }
        else if (k < brassiereConfigCollection.Count)
        {
            braIndex = k;
            braQueue.WriteIndex(k);
            bra = brassiereConfigCollection.GetToIndex(k);
        }
        else
        {
            braIndex = braQueue.GetIndex();
            bra = brassiereConfigCollection.GetToIndex(braIndex);
        }

        var walls = backgroundWallCollection.Count;
        var wallIndex = k < walls ? k : k % walls;
        var girlIndex = NewGirlIndex(flags, k);
        SetIndices(new LevelRecord(comboIndex, braIndex, wallIndex, girlIndex));
        var girl = GirlRoster.GetToIndex(girlIndex);
        return new LevelInfo(combinations.GetToIndex(comboIndex), bra, backgroundWallCollection.GetToIndex(wallIndex), girl);
    }

    /// <summary>Takes collection entry <paramref name="index"/> as the saved level's girl and saves that level's
    /// record from the four index fields. An index outside the collection does nothing.</summary>
    public void SaveOpenGirl(int index)
    {
        if (index < 0 || index >= characterRequirementDayCollection.CountRequirementDayCollection)
        {
            return;
        }

        initIndexGirlCharacter = index;
        SaveIndices(Save.Level);
    }

    /// <summary>Regenerates the saved level with the newest unlocked collection girl, saves it and returns its content.</summary>
    public LevelInfo SaveNextOpenGirl()
    {
        var level = Save.Level;
        NewLevel(level);
        initIndexGirlCharacter = characterRequirementDayCollection.GetOpenCharacter();
        SaveIndices(level);
        return GetLevel(level);
    }

    /// <summary>The collection index of the saved level's girl (last entry of her; 0 when she is not in it).</summary>
    public int FindIndexSelectCharacter() => characterRequirementDayCollection.FindIndexSelectCharacter(SavedLevelGirl());

    public int FindIndexSelectCharacter(CharacterConfig? characterConfig) => characterRequirementDayCollection.FindIndexSelectCharacter(characterConfig);

    /// <summary>As <see cref="FindIndexSelectCharacter()"/>, matching only an unlocked entry.</summary>
    public int FindIndexSelectAndOpenCharacter() => characterRequirementDayCollection.FindIndexSelectAndOpenCharacter(SavedLevelGirl());

    /// <summary>The variant group of the record handled last.</summary>
    public LevelVariantConfig GetCurrentVariantLevel() => levelVariantsCollection.GetToIndex(initIndexBraConfig);

    private CharacterConfig SavedLevelGirl()
    {
        var level = Save.Level;
        return (LoadLevelAndDecor(level) ?? NewLevel(level)).CharacterConfig;
    }

    private int NewGirlIndex(TarvikGameConfig flags, int k)
    {
        if (flags.IsEnableGirlCollection)
        {
            return flags.IsEnableRVGirlCollection
                ? characterRequirementDayCollection.FindIndexCurrentSelectCharacter()
                : characterRequirementDayCollection.GetRequirementCharacter();
        }

        var girls = characterCollection.CountMainCollection;
        return k < girls ? k : k % girls;
    }

    private void SetIndices(LevelRecord record)
    {
        initIndexComboMaterials = record.ComboMaterial;
        initIndexBraConfig = record.BraConfig;
        initIndexBackgroundWall = record.BackgroundWall;
        initIndexGirlCharacter = record.Girl;
    }

    private void SaveIndices(int level) =>
        Save.SaveLevel(level, initIndexComboMaterials, initIndexBraConfig, initIndexBackgroundWall, initIndexGirlCharacter);

    private (QueueDataIndexing Combination, QueueDataIndexing Bra) Queues() =>
        (queueDataIndexingComboMaterial ?? throw NotStarted(), queueDataIndexingBrassiereConfig ?? throw NotStarted());

    private static InvalidOperationException NotStarted() =>
        new("Level data is used before its start step (Init) created the recent-pick queues.");
}
