/*
 * Exercises CombineRenderTextures on tiny textures whose pixels can be worked out by hand. Each
 * test makes a base with Gradient, combines it with overlays or none, and compares the read-back
 * with the output of Opaque, edited where an overlay should land. The tests also pin lifetimes:
 * when the temporaries and the target are released, and when an earlier result dies. The world is
 * created per test and disposed after it, and its log supplies the warnings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Characters;

namespace Game.Tests.Characters;

public sealed class CombineRenderTexturesTests : IDisposable
{
    private readonly World _world = new(3);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_overlays_the_base_is_read_back_without_alpha()
    {
        var compositor = new CombineRenderTextures(_world);
        var baseTexture = Gradient(4, 3, alpha: 90);
        var target = new RenderTexture(4, 3);

        // With no overlays the base's alpha of 90 must not darken or blend the colours; it is
        // simply dropped, as the Rgb24 result has no alpha channel.
        var result = compositor.Combine(target, baseTexture, [], []);

        Assert.Equal(TextureFormat.Rgb24, result.Format);
        Assert.Equal(CombineRenderTextures.ReadBackName, result.Name);
        Assert.Same(result, compositor.SaveTexture);
        Assert.Equal(Opaque(baseTexture), result.GetPixels32());
        // The pass's material, layer and target stay until the next Clear.
        Assert.True(compositor.matCombineRenderTextures.IsAlive());
        Assert.True(compositor.addCacheTexture2D.IsAlive());
        compositor.Clear();
        Assert.True(target.IsReleased);
    }

    [Fact]
    public void Overlays_are_pasted_into_their_rectangles_and_the_temporaries_released()
    {
        var compositor = new CombineRenderTextures(_world);
        var baseTexture = Gradient(6, 4, alpha: 255);
        var overlay = new Texture2D(2, 2) { Name = "Mark" };
        overlay.Fill(new Color32(250, 10, 20, 255));
        var target = new RenderTexture(6, 4);

        // The rectangle's maximum corner is exclusive: (3, 1) to (5, 3) covers x 3 to 4 and y 1 to
        // 2, exactly the overlay's 2 x 2 pixels.
        var result = compositor.Combine(target, baseTexture, [overlay], [new CombineRenderTextures.UVOffset(new Vector2(3, 1), new Vector2(5, 3))]);

        var expected = Opaque(baseTexture);
        foreach (var (x, y) in new[] { (3, 1), (4, 1), (3, 2), (4, 2) })
        {
            // Pixels are stored row by row, six to a row, so (3, 1) is index 9 and (4, 2) is index
            // 16.
            expected[(y * 6) + x] = new Color32(250, 10, 20);
        }

        Assert.Equal(expected, result.GetPixels32());
        // Unlike a combination without overlays, this one cleans up inside Combine, with no call
        // to Clear. The caller's overlay is not among the things it destroys.
        Assert.Null(compositor.matCombineRenderTextures);
        Assert.Null(compositor.addCacheTexture2D);
        Assert.True(target.IsReleased);
        Assert.True(overlay.IsAlive());
    }

    [Fact]
    public void A_rectangle_beyond_the_base_and_its_overlay_is_clipped_and_logged()
    {
        var compositor = new CombineRenderTextures(_world);
        var baseTexture = Gradient(4, 4, alpha: 255);
        var overlay = new Texture2D(2, 2) { Name = "Edge" };
        overlay.Fill(new Color32(0, 0, 255, 255));

        // A 4 x 4 rectangle at (2, 2) of a 4 x 4 base, from a 2 x 2 overlay centred in it: only the overlay's
        // pixel (0, 0) lands inside the base, at (3, 3).
        var result = compositor.Combine(new RenderTexture(4, 4), baseTexture, [overlay, null], [new(new Vector2(2, 2), new Vector2(6, 6)), new(Vector2.Zero, Vector2.One)]);

        var expected = Opaque(baseTexture);
        expected[(3 * 4) + 3] = new Color32(0, 0, 255);
        Assert.Equal(expected, result.GetPixels32());
        Assert.True(_world.Log.Contains("overlay 0 'Edge' clipped", LogLevel.Warning));
        Assert.True(_world.Log.Contains("overlay 1 has no texture; skipped", LogLevel.Warning));
    }

    [Fact]
    public void A_new_combination_destroys_the_previous_result()
    {
        var compositor = new CombineRenderTextures(_world);
        var first = compositor.Combine(new RenderTexture(2, 2), Gradient(2, 2, 255), [], []);
        compositor.Clear();

        var second = compositor.Combine(new RenderTexture(2, 2), Gradient(2, 2, 255), [], []);

        // The first result is checked only after the second Combine, so this does not settle
        // whether Clear or Combine destroyed it.
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
    }

    private static Texture2D Gradient(int width, int height, byte alpha)
    {
        var texture = new Texture2D(width, height) { Name = "Base" };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Each pixel differs from its neighbours, so a shifted or flipped copy shows. The
                // bytes hold up to x = 6 and y = 5; the largest base here, 6 x 4, reaches 200 and
                // 150.
                texture.SetPixel32(x, y, new Color32((byte)(40 * x), (byte)(50 * y), 90, alpha));
            }
        }

        return texture;
    }

    private static Color32[] Opaque(Texture2D texture) => [.. texture.GetPixels32().Select(static c => c with { A = 255 })];
}
