using Engine.Core;
using Engine.Hosting;

namespace LacePress.App.Autoplay;

/// <summary>
/// Plays levels of a running game through the pointer, as a player would: in a window (<see cref="Start"/>, then
/// wait for <see cref="AutoplayDriver.Finished"/>) or headless (<see cref="PlayLevels(HeadlessHost, int, Action{string})"/>).
/// </summary>
public static class Autoplay
{
    /// <summary>The stage players that exist: later stages add theirs here.</summary>
    public static IReadOnlyList<IAutoplayStage> DefaultStages { get; } = [new PressStageAutoplay(), new MannequinStageAutoplay(), new PresentationStageAutoplay()];

    /// <summary>Adds a driver to the running game that starts playing <paramref name="levels"/> levels now.</summary>
    public static AutoplayDriver Start(World world, int levels, Action<string>? report, IEnumerable<IAutoplayStage>? stages = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = world.CreateObject("Autoplay");
        world.Scenes.DontDestroyOnLoad(go);
        var driver = go.AddComponent<AutoplayDriver>();
        driver.Begin(levels, report, stages ?? DefaultStages);
        return driver;
    }

    /// <summary>
    /// Plays <paramref name="levels"/> levels on a headless host, frame by frame, and returns each level's result
    /// and game time; it stops at the first level that gets stuck.
    /// </summary>
    public static AutoplayRun PlayLevels(HeadlessHost host, int levels, Action<string>? report, IEnumerable<IAutoplayStage>? stages = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var driver = Start(host.World, levels, report, stages);

        // Every stage gives up after its time limit, so the run always ends; the bound only guards a broken clock.
        var bound = (levels + 1) * 8 * (AutoplayDriver.StageTimeLimit + 1f);
        host.RunUntil(() => driver.IsFinished, bound);
        return driver.Run;
    }
}
