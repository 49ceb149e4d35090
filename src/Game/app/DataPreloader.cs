using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Scenes;
using LacePress.UiFramework.Panels;

namespace LacePress.App;

/// <summary>
/// Warms up the panel scenes before the game scene starts: loads and unloads each one in turn, counting each
/// unloaded scene as a finished task, and declares preloading complete once every task is done. Its signals and
/// state live on the world's <see cref="PreloadSignals"/> and <see cref="TaskProgressSignals"/>.
/// </summary>
public sealed partial class DataPreloader : Behaviour
{
    public static readonly string[] WarmUpScenes =
    [
        GameScenes.InstagramPhotoPreview, GameScenes.Instagram, GameScenes.MainUI, GameScenes.Personalization,
        GameScenes.Ranks, GameScenes.Show, GameScenes.InstagramPhoto, GameScenes.Menu, GameScenes.RewardRank,
        GameScenes.RateUs, GameScenes.Settings,
    ];

    public bool IsPreload = true;
    public int Progress;

    private readonly List<string> _uiProgress = [];
    private readonly List<TaskProgress> _taskProgresses = [];
    private int _currentProgress;

    [Inject]
    private readonly PreloadSignals _signals = null!;

    [Inject]
    private readonly TaskProgressSignals _tasks = null!;

    public event Action<float>? OnProgressChanged;

    public bool IsProgress => _currentProgress >= Progress;

    public void LaunchDataPreloader()
    {
        if (!IsPreload)
        {
            Finish();
            return;
        }

        _tasks.OnComplete += GetTaskProgress;
        _tasks.OnChangedState += CheckState;
        InitData();
        StartRoutine(WaitForTasks());
        LoadScene(0);
    }

    protected override void OnDestroy()
    {
        _tasks.OnComplete -= GetTaskProgress;
        _tasks.OnChangedState -= CheckState;
    }

    private void InitData()
    {
        foreach (var name in WarmUpScenes)
        {
            _taskProgresses.Add(new TaskProgress(name, _tasks));
            _uiProgress.Add(name);
        }

        Progress += WarmUpScenes.Length;
    }

    private void LoadScene(int index)
    {
        var name = _uiProgress[index];
        if (!World.Scenes.IsRegistered(name))
        {
            // A panel this build does not have: nothing to warm up, and no reason to keep the loading screen up.
            World.Log.Warning($"Preload skips scene '{name}': it is not registered");
            Unloaded(index, name);
            return;
        }

        var load = World.Scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
        load.Completed += loaded =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            if (!loaded.Succeeded)
            {
                // A panel scene that cannot load must not keep the game on the loading screen for ever.
                World.Log.Error($"Preload of scene '{name}' failed: {loaded.Error}");
                Unloaded(index, name);
                return;
            }

            World.Scenes.UnloadSceneAsync(name).Completed += _ =>
            {
                if (this.IsAlive())
                {
                    Unloaded(index, name);
                }
            };
        };
    }

    private void Unloaded(int index, string name)
    {
        NextStep(index);
        _tasks.Invoke(name);
    }

    private void NextStep(int index)
    {
        if (index >= _uiProgress.Count - 1)
        {
            return;
        }

        OnProgressChanged?.Invoke((float)index / _uiProgress.Count);
        LoadScene(index + 1);
    }

    private void GetTaskProgress(string name) => _taskProgresses.Find(t => t.Name == name && !t.IsComplete)?.Complete();

    private void CheckState()
    {
        _currentProgress = _taskProgresses.Count(t => t.IsComplete);
        _signals.Advance(Progress == 0 ? 1f : (float)_currentProgress / Progress);
    }

    private IEnumerator WaitForTasks()
    {
        _signals.RaiseStartPreload();
        yield return new WaitUntil(() => IsProgress);
        Finish();
        World.Log.Info("Finish preload data game");
    }

    private void Finish() => _signals.Complete();
}
