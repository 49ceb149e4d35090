using Engine.Core;
using Engine.Storage;
using LacePress.Desktop;
using LacePress.Game;
using LacePress.Press;

namespace Frame.Bench;

/// <summary>The real game in a benchmark's world: booted as the desktop app boots it, and where its press stage stands.</summary>
internal static class GameBench
{
    /// <summary>Boots the game through its loading scene, with remote-flag overrides (empty for the shipped flags).</summary>
    public static void Boot(World world, DataFolder dataFolder, IReadOnlyDictionary<string, string> flags, Engine.Raylib.RaylibHost? window = null) =>
        new GameEntry().Boot(new GameLaunch(world, dataFolder, flags, Debug: false, Headless: window is null, window));

    /// <summary>The press stage being played in <paramref name="world"/>, if the level's current module is one.</summary>
    public static PressModule? CurrentPress(World world)
    {
        var modules = world.Container.TryResolve<GameManager>(out var game) ? game.ModuleManager : null;
        return modules is not null && modules.IndexModule < modules.ActiveModules.Count
            ? modules.ActiveModules[modules.IndexModule] as PressModule
            : null;
    }
}
