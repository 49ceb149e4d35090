using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Korvane.Core.Ui;

namespace LacePress.App;

/// <summary>
/// Warms up the panel scenes before the game scene starts: loads and unloads each one in turn, counting each
/// unloaded scene as a finished task, and declares preloading complete once every task is done.
/// </summary>
public sealed partial class DataPreloader : Behaviour
{
    public static readonly string[] WarmUpScenes =
    [
        GameScenes.InstagramPhotoPreview, GameScenes.Instgram, GameScenes.MainUI, GameScenes.Personalization,
        GameScenes.Ranks, GameScenes.Show, GameScenes.InstagramPhoto, GameScenes.Menu, GameScenes.RewardRank,
        GameScenes.RateUs, GameScenes.Settings,
    ];

    public bool isPrelaod = true;
    public int progress;

    private readonly List<string> uiProgress = [];
    private readonly List<TaskProgress> taskProgresses = [];
    private int currentProgress;

    public static event Action? OnComplete;

    public static event Action? OnStartPreload;

    public event Action<float>? OnProgressChanged;

    public static bool IsCompletePreload { get; private set; }

    public static float Progress { get; private set; }

    public bool IsProgress => currentProgress >= progress;

    public void LaunchDataPreloader()
    {
        if (!isPrelaod)
        {
            Finish();
            return;
        }

        TaskProgress.OnComplete += GetTaskProgress;
        TaskProgress.OnChangedState += CheckState;
        InitData();
        StartRoutine(WaitForTasks());
        LoadScene(0);
    }

    protected override void OnDestroy()
    {
        TaskProgress.OnComplete -= GetTaskProgress;
        TaskProgress.OnChangedState -= CheckState;
    }

    /// <summary>Clears the run-wide state; called when a game is torn down.</summary>
    public static void ResetStatics()
    {
        OnComplete = null;
        OnStartPreload = null;
        IsCompletePreload = false;
        Progress = 0f;
        TaskProgress.ResetEvents();
    }

    private void InitData()
    {
        foreach (var name in WarmUpScenes)
        {
            taskProgresses.Add(new TaskProgress(name));
            uiProgress.Add(name);
        }

        progress += WarmUpScenes.Length;
    }

    private void LoadScene(int index)
    {
        var name = uiProgress[index];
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
        TaskProgress.Invoke(name);
    }

    private void NextStep(int index)
    {
        if (index >= uiProgress.Count - 1)
        {
            return;
        }

        OnProgressChanged?.Invoke((float)index / uiProgress.Count);
        LoadScene(index + 1);
    }

    private void GetTaskProgress(string name) => taskProgresses.Find(t => t.Name == name && !t.IsComplete)?.Complete();

    private void CheckState()
    {
        currentProgress = taskProgresses.Count(t => t.IsComplete);
        var fraction = progress == 0 ? 1f : (float)currentProgress / progress;
        if (fraction > Progress)
        {
            Progress = fraction;
        }
    }

    private IEnumerator WaitForTasks()
    {
        OnStartPreload?.Invoke();
        yield return new WaitUntil(() => IsProgress);
        Finish();
        World.Log.Info("Finish preload data game");
    }

    private static void Finish()
    {
        IsCompletePreload = true;
        OnComplete?.Invoke();
    }
}
