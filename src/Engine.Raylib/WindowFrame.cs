using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib;

/// <summary>
/// The window's geometry for this frame: its size in real pixels (the framebuffer, larger than the window's
/// size on a scaled display) and the portrait frame in it that is the game's screen. Everything the game draws
/// to the screen goes through the frame's viewport; the pointer is mapped into it.
/// </summary>
internal sealed class WindowFrame
{
    /// <summary>Window size in real pixels.</summary>
    public int WindowWidth { get; private set; } = 1;

    public int WindowHeight { get; private set; } = 1;

    /// <summary>Real pixels per window unit (2 on a display scaled to 200 %).</summary>
    public Vector2 PixelScale { get; private set; } = Vector2.One;

    /// <summary>The game's screen in the window, in pixels from the window's top-left corner.</summary>
    public PixelRect Frame { get; private set; } = new(0, 0, 1, 1);

    public int Width => Frame.Width;

    public int Height => Frame.Height;

    /// <summary>The frame's bottom edge in GL's bottom-left window coordinates.</summary>
    public int GlY => WindowHeight - Frame.Y - Frame.Height;

    /// <summary>True when bands of the window lie outside the frame.</summary>
    public bool HasBands => Frame.Width < WindowWidth || Frame.Height < WindowHeight;

    /// <summary>Reads the window's sizes; with <paramref name="portrait"/> off the frame is the whole window.</summary>
    public void Update(bool portrait)
    {
        var width = Math.Max(1, Rl.GetRenderWidth());
        var height = Math.Max(1, Rl.GetRenderHeight());
        var logicalWidth = Math.Max(1, Rl.GetScreenWidth());
        var logicalHeight = Math.Max(1, Rl.GetScreenHeight());
        Set(width, height, new Vector2((float)width / logicalWidth, (float)height / logicalHeight), portrait);
    }

    /// <summary>Sets the geometry directly (a window of <paramref name="width"/> × <paramref name="height"/> pixels).</summary>
    public void Set(int width, int height, Vector2 pixelScale, bool portrait)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        PixelScale = pixelScale;
        Frame = portrait ? PortraitFrame.Fit(WindowWidth, WindowHeight) : new PixelRect(0, 0, WindowWidth, WindowHeight);
    }

    /// <summary>A mouse position in window units (top-left origin) as a pointer position on the game's screen
    /// (pixels, bottom-left origin of the frame).</summary>
    public Vector2 ToFramePointer(Vector2 mouse)
    {
        var pixels = mouse * PixelScale;
        return new Vector2(pixels.X - Frame.X, Frame.Y + Frame.Height - pixels.Y);
    }

    /// <summary>Draws into the frame from here on: its viewport, a projection of its pixels (top-left origin) and
    /// no scaling of the window library's own.</summary>
    public void UseFrame() => Use(Frame.X, GlY, Frame.Width, Frame.Height);

    /// <summary>Draws into the whole window in real pixels from here on.</summary>
    public void UseWindow() => Use(0, 0, WindowWidth, WindowHeight);

    /// <summary>The frame's pixels as the window holds them now, bottom row first.</summary>
    public byte[] ReadFramePixels()
    {
        var all = Gpu.PixelReadback.Screen(WindowWidth, WindowHeight);
        if (!HasBands)
        {
            return all;
        }

        var row = Frame.Width * 4;
        var result = new byte[row * Frame.Height];
        for (var y = 0; y < Frame.Height; y++)
        {
            all.AsSpan((((GlY + y) * WindowWidth) + Frame.X) * 4, row).CopyTo(result.AsSpan(y * row, row));
        }

        return result;
    }

    private static void Use(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
