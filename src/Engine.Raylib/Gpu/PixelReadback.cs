using System.Runtime.InteropServices;
using Engine.Mathematics;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Gpu;

/// <summary>
/// Reads pixels back from the GPU into bottom-row-first RGBA, the engine's order. GL framebuffers and render
/// textures already hold their bottom row first; Raylib's screen read flips to top row first, so that one is
/// flipped back here.
/// </summary>
internal static unsafe class PixelReadback
{
    /// <summary>The whole back buffer of the window, bottom row first.</summary>
    public static byte[] Screen(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var topDown = Rlgl.ReadScreenPixels(width, height);
        try
        {
            var result = new byte[width * height * 4];
            var row = width * 4;
            var source = new ReadOnlySpan<byte>(topDown, result.Length);
            for (var y = 0; y < height; y++)
            {
                source.Slice((height - 1 - y) * row, row).CopyTo(result.AsSpan(y * row, row));
            }

            return result;
        }
        finally
        {
            Rl.MemFree(topDown);
        }
    }

    /// <summary>The colour texture of a render target, bottom row first.</summary>
    public static byte[] Target(GpuRenderTarget target)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromTexture(target.Raylib.Texture);
        try
        {
            var result = new byte[target.Width * target.Height * 4];
            new ReadOnlySpan<byte>(image.Data, result.Length).CopyTo(result);
            return result;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Copies <paramref name="area"/> of a render target's colour texture into a CPU texture at (x, y), without an interim copy.</summary>
    public static void TargetInto(GpuRenderTarget target, PixelRect area, Texture2D destination, int destX, int destY)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromTexture(target.Raylib.Texture);
        try
        {
            CopyInto(new ReadOnlySpan<byte>(image.Data, target.Width * target.Height * 4), target.Width, area, destination, destX, destY);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Copies <paramref name="area"/> of a bottom-up RGBA buffer into a CPU texture at (x, y), row by row; the area
    /// lies inside both pictures (the graphics device clips it).
    /// </summary>
    public static void CopyInto(ReadOnlySpan<byte> rgba, int sourceWidth, PixelRect area, Texture2D destination, int destX, int destY)
    {
        var pixels = MemoryMarshal.Cast<byte, Color32>(rgba);
        for (var j = 0; j < area.Height; j++)
        {
            destination.SetRow32(destX, destY + j, pixels.Slice(((area.Y + j) * sourceWidth) + area.X, area.Width));
        }
    }

    /// <summary>A bottom-up RGBA buffer turned top row first, the order of image files.</summary>
    public static byte[] ToTopDown(ReadOnlySpan<byte> bottomUp, int width, int height)
    {
        var result = new byte[bottomUp.Length];
        var row = width * 4;
        for (var y = 0; y < height; y++)
        {
            bottomUp.Slice(y * row, row).CopyTo(result.AsSpan((height - 1 - y) * row, row));
        }

        return result;
    }
}
