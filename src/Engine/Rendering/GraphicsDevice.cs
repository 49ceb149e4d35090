using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The world's graphics device: the active render target, blits with a shader, clears, read-backs into CPU
/// textures, on-demand camera rendering and temporary render targets. It draws through <see cref="Backend"/>,
/// the headless CPU reference until a window host installs its GPU backend.
/// </summary>
public sealed class GraphicsDevice : WorldSystem
{
    private readonly List<RenderTexture> _freeTemporaries = [];
    private readonly HashSet<RenderTexture> _usedTemporaries = [];
    private HeadlessGraphicsBackend? _headless;
    private IGraphicsBackend? _backend;

    /// <summary>CPU references of shaders by name, run by headless blits; the game registers its own here.</summary>
    public CpuShaderLibrary CpuShaders { get; } = new();

    public IGraphicsBackend Backend => _backend ??= Headless;

    /// <summary>The headless backend (also when another backend is installed), whose screen buffer tests can read.</summary>
    public HeadlessGraphicsBackend Headless => _headless ??= new HeadlessGraphicsBackend(World.Screen, CpuShaders, World.Log);

    /// <summary>Where read-backs read from; null is the screen.</summary>
    public RenderTexture? ActiveTarget { get; set; }

    /// <summary>Installs the backend that draws (null restores the headless one).</summary>
    public void UseBackend(IGraphicsBackend? backend) => _backend = backend;

    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/> (null: the screen) with the
    /// material's shader, or copies it when there is no material; the source is bound as "_MainTex" and is
    /// scaled to the destination with filtering. The destination becomes the active target.
    /// </summary>
    public void Blit(Texture source, RenderTexture? destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        destination?.Create();
        Backend.Blit(source, destination, material);
        ActiveTarget = destination;
    }

    /// <summary>Fills the active target with a colour.</summary>
    public void Clear(Color color)
    {
        ActiveTarget?.Create();
        Backend.Clear(ActiveTarget, color);
    }

    /// <summary>
    /// Copies the pixels of <paramref name="source"/> (in pixels from the bottom-left of the active target) into
    /// <paramref name="destination"/> at (x, y); the parts outside either are skipped. Call Apply afterwards.
    /// </summary>
    public void ReadPixels(Texture2D destination, Rect source, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var (width, height) = ActiveTarget is null ? (World.Screen.Width, World.Screen.Height) : (ActiveTarget.Width, ActiveTarget.Height);
        var src = PixelRect.From(source);
        // Source pixel (src.X + i, src.Y + j) goes to (destX + i, destY + j); keep the i, j inside both images.
        var i0 = Math.Max(0, Math.Max(-src.X, -destX));
        var j0 = Math.Max(0, Math.Max(-src.Y, -destY));
        var i1 = Math.Min(src.Width, Math.Min(width - src.X, destination.Width - destX));
        var j1 = Math.Min(src.Height, Math.Min(height - src.Y, destination.Height - destY));
        if (i1 <= i0 || j1 <= j0)
        {
            return;
        }

        ActiveTarget?.Create();
        Backend.ReadPixels(ActiveTarget, new PixelRect(src.X + i0, src.Y + j0, i1 - i0, j1 - j0), destination, destX + i0, destY + j0);
    }

    /// <summary>Draws the world as seen by the camera into its target (or the screen) now, whether or not the camera is enabled.</summary>
    public void RenderCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        camera.TargetTexture?.Create();
        Backend.RenderCamera(camera);
    }

    /// <summary>A render target from the pool (created if none of that size is free); give it back with <see cref="ReleaseTemporary"/>.</summary>
    public RenderTexture GetTemporary(int width, int height, int depthBits = 0)
    {
        var index = _freeTemporaries.FindIndex(t => t.Width == width && t.Height == height && t.DepthBits == depthBits && !t.IsDestroyed);
        RenderTexture rt;
        if (index >= 0)
        {
            rt = _freeTemporaries[index];
            _freeTemporaries.RemoveAt(index);
        }
        else
        {
            rt = new RenderTexture(width, height, depthBits) { Name = "Temporary" };
        }

        rt.Create();
        _usedTemporaries.Add(rt);
        return rt;
    }

    /// <summary>Returns a temporary target to the pool; targets that did not come from it are ignored.</summary>
    public void ReleaseTemporary(RenderTexture? rt)
    {
        if (rt is null || !_usedTemporaries.Remove(rt))
        {
            return;
        }

        if (ActiveTarget == rt)
        {
            ActiveTarget = null;
        }

        _freeTemporaries.Add(rt);
    }

    protected internal override void OnEndOfFrame()
    {
        // Free targets do not outlive the frame they were returned in.
        foreach (var rt in _freeTemporaries)
        {
            rt.Release();
        }

        _freeTemporaries.Clear();
    }

    protected internal override void OnTeardown()
    {
        OnEndOfFrame();
        foreach (var rt in _usedTemporaries)
        {
            rt.Release();
        }

        _usedTemporaries.Clear();
        ActiveTarget = null;
    }
}
