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
    public ModuleBase[] Modules = [];

    [Inject]
    private UiManager? _uiManager;

    private readonly List<ModuleBase> _activeModules = [];
    private int _indexModule;

    // Bumped whenever the row is destroyed, so camera completions of an old row are dropped.
    private int _generation;

    public IReadOnlyList<ModuleBase> ActiveModules => _activeModules;

    public int IndexModule => _indexModule;

    protected override void Awake() =>
        new CreativeMonoDebug(World).CreativeInitDebug("SkipModule", () =>
        {
            if (_activeModules.Count == 0)
            {
                return;
            }

            ContainerExtensions.AddPanelsParams(World.Container, "Collection", true);
            _activeModules[_indexModule].Complete();
        });

    public void GenerateModules()
    {
        if (_activeModules.Count > 0)
        {
            DestroyCurrentModules();
        }

        for (var i = 0; i < Modules.Length; i++)
        {
            var instance = Instantiate(Modules[i]);
            _activeModules.Add(instance);
            if (i != 0)
            {
                instance.GameObject.SetActive(false);
            }

            instance.OnComplete += NextModule;
        }
    }

    public void InitModules(LevelInfo levelInfo)
    {
        foreach (var module in _activeModules)
        {
            module.Init(levelInfo, _uiManager!);
        }
    }

    public void CurrentLaunchModule() => _activeModules[_indexModule].Launch();

    public void NextLaunchModule()
    {
        _activeModules[_indexModule].NextAction();
        _indexModule++;
        _activeModules[_indexModule].Launch();
    }

    /// <summary>Steps back one module; the module left is hidden when the camera arrives.</summary>
    public void PrevLaunchModule()
    {
        if (_indexModule <= 0 || _indexModule >= _activeModules.Count)
        {
            return;
        }

        _activeModules[_indexModule].PrevAction();
        _indexModule--;
        var current = _activeModules[_indexModule];
        current.GameObject.SetActive(true);
        current.Launch();
        var left = _activeModules[_indexModule + 1];
        var row = _generation;
        CameraRig?.MoveTo(_indexModule, () =>
        {
            if (row == _generation && left.IsAlive())
            {
                left.GameObject.SetActive(false);
            }
        }, false);
    }

    /// <summary>Starts the row at <paramref name="index"/> with the camera snapped to it (a replayed level).</summary>
    public void LaunchModuleToIndex(int index)
    {
        _indexModule = index;
        foreach (var module in _activeModules)
        {
            module.GameObject.SetActive(false);
        }

        var current = _activeModules[index];
        current.GameObject.SetActive(true);
        current.Launch();
        CameraRig?.MoveTo(index, null, true);
    }

    public void DestroyCurrentModules()
    {
        foreach (var module in _activeModules)
        {
            module.OnComplete -= NextModule;
            Destroy(module.GameObject);
        }

        _activeModules.Clear();
        _indexModule = 0;
        _generation++;
    }

    private void NextModule()
    {
        if (_indexModule >= _activeModules.Count - 1)
        {
            return;
        }

        _activeModules[_indexModule + 1].GameObject.SetActive(true);
        NextLaunchModule();

        // The indices are taken now: the flight may end after the player has moved again.
        var leftIndex = _indexModule - 1;
        var left = _activeModules[leftIndex];
        var row = _generation;
        CameraRig?.MoveTo(_indexModule, () =>
        {
            if (row != _generation || !left.IsAlive())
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
