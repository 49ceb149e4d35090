namespace LacePress.Desktop.Gallery;

/// <summary>The gallery: every UI widget over the toon-shaded 3D stage, for looking at the engine's drawing.</summary>
public sealed class GalleryEntry(GalleryDetail detail = GalleryDetail.Showcase) : IGameEntry
{
    public const string SceneName = "Gallery";

    public string Name => "gallery";

    public void Boot(GameLaunch launch)
    {
        ArgumentNullException.ThrowIfNull(launch);
        var world = launch.World;
        world.Scenes.Register(SceneName, _ =>
        {
            GalleryStage.Build(world, detail);
            GalleryUi.Build(world);
        });
        world.Scenes.LoadSceneAsync(SceneName);
    }
}
