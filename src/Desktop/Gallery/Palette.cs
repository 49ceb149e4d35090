/*
 * Holds the gallery's fixed colours as static read-only values, filled once when the type is
 * initialised and then shared by whatever draws with them. Nearly all are parsed from hex text by
 * one helper; the shadow colour is built from float components instead, because it carries its own
 * partial opacity.
 */
using Engine.Mathematics;

namespace LacePress.Desktop.Gallery;

/// <summary>The gallery's pastel colours: a lit tone and its shadow tone for each 3D material, and the UI colours.</summary>
internal static class Palette
{
    public static readonly Color Sky = Hex("#FBE9EF");
    public static readonly Color SkyTop = Hex("#D9D2FA");
    public static readonly Color FloorLit = Hex("#C4EEDC");
    public static readonly Color FloorShadow = Hex("#8FCDB8");
    public static readonly Color PeachLit = Hex("#FFCDB0");
    public static readonly Color PeachShadow = Hex("#E8957F");
    public static readonly Color PinkLit = Hex("#FFB8D0");
    public static readonly Color PinkShadow = Hex("#D9799F");
    public static readonly Color LavenderLit = Hex("#CDBFFF");
    public static readonly Color LavenderShadow = Hex("#8E7FDA");
    public static readonly Color ButterLit = Hex("#FFE7A3");
    public static readonly Color ButterShadow = Hex("#DDB25E");
    public static readonly Color SkyBlueLit = Hex("#B3DCFF");
    public static readonly Color SkyBlueShadow = Hex("#6FA5D8");

    public static readonly Color Card = Hex("#FFFAF6");
    public static readonly Color Header = Hex("#FFD9E8");
    public static readonly Color Ink = Hex("#4A3552");
    public static readonly Color MutedInk = Hex("#9A879F");
    public static readonly Color Accent = Hex("#FF7FAA");
    public static readonly Color AccentDark = Hex("#E0608C");
    public static readonly Color Track = Hex("#F1E4EC");
    public static readonly Color Mint = Hex("#7ED9B5");
    public static readonly Color Violet = Hex("#9C86F0");
    public static readonly Color Gold = Hex("#FFC65C");
    /// <summary>
    /// Alpha is 0.32 before any scaling. UiKit.Shadow multiplies it by its own alpha argument, so
    /// passing 0.5 there draws at 0.16.
    /// </summary>
    public static readonly Color Shadow = new(0.29f, 0.16f, 0.32f, 0.32f);

    /// <summary>
    /// Text that does not parse gives white instead of throwing, so a mistyped value shows up as a
    /// white surface, not as a failed type initialisation.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
