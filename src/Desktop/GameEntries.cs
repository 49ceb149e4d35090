using LacePress.Desktop.Gallery;
using LacePress.Desktop.Launch;

namespace LacePress.Desktop;

/// <summary>
/// Picks the entry a launch starts: the gallery with --gallery; otherwise the game (with the panel of --panel).
/// </summary>
internal static class GameEntries
{
    public static IGameEntry For(LaunchOptions options) => options.Gallery ? new GalleryEntry(page: options.GalleryPage) : new GameEntry(options.Panel, options.ReplayDay);
}
