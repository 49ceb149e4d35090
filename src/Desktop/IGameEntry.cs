using Engine.Core;
using Engine.Storage;

namespace LacePress.Desktop;

/// <summary>
/// What the desktop app starts in a new world: the game, or the gallery. <see cref="Boot"/> runs once, after the
/// host (and its window, when there is one) exists and before the first frame; it registers scenes and loads the
/// first one. The same entry runs on the window host and on the headless host.
/// </summary>
public interface IGameEntry
{
    /// <summary>Short name for the log ("gallery", "game").</summary>
    string Name { get; }

    void Boot(GameLaunch launch);
}

/// <summary>What an entry is started with.</summary>
/// <param name="World">The world to build in; its container holds the settings store, the data folder and the UI font metrics.</param>
/// <param name="DataFolder">The data folder (settings, photos, logs).</param>
/// <param name="Flags">Remote-flag overrides given with --flags.</param>
/// <param name="Debug">--debug was given.</param>
/// <param name="Headless">Running on the headless host: nothing is drawn.</param>
/// <param name="Window">The window host, when there is one (GPU programs are registered on it).</param>
/// <param name="Mute">--mute was given: no sound this session.</param>
public sealed record GameLaunch(
    World World,
    DataFolder DataFolder,
    IReadOnlyDictionary<string, string> Flags,
    bool Debug,
    bool Headless,
    Engine.Raylib.RaylibHost? Window = null,
    bool Mute = false);
