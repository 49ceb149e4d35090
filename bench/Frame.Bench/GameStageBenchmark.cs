using System.Globalization;
using Engine.Core;
using Engine.Raylib;
using LacePress.App;
using LacePress.App.Autoplay;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Press;

namespace Frame.Bench;

/// <summary>
/// The real game in the window, brought to one stage and timed there as it stands through our layer, then
/// captured and drawn again by the bare loop: "menu" (the home screen with the girl), "press" (the press stage
/// of a level with a full stack under the raised press) and "show" (the show screen with the girl posed).
/// </summary>
internal static class GameStageBenchmark
{
    public const string Menu = "menu";
    public const string Press = "press";
    public const string Show = "show";

    /// <summary>Game seconds the stage runs untouched, once it has settled, before it is timed.</summary>
    private const float SettleSeconds = 3f;

    /// <summary>Game seconds the boot may take until the menu is ready.</summary>
    private const float BootSeconds = 120f;

    /// <summary>The held press keeps a full stack standing under the press; the automatic one squashes it at once.</summary>
    private static readonly Dictionary<string, string> HeldPress = new(StringComparer.Ordinal) { ["EnableDynamicClickPress"] = "1" };

    public static int Run(string stage, IReadOnlyList<string> args)
    {
        var level = BenchArgs.Option(args, "--level", 1);
        return BenchWindow.Compare(args, host =>
        {
            // The menu and the show screen run with the shipped flags; the press stage needs the held press.
            GameBench.Boot(host.World, host.DataFolder, stage == Press ? HeldPress : new Dictionary<string, string>(), host);
            return stage switch
            {
                Menu => ReadyMenu(host) ? "Menu with the girl" : null,
                Show => PosedShow(host, level) ? string.Create(CultureInfo.InvariantCulture, $"Show screen of level {level} with the girl posed") : null,
                _ => FullStack(host, level) is { } press
                    ? string.Create(CultureInfo.InvariantCulture, $"Press stage of level {level}, full stack of {press.PressZone?.Count ?? 0} pieces")
                    : null,
            };
        });
    }

    /// <summary>Runs the boot until the menu is ready, then lets it stand for a few seconds. False, with the reason printed, when it never got ready.</summary>
    private static bool ReadyMenu(RaylibHost host)
    {
        host.FeedsPointer = false;
        StepUntil(host, () => MenuReadyLog.IsReady(host.World), BootSeconds);
        if (!MenuReadyLog.IsReady(host.World))
        {
            Console.Error.WriteLine("menu benchmark: the menu never became ready.");
            return false;
        }

        Settle(host);
        return true;
    }

    /// <summary>
    /// Lets autoplay play (the real pointer path, the window's mouse left out) up to the show screen of
    /// <paramref name="level"/>, tap a pose and stop there, then waits until the camera has settled and lets the
    /// screen stand for a few seconds. False, with the reason printed, when the girl was never posed.
    /// </summary>
    private static bool PosedShow(RaylibHost host, int level)
    {
        host.FeedsPointer = false;
        var lines = new List<string>();
        var show = new PosedShowAutoplay();
        var driver = Autoplay.Start(host.World, level, lines.Add, [new PressStageAutoplay(), new MannequinStageAutoplay(), show]);
        StepUntil(host, () => (show.IsPosed && SaveData.Of(host.World)?.Level == level) || driver.IsFinished, Bound(level));
        if (!show.IsPosed || driver.IsFinished)
        {
            Console.Error.WriteLine($"show benchmark: the girl of level {level} was not posed on the show screen.");
            lines.ForEach(Console.Error.WriteLine);
            return false;
        }

        host.World.Destroy(driver.GameObject);
        StepUntil(host, () => !CameraManager.IsMovingIn(host.World), AutoplayDriver.StageTimeLimit);
        Settle(host);
        return true;
    }

    /// <summary>
    /// Lets autoplay play until the press stage of <paramref name="level"/> has a full stack, stops it there, waits
    /// until the press is aimed and the camera has settled, then lets the stage run untouched for a few seconds.
    /// Null, with the reason printed, when that stage is never reached.
    /// </summary>
    private static PressModule? FullStack(RaylibHost host, int level)
    {
        host.FeedsPointer = false;
        var lines = new List<string>();
        var driver = Autoplay.Start(host.World, level, lines.Add);
        PressModule? press = null;
        StepUntil(host, () => (press = Stacked(host.World, level)) is not null || driver.IsFinished, Bound(level));
        if (press is null)
        {
            Console.Error.WriteLine($"press benchmark: the press stage of level {level} was not reached with a full stack.");
            lines.ForEach(Console.Error.WriteLine);
            return null;
        }

        host.World.Destroy(driver.GameObject);
        StepUntil(host, () => press.DynamicClickPress is { IsCompletePickMaterials: true } && !CameraManager.IsMovingIn(host.World), AutoplayDriver.StageTimeLimit);

        // The stage's idle hints start after a few seconds without a touch; they are part of the stage as it stands.
        Settle(host);
        return press;
    }

    private static float Bound(int level) => (level + 1) * 8 * (AutoplayDriver.StageTimeLimit + 1f);

    private static void Settle(RaylibHost host) => StepUntil(host, static () => false, SettleSeconds);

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
