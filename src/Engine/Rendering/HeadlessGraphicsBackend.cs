/*
 * Runs blits, clears, read-backs and camera clears on the CPU, on the pixel textures that render
 * targets expose as ReferencePixels. GraphicsDevice calls it after creating the target, and a null
 * target resolves to ScreenTarget here. A blit first picks its shader by the material's shader
 * name, then either copies pixels directly or shades each destination pixel. Operations that write
 * to a target finish with MarkDrawn; ReadPixels only reads its source.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The CPU reference backend: blits run the CPU shaders of <see cref="CpuShaderLibrary"/> per pixel, read-backs
/// copy the targets' reference pixels, and rendering a camera clears its viewport (no meshes are rasterised).
/// The screen is a render target of the world's screen size.
/// </summary>
public sealed class HeadlessGraphicsBackend(Screen screen, CpuShaderLibrary shaders, Log log) : IGraphicsBackend
{
    /// <summary>
    /// Shader names already warned about, so a blit repeated each frame logs once per name.
    /// </summary>
    private readonly HashSet<string> _reportedShaders = new(StringComparer.Ordinal);
    private RenderTexture? _screen;

    /// <summary>The screen's pixels, resized with the screen.</summary>
    public RenderTexture ScreenTarget
    {
        get
        {
            // A size change replaces the target instead of resizing it, so earlier screen pixels
            // are dropped and a reference kept by a caller goes stale.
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
        // The direct copy needs equal sizes because it maps pixels one to one; a scaled copy has
        // to go through the shader's uv.
        if (shaders.IsPlainCopy(shader) && source.Width == pixels.Width && source.Height == pixels.Height)
        {
            CopyPixels(source, pixels);
            target.MarkDrawn();
            return;
        }

        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                // Samples at pixel centres: for a width of 4, x = 0 gives 0.125 and x = 3 gives
                // 0.875.
                var uv = new System.Numerics.Vector2((x + 0.5f) / pixels.Width, (y + 0.5f) / pixels.Height);
                // The destination's present colour is read before it is overwritten, so a shader
                // can blend with it.
                var fragment = new BlitFragment(uv, source, material, pixels.GetPixel(x, y));
                pixels.SetPixel(x, y, shader.Shade(fragment));
            }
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
        // No clipping happens here: the area must already fit both images, as
        // GraphicsDevice.ReadPixels ensures.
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
        // With other clear modes the pixels stay as they are, yet the target is still marked
        // drawn.
        if (camera.ClearMode == CameraClearMode.SolidColor)
        {
            var rect = PixelRect.From(camera.PixelRect).ClampTo(target.Width, target.Height);
            var pixels = target.ReferencePixels;
            var c = camera.ClearColor.ToColor32();
            for (var y = rect.Y; y < rect.YMax; y++)
            {
                for (var x = rect.X; x < rect.XMax; x++)
                {
                    pixels.SetPixel32(x, y, c);
                }
            }
        }

        target.MarkDrawn();
    }

    private static void CopyPixels(Texture source, Texture2D pixels)
    {
        // Textures without CPU pixels of these two kinds are read through GetPixel and converted
        // to 32-bit colour.
        var from = source as Texture2D ?? (source as RenderTexture)?.ReferencePixels;
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                pixels.SetPixel32(x, y, from is not null ? from.GetPixel32(x, y) : source.GetPixel(x, y).ToColor32());
            }
        }
    }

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

        // The fallback relies on the library holding BlitCopy.
        shaders.TryGet(ShaderNames.BlitCopy, out shader);
        return shader!;
    }
}
