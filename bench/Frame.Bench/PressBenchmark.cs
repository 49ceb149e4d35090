using System.Globalization;
using Engine.Core;
using Engine.Raylib;
using LacePress.App.Autoplay;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Press;

namespace Frame.Bench;

/// <summary>
/// The real game in the window: autoplay plays up to the press stage of the chosen level and stacks it full, then
/// stops; the stage (full stack under the raised press, waiting for the held press) is timed through our layer,
/// captured, and drawn again by the bare loop.
/// </summary>
internal static class PressBenchmark
{
    /// <summary>Game seconds the stage runs untouched, once the press is aimed, before it is timed.</summary>
    private const float SettleSeconds = 3f;

    /// <summary>The held press keeps a full stack standing under the press; the automatic one squashes it at once.</summary>
    private static readonly Dictionary<string, string> HeldPress = new(StringComparer.Ordinal) { ["EnableDynamicClickPress"] = "1" };

    public static int Run(IReadOnlyList<string> args)
    {
        var level = BenchArgs.Option(args, "--level", 1);
        return BenchWindow.Compare(args, host =>
        {
            GameBench.Boot(host.World, host.DataFolder, HeldPress, host);
            return FullStack(host, level) is { } press
                ? string.Create(CultureInfo.InvariantCulture, $"Press stage of level {level}, full stack of {press.PressZone?.Count ?? 0} pieces")
                : null;
        });
    }

    /// <summary>
    /// Lets autoplay play (the real pointer path, the window's mouse left out) until the press stage of
    /// <paramref name="level"/> has a full stack, stops it there, waits until the press is aimed and the camera has
    /// settled, then lets the stage run untouched for a few seconds. Null, with the reason printed, when that stage
    /// is never reached.
    /// </summary>
    private static PressModule? FullStack(RaylibHost host, int level)
    {
        host.FeedsPointer = false;
        var lines = new List<string>();
        var driver = Autoplay.Start(host.World, level, lines.Add);
        PressModule? press = null;
        StepUntil(host, () => (press = Stacked(host.World, level)) is not null || driver.IsFinished, (level + 1) * 8 * (AutoplayDriver.StageTimeLimit + 1f));
        if (press is null)
        {
            Console.Error.WriteLine($"press benchmark: the press stage of level {level} was not reached with a full stack.");
            lines.ForEach(Console.Error.WriteLine);
            return null;
        }

        host.World.Destroy(driver.GameObject);
        StepUntil(host, () => press.DynamicClickPress is { IsCompletePickMaterials: true } && !(host.World.Container.TryResolve<CameraManager>(out var rig) && rig.IsMoveCamera), AutoplayDriver.StageTimeLimit);

        // The stage's idle hints start after a few seconds without a touch; they are part of the stage as it stands.
        StepUntil(host, static () => false, SettleSeconds);
        return press;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> of game time have passed.</summary>
    private static void StepUntil(RaylibHost host, Func<bool> done, float seconds)
    {
        var until = host.World.Time.UnscaledTime + seconds;
        while (!done() && host.World.Time.UnscaledTime < until)
        {
            host.Step();
        }
    }

    private static PressModule? Stacked(World world, int level) =>
        SaveData.Of(world)?.Level == level && GameBench.CurrentPress(world) is { PressZone.IsComplete: true } press ? press : null;
}
