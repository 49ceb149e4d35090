namespace Engine.Raylib.Gpu;

/// <summary>What a mesh program samples for a material: its main and shadow textures apart, one texture for both
/// bands, or nothing (both are the white stand-in, so every sample would read 1).</summary>
internal enum MeshTextures
{
    Separate,
    Shared,
    None,
}
