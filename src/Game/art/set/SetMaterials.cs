/*
 * Pairs palette colours with a ToonMaterials shader style for the set builders, which pass the
 * results to SetObjects.Mesh in submesh order. Nothing is stored here: each call goes to
 * ToonMaterials again.
 */
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>The set's paints, all from the one palette.</summary>
internal static class SetMaterials
{
    public static Material Pink() => ToonMaterials.Toon("Set Pink", ArtPalette.Pink, ArtPalette.PinkShadow);

    public static Material HotPink() => ToonMaterials.Shiny("Set Hot Pink", ArtPalette.HotPink, ArtPalette.HotPinkShadow);

    public static Material Lilac() => ToonMaterials.Toon("Set Lilac", ArtPalette.Lilac, ArtPalette.LilacShadow);

    public static Material Lavender() => ToonMaterials.Toon("Set Lavender", ArtPalette.Lavender, ArtPalette.LavenderShadow);

    public static Material Mint() => ToonMaterials.Toon("Set Mint", ArtPalette.Mint, ArtPalette.MintShadow);

    public static Material Peach() => ToonMaterials.Toon("Set Peach", ArtPalette.Peach, ArtPalette.PeachShadow);

    public static Material Cream() => ToonMaterials.Toon("Set Cream", ArtPalette.Cream, ArtPalette.CreamShadow);

    public static Material Gold() => ToonMaterials.Shiny("Set Gold", ArtPalette.Gold, ArtPalette.GoldShadow);

    public static Material Silver() => ToonMaterials.Shiny("Set Silver", ArtPalette.Silver, ArtPalette.SilverShadow);

    /// <summary>
    /// Unlit, so it takes no shadow colour. The name stays "Set Glow" for any colour, so it can't
    /// tell the crown's bulbs from the pad's line.
    /// </summary>
    public static Material Glow(Color color) => ToonMaterials.Unlit("Set Glow", color);

    /// <summary>
    /// Tiling is left to the caller; the table sets its quilt to repeat 5 by 3 on the returned
    /// material.
    /// </summary>
    public static Material Textured(string name, Texture texture, Color main, Color shadow) => ToonMaterials.Toon(name, main, shadow, texture);
}
