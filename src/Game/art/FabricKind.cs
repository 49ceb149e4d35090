/*
 * Holds the fixed table of fabrics that drives registration of the pattern textures, the toon
 * materials and the swatch icons. A kind's name is both the last part of its asset paths and the
 * key its pattern is painted by, so renaming one moves its assets.
 */
using Engine.Mathematics;

namespace LacePress.Art;

/// <summary>A fabric of the game: its kind name (as the material kinds are named) and its default toon colours.</summary>
public sealed record FabricKind(string Name, Color Main, Color Shadow)
{
    /// <summary>
    /// SetAssets loads the "Woven" texture by that literal name, so the material piece depends on
    /// this entry.
    /// </summary>
    public static IReadOnlyList<FabricKind> All { get; } =
    [
        new("Woven", ArtPalette.Hex(0xE9D5BC), ArtPalette.Hex(0xB89B7A)),
        new("Lace", ArtPalette.Hex(0xFBF3F0), ArtPalette.Hex(0xD6C2C8)),
        new("Satin", ArtPalette.Hex(0xF3A9C2), ArtPalette.Hex(0xC07391)),
        new("Denim", ArtPalette.Hex(0x8FB1DE), ArtPalette.Hex(0x5C7DAF)),
        new("Leopard", ArtPalette.Hex(0xE8BE7E), ArtPalette.Hex(0xA7783E)),
        new("Polka", ArtPalette.Hex(0xF59AB0), ArtPalette.Hex(0xC2627B)),
        new("Stripe", ArtPalette.Hex(0x9CCBF0), ArtPalette.Hex(0x6A97C0)),
        new("Velvet", ArtPalette.Hex(0xB56C9C), ArtPalette.Hex(0x7E3F6C)),
        new("Mesh", ArtPalette.Hex(0xC9B3F2), ArtPalette.Hex(0x8E78BA)),
        new("Sequin", ArtPalette.Hex(0xF2C9E8), ArtPalette.Hex(0xBE8DB5)),
        new("Floral", ArtPalette.Hex(0xFFC8A8), ArtPalette.Hex(0xD9967A)),
        new("Check", ArtPalette.Hex(0xA8E6CF), ArtPalette.Hex(0x74B89F)),
    ];

    /// <summary>
    /// The match is exact and case-sensitive: "Lace" finds its entry, "lace" gives null.
    /// </summary>
    public static FabricKind? Find(string name) => All.FirstOrDefault(k => k.Name == name);
}
