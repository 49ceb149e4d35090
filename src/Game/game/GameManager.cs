/*
 * Moves the game between the menu and a level by calling the level, module and bra managers in a
 * fixed order. A new level and a replay both clear the collections, raise the start signal,
 * generate the level content, build and launch the module row, then preload the collections. The
 * paths differ in that a replay swaps the saved level in memory, sets a bra itself and starts at
 * module 1. A private flag remembers that swap, and the ways out of a level undo it through
 * ReturnLevel before preparing the next one.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using LacePress.Ads;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Debug;
using LacePress.Levels;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace LacePress.Game;

/// <summary>
/// The game controller: owns the life of a level — generates it, builds and launches its modules, replays an old
/// level from its photo and brings the player home to the menu.
/// </summary>
[ExecutionOrder(-50)]
public sealed class GameManager : Behaviour
{
    public bool IsLevelRule;

    [Inject]
    private UiManager? _uiManager;

    [Inject]
    private CollectionsController? _collectionsController;

    [Inject]
    private readonly GameSignals _signals = null!;

    private LevelManager? _levelManager;
    private ModuleManager? _moduleManager;
    private BrassierePersonalization? _brassierePersonalization;
    /// <summary>
    /// Set together with BeginReplay and cleared together with EndReplay, so ReturnLevel can be
    /// called on any path and does nothing outside a replay.
    /// </summary>
    private bool _isReloadLevel;

    public LevelManager LevelManager => _levelManager!;

    public ModuleManager ModuleManager => _moduleManager!;

    public BrassierePersonalization BrassierePersonalization => _brassierePersonalization!;

    public bool IsReloadLevel => _isReloadLevel;

    public GameObject? CurrentBrassiere => _brassierePersonalization?.CurrentBrassiere;

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The game scene has no SaveData.");

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The game scene has no photo album.");

    /// <summary>
    /// Resolved on every use and null while no rig is bound, so callers use ?. and skip the camera
    /// step.
    /// </summary>
    private CameraManager? CameraRig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;

    private ICharacterStage? Characters => World.Container.TryResolve<ICharacterStage>(out var stage) ? stage : null;

    /// <summary>
    /// The managers are looked up on this same object, and their public properties hide the null
    /// check, so other code may read them only after this has run.
    /// </summary>
    protected override void Awake()
    {
        World.Container.BindInstance(this);
        _levelManager = GetComponent<LevelManager>();
        _moduleManager = GetComponent<ModuleManager>();
        _brassierePersonalization = GetComponent<BrassierePersonalization>();
        new CreativeMonoDebug(World).CreativeInitDebug("RegenerateLevel", RegenerateLevel);
        new CreativeMonoDebug(World).CreativeInitDebug("NullScreenShotFinishLevel", NullScreenShotFinishLevel);
    }

    protected override void Start()
    {
        LevelManager.InitLevelSettings(-1);
        LevelManager.LoadingDataLevel();
        Characters?.InstanceCurrentCharacter();
        _uiManager!.ShowUiPanel(GameScenes.Menu, true);
    }

    /// <summary>
    /// Pending photo writes finish first. The album is looked up directly because the Album
    /// property throws when the scene has none.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        PhotoAlbum.Of(World)?.FinishWrites();
        ReturnLevel();
    }

    protected override void OnDestroy()
    {
        // Repeats ReturnLevel with a null-tolerant lookup, since the Save property throws once
        // SaveData is gone.
        if (_isReloadLevel)
        {
            _isReloadLevel = false;
            SaveData.Of(World)?.EndReplay();
        }

        // Unbinds only its own registration, so another GameManager bound in the meantime stays
        // resolvable.
        if (World.Container.TryResolve<GameManager>(out var bound) && bound == this)
        {
            World.Container.Unbind<GameManager>();
        }
    }

    public void LaunchCurrentLevel()
    {
        ReturnLevel();
        GenerateLevel(-1);
    }

    /// <summary>Replays level <paramref name="level"/> from its photo, starting at the mannequin stage.</summary>
    public void LaunchReloadLevel(int level)
    {
        // The level number is compared with the photo count before any state changes: with 2
        // photos, level 3 returns here and level 2 goes on.
        if (Album.LoadAllTexturesPath().Count < level)
        {
            return;
        }

        // The replayed day lives in memory only: the saved level on disk stays the real one throughout.
        _isReloadLevel = true;
        Save.BeginReplay(level);
        // Emptied before the signal, so start handlers find the controller not initialised until
        // PreloadAssets fills it again.
        _collectionsController?.Clear();
        _signals.RaiseStartLevel();
        var levelInfo = LevelManager.GenerateCurrentLevel(level);
        Characters?.InstanceCurrentCharacter();
        Characters?.EnableCharacter(false);
        // Runs before the modules launch, so module 1 starts with the bra already set;
        // GenerateLevel sets none.
        if (levelInfo.Brassiere is { } braTemplate)
        {
            SetBrassiere(Instantiate(braTemplate));
        }

        ModuleManager.GenerateModules();
        ModuleManager.InitModules(levelInfo);
        // Index 1 is the second module, so the configured row needs at least two; the others are
        // hidden and the camera snaps instead of flying.
        ModuleManager.LaunchModuleToIndex(1);
        PreloadAssets();
        TarvikAdsManager.Of(World).LaunchInterstitialReplayLevel();
    }

    public void GoHome(bool isShowMenu)
    {
        if (CurrentBrassiere.IsAlive())
        {
            Destroy(CurrentBrassiere);
        }

        // The replay must end before the level data is loaded, or the menu would be prepared from
        // the replayed level.
        ReturnLevel();
        LevelManager.InitLevelSettings(-1);
        LevelManager.LoadingDataLevel();
        Characters?.InstanceCurrentCharacter();
        if (isShowMenu)
        {
            _uiManager!.ShowUiPanel(GameScenes.Menu, true);
        }

        CameraRig?.Reset();
        _collectionsController?.Clear();
        // Also resets the module index to 0 and makes camera flights still under way drop their
        // completion callbacks.
        ModuleManager.DestroyCurrentModules();
        _signals.RaiseGoHome();
        TarvikAdsManager.Of(World).LaunchInterstitialMenu();
    }

    public void EndLevel()
    {
        ReturnLevel();
        GenerateLevel(-1);
        CameraRig?.ResetToModule(0);
        Characters?.InstanceCurrentCharacter();
    }

    public void DestroyModules()
    {
        Characters?.PutAway();
        ModuleManager.DestroyCurrentModules();
    }

    /// <summary>
    /// Does nothing on the first module or with an empty row.
    /// </summary>
    public void PrevModule() => ModuleManager.PrevLaunchModule();

    /// <summary>Makes girl-collection entry <paramref name="index"/> open and the current level's girl.</summary>
    public void SelectGirlCollection(int index) => LevelManager.SelectGirlCollection(index);

    /// <summary>
    /// Level data is loaded again after the save, before the girl on the set is replaced. Unlike
    /// GoHome, this leaves the modules and the current panel alone.
    /// </summary>
    public void SaveOpenNewGirl()
    {
        LevelManager.SaveNextOpenGirl();
        ReturnLevel();
        LevelManager.InitLevelSettings(-1);
        LevelManager.LoadingDataLevel();
        Characters?.InstanceCurrentCharacter();
        _signals.RaiseGoHome();
    }

    public void SetBrassiere(GameObject bra) => BrassierePersonalization.SetBrassiere(bra);

    public void SetRoot(Transform mainBone, Transform[] bones) => BrassierePersonalization.SetRoot(mainBone, bones);

    public void SetDefaultRoot() => BrassierePersonalization.SetDefaultRoot();

    public GameObject SetDefaultCorset(GameObject obj) => BrassierePersonalization.SetDefaultCorset(obj);

    public GameObject SetDefaultHarness(GameObject obj) => BrassierePersonalization.SetDefaultHarness(obj);

    private void GenerateLevel(int selectLevel)
    {
        _collectionsController?.Clear();
        _signals.RaiseStartLevel();
        var levelInfo = LevelManager.GenerateCurrentLevel(selectLevel);
        ModuleManager.GenerateModules();
        ModuleManager.InitModules(levelInfo);
        // Rebuilding the row has reset the index, so this launches module 0. Its Launch runs
        // before PreloadAssets and cannot count on preloaded entries.
        ModuleManager.CurrentLaunchModule();
        PreloadAssets();
    }

    private void PreloadAssets()
    {
        if (LevelManager.CurrentLevel is { } level)
        {
            // The colour category holds no entries (its choices are the level's palettes, shown by the colour
            // tiles), so only the categories of entries are preloaded as entry lists.
            _collectionsController?.PreloadIconsCollection(level.BraItemCollections.Where(category => category.ItemType != ItemType.Color));
        }
    }

    private void ReturnLevel()
    {
        if (!_isReloadLevel)
        {
            return;
        }

        _isReloadLevel = false;
        Save.EndReplay();
    }

    private void RegenerateLevel()
    {
        DestroyModules();
        Characters?.InstanceCurrentCharacter();
        GoHome(true);
        // GoHome has already asked for the menu; the reload makes an open menu panel build again
        // for the regenerated level.
        if (_uiManager!.PanelName == GameScenes.Menu)
        {
            _uiManager.ReloadPanel(GameScenes.Menu, true);
        }
    }

    /// <summary>
    /// Gives the album a new 2 by 2 texture in place of a real screenshot, and releases it only
    /// after the save call.
    /// </summary>
    private void NullScreenShotFinishLevel()
    {
        var image = new Texture2D(2, 2);
        Album.SaveTexture(image, false);
        image.Release();
    }
}
