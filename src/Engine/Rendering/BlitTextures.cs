using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The texture properties of one blit's material, read once before the blit instead of once per pixel (the
/// material does not change while a blit runs). Read-only afterwards, so the bands of a blit can share it.
/// </summary>
internal sealed class BlitTextures
{
    private readonly Material _material;
    private readonly (string Property, Texture? Texture, Vector4 Tiling)[] _properties;

    public BlitTextures(Material material)
    {
        _material = material;
        _properties = [.. material.TextureProperties.Select(p => (p.Key, p.Value, material.GetTextureTiling(p.Key)))];
    }

    public (Texture? Texture, Vector4 Tiling) Get(string property)
    {
        foreach (var entry in _properties)
        {
            if (ReferenceEquals(entry.Property, property) || string.Equals(entry.Property, property, StringComparison.Ordinal))
            {
                return (entry.Texture, entry.Tiling);
            }
        }

        return (null, _material.GetTextureTiling(property));
    }
}
