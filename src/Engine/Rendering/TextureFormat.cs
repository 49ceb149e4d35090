/*
 * Sets whether Texture2D stores four bytes per pixel or three.
 */
namespace Engine.Rendering;

public enum TextureFormat
{
    /// <summary>
    /// Alpha is stored as the fourth byte.
    /// </summary>
    Rgba32,
    Rgb24,
}
