/*
 * Checks that pictures painted ahead and kept in a data folder equal those painted on demand, and
 * that they are really read back. Load opens a fresh world for each picture, optionally paints
 * ahead and flushes, and returns the pixels with the cache statistics. Register sets up art,
 * roster and portraits for it and for the test that pumps frames while portraits are still
 * arriving. Worlds that are meant to share pictures do so through the temporary folder, so the
 * writing world must run first.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Girls;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;
using LacePress.Social.Girls;

namespace Game.Tests.Art;

/// <summary>The pose icons and portraits painted ahead on worker threads, as the window paints them.</summary>
public sealed class GirlIconsAheadTests : IDisposable
{
    private readonly Log _log = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// folder and finds no pictures from another.
    /// </summary>
    private readonly DataFolder _folder;

    public GirlIconsAheadTests()
    {
        _folder = DataFolder.CreateTemporary(_log);
    }

    [Theory]
    [InlineData(ArtPaths.PoseIcons + "Wave")]
    [InlineData(GirlAssets.Portraits + "Bella")]
    public void A_girl_picture_painted_ahead_is_read_at_its_first_use_and_matches_one_painted_then(string path)
    {
        // With no folder and nothing painted ahead, this picture is painted at its first use and
        // serves as the reference.
        var direct = Load(path, cache: null, ahead: false);

        var ahead = Load(path, _folder, ahead: true);

        Assert.Equal(direct.Pixels, ahead.Pixels);
        // Nothing generated on demand, one picture loaded and one painted ahead. Equal pixels
        // alone would not show this, since a picture repainted at first use would look the same.
        Assert.Equal((0, 1, 1), (ahead.Stats.Generated, ahead.Stats.Loaded, ahead.Stats.PaintedAhead));
    }

    [Fact]
    public void A_portrait_shown_before_it_is_painted_shows_blank_and_fills_in_when_it_lands_and_a_later_start_reads_them_all()
    {
        var direct = Load(GirlAssets.Portraits + "Chloe", cache: null, ahead: false).Pixels;
        Color32[] blank;
        using (var world = new World(seed: 3, log: _log))
        {
            var (art, roster) = Register(world, _folder);
            world.GetSystem<PortraitsAhead>().Enabled = true;
            world.GetSystem<PortraitsAhead>().PaintAll();
            world.Frame(1f / 60f);
            var entry = roster.Single(e => e.CharacterConfigCollection.NameCharacter == "Chloe");

            var sprite = world.Assets.Load<Sprite>(entry.iconCollection.ItemsPath)!;
            // Taken before frames are pumped, because the same texture object holds the finished
            // portrait later on.
            blank = ((Texture2D)sprite.Texture).GetPixels32();
            // Depending on how far the workers have got, the portrait is either being painted or
            // some are still waiting, so either state is accepted.
            Assert.True(art.IsPaintingAhead(GirlAssets.Portraits + "Chloe") || world.GetSystem<PortraitsAhead>().Waiting > 0);
            var until = DateTime.UtcNow.AddSeconds(60);
            // Finished portraits are taken in as frames run, so the loop keeps running frames,
            // with a short sleep to leave time to the workers. After 60 seconds it gives up, and
            // the assertion on Waiting below reports the failure.
            while (world.GetSystem<PortraitsAhead>().Waiting > 0 && DateTime.UtcNow < until)
            {
                world.Frame(1f / 60f);
                Thread.Sleep(5);
            }

            Assert.Equal(0, world.GetSystem<PortraitsAhead>().Waiting);
            Assert.Same(sprite.Texture, world.Assets.Load<Sprite>(entry.iconProgress.ItemsPath)!.Texture);
            // Reads through the sprite fetched while the picture was blank: the portrait must fill
            // in that texture, not replace it, or images already on screen would stay empty.
            Assert.Equal(direct, ((Texture2D)sprite.Texture).GetPixels32());
            // Showing the portrait early must not trigger a second painting on demand.
            Assert.Equal(0, art.Cache.Stats.Generated);
            Assert.All(roster, e => Assert.True(art.IsCached(GirlAssets.Portraits + e.CharacterConfigCollection.NameCharacter), e.CharacterConfigCollection.NameCharacter));
        }

        Assert.All(blank, static p => Assert.Equal(0, p.A));
        // The first world is closed by now, so this start can get the portrait without painting
        // only from the folder; the counts of none generated and one loaded confirm it.
        var later = Load(GirlAssets.Portraits + "Chloe", _folder, ahead: false);
        Assert.Equal((0, 1), (later.Stats.Generated, later.Stats.Loaded));
        Assert.Equal(direct, later.Pixels);
    }

    [Fact]
    public void The_girl_screens_glow_and_rays_from_the_art_cache_match_those_painted_by_the_screens()
    {
        // No art is registered in this world, so this skin cannot draw on the art cache and gives
        // the reference pictures.
        using var bare = new World(seed: 3, log: _log);
        var painted = new GirlsSkin(bare.Assets);
        using (var first = new World(seed: 3, log: _log))
        {
            var art = GameArt.Register(first, _folder);
            GirlsSkin.Register(art);
            art.PaintAhead("Textures/UI/Girls/Glow");
            art.PaintAhead("Textures/UI/Girls/Rays");
            // Both pictures have to be in the folder before the later world opens it, hence the
            // flush while the first is still alive.
            art.Cache.Flush();
        }

        using var later = new World(seed: 3, log: _log);
        var cached = GameArt.Register(later, _folder);
        GirlsSkin.Register(cached);
        var skin = new GirlsSkin(later.Assets);

        Assert.Equal(Pixels(painted.Glow), Pixels(skin.Glow));
        Assert.Equal(Pixels(painted.Rays), Pixels(skin.Rays));
        // One load each for the glow and the rays; it rules out that the later skin matched merely
        // by painting them again.
        Assert.Equal(2, cached.Cache.Stats.Loaded);
    }

    public void Dispose() => _folder.Dispose();

    private static Color32[] Pixels(Sprite sprite) => ((Texture2D)sprite.Texture).GetPixels32();

    /// <summary>The art of a game, the girls' art and the roster's portraits, registered as the game registers them.</summary>
    private static (GameArt Art, IReadOnlyList<CharacterRequirementCollection> Roster) Register(World world, DataFolder? cache)
    {
        var art = GameArt.Register(world, cache);
        world.Container.BindInstance(art);
        var roster = CatalogueLoader.LoadDefault(ContentContext.For(world)).Roster.characterRequirementCollections;
        GirlAssets.Register(world);
        GirlAssets.RegisterPortraits(world, roster);
        return (art, roster);
    }

    /// <summary>The texture of <paramref name="path"/> in a fresh world, painted ahead (and written) first when asked.</summary>
    private (Color32[] Pixels, LacePress.Art.Cache.ArtCacheStats Stats) Load(string path, DataFolder? cache, bool ahead)
    {
        // A new world per call keeps a texture loaded by an earlier call from being handed back.
        using var world = new World(seed: 3, log: _log);
        var (art, _) = Register(world, cache);
        if (ahead)
        {
            art.PaintAhead(path);
            // Finishes the painting and writing first, so that the load below finds the picture
            // ready.
            art.Cache.Flush();
        }

        var pixels = world.Assets.Load<Texture2D>(path)!.GetPixels32();
        art.Cache.Flush();
        return (pixels, art.Cache.Stats);
    }
}
