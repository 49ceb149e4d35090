using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A render target. The GPU backend keeps the real pixels; the headless backend draws into
/// <see cref="ReferencePixels"/>, a CPU buffer (row 0 at the bottom) that blits and read-backs use. It is
/// created on first use; <see cref="Release"/> frees it until it is used again.
/// </summary>
public sealed class RenderTexture : Texture
{
    private readonly int _width;
    private readonly int _height;
    private Texture2D? _reference;

    public RenderTexture(int width, int height, int depthBits = 0)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        DepthBits = depthBits;
    }

    public override int Width => _width;

    public override int Height => _height;

    /// <summary>Depth buffer precision: 0 (none), 16 or 24.</summary>
    public int DepthBits { get; }

    public bool IsCreated => _reference is not null && !IsReleased;

    /// <summary>The headless copy of the pixels (RGBA, row 0 at the bottom); created with the target.</summary>
    public Texture2D ReferencePixels
    {
        get
        {
            Create();
            return _reference!;
        }
    }

    /// <summary>Allocates the target (cleared to transparent black); nothing happens when it already exists.</summary>
    public void Create()
    {
        if (IsCreated)
        {
            return;
        }

        Revive();
        _reference = new Texture2D(_width, _height) { Name = Name };
        Touch();
    }

    public override void Release()
    {
        _reference = null;
        base.Release();
    }

    public override Color GetPixel(int x, int y) => ReferencePixels.GetPixel(x, y);

    private protected override Texture2D CpuPixels => ReferencePixels;

    /// <summary>Records that the pixels changed (after drawing into the target).</summary>
    public void MarkDrawn() => Touch();
}
