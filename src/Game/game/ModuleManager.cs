using Engine.Core;
using Engine.Injection;
using LacePress.Ads;
using LacePress.Debug;
using LacePress.Levels;
using LacePress.UiFramework.Panels;

namespace LacePress.Game;

/// <summary>
/// The row of stages of a level: builds one instance of every module template, launches the current one, moves
/// forward on completion and back on request, flying the camera to each module's viewpoint.
/// </summary>
public sealed class ModuleManager : Behaviour
{
    public ModuleBase[] modules = [];

    [Inject]
    public UiManager? UiManager;

    private readonly List<ModuleBase> activeModules = [];
    private int indexModule;

    // Bumped whenever the row is destroyed, so camera completions of an old row are dropped.
    private int generation;

    public IReadOnlyList<ModuleBase> ActiveModules => activeModules;

    public int IndexModule => indexModule;

    protected override void Awake() =>
        new CreativeMonoDebug(World).CreativeInitDebug("SkipModule", () =>
        {
            if (activeModules.Count == 0)
            {
                return;
            }

            ContainerExtensions.AddPanelsParams(World.Container, "Collection", true);
            activeModules[indexModule].Complete();
        });

    public void GenerateModules()
    {
        if (activeModules.Count > 0)
        {
            DestroyCurrentModules();
        }

        for (var i = 0; i < modules.Length; i++)
        {
            var instance = Instantiate(modules[i]);
            activeModules.Add(instance);
            if (i != 0)
            {
                instance.GameObject.SetActive(false);
            }

            instance.OnComplete += NextModule;
        }
    }

    public void InitModules(LevelInfo levelInfo)
    {
        foreach (var module in activeModules)
        {
            module.Init(levelInfo, UiManager!);
        }
    }

    public void CurrentLaunchModule() => activeModules[indexModule].Launch();

    public void NextLaunchModule()
    {
        activeModules[indexModule].NextAction();
        indexModule++;
        activeModules[indexModule].Launch();
    }

    /// <summary>Steps back one module; the module left is hidden when the camera arrives.</summary>
    public void PrevLaunchModule()
    {
        if (indexModule <= 0 || indexModule >= activeModules.Count)
        {
            return;
        }

        activeModules[indexModule].PrevAction();
        indexModule--;
        var current = activeModules[indexModule];
        current.GameObject.SetActive(true);
        current.Launch();
        var left = activeModules[indexModule + 1];
        var row = generation;
        CameraRig?.MoveTo(indexModule, () =>
        {
            if (row == generation && left.IsAlive())
            {
                left.GameObject.SetActive(false);
            }
        }, false);
    }

    /// <summary>Starts the row at <paramref name="index"/> with the camera snapped to it (a replayed level).</summary>
    public void LaunchModuleToIndex(int index)
    {
        indexModule = index;
        foreach (var module in activeModules)
        {
            module.GameObject.SetActive(false);
        }

        var current = activeModules[index];
        current.GameObject.SetActive(true);
        current.Launch();
        CameraRig?.MoveTo(index, null, true);
    }

    public void DestroyCurrentModules()
    {
        foreach (var module in activeModules)
        {
            module.OnComplete -= NextModule;
            Destroy(module.GameObject);
        }

        activeModules.Clear();
        indexModule = 0;
        generation++;
    }

    private void NextModule()
    {
        if (indexModule >= activeModules.Count - 1)
        {
            return;
        }

        activeModules[indexModule + 1].GameObject.SetActive(true);
        NextLaunchModule();

        // The indices are taken now: the flight may end after the player has moved again.
        var leftIndex = indexModule - 1;
        var left = activeModules[leftIndex];
        var row = generation;
        CameraRig?.MoveTo(indexModule, () =>
        {
            if (row != generation || !left.IsAlive())
            {
                return;
            }

            left.GameObject.SetActive(false);
            TarvikAdsManager.Of(World).LaunchInterstitialSwitchModule();
            GameAnalytics.AnalyticsCompleteLevelAndModule(World, leftIndex);
        }, false);
    }

    protected override void OnDestroy() => DestroyCurrentModules();

    private CameraManager? CameraRig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;
}
