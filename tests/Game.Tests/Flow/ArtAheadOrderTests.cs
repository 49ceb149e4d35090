/*
 * Checks how art is painted before it is needed. The first test boots the whole game to the menu
 * and compares the list from GameArt with the order ArtAheadOrder makes of it: the next level's
 * fabrics, its icon, the panels, then the rest. The others check that a texture painted ahead into
 * the cache has the same pixels as one painted on loading, and how a garment path leads to its
 * fabric.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;
using LacePress.App;
using LacePress.App.Scenes;
using LacePress.Art;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Platform;
using LacePress.Social.Girls;
using LacePress.Social.Ranks;

namespace Game.Tests.Flow;

/// <summary>The order the window paints its art ahead in once the menu is ready, and what that art looks like.</summary>
public sealed class ArtAheadOrderTests : IDisposable
{
    private readonly Log _log = new();
    private readonly DataFolder _folder;

    public ArtAheadOrderTests()
    {
        _folder = DataFolder.CreateTemporary(_log);
    }

    /// <summary>
    /// Runs after the test method has returned, so a host or world held there by a using
    /// declaration is closed before its folder goes.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void At_the_menu_the_next_level_and_the_panels_it_opens_come_first_and_the_rest_keeps_its_order()
    {
        using var host = new HeadlessHost(seed: 3, dataFolder: _folder.Root);
        GameBoot.Install(host.World, new PlatformOptions(), new StudioSet(), host.DataFolder);
        GameBoot.Start(host.World);
        // The current level is read below, so the game has to reach the menu first.
        Assert.True(host.RunUntil(() => MenuReadyLog.IsReady(host.World), 60f), "the game never reached the menu");
        var ahead = host.World.Container.Resolve<GameArt>().PaintAheadPaths;
        var level = host.World.Container.Resolve<GameManager>().LevelManager.CurrentLevel!;
        var ranks = host.World.Container.Resolve<GameCatalogues>().Ranks._ranks;

        var order = ArtAheadOrder.Of(host.World, ahead);

        // Sorting both lists shows that the order is a pure rearrangement: no path is lost, added
        // or repeated.
        Assert.Equal(ahead.Order(StringComparer.Ordinal), order.Order(StringComparer.Ordinal));
        // The preferred paths may repeat, so they are reduced to their first appearances. With art
        // a, b, c, d and preferred c, a, c the expected order is c, a, b, d.
        var first = ArtAheadOrder.First(host.World).Distinct().ToList();
        Assert.Equal(first, order.Take(first.Count));
        Assert.Equal(ahead.Except(first), order.Skip(first.Count));

        // The level's icon is painted from its fabrics, so they come before it; the panels come after the level.
        var icon = order.IndexOf(level.ComboMaterialsInfo.LevelIconPath);
        // Gathers the fabrics of the level's materials and the one of its bra template, then looks
        // up their places. A path missing from the order gives -1, which falls outside the range
        // checked next.
        var fabrics = Enumerable.Range(0, level.ComboMaterialsInfo.Count)
            .Select(i => ArtPaths.FabricTextures + level.ComboMaterialsInfo.GetComplexMaterialInformationToIndex(i).Name)
            .Append(GarmentAssets.FabricTextureOf(level.brassiereConfig._braPath)!)
            .Select(p => order.IndexOf(p))
            .ToList();
        Assert.All(fabrics, f => Assert.InRange(f, 0, icon - 1));
        var panels = GirlsSkin.Art.Concat(RanksPaginationManager.ArtOf(ranks)).Select(p => order.IndexOf(p)).ToList();
        // Fixing the count at 14 keeps the range check below from passing on a list that is empty
        // or too short.
        Assert.Equal(7 * 2, RanksPaginationManager.ArtOf(ranks).Count());
        // The panels come after the icon but still inside the preferred block, whose last index is
        // first.Count - 1.
        Assert.All(panels, p => Assert.InRange(p, icon + 1, first.Count - 1));
    }

    [Theory]
    [InlineData("Sprites/Ranks/Trophies/Newcomer")]
    [InlineData("Sprites/Ranks/Locked/Legend")]
    [InlineData("Sprites/LevelIcons/Main01")]
    public void Art_painted_ahead_for_the_ranks_list_and_the_level_equals_the_art_painted_in_place(string path)
    {
        var direct = Load(path, cache: null, ahead: false);

        var ahead = Load(path, _folder, ahead: true);

        Assert.Equal(direct.Pixels, ahead.Pixels);
        // One painting ahead and one load from the cache show that the compared pixels did come
        // from the cache; without this, a texture painted again on loading would pass as well.
        Assert.Equal((1, 1), (ahead.PaintedAhead, ahead.Loaded));
    }

    [Fact]
    public void A_garment_templates_fabric_is_the_fabric_it_is_dressed_in_and_other_paths_have_none()
    {
        Assert.Equal(ArtPaths.FabricTextures + "Satin", GarmentAssets.FabricTextureOf(ArtPaths.Bras + "Balconette"));
        // A path that is not a garment template gives null, so callers must allow for it.
        Assert.Null(GarmentAssets.FabricTextureOf(ArtPaths.FabricTextures + "Satin"));
        Assert.Null(GarmentAssets.FabricTextureOf(string.Empty));
    }

    /// <summary>The texture of <paramref name="path"/> in a fresh world, painted ahead (and written) first when asked.</summary>
    private (Color32[] Pixels, int PaintedAhead, int Loaded) Load(string path, DataFolder? cache, bool ahead)
    {
        // Both calls use the same seed but separate worlds, so the second cannot pick up a texture
        // the first has in memory.
        using var world = new Engine.Core.World(seed: 3, log: _log);
        var art = GameArt.Register(world, cache);
        if (ahead)
        {
            art.PaintAhead(path);
            // The painted texture must be written out before the load below looks for it.
            art.Cache.Flush();
        }

        // The counter is read before loading, so the difference returned covers this one texture
        // alone.
        var loaded = art.Cache.Stats.Loaded;
        var pixels = world.Assets.Load<Texture2D>(path)!.GetPixels32();
        return (pixels, art.Cache.Stats.PaintedAhead, art.Cache.Stats.Loaded - loaded);
    }
}
