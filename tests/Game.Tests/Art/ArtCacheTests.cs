/*
 * Checks that painted textures are kept on disk and reused by later starts, and that missing,
 * broken or wrongly sized files lead to painting again. Each test works in a temporary data
 * folder. A new start is simulated by a new World or a new ArtCache over the same folder, so what
 * is carried over comes from files. The cache's counters tell painting, loading and painting ahead
 * apart, and painters that throw prove that no painting took place.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using LacePress.Art;
using LacePress.Art.Cache;
using LacePress.Art.Textures;
using LacePress.Art.Ui;

namespace Game.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    private const string Swatch = "Sprites/Items/Materials/Check";
    private readonly Log _log = new();
    private readonly DataFolder _folder;

    public ArtCacheTests()
    {
        _folder = DataFolder.CreateTemporary(_log);
    }

    [Fact]
    public void A_second_start_reads_the_cache_instead_of_painting_again()
    {
        var first = LoadOnce(out var firstStats);
        var second = LoadOnce(out var secondStats);

        // The swatch is painted from its fabric's pattern, so the first start paints both; the second reads only the swatch.
        Assert.Equal((2, 0), (firstStats.Generated, firstStats.Loaded));
        Assert.Equal((0, 1), (secondStats.Generated, secondStats.Loaded));
        Assert.Equal(first.GetPixels32(), second.GetPixels32());
        Assert.True(_folder.FileExists(ArtCache.FileFor(Swatch)));
        Assert.StartsWith($"ArtCache/v{ArtCache.GeneratorVersion}/", ArtCache.FileFor(Swatch), StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_cache_file_is_painted_again_and_replaced()
    {
        var good = LoadOnce(out _);
        // Only the swatch's file is damaged. The fabric it is painted from keeps its own, which is
        // why the next start generates one texture and not two.
        _folder.WriteAllBytes(ArtCache.FileFor(Swatch), [1, 2, 3]);

        var again = LoadOnce(out var stats);
        var third = LoadOnce(out var thirdStats);

        Assert.Equal(1, stats.Generated);
        Assert.Equal(good.GetPixels32(), again.GetPixels32());
        Assert.Equal(1, thirdStats.Loaded);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("unusable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cache_of_another_size_is_not_trusted()
    {
        var cache = new ArtCache(_folder, _log);
        cache.Texture("Test/Square", 8, 8, () => Solid(8));
        cache.Flush();

        // Same key, different size, and a new cache, so the stored 8 × 8 file is the one
        // considered. Accepting it would give a width of 8.
        var resized = new ArtCache(_folder, _log).Texture("Test/Square", 16, 16, () => Solid(16));

        Assert.Equal(16, resized.Width);
    }

    [Fact]
    public void Art_painted_last_before_the_quit_is_cached_too()
    {
        // Flush is not called here. Leaving the block disposes the world, and that alone must get
        // the texture just painted onto the disk.
        using (var world = new World(seed: 3, log: _log))
        {
            GameArt.Register(world, _folder);
            world.Assets.Load<Texture2D>(Swatch);
            world.Frame(1f / 60f);
        }

        var cached = new ArtCache(_folder, _log);
        // The painter throws, so the call succeeds only if the file is read. The size has to match
        // the one the game paints at, or the file would be rejected.
        cached.Texture(Swatch, ItemIcons.Size, ItemIcons.Size, () => throw new InvalidOperationException("painted again"));
        Assert.True(_folder.FileExists(ArtCache.FileFor(Swatch)));
    }

    [Fact]
    public void A_texture_painted_ahead_is_read_at_its_first_use_and_matches_one_painted_then()
    {
        var direct = LoadOnce(out _);
        // An empty folder of its own, since the direct load above has filled the shared one. The
        // world is declared later and therefore disposed first, while the folder still exists.
        using var fresh = DataFolder.CreateTemporary(_log);
        using var world = new World(seed: 3, log: _log);
        var art = GameArt.Register(world, fresh);

        // Takes the leading run of paths that need no other texture. The last assertion confirms
        // that all paths after it do need inputs, so this order is a rule of PaintAheadPaths.
        var needNothing = art.PaintAheadPaths.TakeWhile(p => !art.NeedsInputs(p)).ToList();
        foreach (var path in needNothing)
        {
            art.PaintAhead(path);
        }

        // The swatch is painted from a fabric texture, so the inputs painted ahead are flushed
        // before it is requested.
        art.Cache.Flush();
        art.PaintAhead(Swatch);
        var ahead = world.Assets.Load<Texture2D>(Swatch)!;

        Assert.Equal(direct.GetPixels32(), ahead.GetPixels32());
        // Nothing was painted at first use: the count painted ahead covers all the input-free
        // paths plus the swatch.
        Assert.Equal(0, art.Cache.Stats.Generated);
        Assert.Equal(needNothing.Count + 1, art.Cache.Stats.PaintedAhead);
        Assert.True(art.NeedsInputs(Swatch));
        Assert.All(FabricKind.All, k => Assert.Contains(ArtPaths.FabricTextures + k.Name, needNothing));
        Assert.All(art.PaintAheadPaths.Skip(needNothing.Count), p => Assert.True(art.NeedsInputs(p), p));
    }

    [Fact]
    public void Painting_ahead_skips_what_is_cached_and_a_failed_painter_leaves_the_texture_to_its_first_use()
    {
        var cache = new ArtCache(_folder, _log);
        cache.Texture("Test/Cached", 8, 8, () => Solid(8));
        cache.Flush();

        cache.PaintAhead("Test/Cached", 8, 8, () => throw new InvalidOperationException("prepared again"));
        // The outer function prepares and the inner one paints. For the cached key even the
        // preparation must not run; here the preparation succeeds and the painting fails.
        cache.PaintAhead("Test/Broken", 8, 8, () => () => throw new InvalidOperationException("no paint"));
        var broken = cache.Texture("Test/Broken", 8, 8, () => Solid(8));

        Assert.Equal(8, broken.Width);
        // The failed attempt still counts as painted ahead. The two generated are the first
        // texture and the broken one, painted at its first use.
        Assert.Equal((1, 2), (cache.Stats.PaintedAhead, cache.Stats.Generated));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("Test.Broken", StringComparison.Ordinal) && e.Text.Contains("no paint", StringComparison.Ordinal));
    }

    public void Dispose() => _folder.Dispose();

    private static PixelCanvas Solid(int size)
    {
        var c = new PixelCanvas(size, size);
        c.Fill(Engine.Mathematics.Color.White);
        return c;
    }

    /// <summary>
    /// Plays one whole start of the game: world, registration, load, flush. The folder outlives the
    /// world, so a second call finds the files of the first. The returned texture is still read by
    /// the tests after its world is disposed.
    /// </summary>
    private Texture2D LoadOnce(out ArtCacheStats stats)
    {
        using var world = new World(seed: 3, log: _log);
        var art = GameArt.Register(world, _folder);
        var texture = world.Assets.Load<Texture2D>(Swatch)!;
        art.Cache.Flush();
        stats = art.Cache.Stats;
        return texture;
    }
}
