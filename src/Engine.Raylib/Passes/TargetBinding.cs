using Engine.Raylib.Gpu;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Passes;

/// <summary>
/// Draws into a render target (or the window) for the life of the value, then restores the window's
/// framebuffer and viewport. Targets can be bound in the middle of the window's frame (a photo taken by game code).
/// </summary>
internal readonly ref struct TargetBinding
{
    private readonly bool _isTarget;
    private readonly int _screenWidth;
    private readonly int _screenHeight;

    private TargetBinding(bool isTarget, int width, int height, int screenWidth, int screenHeight)
    {
        _isTarget = isTarget;
        Width = width;
        Height = height;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsTarget => _isTarget;

    public static TargetBinding Begin(GpuRenderTarget? target, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        if (target is null)
        {
            return new TargetBinding(false, screenWidth, screenHeight, screenWidth, screenHeight);
        }

        Rl.BeginTextureMode(target.Raylib);
        return new TargetBinding(true, target.Width, target.Height, screenWidth, screenHeight);
    }

    public void Dispose()
    {
        Rlgl.DrawRenderBatchActive();
        if (_isTarget)
        {
            Rl.EndTextureMode();
        }
        else
        {
            Rlgl.Viewport(0, 0, _screenWidth, _screenHeight);
        }
    }
}
