using Engine.Mathematics;

namespace LacePress.Art.Girls;

/// <summary>What makes one girl's face her own: iris colour, lashes, lips, freckles and beauty marks.</summary>
public sealed record FaceLook(
    string Name,
    Color Iris,
    Color Lips,
    float EyeScale = 1f,
    float LashLength = 1f,
    int Freckles = 0,
    (float X, float Y)[]? BeautyMarks = null,
    float Smile = 1f)
{
    /// <summary>The cast's faces, by girl name.</summary>
    public static readonly IReadOnlyList<FaceLook> Cast =
    [
        new("Anna", ArtPalette.Hex(0x4F7FB8), ArtPalette.Hex(0xE0707E), LashLength: 1.1f),
        new("Bella", ArtPalette.Hex(0x5B3A24), ArtPalette.Hex(0xC9445C), EyeScale: 0.95f, LashLength: 1.3f, BeautyMarks: [(0.026f, 1.566f)]),
        new("Chloe", ArtPalette.Hex(0x5E9E6E), ArtPalette.Hex(0xF08A96), EyeScale: 1.06f, Freckles: 26, Smile: 1.3f),
        new("Daria", ArtPalette.Hex(0x7A4E2A), ArtPalette.Hex(0xB8505E), LashLength: 1.2f),
        new("Elena", ArtPalette.Hex(0x3E2616), ArtPalette.Hex(0xA8485A), EyeScale: 1.02f, LashLength: 1.35f, BeautyMarks: [(-0.02f, 1.558f)]),
        new("Freya", ArtPalette.Hex(0x6FA3C9), ArtPalette.Hex(0xEA8C8C), EyeScale: 1.04f, Freckles: 34, Smile: 1.2f),
        new("Gina", ArtPalette.Hex(0x4A6B3A), ArtPalette.Hex(0xB03048), EyeScale: 0.97f, LashLength: 1.25f, BeautyMarks: [(0.05f, 1.618f)]),
        new("Hana", ArtPalette.Hex(0x3A2A22), ArtPalette.Hex(0xD46A7A), EyeScale: 0.96f, LashLength: 1.05f, BeautyMarks: [(-0.045f, 1.6f), (0.03f, 1.535f)]),
    ];
}
