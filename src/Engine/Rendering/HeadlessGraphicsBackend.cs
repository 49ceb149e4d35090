using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The CPU reference backend: blits run the CPU shaders of <see cref="CpuShaderLibrary"/> per pixel (large ones in
/// bands of rows on several threads, joined before the blit returns), read-backs
/// copy the targets' reference pixels, and rendering a camera clears its viewport (no meshes are rasterised).
/// The screen is a render target of the world's screen size.
/// </summary>
public sealed class HeadlessGraphicsBackend(Screen screen, CpuShaderLibrary shaders, Log log) : IGraphicsBackend
{
    /// <summary>Rows below which a blit is not worth splitting across threads.</summary>
    private const int RowsPerBand = 64;

    private readonly HashSet<string> _reportedShaders = new(StringComparer.Ordinal);
    private RenderTexture? _screen;

    /// <summary>The screen's pixels, resized with the screen.</summary>
    public RenderTexture ScreenTarget
    {
        get
        {
            if (_screen is null || _screen.Width != Math.Max(1, screen.Width) || _screen.Height != Math.Max(1, screen.Height))
            {
                _screen = new RenderTexture(screen.Width, screen.Height, 24) { Name = "Screen" };
            }

            return _screen;
        }
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        var target = destination ?? ScreenTarget;
        var shader = ShaderFor(material);
        var pixels = target.ReferencePixels;
        if (shaders.IsPlainCopy(shader) && source.Width == pixels.Width && source.Height == pixels.Height)
        {
            CopyPixels(source, pixels);
            target.MarkDrawn();
            return;
        }

        var textures = material is null ? null : new BlitTextures(material);
        var bands = ReadsTarget(source, material, target) ? 1 : Math.Clamp(pixels.Height / RowsPerBand, 1, Environment.ProcessorCount);
        if (bands == 1)
        {
            ShadeRows(0, pixels.Height, source, material, textures, shader, pixels);
        }
        else
        {
            // Each pixel depends only on its fragment, so bands of rows can be shaded side by side; the result is
            // the same as one pass, row after row.
            Parallel.For(0, bands, band => ShadeRows(band * pixels.Height / bands, (band + 1) * pixels.Height / bands, source, material, textures, shader, pixels));
        }

        target.MarkDrawn();
    }

    public void Clear(RenderTexture? target, Color color)
    {
        var t = target ?? ScreenTarget;
        t.ReferencePixels.Fill(color.ToColor32());
        t.MarkDrawn();
    }

    public void ReadPixels(RenderTexture? source, PixelRect area, Texture2D destination, int destX, int destY)
    {
        var pixels = (source ?? ScreenTarget).ReferencePixels;
        if (Inside(area.X, area.Y, area.Width, area.Height, pixels) && Inside(destX, destY, area.Width, area.Height, destination))
        {
            for (var row = 0; row < area.Height; row++)
            {
                destination.SetRow32(destX, destY + row, pixels.Row32(area.Y + row).Slice(area.X, area.Width));
            }

            return;
        }

        for (var row = 0; row < area.Height; row++)
        {
            for (var col = 0; col < area.Width; col++)
            {
                destination.SetPixel32(destX + col, destY + row, pixels.GetPixel32(area.X + col, area.Y + row));
            }
        }
    }

    public void RenderCamera(Camera camera)
    {
        var target = camera.TargetTexture ?? ScreenTarget;
        if (camera.ClearMode == CameraClearMode.SolidColor)
        {
            var rect = PixelRect.From(camera.PixelRect).ClampTo(target.Width, target.Height);
            target.ReferencePixels.Fill(rect, camera.ClearColor.ToColor32());
        }

        target.MarkDrawn();
    }

    private static void CopyPixels(Texture source, Texture2D pixels)
    {
        var from = source as Texture2D ?? (source as RenderTexture)?.ReferencePixels;
        if (from is not null && from.BytesPerPixel == pixels.BytesPerPixel)
        {
            from.Pixels.CopyTo(pixels.Pixels);
            return;
        }

        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                pixels.SetPixel32(x, y, from is not null ? from.GetPixel32(x, y) : source.GetPixel(x, y).ToColor32());
            }
        }
    }

    private static void ShadeRows(int fromRow, int toRow, Texture source, Material? material, BlitTextures? textures, ICpuShader shader, Texture2D pixels)
    {
        for (var y = fromRow; y < toRow; y++)
        {
            var row = pixels.Row32(y);
            var v = (y + 0.5f) / pixels.Height;
            for (var x = 0; x < row.Length; x++)
            {
                var uv = new System.Numerics.Vector2((x + 0.5f) / pixels.Width, v);
                var fragment = new BlitFragment(uv, source, material, row[x].ToColor(), textures);
                row[x] = shader.Shade(fragment).ToColor32();
            }
        }
    }

    // A blit that samples its own target must run row after row, as the reference always did.
    private static bool ReadsTarget(Texture source, Material? material, RenderTexture target) =>
        ReferenceEquals(source, target) || (material is not null && material.TextureProperties.Values.Any(t => ReferenceEquals(t, target)));

    private static bool Inside(int x, int y, int width, int height, Texture2D texture) =>
        x >= 0 && y >= 0 && width >= 0 && height >= 0 && x + width <= texture.Width && y + height <= texture.Height;

    private ICpuShader ShaderFor(Material? material)
    {
        var name = material?.ShaderName ?? ShaderNames.BlitCopy;
        if (shaders.TryGet(name, out var shader))
        {
            return shader;
        }

        if (_reportedShaders.Add(name))
        {
            log.Warning($"No CPU reference for shader '{name}'; headless blits with it copy the source");
        }

        shaders.TryGet(ShaderNames.BlitCopy, out shader);
        return shader!;
    }
}
