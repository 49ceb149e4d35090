namespace LacePress.Desktop.Gallery;

/// <summary>
/// The gallery: by default every UI widget over the toon-shaded 3D stage, for looking at the engine's drawing; or
/// one page of the game's own art (see <see cref="GalleryPage"/>), for looking at what the generators make.
/// </summary>
public sealed class GalleryEntry(GalleryDetail detail = GalleryDetail.Showcase, GalleryPage? page = null) : IGameEntry
{
    public const string SceneName = "Gallery";

    public string Name => "gallery";

    public GalleryPage Page { get; } = page ?? GalleryPage.Default;

    public void Boot(GameLaunch launch)
    {
        ArgumentNullException.ThrowIfNull(launch);
        var world = launch.World;
        if (Page.Family == GalleryPage.Widgets)
        {
            world.Scenes.Register(SceneName, _ =>
            {
                GalleryStage.Build(world, detail);
                GalleryUi.Build(world);
            });
        }
        else
        {
            var art = GalleryArt.Install(launch);
            var page = Page;
            world.Scenes.Register(SceneName, _ => ArtPages.Build(art, page));
        }

        world.Scenes.LoadSceneAsync(SceneName);
    }
}
