using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Base of everything a material can sample: CPU textures and render targets. <see cref="Version"/> grows
/// whenever the GPU copy must be refreshed; a destroyed or released texture's GPU copy is freed by the backend.
/// </summary>
public abstract class Texture : EngineObject
{
    private bool _released;

    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>Bilinear filtering when true, nearest-pixel when false.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeat outside 0..1 when true, clamp to the edge when false.</summary>
    public bool Repeat { get; set; }

    /// <summary>Grows on every change of the pixels or size; the GPU copy is refreshed when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>True once released or destroyed; its GPU copy is then freed.</summary>
    public bool IsReleased => _released || IsDestroyed;

    public abstract Color GetPixel(int x, int y);

    /// <summary>Sample at texture coordinates (0,0 bottom-left, 1,1 top-right), honouring <see cref="Smooth"/> and <see cref="Repeat"/>.</summary>
    public Color Sample(float u, float v)
    {
        if (Repeat)
        {
            u -= MathF.Floor(u);
            v -= MathF.Floor(v);
        }

        var fx = (Math.Clamp(u, 0f, 1f) * Width) - 0.5f;
        var fy = (Math.Clamp(v, 0f, 1f) * Height) - 0.5f;
        if (!Smooth)
        {
            return CpuPixels.GetPixel((int)MathF.Round(fx), (int)MathF.Round(fy));
        }

        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        // Reads the CPU pixels directly rather than through the virtual accessor, four times a sample.
        var pixels = CpuPixels;
        var bottom = Color.LerpUnclamped(pixels.GetPixel(x0, y0), pixels.GetPixel(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(pixels.GetPixel(x0, y0 + 1), pixels.GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    /// <summary>The CPU copy of the pixels that <see cref="GetPixel"/> reads.</summary>
    private protected abstract Texture2D CpuPixels { get; }

    /// <summary>Marks the texture as released; the GPU copy is freed by the backend.</summary>
    public virtual void Release()
    {
        _released = true;
        Touch();
    }

    /// <summary>Records a change so the backend refreshes its GPU copy.</summary>
    protected void Touch() => Version++;

    private protected void Revive() => _released = false;
}
