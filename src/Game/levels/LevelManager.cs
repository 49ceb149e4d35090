using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using LacePress.Content.Catalogues;
using LacePress.Debug;
using LacePress.Persistence;
using LacePress.Platform;

namespace LacePress.Levels;

/// <summary>
/// The level selector on the game root object: holds the current level's content, puts its wall on the set and
/// answers the girl-collection questions of the screens. Its start step runs before the game controller's, so the
/// recent-pick queues exist before the first level is chosen. Level numbers below 1 are level 1.
/// </summary>
[ExecutionOrder(-100)]
public sealed partial class LevelManager : Behaviour, IRosterState
{
    private LevelData? _levelData;

    /// <summary>Level data, set by the scene; its roster reads this selector's state.</summary>
    public LevelData? levelData
    {
        get => _levelData;
        set
        {
            _levelData = value;
            if (value is not null)
            {
                value.Context.Roster = this;
            }
        }
    }

    /// <summary>The wall's render material, set by the scene.</summary>
    public Material? LevelWall;


    /// <summary>The current level's content, or null before one is loaded.</summary>
    public LevelInfo? CurrentLevel { get; private set; }

    public LevelVariantConfig CurrentVariantLevel => Data.GetCurrentVariantLevel();

    public bool IsWillNewCharacterCollection => Data.IsWillNewCharacterCollection;

    public CharacterConfig? GetNextCharacterConfig => Data.GetNextCharacterConfig;

    public List<CharacterRequirementCollection> GetCharacterCollectionRequirementDayToRank => Data.GetCharacterCollectionRequirementDayToRank;

    public List<CharacterRequirementCollection> AllCharacterConfigsCollectionRequirementDay => Data.AllCharacterConfigsCollectionRequirementDay;

    public int IndexSelectCharacter => Data.FindIndexSelectCharacter();

    public int IndexSelectAndOpenCharacter => Data.FindIndexSelectAndOpenCharacter();

    int IRosterState.Level => Save.Level;

    bool IRosterState.IsEnableGirlCollection => TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection;

    bool IRosterState.IsEnableRVGirlCollection => TarvikSdk.Of(World).GetGameConfig().IsEnableRVGirlCollection;

    CharacterConfig? IRosterState.CurrentCharacter => CurrentLevel?.CharacterConfig;

    private LevelData Data => _levelData ?? throw new InvalidOperationException("LevelManager has no level data; the scene sets levelData.");

    private SaveData Save =>
        SaveData.Of(World) ?? throw new InvalidOperationException("The level selector needs the saved progress (SaveData) of the game scene.");

    /// <summary>Gets (generating and saving when needed) level <paramref name="selectLevel"/>, or the saved level
    /// when it is negative, and puts its wall texture on the set.</summary>
    public void InitLevelSettings(int selectLevel)
    {
        var level = Data.GetLevel(LevelFor(selectLevel));
        if (LevelWall is null)
        {
            World.Log.Warning("LevelManager has no wall material; the wall keeps its texture");
            return;
        }

        LevelWall.SetTexture(Material.MainTextureProperty, level.BackgroundWall);
        LevelWall.SetTexture(Material.ShadowTextureProperty, level.BackgroundWall);
    }

    /// <summary>The saved level's recorded content becomes the current level (null when it has no record).</summary>
    public void LoadingDataLevel() => CurrentLevel = Data.LoadLevelAndDecor(Save.Level);

    /// <summary>The content of level <paramref name="selectLevel"/> (negative: the saved level), loaded or newly
    /// generated and saved, becomes the current level; the wall follows unless the debug custom mode is on.</summary>
    public LevelInfo GenerateCurrentLevel(int selectLevel)
    {
        var current = Data.GetLevel(LevelFor(selectLevel));
        CurrentLevel = current;
        if (!(World.Container.TryResolve<DebugCanvas>(out var debug) && debug.IsCustomMode))
        {
            InitLevelSettings(selectLevel);
        }

        return current;
    }

    public LevelInfo? LoadLevelAndDecor(int level) => Data.LoadLevelAndDecor(level);

    public void SaveOpenGirl(int index) => Data.SaveOpenGirl(index);

    public void SaveNextOpenGirl() => CurrentLevel = Data.SaveNextOpenGirl();

    /// <summary>Unlocks girl-collection entry <paramref name="index"/> and stores her as the current level's girl.
    /// An index outside the collection does nothing (checked before the collection is read, since reading it can
    /// unlock girls).</summary>
    public void SelectGirlCollection(int index)
    {
        if (index < 0 || index >= Data.characterRequirementDayCollection.CountRequirementDayCollection)
        {
            World.Log.Warning($"No girl-collection entry {index}; nothing is selected");
            return;
        }

        AllCharacterConfigsCollectionRequirementDay[index].CharacterConfigCollection.IsOpen = true;
        SaveOpenGirl(index);
    }

    /// <summary>Entry <see cref="IndexSelectCharacter"/> of the girl collection.</summary>
    public CharacterRequirementCollection GetSelectedCharacterConfig()
    {
        var index = IndexSelectCharacter;
        return AllCharacterConfigsCollectionRequirementDay[index];
    }

    /// <summary>The girl-collection entry of the current level's girl, or null.</summary>
    public CharacterRequirementCollection? GetSelectedCurrentCharacterConfig()
    {
        var girl = CurrentLevel?.CharacterConfig;
        return AllCharacterConfigsCollectionRequirementDay.Find(entry => ReferenceEquals(entry.CharacterConfigCollection, girl));
    }

    protected override void Awake() => RegisterDebugCommands();

    protected override void Start() => Data.Init();

    private int LevelFor(int selectLevel) => selectLevel < 0 ? Save.Level : LevelNumber.Normalize(selectLevel);
}
