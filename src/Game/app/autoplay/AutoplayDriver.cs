using System.Collections;
using Engine.Core;
using LacePress.Persistence;

namespace LacePress.App.Autoplay;

/// <summary>
/// Plays levels through the real pointer path, frame by frame: taps Play on the menu, plays every module that has
/// a stage player, follows the photo post back to the menu, and gives up on a stage that has not finished after
/// <see cref="StageTimeLimit"/> seconds of game time. A module without a player (a stand-in module of a test) ends
/// the level: it is counted as played and taken home.
/// </summary>
public sealed class AutoplayDriver : Behaviour
{
    public const float StageTimeLimit = 60f;

    private readonly List<AutoplayLevelResult> _results = [];
    private readonly List<IAutoplayStage> _stages = [];
    private Action<string>? _report;
    private int _levels;

    public bool IsFinished { get; private set; }

    public AutoplayRun Run => new([.. _results], _levels);

    /// <summary>Raised once when every level has been played or one got stuck.</summary>
    public event Action<AutoplayRun>? Finished;

    /// <summary>Starts playing <paramref name="count"/> levels; each level's line goes to <paramref name="onLevel"/>.</summary>
    public void Begin(int count, Action<string>? onLevel, IEnumerable<IAutoplayStage> players)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _levels = count;
        _report = onLevel;
        _stages.AddRange(players);
        StartRoutine(PlayAll());
    }

    private IEnumerator PlayAll()
    {
        var context = new AutoplayContext(World, new AutoplayPointer(World));
        for (var i = 0; i < _levels; i++)
        {
            var level = SaveData.Of(World)?.Level ?? 1;
            var started = World.Time.Time;
            var played = new List<AutoplayStageResult>();
            var skipped = new List<string>();
            var stuck = false;
            foreach (var step in LevelSteps(context, played, skipped))
            {
                var stage = step.Routine;
                var from = World.Time.Time;
                context.ClearProblem();
                while (context.Problem is null && World.Time.Time - from <= StageTimeLimit && stage.MoveNext())
                {
                    yield return null;
                }

                if (step.Name == MenuAutoplay.Name)
                {
                    // Before the first menu the save may not be loaded yet; the menu's Play starts the saved day.
                    level = SaveData.Of(World)?.Level ?? level;
                }

                var seconds = World.Time.Time - from;
                var problem = context.Problem ?? (seconds > StageTimeLimit ? $"not finished after {StageTimeLimit:0} s of game time" : null);
                played.Add(new AutoplayStageResult(step.Name, problem is null, seconds, problem));
                if (problem is not null)
                {
                    stuck = true;
                    break;
                }
            }

            var result = new AutoplayLevelResult(level, !stuck, World.Time.Time - started, played, skipped);
            _results.Add(result);
            _report?.Invoke(result.ToString());
            if (stuck)
            {
                break;
            }
        }

        IsFinished = true;
        Finished?.Invoke(Run);
    }

    private IEnumerable<(string Name, IEnumerator Routine)> LevelSteps(AutoplayContext context, List<AutoplayStageResult> played, List<string> skipped)
    {
        yield return (MenuAutoplay.Name, MenuAutoplay.Play(context));
        var modules = context.Game?.ModuleManager;
        if (modules is null)
        {
            yield break;
        }

        while (played.TrueForAll(static s => s.Completed) && modules.IndexModule < modules.ActiveModules.Count)
        {
            var module = modules.ActiveModules[modules.IndexModule];
            if (_stages.Find(s => s.Handles(module)) is not { } player)
            {
                skipped.AddRange(modules.ActiveModules.Skip(modules.IndexModule).Select(static m => m.GetType().Name));
                yield return ("home", TakeLevelHome(context));
                yield break;
            }

            var index = modules.IndexModule;
            yield return (player.Name, player.Play(context, module));
            if (modules.IndexModule == index || modules.ActiveModules.Count == 0)
            {
                // The stage ended the level without moving the pipeline on: the photo is posted on the way home.
                yield return (PostAutoplay.Name, PostAutoplay.Play(context));
                yield break;
            }
        }
    }

    /// <summary>Counts the level as played (as the photo post does) and goes home, for a module nobody plays.</summary>
    private IEnumerator TakeLevelHome(AutoplayContext context)
    {
        SaveData.Of(World)?.NextLevel();
        context.Game?.GoHome(true);
        yield return null;
    }
}
