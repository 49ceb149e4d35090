using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// What draws: the headless CPU reference by default, the GPU when a window host installs its backend with
/// <see cref="GraphicsDevice.UseBackend"/>. A null target means the screen (the window's back buffer).
/// </summary>
public interface IGraphicsBackend
{
    /// <summary>Draws <paramref name="source"/> over the whole target with the material's shader (a plain copy without one); the source is bound as "_MainTex".</summary>
    void Blit(Texture source, RenderTexture? destination, Material? material);

    /// <summary>Fills the target with a colour (and clears its depth).</summary>
    void Clear(RenderTexture? target, Color color);

    /// <summary>Copies <paramref name="area"/> of the target (already clipped to it) into <paramref name="destination"/> at (x, y), rows from the bottom. No Apply.</summary>
    void ReadPixels(RenderTexture? source, PixelRect area, Texture2D destination, int destX, int destY);

    /// <summary>Draws the world as seen by the camera into its target texture, or the screen.</summary>
    void RenderCamera(Camera camera);
}
