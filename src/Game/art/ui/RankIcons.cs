using System.Numerics;
using Engine.Mathematics;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// Rank art: a badge per rank (a scalloped rosette in the rank's colour with its emblem), a small badge for the
/// ranks list, and a trophy cup in the rank's colour for the celebration screen.
/// </summary>
public static class RankIcons
{
    /// <summary>The ranks in order, with their colours and the number of stars on their badge (0 for a crown).</summary>
    public static readonly IReadOnlyList<(string Name, Color Color, Color Shadow, int Stars)> Ranks =
    [
        ("Newcomer", ArtPalette.Mint, ArtPalette.MintShadow, 1),
        ("RisingStar", ArtPalette.Sky, ArtPalette.SkyShadow, 2),
        ("Trendsetter", ArtPalette.Peach, ArtPalette.PeachShadow, 3),
        ("Influencer", ArtPalette.Pink, ArtPalette.PinkShadow, 4),
        ("Superstar", ArtPalette.Lilac, ArtPalette.LilacShadow, 5),
        ("Icon", ArtPalette.HotPink, ArtPalette.HotPinkShadow, 0),
        ("Legend", ArtPalette.Gold, ArtPalette.GoldShadow, 0),
    ];

    /// <summary>The folder, under the rank icons, of the greyed badges the ranks list shows for ranks not reached yet.</summary>
    public const string LockedFolder = "Locked/";

    /// <summary>The picture in soft lilac greys (its light and shade kept, its colour gone), for things not reached yet.</summary>
    public static PixelCanvas Greyed(PixelCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Adjust((c, _) =>
        {
            var luma = (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
            var grey = 0.35f + (0.6f * luma);
            return new Color(grey * 0.97f, grey * 0.94f, grey, c.A);
        });
        return canvas;
    }

    public static PixelCanvas Badge(Color color, int stars, int size = 256)
    {
        var c = IconStyle.Canvas(size);
        var ribbon = Sdf.Union(
            Sdf.Grow(Sdf.Polygon([new(0.32f, 0.6f), new(0.46f, 0.62f), new(0.4f, 0.92f), new(0.33f, 0.84f), new(0.24f, 0.88f)]), 0.015f),
            Sdf.Grow(Sdf.Polygon([new(0.54f, 0.62f), new(0.68f, 0.6f), new(0.76f, 0.88f), new(0.67f, 0.84f), new(0.6f, 0.92f)]), 0.015f));
        IconStyle.Fill(c, ribbon, ArtPalette.Darken(color, 0.1f));
        var rosette = new List<Shape> { Sdf.Circle(new Vector2(0.5f, 0.42f), 0.27f) };
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12f;
            rosette.Add(Sdf.Circle(new Vector2(0.5f, 0.42f) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.27f), 0.06f));
        }

        IconStyle.Fill(c, Sdf.Union([.. rosette]), color);
        IconStyle.Fill(c, Sdf.Circle(new Vector2(0.5f, 0.42f), 0.2f), ArtPalette.Cream, 0.014f, shadow: false);
        if (stars == 0)
        {
            IconStyle.Fill(c, Sdf.Scale(Sdf.Offset(Glyphs.Crown(), new Vector2(0f, -0.06f)), new Vector2(0.5f, 0.42f), 0.45f), ArtPalette.Gold, 0.012f, shadow: false);
        }
        else
        {
            for (var i = 0; i < stars; i++)
            {
                var spread = stars == 1 ? 0f : (i - ((stars - 1) / 2f)) / ((stars - 1) / 2f);
                var centre = new Vector2(0.5f + (spread * 0.11f), 0.42f + (MathF.Abs(spread) * 0.04f));
                var r = stars == 1 ? 0.12f : 0.075f - (stars * 0.004f);
                IconStyle.Fill(c, Sdf.Star(centre, r, 5, 0.48f), ArtPalette.Gold, 0.01f, shadow: false);
            }
        }

        IconStyle.Shine(c, new Vector2(0.38f, 0.26f), new Vector2(0.07f, 0.035f));
        return c;
    }

    public static PixelCanvas Trophy(Color color, Color shadow)
    {
        var c = IconStyle.Canvas(256);
        var cup = Sdf.Intersect(Sdf.Ellipse(new Vector2(0.5f, 0.26f), new Vector2(0.24f, 0.28f)), p => MathF.Max(p.Y - 0.52f, 0.14f - p.Y));
        var handles = Sdf.Union(Sdf.Ring(new Vector2(0.27f, 0.3f), 0.08f, 0.025f), Sdf.Ring(new Vector2(0.73f, 0.3f), 0.08f, 0.025f));
        IconStyle.Fill(c, handles, color);
        IconStyle.Fill(c, Sdf.RoundedBox(new Vector2(0.5f, 0.6f), new Vector2(0.045f, 0.1f), 0.02f), shadow);
        IconStyle.Fill(c, Sdf.RoundedBox(new Vector2(0.5f, 0.78f), new Vector2(0.2f, 0.07f), 0.03f), ArtPalette.Plum);
        IconStyle.Fill(c, cup, color);
        IconStyle.Flat(c, Sdf.Star(new Vector2(0.5f, 0.33f), 0.09f, 5, 0.48f), ArtPalette.Cream);
        IconStyle.Shine(c, new Vector2(0.38f, 0.24f), new Vector2(0.04f, 0.07f));
        return c;
    }
}
