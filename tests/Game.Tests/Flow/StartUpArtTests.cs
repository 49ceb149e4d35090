/*
 * Checks that start-up art is painted ahead once and read from the cache folder afterwards. The
 * tests compare the counters of two caches, or of two whole starts, that share one temporary
 * folder, so the first must have written its art before the second begins. The skin test also
 * compares pixels with a skin painted without any cache.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using LacePress.App;
using LacePress.App.Scenes;
using LacePress.Art;
using LacePress.Art.Cache;
using LacePress.Platform;
using LacePress.Screens;

namespace Game.Tests.Flow;

/// <summary>The art a start shows: painted on worker threads into the art cache on a first start, read from it later.</summary>
public sealed class StartUpArtTests : IDisposable
{
    /// <summary>
    /// Shared by the folder, the world and the caches of a test.
    /// </summary>
    private readonly Log _log = new();
    private readonly DataFolder _folder;

    public StartUpArtTests()
    {
        _folder = DataFolder.CreateTemporary(_log);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_screen_skin_painted_ahead_looks_like_one_painted_in_place_and_a_later_start_reads_it_ahead()
    {
        using var world = new World(seed: 3, log: _log);
        // Without a cache, the skin made next is painted in place and serves as the reference for
        // the other two.
        GameArt.Register(world, cache: null);
        var painted = new ScreenSkin(world.Assets);

        var first = new ArtCache(_folder, _log);
        ScreenSkin.PaintAhead(first);
        var ahead = new ScreenSkin(world.Assets, first);
        // The flush has to come before the second cache opens the folder, or the painted pieces
        // might not be there to read.
        first.Flush();
        var later = new ArtCache(_folder, _log);
        ScreenSkin.PaintAhead(later);
        var read = new ScreenSkin(world.Assets, later);

        // Six is the number of sprites that Pieces lists. The first cache paints all six ahead;
        // the later one loads all six and paints none.
        Assert.Equal((6, 0), (first.Stats.PaintedAhead, first.Stats.Generated));
        Assert.Equal((6, 0, 0), (later.Stats.Loaded, later.Stats.Generated, later.Stats.PaintedAhead));
        foreach (var skin in new[] { ahead, read })
        {
            // Zip pairs the sprites by position, which works because Pieces lists them in the same
            // order for each skin.
            foreach (var (expected, actual) in Pieces(painted).Zip(Pieces(skin)))
            {
                Assert.Equal(expected.Border, actual.Border);
                Assert.Equal(((Texture2D)expected.Texture).GetPixels32(), ((Texture2D)actual.Texture).GetPixels32());
            }
        }
    }

    [Fact]
    public void A_first_start_paints_the_art_of_the_loading_screen_the_warm_up_and_the_menu_on_worker_threads_and_a_later_start_none()
    {
        // The order matters: the first start fills the empty folder, and the second finds it
        // filled.
        var first = StartToMenu();
        var later = StartToMenu();

        Assert.True(first.PaintedAhead > 0);
        Assert.Equal(0, first.Generated);
        Assert.Equal((0, 0), (later.PaintedAhead, later.Generated));
        // Everything painted ahead by the first start must be read by the later one, which may
        // read more besides.
        Assert.True(later.Loaded >= first.PaintedAhead, $"{later.Loaded} read, {first.PaintedAhead} painted ahead");
    }

    /// <summary>
    /// Runs one complete start on the shared folder, up to a ready menu, and returns the cache's
    /// counters. The seed is the same each time, so two calls differ only in what the folder
    /// already holds.
    /// </summary>
    private ArtCacheStats StartToMenu()
    {
        using var host = new HeadlessHost(seed: 3, dataFolder: _folder.Root);
        GameBoot.Install(host.World, new PlatformOptions(), new StudioSet(), host.DataFolder);
        // With the panels warmed up, as the list of start-up art also covers that.
        PanelWarmUp.TurnOn(host.World);
        GameBoot.Start(host.World);
        Assert.True(host.RunUntil(() => MenuReadyLog.IsReady(host.World), 60f), "the game never reached the menu");
        return host.World.Container.Resolve<GameArt>().Cache.Stats;
    }

    private static Sprite[] Pieces(ScreenSkin skin) => [skin.Pill, skin.RoundShadow, skin.Ring, skin.Gloss, skin.Backdrop, skin.PlayIcon];
}
