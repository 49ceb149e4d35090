/*
 * Checks blits, read-backs, on-demand camera rendering and pooled temporary targets by comparing
 * pixels on the CPU. A test draws into a RenderTexture, which Blit leaves as the active target,
 * then reads it through ReadPixels or looks at its ReferencePixels. ReadPixels takes no source
 * argument: it reads the active target, so whatever was made active last decides the result. Most
 * cases start from the four-colour image made by Quadrants, where each pixel can be recognised by
 * its colour.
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
        var read = new Texture2D(2, 2, TextureFormat.Rgb24);
        Graphics.ReadPixels(read, new Rect(0, 0, 2, 2), 0, 0);

        Assert.Same(target, Graphics.ActiveTarget);
        // Pixels are listed row by row from the bottom: red (0, 0), green (1, 0), blue (0, 1),
        // white (1, 1).
        Assert.Equal([Red, Green, Blue, White], read.GetPixels32());
    }

    [Fact]
    public void A_blit_runs_the_registered_cpu_shader_of_the_material_with_the_source_as_main_texture()
    {
        // Lays "_BlendTex" over the source by its alpha.
        Graphics.CpuShaders.Register("Test/Over", f =>
        {
            var over = f.SampleMaterialTexture(Material.BlendTextureProperty);
            // The overlay's alpha is the blend weight: at 1 the overlay colour replaces the
            // source, at 0 the source stays as it was.
            return Color.Lerp(f.SampleSource(), over.WithAlpha(1f), over.A);
        });
        var layer = new Texture2D(2, 2) { Smooth = false };
        // Only this texel is opaque, so only the white source pixel at (1, 1) turns black.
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
        // Twice the source size, so each source pixel covers a 2 by 2 block and the corners keep
        // pure colours.
        var target = new RenderTexture(4, 4);

        Graphics.Blit(Quadrants(), target);

        Assert.Equal(Red, target.ReferencePixels.GetPixel32(0, 0));
        Assert.Equal(Green, target.ReferencePixels.GetPixel32(3, 0));
        Assert.Equal(White, target.ReferencePixels.GetPixel32(3, 3));
    }

    [Fact]
    public void Read_back_keeps_to_both_images_and_lands_at_the_destination_offset()
    {
        Graphics.Blit(Quadrants(), new RenderTexture(2, 2));
        var read = new Texture2D(3, 3);
        // A colour that is not in the source marks the pixels that the read-back must leave alone.
        read.Fill(new Color32(9, 9, 9, 9));

        Graphics.ReadPixels(read, new Rect(-1, 1, 3, 5), 1, 0);

        // Source row 1 (blue, white) from x = 0 lands at (2, 0) and (3, 0); only (2, 0) is inside.
        Assert.Equal(Blue, read.GetPixel32(2, 0));
        // Pixel (1, 0) would come from source x = -1, and (2, 1) from source row 2. Neither exists
        // in a 2 by 2 target, so both keep the fill.
        Assert.Equal(new Color32(9, 9, 9, 9), read.GetPixel32(1, 0));
        Assert.Equal(new Color32(9, 9, 9, 9), read.GetPixel32(2, 1));
    }

    [Fact]
    public void A_shader_without_cpu_reference_is_reported_once_and_copies()
    {
        var material = new Material("Custom/Unknown");
        var target = new RenderTexture(2, 2);

        Graphics.Blit(Quadrants(), target, material);
        // The second blit uses the same unknown shader and must not log again.
        Graphics.Blit(Quadrants(), target, material);

        Assert.Equal(Green, target.ReferencePixels.GetPixel32(1, 0));
        Assert.Single(_scene.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'Custom/Unknown'", StringComparison.Ordinal));
    }

    [Fact]
    public void Rendering_a_camera_on_demand_clears_its_viewport_of_the_target_for_a_read_back()
    {
        var camera = _scene.Create<Camera>("photo");
        // Disabled, so that the explicit Render call below is what draws it.
        camera.Enabled = false;
        camera.TargetTexture = new RenderTexture(4, 2) { Name = "TargetTexture" };
        // The right half of a 4 by 2 target is columns 2 and 3. Column 1 lies outside and must
        // stay untouched by the clear.
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);
        camera.ClearColor = Color.Green;

        camera.Render();
        // Render is not relied on to leave its target active, so the test selects it before
        // reading.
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
        var second = Graphics.GetTemporary(8, 8);
        // The only 8 by 8 target so far is in use as second, so this request needs a new one.
        var other = Graphics.GetTemporary(8, 8);
        Graphics.ReleaseTemporary(other);
        // The end of the frame frees other, which was released, while second is still held and
        // must survive.
        _scene.Step();

        Assert.Same(first, second);
        Assert.NotSame(first, other);
        Assert.True(second.IsCreated);
        Assert.False(other.IsCreated);
    }

    /// <summary>
    /// Smooth is off so that sampling does not mix neighbouring colours when the image is scaled.
    /// </summary>
    private static Texture2D Quadrants()
    {
        var t = new Texture2D(2, 2) { Smooth = false };
        t.SetPixels32([Red, Green, Blue, White]);
        t.Apply();
        return t;
    }
}
