using System.Numerics;
using Engine.Mathematics;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// The nine-slice pieces of the UI: rounded panels, cards, pill buttons with a soft lip, tabs, frames, pills
/// for bars, badges and a soft shadow. Each is a picture plus its slice borders in pixels (left, bottom, right,
/// top). The white pieces are meant to be tinted by the image colour; the coloured ones are ready to use.
/// </summary>
public static class UiSkin
{
    /// <summary>One skin piece: how to paint it, its size, and its nine-slice borders (zero for unsliced pieces).</summary>
    public sealed record Piece(string Name, int Width, int Height, Vector4 Border, Func<PixelCanvas> Paint);

    public static IReadOnlyList<Piece> Pieces { get; } =
    [
        Panel("Panel", ArtPalette.White),
        Panel("PanelPink", ArtPalette.Blush),
        Panel("PanelLilac", ArtPalette.Lavender),
        Panel("PanelCream", ArtPalette.Cream),
        new("Card", 160, 160, new Vector4(56f), () => Card(ArtPalette.White, ArtPalette.Lavender)),
        new("CardSelected", 160, 160, new Vector4(56f), () => Card(ArtPalette.White, ArtPalette.HotPink)),
        Button("Button", ArtPalette.White, ArtPalette.Gray(0.82f)),
        Button("ButtonPink", ArtPalette.HotPink, ArtPalette.HotPinkShadow),
        Button("ButtonMint", ArtPalette.Mint, ArtPalette.MintShadow),
        Button("ButtonLilac", ArtPalette.Lilac, ArtPalette.LilacShadow),
        Button("ButtonGold", ArtPalette.Gold, ArtPalette.GoldShadow),
        Button("ButtonGrey", ArtPalette.Gray(0.86f), ArtPalette.Gray(0.68f)),
        new("Tab", 160, 128, new Vector4(52f, 24f, 52f, 52f), () => Tab(ArtPalette.Lavender)),
        new("TabSelected", 160, 128, new Vector4(52f, 24f, 52f, 52f), () => Tab(ArtPalette.White)),
        new("Frame", 160, 160, new Vector4(60f), Frame),
        new("Pill", 128, 64, new Vector4(32f, 0f, 32f, 0f), () => Pill(ArtPalette.Lavender, inset: true)),
        new("PillFill", 128, 64, new Vector4(32f, 0f, 32f, 0f), () => Pill(ArtPalette.HotPink, inset: false)),
        new("Shadow", 160, 160, new Vector4(64f), Shadow),
        new("Badge", 128, 128, Vector4.Zero, Badge),
        new("Circle", 128, 128, Vector4.Zero, () => Disc(ArtPalette.White)),
    ];

    private static Piece Panel(string name, Color color) => new(name, 192, 192, new Vector4(72f), () => PanelPaint(color));

    private static Piece Button(string name, Color face, Color lip) => new(name, 256, 144, new Vector4(72f, 64f, 72f, 64f), () => ButtonPaint(face, lip));

    /// <summary>A rounded panel with a soft shadow round it and a faint top light.</summary>
    private static PixelCanvas PanelPaint(Color color)
    {
        var c = new PixelCanvas(192, 192, 192);
        var box = Sdf.RoundedBox(new Vector2(0.5f, 0.49f), new Vector2(0.4f), 0.2f);
        c.Glow(Sdf.Offset(box, new Vector2(0f, 0.02f)), ArtPalette.Plum.WithAlpha(0.22f), 16f);
        c.Draw(box, p => Color.Lerp(ArtPalette.Lighten(color, 0.5f), color, Tile.SmoothStep(0.1f, 0.5f, p.Y)), 1.2f);
        return c;
    }

    private static PixelCanvas Card(Color fill, Color rim)
    {
        var c = new PixelCanvas(160, 160, 160);
        var box = Sdf.RoundedBox(new Vector2(0.5f), new Vector2(0.42f), 0.2f);
        c.Glow(Sdf.Offset(box, new Vector2(0f, 0.02f)), ArtPalette.Plum.WithAlpha(0.18f), 10f);
        c.Draw(box, rim, 1.2f);
        c.Draw(Sdf.Grow(box, -0.04f), fill, 1.2f);
        return c;
    }

    /// <summary>A pill button: a darker lip under a face with a glossy highlight.</summary>
    private static PixelCanvas ButtonPaint(Color face, Color lip)
    {
        var c = new PixelCanvas(256, 144, 256);
        var body = Sdf.RoundedBox(new Vector2(0.5f, 0.27f), new Vector2(0.44f, 0.2f), 0.2f);
        c.Glow(Sdf.Offset(body, new Vector2(0f, 0.03f)), ArtPalette.Plum.WithAlpha(0.25f), 12f);
        c.Draw(Sdf.Offset(body, new Vector2(0f, 0.025f)), lip, 1.2f);
        c.Draw(body, p => Color.Lerp(ArtPalette.Lighten(face, 0.3f), face, Tile.SmoothStep(0.1f, 0.4f, p.Y)), 1.2f);
        c.Draw(Sdf.RoundedBox(new Vector2(0.5f, 0.15f), new Vector2(0.36f, 0.035f), 0.035f), Color.White.WithAlpha(0.45f), 4f);
        return c;
    }

    private static PixelCanvas Tab(Color color)
    {
        var c = new PixelCanvas(160, 128, 160);
        // The box runs past the bottom edge, so only its top corners are rounded.
        var tab = Sdf.RoundedBox(new Vector2(0.5f, 0.5f), new Vector2(0.42f, 0.5f), 0.22f);
        c.Draw(tab, color, 1.2f);
        return c;
    }

    private static PixelCanvas Frame()
    {
        var c = new PixelCanvas(160, 160, 160);
        var box = Sdf.RoundedBox(new Vector2(0.5f), new Vector2(0.42f), 0.2f);
        c.Glow(Sdf.Outline(box, 0.02f), ArtPalette.HotPink.WithAlpha(0.5f), 10f);
        c.Draw(Sdf.Outline(box, 0.022f), ArtPalette.HotPink, 1.2f);
        return c;
    }

    private static PixelCanvas Pill(Color color, bool inset)
    {
        var c = new PixelCanvas(128, 64, 128);
        var pill = Sdf.RoundedBox(new Vector2(0.5f, 0.25f), new Vector2(0.46f, 0.2f), 0.2f);
        c.Draw(pill, p => inset ? Color.Lerp(ArtPalette.Darken(color, 0.1f), color, p.Y / 0.5f) : Color.Lerp(ArtPalette.Lighten(color, 0.35f), color, p.Y / 0.5f), 1.2f);
        if (!inset)
        {
            c.Draw(Sdf.RoundedBox(new Vector2(0.5f, 0.15f), new Vector2(0.36f, 0.04f), 0.04f), Color.White.WithAlpha(0.4f), 2f);
        }

        return c;
    }

    private static PixelCanvas Shadow()
    {
        var c = new PixelCanvas(160, 160, 160);
        c.Glow(Sdf.RoundedBox(new Vector2(0.5f), new Vector2(0.25f), 0.12f), ArtPalette.Plum.WithAlpha(0.45f), 40f);
        return c;
    }

    private static PixelCanvas Badge()
    {
        var c = new PixelCanvas(128, 128, 128);
        var disc = Sdf.Circle(new Vector2(0.5f), 0.4f);
        c.Glow(Sdf.Offset(disc, new Vector2(0f, 0.03f)), ArtPalette.Plum.WithAlpha(0.3f), 8f);
        c.Draw(Sdf.Grow(disc, 0.05f), Color.White, 1.2f);
        c.Draw(disc, p => Color.Lerp(ArtPalette.Lighten(ArtPalette.HotPink, 0.25f), ArtPalette.HotPink, p.Y), 1.2f);
        return c;
    }

    private static PixelCanvas Disc(Color color)
    {
        var c = new PixelCanvas(128, 128, 128);
        c.Draw(Sdf.Circle(new Vector2(0.5f), 0.48f), color, 1.2f);
        return c;
    }
}
