using LacePress.App;
using LacePress.App.Scenes;
using LacePress.Characters;
using LacePress.Desktop.Launch;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Sound;

namespace LacePress.Desktop;

/// <summary>The game itself: installs it into the world and boots through the loading scene.</summary>
/// <param name="panel">A panel to open over the menu once the game reaches it, if any.</param>
/// <param name="replayDay">A finished day to replay once the game reaches the menu, if any.</param>
public sealed class GameEntry(string? panel = null, int? replayDay = null) : IGameEntry
{
    public string Name => "game";

    public void Boot(GameLaunch launch)
    {
        ArgumentNullException.ThrowIfNull(launch);
        var options = new PlatformOptions
        {
            FlagOverrides = string.Join(",", launch.Flags.Select(static f => f.Key + "=" + f.Value)),
            Debug = launch.Debug,
        };
        GameBoot.Install(launch.World, options, new StudioSet(), launch.DataFolder);
        if (launch.Mute)
        {
            GameSound.Of(launch.World).MuteSession();
        }

        launch.Window?.RegisterBlitShader(CombineShader.Name, CombineShader.FragmentSource);
        if (launch.Window is not null)
        {
            ArtAhead.Schedule(launch.World);
            PhotoAlbum.Of(launch.World)!.WritesInBackground = true;
        }
        else
        {
            ArtAhead.ScheduleAtOnce(launch.World);
        }

        if (panel is not null)
        {
            PanelOverMenu.Schedule(launch.World, panel);
        }

        if (replayDay is { } day)
        {
            ReplayOverMenu.Schedule(launch.World, day);
        }

        GameBoot.Start(launch.World, waitsInFrames: launch.Window is not null);
    }
}
