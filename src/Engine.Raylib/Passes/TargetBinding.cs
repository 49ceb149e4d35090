using Engine.Raylib.Gpu;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Passes;

/// <summary>
/// Draws into a render target (or the window) for the life of the value, then restores the window's
/// framebuffer and the game's frame in it. Targets can be bound in the middle of the window's frame (a photo taken by game code).
/// </summary>
internal readonly ref struct TargetBinding
{
    private readonly bool _isTarget;
    private readonly WindowFrame _frame;

    private TargetBinding(bool isTarget, int width, int height, int originX, int originY, WindowFrame frame)
    {
        _isTarget = isTarget;
        Width = width;
        Height = height;
        OriginX = originX;
        OriginY = originY;
        _frame = frame;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Where the drawing area starts in the bound framebuffer, in GL's bottom-left coordinates: the
    /// game's frame in the window, the corner of a target.</summary>
    public int OriginX { get; }

    public int OriginY { get; }

    public bool IsTarget => _isTarget;

    public static TargetBinding Begin(GpuRenderTarget? target, WindowFrame frame)
    {
        Rlgl.DrawRenderBatchActive();
        if (target is null)
        {
            return new TargetBinding(false, frame.Width, frame.Height, frame.Frame.X, frame.GlY, frame);
        }

        Rl.BeginTextureMode(target.Raylib);
        return new TargetBinding(true, target.Width, target.Height, 0, 0, frame);
    }

    public void Dispose()
    {
        Rlgl.DrawRenderBatchActive();
        if (_isTarget)
        {
            Rl.EndTextureMode();
        }

        _frame.UseFrame();
    }
}
