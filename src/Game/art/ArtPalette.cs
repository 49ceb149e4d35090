using Engine.Mathematics;

namespace LacePress.Art;

/// <summary>
/// The one palette of the game's look: a soft pastel studio in pink, lilac, peach and mint, with cream lights,
/// a deep plum for outlines and text and a warm gold for accents. Every lit colour has a shadow partner for
/// the two-tone toon shading.
/// </summary>
public static class ArtPalette
{
    public static readonly Color Pink = Hex(0xF6A8C4);
    public static readonly Color PinkShadow = Hex(0xC97797);
    public static readonly Color HotPink = Hex(0xF06C9B);
    public static readonly Color HotPinkShadow = Hex(0xB8436E);
    public static readonly Color Blush = Hex(0xFBDCE6);
    public static readonly Color BlushShadow = Hex(0xDDB0C1);
    public static readonly Color Lilac = Hex(0xC9B3F2);
    public static readonly Color LilacShadow = Hex(0x9581C4);
    public static readonly Color Lavender = Hex(0xE6DCFA);
    public static readonly Color LavenderShadow = Hex(0xB9ABDB);
    public static readonly Color Peach = Hex(0xFFC8A8);
    public static readonly Color PeachShadow = Hex(0xD9967A);
    public static readonly Color Mint = Hex(0xA8E6CF);
    public static readonly Color MintShadow = Hex(0x74B89F);
    public static readonly Color Sky = Hex(0xB5D8F5);
    public static readonly Color SkyShadow = Hex(0x7FA7CC);
    public static readonly Color Butter = Hex(0xFFE7A3);
    public static readonly Color ButterShadow = Hex(0xD6B46A);
    public static readonly Color Cream = Hex(0xFFF6EE);
    public static readonly Color CreamShadow = Hex(0xE3CFC4);
    public static readonly Color Plum = Hex(0x5A3A63);
    public static readonly Color PlumShadow = Hex(0x3A2341);
    public static readonly Color Gold = Hex(0xF2C46B);
    public static readonly Color GoldShadow = Hex(0xB7863A);
    public static readonly Color Silver = Hex(0xE4E2EE);
    public static readonly Color SilverShadow = Hex(0xA5A2B8);
    public static readonly Color Pearl = Hex(0xFBF4F0);
    public static readonly Color PearlShadow = Hex(0xD8C8CF);
    public static readonly Color White = Hex(0xFFFFFF);

    /// <summary>A neutral grey of brightness <paramref name="v"/>.</summary>
    public static Color Gray(float v) => new(v, v, v);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>A mix of two colours, <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>The colour made lighter (towards white) by <paramref name="amount"/>.</summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c, White.WithAlpha(c.A), amount);

    /// <summary>The colour made darker by <paramref name="amount"/>, keeping its alpha.</summary>
    public static Color Darken(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);
}
