using LacePress.Desktop.Gallery;
using LacePress.Desktop.Launch;

namespace LacePress.Desktop;

/// <summary>
/// Picks the entry a launch starts: the gallery with --gallery; otherwise the game. The game plugs in here by
/// returning its own <see cref="IGameEntry"/> from <see cref="Game"/>; until it has scenes, the game entry is the gallery.
/// </summary>
internal static class GameEntries
{
    public static IGameEntry For(LaunchOptions options) => options.Gallery ? new GalleryEntry() : Game();

    public static IGameEntry Game() => new GalleryEntry();
}
