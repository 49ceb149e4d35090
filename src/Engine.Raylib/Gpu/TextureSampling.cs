using EngineTexture2D = Engine.Rendering.Texture2D;

namespace Engine.Raylib.Gpu;

/// <summary>
/// How a CPU texture is sampled on the GPU. Smooth repeating patterns (fabric, floors) get mipmaps and trilinear
/// filtering: tiled many times across a small garment their fine stripes otherwise shimmer as she moves. Other
/// textures (UI sprites, atlases, faces) are drawn near their own size and stay bilinear, which keeps them crisp
/// and keeps atlas cells from bleeding; textures that are not smooth are sampled by the nearest texel.
/// </summary>
public static class TextureSampling
{
    public static bool IsMipmapped(EngineTexture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return texture.Smooth && texture.Repeat && (texture.Width > 1 || texture.Height > 1);
    }
}
