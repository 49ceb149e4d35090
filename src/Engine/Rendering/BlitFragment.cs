using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>What a CPU shader sees for one destination pixel of a blit.</summary>
/// <param name="Uv">Texture coordinates of the pixel centre (0,0 bottom-left).</param>
/// <param name="Source">The blit's source, bound as "_MainTex".</param>
/// <param name="Material">The blit's material, for the other properties; null for a plain copy.</param>
/// <param name="Destination">The destination pixel before the blit.</param>
public readonly record struct BlitFragment(Vector2 Uv, Texture Source, Material? Material, Color Destination)
{
    private readonly BlitTextures? _textures;

    internal BlitFragment(Vector2 uv, Texture source, Material? material, Color destination, BlitTextures? textures)
        : this(uv, source, material, destination)
    {
        _textures = textures;
    }

    /// <summary>Samples the source at this pixel.</summary>
    public Color SampleSource() => Source.Sample(Uv.X, Uv.Y);

    /// <summary>Samples a texture property of the material at this pixel with its tiling; white when it has no such texture.</summary>
    public Color SampleMaterialTexture(string property)
    {
        if (Material is null)
        {
            return Color.White;
        }

        var (texture, tiling) = _textures?.Get(property) ?? (Material.GetTexture(property), Material.GetTextureTiling(property));
        if (texture is null)
        {
            return Color.White;
        }

        return texture.Sample((Uv.X * tiling.X) + tiling.Z, (Uv.Y * tiling.Y) + tiling.W);
    }
}
