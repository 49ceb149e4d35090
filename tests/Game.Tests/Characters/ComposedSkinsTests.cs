/*
 * Tests the per-world store of composed skins through CombineRenderTextures, which both fills it
 * and copies from it. Most tests compose once to fill the store, compose again with the same or
 * changed input, and then look at the pixels and at the store's Count. A second world, whose store
 * starts empty, supplies a true fresh composition to compare with. The base and overlays are
 * fields, because the key depends on which textures are used and so the same objects must be
 * passed each time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Characters;

namespace Game.Tests.Characters;

/// <summary>A skin composed again from the same textures is copied from the world's kept skins: the same pixels as a
/// fresh composition, a texture of its own, and composed anew once a texture or rectangle changed.</summary>
public sealed class ComposedSkinsTests : IDisposable
{
    private readonly World _world = new(3);
    private readonly Texture2D _base = Gradient(8, 6);
    private readonly Texture2D _mark = Flat(3, 2, new Color32(250, 10, 20, 200), "Mark");
    private readonly Texture2D _blush = Flat(2, 2, new Color32(10, 200, 60, 120), "Blush");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_skin_composed_again_equals_a_fresh_composition_in_a_texture_of_its_own()
    {
        var first = Compose(_world, _base, (_mark, 1, 1), (_blush, 5, 3));
        var firstPixels = first.GetPixels32();
        var compositor = new CombineRenderTextures(_world);
        var target = new RenderTexture(8, 6);

        // Calls Combine directly instead of through Compose, because the target and the compositor
        // are inspected afterwards.
        var again = compositor.Combine(target, _base, [_mark, _blush], [Rect(1, 1, _mark), Rect(5, 3, _blush)]);

        using var elsewhere = new World(4);
        var fresh = Compose(elsewhere, _base, (_mark, 1, 1), (_blush, 5, 3));
        Assert.NotSame(first, again);
        Assert.Equal(fresh.GetPixels32(), again.GetPixels32());
        Assert.Equal(firstPixels, again.GetPixels32());
        Assert.Equal((TextureFormat.Rgb24, CombineRenderTextures.ReadBackName, fresh.Smooth), (again.Format, again.Name, again.Smooth));
        // Still one entry after two compositions in this world: the second was served from the
        // store, and the fresh one belongs to the other world.
        Assert.Equal(1, ComposedSkins.Of(_world).Count);

        // Left as a composition leaves it: the target freed and still the active one, the temporaries gone.
        Assert.True(target.IsReleased);
        Assert.Same(target, _world.GetSystem<GraphicsDevice>().ActiveTarget);
        Assert.Null(compositor.addCacheTexture2D);
        Assert.Same(again, compositor.SaveTexture);

        // The copies do not share pixels: changing one girl's skin leaves the kept one and the next copy as they were.
        again.Fill(new Color32(1, 2, 3));
        again.Apply();
        // The first skin is freed as well, so the next copy can depend neither on it nor on the
        // repainted second one.
        OwnedResources.Free(_world, first);
        Assert.Equal(firstPixels, Compose(_world, _base, (_mark, 1, 1), (_blush, 5, 3)).GetPixels32());
    }

    [Theory]
    [InlineData("overlay repainted")]
    [InlineData("base repainted")]
    [InlineData("rectangle moved")]
    [InlineData("other overlay")]
    [InlineData("overlay left out")]
    public void A_changed_texture_or_rectangle_is_composed_anew(string change)
    {
        // Fills the store with the unchanged composition, so a key that missed the change would
        // hand back these stale pixels below.
        Compose(_world, _base, (_mark, 1, 1), (_blush, 5, 3));
        var other = Flat(3, 2, new Color32(0, 0, 250, 255), "Other");
        (Texture2D Overlay, int X, int Y)[] overlays = change switch
        {
            "rectangle moved" => [(_mark, 2, 1), (_blush, 5, 3)],
            "other overlay" => [(other, 1, 1), (_blush, 5, 3)],
            "overlay left out" => [(_mark, 1, 1)],
            _ => [(_mark, 1, 1), (_blush, 5, 3)],
        };
        if (change == "overlay repainted")
        {
            // The same texture object is repainted, so object identity alone cannot be the key;
            // the change of content has to be noticed too.
            _mark.Fill(new Color32(20, 20, 20, 255));
            _mark.Apply();
        }
        else if (change == "base repainted")
        {
            _base.SetPixel32(0, 0, new Color32(255, 255, 0, 255));
            _base.Apply();
        }

        var result = Compose(_world, _base, overlays);

        using var elsewhere = new World(4);
        Assert.Equal(Compose(elsewhere, _base, overlays).GetPixels32(), result.GetPixels32());
        // The old skin stays beside the new one, as a changed input makes another key and does not
        // replace the entry.
        Assert.Equal(2, ComposedSkins.Of(_world).Count);
    }

    [Fact]
    public void A_composition_that_warned_is_not_kept_and_warns_again()
    {
        // A rectangle reaching past the base is clipped and logged.
        Compose(_world, _base, (_mark, 7, 5));
        var warnings = _world.Log.Entries.Count(static e => e.Level == LogLevel.Warning);

        Compose(_world, _base, (_mark, 7, 5));

        Assert.Equal(0, ComposedSkins.Of(_world).Count);
        // Twice the first count shows that the second call did the full work again; a kept copy
        // would have hidden the warning from the log.
        Assert.Equal(2 * warnings, _world.Log.Entries.Count(static e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void Only_the_latest_skins_are_kept()
    {
        // The bases have equal pixels but are separate textures, and each must take its own entry,
        // or the store would never fill. Two more than Capacity forces entries out.
        var bases = Enumerable.Range(0, ComposedSkins.Capacity + 2).Select(_ => Gradient(8, 6)).ToList();
        foreach (var texture in bases)
        {
            Compose(_world, texture, (_mark, 1, 1));
        }

        var skins = ComposedSkins.Of(_world);
        Assert.Equal(ComposedSkins.Capacity, skins.Count);
        // The key must repeat the overlays, rectangles and target size that Compose used, or a
        // miss would prove nothing. The oldest skin is gone and the newest is still there.
        Assert.Null(skins.TryCopy(SkinKey.Of(bases[0], [_mark], [Rect(1, 1, _mark)], 8, 6)!, "x"));
        Assert.NotNull(skins.TryCopy(SkinKey.Of(bases[^1], [_mark], [Rect(1, 1, _mark)], 8, 6)!, "x"));
    }

    private static Texture2D Compose(World world, Texture2D baseTexture, params (Texture2D Overlay, int X, int Y)[] overlays) =>
        new CombineRenderTextures(world).Combine(
            new RenderTexture(baseTexture.Width, baseTexture.Height),
            baseTexture,
            [.. overlays.Select(static o => o.Overlay)],
            [.. overlays.Select(static o => Rect(o.X, o.Y, o.Overlay))]);

    /// <summary>
    /// Makes the rectangle exactly as large as the overlay, so no centring or clipping happens
    /// unless it leaves the base.
    /// </summary>
    private static CombineRenderTextures.UVOffset Rect(int x, int y, Texture2D overlay) =>
        new(new Vector2(x, y), new Vector2(x + overlay.Width, y + overlay.Height));

    private static Texture2D Flat(int width, int height, Color32 colour, string name)
    {
        var texture = new Texture2D(width, height) { Name = name };
        texture.Fill(colour);
        texture.Apply();
        return texture;
    }

    private static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height) { Name = "Base" };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The bytes do not wrap at this size: x = 7 gives 210 and y = 5 gives 200.
                texture.SetPixel32(x, y, new Color32((byte)(30 * x), (byte)(40 * y), 90, 255));
            }
        }

        texture.Apply();
        return texture;
    }
}
