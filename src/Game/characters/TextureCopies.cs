using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>The GPU round trips of compositing: a readable copy of any texture, and the read-back of a render target.</summary>
public static class TextureCopies
{
    /// <summary>
    /// A readable RGBA copy of <paramref name="texture"/>: drawn unchanged into a temporary target, read back at
    /// (0, 0) and uploaded. The active target is restored and the temporary one released.
    /// </summary>
    public static Texture2D ReadableCopy(GraphicsDevice device, Texture texture, string name)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(texture);
        var temporary = device.GetTemporary(texture.Width, texture.Height, 16);
        var previous = device.ActiveTarget;
        device.Blit(texture, temporary);
        device.ActiveTarget = temporary;
        var copy = new Texture2D(texture.Width, texture.Height, TextureFormat.Rgba32) { Name = name, Smooth = false };
        device.ReadPixels(copy, new Rect(0, 0, texture.Width, texture.Height), 0, 0);
        copy.Apply();
        device.ActiveTarget = previous;
        device.ReleaseTemporary(temporary);
        return copy;
    }

    /// <summary>The whole of <paramref name="target"/> as a new RGB texture (no alpha); the target stays active.</summary>
    public static Texture2D ReadBack(GraphicsDevice device, RenderTexture target, string name)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(target);
        var result = new Texture2D(target.Width, target.Height, TextureFormat.Rgb24) { Name = name };
        device.ActiveTarget = target;
        device.ReadPixels(result, new Rect(0, 0, target.Width, target.Height), 0, 0);
        result.Apply();
        return result;
    }
}
