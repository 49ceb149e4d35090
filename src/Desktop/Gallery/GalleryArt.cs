using Engine.Core;
using LacePress.Art;
using LacePress.Art.Girls;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;
using LacePress.Game;
using LacePress.Sound;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// The game's art and catalogues installed in the gallery's world the way the game installs them: the catalogues,
/// the signal objects its girls' managers listen to, every art path (textures cached in the data folder), the girls'
/// assets and, in a window, the skin compositing pass.
/// </summary>
internal sealed class GalleryArt
{
    private GalleryArt(World world, GameArt art, GameCatalogues catalogues)
    {
        World = world;
        Art = art;
        Catalogues = catalogues;
    }

    public World World { get; }

    public GameArt Art { get; }

    public GameCatalogues Catalogues { get; }

    public static GalleryArt Install(GameLaunch launch)
    {
        var world = launch.World;
        var catalogues = CatalogueLoader.LoadDefault(ContentContext.For(world));
        world.Container.BindInstance(catalogues);
        world.Container.Install(new GameSignalsInstaller());
        var art = GameArt.Register(world, launch.DataFolder);
        GameSound.Install(world, launch.DataFolder);
        if (launch.Mute)
        {
            GameSound.Of(world).MuteSession();
        }

        GirlAssets.Register(world);
        launch.Window?.RegisterBlitShader(CombineShader.Name, CombineShader.FragmentSource);
        return new GalleryArt(world, art, catalogues);
    }

    /// <summary>The asset at <paramref name="path"/>; null (and logged by the registry) when it is missing or of another type.</summary>
    public T? Load<T>(string path)
        where T : class => World.Assets.Load<T>(path);

    /// <summary>Every registered art path under <paramref name="folder"/> with nothing nested below it, in registration order.</summary>
    public IEnumerable<string> PathsIn(string folder) =>
        Art.RegisteredPaths.Where(p => p.StartsWith(folder, StringComparison.Ordinal) && !p.AsSpan(folder.Length).Contains('/'));

    /// <summary>The part of an asset path after its last '/'.</summary>
    public static string LeafName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
