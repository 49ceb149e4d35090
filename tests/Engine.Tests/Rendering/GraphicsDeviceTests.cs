/*
 * Runs blits, camera renders and read backs through the GraphicsDevice of a test scene and
 * compares the resulting pixels exactly. Most tests draw a small four-coloured texture into a
 * RenderTexture, then inspect it through ReferencePixels or copy it out with ReadPixels, which
 * takes its pixels from the active target. A blit makes its target active, whereas the camera test
 * sets the active target itself. Shaders are registered as functions called per fragment, so their
 * expected output can be computed on the spot.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class GraphicsDeviceTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255);

    private readonly RenderScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private GraphicsDevice Graphics => _scene.World.GetSystem<GraphicsDevice>();

    [Fact]
    public void A_copy_blit_then_read_back_gives_the_source_pixels_with_row_zero_at_the_bottom()
    {
        var source = Quadrants();
        var target = new RenderTexture(2, 2);

        Graphics.Blit(source, target);
        // Rgb24 stores no alpha; pixels read from it report 255, which is why they can equal the
        // opaque source colours.
        var read = new Texture2D(2, 2, TextureFormat.Rgb24);
        Graphics.ReadPixels(read, new Rect(0, 0, 2, 2), 0, 0);

        // The read back above names no target, so it depends on the blit having left its own one
        // active.
        Assert.Same(target, Graphics.ActiveTarget);
        Assert.Equal([Red, Green, Blue, White], read.GetPixels32());
    }

    [Fact]
    public void A_blit_runs_the_registered_cpu_shader_of_the_material_with_the_source_as_main_texture()
    {
        // Lays "_BlendTex" over the source by its alpha.
        Graphics.CpuShaders.Register("Test/Over", f =>
        {
            var over = f.SampleMaterialTexture(Material.BlendTextureProperty);
            return Color.Lerp(f.SampleSource(), over.WithAlpha(1f), over.A);
        });
        var layer = new Texture2D(2, 2) { Smooth = false };
        // Just the upper right pixel of the layer is opaque. There the Lerp factor is 1 and white
        // turns black; elsewhere alpha is 0 and the source stays.
        layer.SetPixel32(1, 1, new Color32(0, 0, 0, 255));
        var material = new Material("Test/Over");
        material.SetTexture(Material.BlendTextureProperty, layer);
        var target = new RenderTexture(2, 2);

        Graphics.Blit(Quadrants(), target, material);
        var read = new Texture2D(2, 2);
        Graphics.ReadPixels(read, new Rect(0, 0, 2, 2), 0, 0);

        Assert.Equal([Red, Green, Blue, new Color32(0, 0, 0)], read.GetPixels32());
    }

    [Fact]
    public void A_blit_into_a_larger_target_scales_the_source_over_it()
    {
        var target = new RenderTexture(4, 4);

        Graphics.Blit(Quadrants(), target);

        // Each source pixel covers a 2 by 2 area. Pixel (3, 0) has its centre at uv (0.875,
        // 0.125), which falls in the lower right quadrant, green.
        Assert.Equal(Red, target.ReferencePixels.GetPixel32(0, 0));
        Assert.Equal(Green, target.ReferencePixels.GetPixel32(3, 0));
        Assert.Equal(White, target.ReferencePixels.GetPixel32(3, 3));
    }

    [Fact]
    public void Read_back_keeps_to_both_images_and_lands_at_the_destination_offset()
    {
        Graphics.Blit(Quadrants(), new RenderTexture(2, 2));
        var read = new Texture2D(3, 3);
        read.Fill(new Color32(9, 9, 9, 9));

        // The area sticks out of the 2 by 2 target on the left and above. Source (x, y) goes to (x
        // + 2, y - 1), so pixel (1, 0) would need column -1 and pixel (2, 1) would need row 2;
        // neither exists, so both keep the fill colour.
        Graphics.ReadPixels(read, new Rect(-1, 1, 3, 5), 1, 0);

        // Source row 1 (blue, white) from x = 0 lands at (2, 0) and (3, 0); only (2, 0) is inside.
        Assert.Equal(Blue, read.GetPixel32(2, 0));
        Assert.Equal(new Color32(9, 9, 9, 9), read.GetPixel32(1, 0));
        Assert.Equal(new Color32(9, 9, 9, 9), read.GetPixel32(2, 1));
    }

    [Fact]
    public void A_shader_without_cpu_reference_is_reported_once_and_copies()
    {
        var material = new Material("Custom/Unknown");
        var target = new RenderTexture(2, 2);

        Graphics.Blit(Quadrants(), target, material);
        // The second blit with the same shader must not add another warning, or the log would grow
        // with every draw.
        Graphics.Blit(Quadrants(), target, material);

        Assert.Equal(Green, target.ReferencePixels.GetPixel32(1, 0));
        Assert.Single(_scene.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'Custom/Unknown'", StringComparison.Ordinal));
    }

    [Fact]
    public void Rendering_a_camera_on_demand_clears_its_viewport_of_the_target_for_a_read_back()
    {
        var camera = _scene.Create<Camera>("photo");
        // Disabled, so the picture can come only from the explicit Render call, which works
        // regardless.
        camera.Enabled = false;
        camera.TargetTexture = new RenderTexture(4, 2) { Name = "TargetTexture" };
        // The viewport is given in fractions of the target: 0.5 of 4 columns starts at column 2,
        // so columns 2 and 3 are cleared and 0 and 1 keep their initial zeros.
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);
        camera.ClearColor = Color.Green;

        camera.Render();
        // ReadPixels needs the camera's texture as the active target, so it is set here without
        // relying on what Render leaves active.
        Graphics.ActiveTarget = camera.TargetTexture;
        var photo = new Texture2D(4, 2);
        Graphics.ReadPixels(photo, new Rect(0, 0, 4, 2), 0, 0);

        Assert.Equal(new Color32(0, 0, 0, 0), photo.GetPixel32(1, 1));
        Assert.Equal(Green, photo.GetPixel32(2, 0));
        Assert.Equal(Green, photo.GetPixel32(3, 1));
    }

    [Fact]
    public void Temporary_targets_are_reused_by_size_and_freed_at_the_end_of_the_frame()
    {
        var first = Graphics.GetTemporary(8, 8);
        Graphics.ReleaseTemporary(first);
        // The first target was given back, so the same size returns the same object. It is now
        // held again, which forces the next request to make a new one.
        var second = Graphics.GetTemporary(8, 8);
        var other = Graphics.GetTemporary(8, 8);
        Graphics.ReleaseTemporary(other);
        // Ends the frame: the released target is freed, while the one still held stays created.
        _scene.Step();

        Assert.Same(first, second);
        Assert.NotSame(first, other);
        Assert.True(second.IsCreated);
        Assert.False(other.IsCreated);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_large_blit_gives_each_pixel_what_its_fragment_shades_whether_or_not_it_reads_its_own_target(bool sourceIsTarget)
    {
        // Mixes the source, a tiled material texture, the pixel's place and what the target held before.
        Graphics.CpuShaders.Register("Test/Mix", f =>
        {
            var source = f.SampleSource();
            var blend = f.SampleMaterialTexture(Material.BlendTextureProperty);
            // Red and alpha depend on sampled textures, green and blue on the position, and alpha
            // also on the previous contents, so a wrong coordinate, source or write order shows up
            // in the pixels.
            return new Color((source.R + blend.G) * 0.5f, f.Uv.X, f.Uv.Y, (f.Destination.B + source.A) * 0.5f);
        });
        const int width = 96, height = 200;
        var noise = new Random(7);
        var image = new Texture2D(width, height);
        noise.NextBytes(image.Pixels);
        var blend = new Texture2D(33, 17) { Repeat = true };
        noise.NextBytes(blend.Pixels);
        var target = new RenderTexture(width, height);
        // The target starts with noise so that its earlier contents matter. They are copied just
        // below because the blit overwrites them.
        noise.NextBytes(target.ReferencePixels.Pixels);
        var before = new Texture2D(width, height);
        target.ReferencePixels.Pixels.CopyTo(before.Pixels);
        var material = new Material("Test/Mix");
        material.SetTexture(Material.BlendTextureProperty, blend);
        // Sampling uses uv times scale plus offset: at x = 0, u is 0.5 / 96, about 0.0052, and
        // becomes about 0.2604. Values run past 1, so the texture has to repeat.
        material.SetTextureScale(Material.BlendTextureProperty, new System.Numerics.Vector2(2f, 3f));
        material.SetTextureOffset(Material.BlendTextureProperty, new System.Numerics.Vector2(0.25f, 0f));
        Texture source = sourceIsTarget ? target : image;

        // What one pass over the pixels, row after row from the bottom, makes of the same inputs.
        var expected = new Texture2D(width, height);
        before.Pixels.CopyTo(expected.Pixels);
        // When source and target are the same, the reference pass samples the image it is writing,
        // so later pixels see what earlier ones wrote. A blit that splits up the work must keep to
        // that order.
        var shade = sourceIsTarget ? (Texture)expected : image;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var uv = new System.Numerics.Vector2((x + 0.5f) / width, (y + 0.5f) / height);
                var s = shade.Sample(uv.X, uv.Y);
                var b = blend.Sample((uv.X * 2f) + 0.25f, uv.Y * 3f);
                // The old pixel is read before SetPixel replaces it, so its blue is still the
                // value from before this pass.
                expected.SetPixel(x, y, new Color((s.R + b.G) * 0.5f, uv.X, uv.Y, (expected.GetPixel(x, y).B + s.A) * 0.5f));
            }
        }

        Graphics.Blit(source, target, material);

        Assert.Equal(expected.GetPixels32(), target.ReferencePixels.GetPixels32());
    }

    [Theory]
    [InlineData(TextureFormat.Rgba32)]
    [InlineData(TextureFormat.Rgb24)]
    public void Pixels_go_to_and_from_top_down_rgba_and_fill_areas_in_both_formats(TextureFormat format)
    {
        var texture = new Texture2D(3, 2, format);
        byte[] topDown = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24];
        texture.LoadTopDownRgba(topDown, 3, 2);

        var alpha = format == TextureFormat.Rgba32;
        // The bytes run from the top row down, so pixel (0, 0), at the bottom left, starts with
        // the fourth pixel's 13, and (2, 1), at the top right, starts with 9.
        Assert.Equal(new Color32(13, 14, 15, alpha ? (byte)16 : (byte)255), texture.GetPixel32(0, 0));
        Assert.Equal(new Color32(9, 10, 11, alpha ? (byte)12 : (byte)255), texture.GetPixel32(2, 1));
        var back = texture.ToTopDownRgba();
        // Rgb24 loses the alpha given to it, so each fourth byte comes back as 255.
        Assert.Equal(alpha ? topDown : [.. topDown.Select((b, i) => i % 4 == 3 ? (byte)255 : b)], back);

        // The pixels are taken before Fill wipes the texture, so restoring them works only if the
        // array is independent of the texture's storage.
        var pixels = texture.GetPixels32();
        texture.Fill(new Color32(0, 0, 0, 0));
        texture.SetPixels32(pixels);
        Assert.Equal(back, texture.ToTopDownRgba());
    }

    private static Texture2D Quadrants()
    {
        // Smoothing is off so that a scaled blit yields the pure colours and no blends. The array
        // runs left to right from the bottom row: red and green below, blue and white above.
        var t = new Texture2D(2, 2) { Smooth = false };
        t.SetPixels32([Red, Green, Blue, White]);
        t.Apply();
        return t;
    }
}
