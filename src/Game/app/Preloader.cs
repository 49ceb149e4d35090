using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Scenes;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Sound;
using LacePress.UiFramework.Panels;

namespace LacePress.App;

/// <summary>
/// The loading scene's controller: shows the loading screen, initialises the project, waits for the publisher SDK
/// (while the world-free start-up jobs, started with the boot if not before, run on worker threads), lets the
/// preloader warm up the panel scenes, then loads "Main" beside it and unloads "PreLoader". One progress value (0…1) is published throughout
/// for the loading bar, on the world's <see cref="PreloadSignals"/>. "Main" is built ahead, during the SDK wait and the
/// warm-up, with its activation held back: none of its objects wake before the preload is complete.
/// </summary>
public sealed class Preloader : Behaviour
{
    public const string PreLoaderScene = "PreLoader";
    public const string MainScene = "Main";
    /// <summary>
    /// Serves as both the wait in seconds and the progress added per step, so the four steps in
    /// WaitForSdk take one second and add up to 1.
    /// </summary>
    private const float SdkStepSeconds = 0.25f;

    [Inject]
    private UiManager? _uiManager;

    [Inject]
    private readonly PreloadSignals _signals = null!;

    private DataPreloader? _dataPreloader;
    private StartUpJobs? _jobs;
    private LoadingState _loadingState = LoadingState.None;
    private SceneOperation? _mainLoad;

    /// <summary>
    /// The Game, Tarvik, Preload and Scene shares end at 0.1, 0.5, 0.9 and 1, so each starts where
    /// the one before stopped.
    /// </summary>
    public enum LoadingState
    {
        None = 0,
        Game = 1,
        Tarvik = 2,
        Preload = 3,
        Scene = 4,
    }

    public LoadingState State => _loadingState;

    private float _barValue;

    /// <summary>Maps a step's progress to the bar's share of that step.</summary>
    public static float BarValue(LoadingState state, float p) => state switch
    {
        LoadingState.None => 0f,
        LoadingState.Game => p * 0.1f,
        LoadingState.Tarvik => 0.1f + (p * 0.4f),
        LoadingState.Preload => 0.5f + (p * 0.4f),
        LoadingState.Scene => 0.9f + (p * (1.0f - 0.9f)),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "Unknown loading state"),
    };

    protected override void Awake()
    {
        World.Scenes.DontDestroyOnLoad(GameObject);
        _dataPreloader = GetComponent<DataPreloader>();
        _jobs = StartUpJobs.Begin(World);
    }

    protected override void Start()
    {
        _uiManager!.ShowUiPanel(GameScenes.LoadingScreen, true);
        InitProject();
        StartRoutine(WaitForSdk());
    }

    private void InitProject()
    {
        SetProgress(0f);
        _loadingState = LoadingState.Game;
        PhotoAlbum.Of(World)?.Init();
        var save = SaveData.Of(World) ?? throw new InvalidOperationException("The loading scene needs the saved progress.");
        var subscribers = save.Subscriber;
        World.Container.AddPanelsParams("QuickLoadInstagram", false);
        World.Container.AddPanelsParams("CurrentSub", subscribers);
        World.Container.AddPanelsParams("NewSub", subscribers);
        World.Container.AddPanelsParams("NeedToShowRank", false);
        World.Container.AddPanelsParams("NewRank", false);
        VibroManager.Of(World).ChangeState(save.Vibration);
        GameSound.Of(World).Apply(save.Sound);
        GameSound.Of(World).StartMusic();
        SetProgress(1f);
    }

    private IEnumerator WaitForSdk()
    {
        yield return new WaitUntil(() => TarvikSdk.Of(World).IsInitialized);

        _loadingState = LoadingState.Tarvik;
        BuildMainAhead();
        for (var step = 0; step < 4; step++)
        {
            SetProgress(step * SdkStepSeconds);
            yield return new WaitForSeconds(SdkStepSeconds);
        }

        SetProgress(1f);

        // The jobs have had the SDK wait to run; a skin or the girl's mesh still being built is waited for by its
        // first user, in the frame that needs it.
        _jobs!.HandTo(World);
        StartPreload();
    }

    // The game scene's steps run in the idle frames of the SDK wait; it stays inactive until the scene load lets it wake.
    private void BuildMainAhead()
    {
        _mainLoad = World.Scenes.LoadSceneAsync(MainScene, LoadSceneMode.Additive);
        _mainLoad.AllowSceneActivation = false;
    }

    private void StartPreload()
    {
        var preloader = _dataPreloader ?? throw new InvalidOperationException("The loading scene has no DataPreloader.");
        _signals.OnComplete += PreloadComplete;
        preloader.OnProgressChanged += SetProgress;
        _loadingState = LoadingState.Preload;
        preloader.LaunchDataPreloader();
    }

    private void PreloadComplete()
    {
        SetProgress(1f);
        _signals.OnComplete -= PreloadComplete;
        _dataPreloader!.OnProgressChanged -= SetProgress;
        _loadingState = LoadingState.Scene;
        World.Scenes.SceneLoaded += MainLoaded;
        StartRoutine(LoadMain());
    }

    private IEnumerator LoadMain()
    {
        var load = _mainLoad ?? throw new InvalidOperationException("The game scene's load starts with the SDK wait.");
        load.AllowSceneActivation = true;
        while (!load.IsDone)
        {
            SetProgress(load.Progress);
            yield return new WaitForEndOfFrame();
        }

        SetProgress(1f);
        _loadingState = LoadingState.None;
    }

    private void MainLoaded(Scene scene, LoadSceneMode mode)
    {
        // Handles a single load; scenes loaded later in the game must not run this handover again.
        World.Scenes.SceneLoaded -= MainLoaded;
        if (World.Scenes.GetSceneByName(MainScene) is { } main)
        {
            World.Scenes.SetActiveScene(main);
        }

        World.Scenes.UnloadSceneAsync(PreLoaderScene);
    }

    protected override void OnDestroy()
    {
        _signals.OnComplete -= PreloadComplete;
        World.Scenes.SceneLoaded -= MainLoaded;
    }

    // The bar only moves forwards: a step that reports less than the bar already shows leaves it where it is.
    private void SetProgress(float p)
    {
        _barValue = Math.Max(_barValue, BarValue(_loadingState, p));
        _signals.RaiseChangeProgress(_barValue);
    }
}
