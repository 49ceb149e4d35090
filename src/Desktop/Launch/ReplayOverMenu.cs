using Engine.Core;
using LacePress.Game;
using LacePress.UiFramework.Panels;

namespace LacePress.Desktop.Launch;

/// <summary>
/// --replay-day: once the menu is shown, replays a finished day from its photo the way the feed's "Play again"
/// does, so a replay can be started (and interrupted) from the command line.
/// </summary>
internal sealed class ReplayOverMenu : Behaviour
{
    private int _day;

    public static void Schedule(World world, int day)
    {
        var go = world.CreateObject(nameof(ReplayOverMenu));
        world.Scenes.DontDestroyOnLoad(go);
        go.AddComponent<ReplayOverMenu>()._day = day;
    }

    protected override void Update()
    {
        if (!World.Container.TryResolve<UiManager>(out var ui) || !ui.IsShowed(GameScenes.Menu) || ui.IsInitialised(GameScenes.LoadingScreen)
            || !World.Container.TryResolve<GameManager>(out var game))
        {
            return;
        }

        World.Log.Info($"Replaying day {_day}.");
        game.LaunchReloadLevel(_day);
        if (!game.IsReloadLevel)
        {
            World.Log.Error($"--replay-day: day {_day} has no photo to replay from.");
        }

        World.Destroy(GameObject);
    }
}
