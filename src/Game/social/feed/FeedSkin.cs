using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Textures;
using LacePress.Screens;

namespace LacePress.Social.Feed;

/// <summary>The extra look of the feed and the preview: the name field's pen and verified badge, the default portrait, the replay arrow.</summary>
internal sealed class FeedSkin
{
    public static readonly Color Ink = ArtPalette.Hex(0x5A3A4E);
    public static readonly Color MutedInk = ArtPalette.Hex(0x9A7F92);
    public static readonly Color TileColor = ArtPalette.Lavender;
    public static readonly Color TileInk = ArtPalette.Hex(0xA58FCF);
    public static readonly Color Verified = ArtPalette.Hex(0x6FA8F0);

    private const int Size = 128;

    // The geometry of the UI card a day tile is drawn with (160 px, box half-size 0.42, corner 0.2, rim 0.04).
    private const int FrameSize = 160;
    private const float FrameBorder = 56f;

    public FeedSkin()
    {
        Pen = Paint("Pen", (c, s) =>
        [
            (Sdf.Rotate(Sdf.Union(
                Sdf.RoundedBox(c + new Vector2(0.06f * s, 0f), new Vector2(0.26f * s, 0.11f * s), 0.03f * s),
                Sdf.Polygon([c + new Vector2(-0.22f * s, -0.11f * s), c + new Vector2(-0.42f * s, 0f), c + new Vector2(-0.22f * s, 0.11f * s)])), c, MathF.PI * 0.75f),
                Color.White),
        ]);
        VerifiedBadge = Paint("Verified", (c, s) =>
        [
            (Sdf.Grow(Sdf.Star(c, 0.46f * s, 12, 0.86f), 0.02f * s), Verified),
            (Sdf.Polyline([c + new Vector2(-0.17f * s, 0f), c + new Vector2(-0.05f * s, 0.12f * s), c + new Vector2(0.18f * s, -0.12f * s)], 0.055f * s), Color.White),
        ]);
        Person = Paint("Person", (c, s) =>
        [
            (Sdf.Circle(c, 0.5f * s), ArtPalette.Lilac),
            (Sdf.Circle(c + new Vector2(0f, -0.12f * s), 0.17f * s), Color.White),
            (Sdf.Intersect(Sdf.Ellipse(c + new Vector2(0f, 0.36f * s), new Vector2(0.32f * s, 0.24f * s)), Sdf.Circle(c, 0.5f * s)), Color.White),
        ]);
        PhotoFrame = FramePaint();
        Replay = Paint("Replay", (c, s) =>
        [
            (Sdf.Subtract(Sdf.Ring(c, 0.27f * s, 0.06f * s), Sdf.Polygon([c, c + new Vector2(0.5f * s, -0.5f * s), c + new Vector2(0.5f * s, -0.05f * s)])), Color.White),
            (Sdf.Polygon([c + new Vector2(0.12f * s, -0.42f * s), c + new Vector2(0.36f * s, -0.2f * s), c + new Vector2(0.08f * s, -0.12f * s)]), Color.White),
        ]);
    }

    /// <summary>A white pen, for tinting.</summary>
    public Sprite Pen { get; }

    /// <summary>A blue rosette with a white tick.</summary>
    public Sprite VerifiedBadge { get; }

    /// <summary>A lilac disc with a white head and shoulders.</summary>
    public Sprite Person { get; }

    /// <summary>A white circular arrow.</summary>
    public Sprite Replay { get; }

    /// <summary>
    /// Laid over a day tile, nine-sliced like the card: the days card's cream outside the tile's rounded box with
    /// the card's soft shadow, the placeholder's rim, and a clear window. A photo under it takes the placeholder's
    /// rounded corners and edges instead of filling the tile's whole rectangle.
    /// </summary>
    public Sprite PhotoFrame { get; }

    private static Sprite FramePaint()
    {
        var canvas = new PixelCanvas(FrameSize, FrameSize, FrameSize);
        canvas.Fill(ScreenSkin.Cream);
        var box = Sdf.RoundedBox(new Vector2(0.5f), new Vector2(0.42f), 0.2f);
        canvas.Glow(Sdf.Offset(box, new Vector2(0f, 0.02f)), ArtPalette.Plum.WithAlpha(0.18f), 10f);
        canvas.Draw(box, TileColor * TileColor, 1.2f);
        var window = Sdf.Grow(box, -0.04f);
        canvas.Adjust((c, p) => c.WithAlpha(c.A * Math.Clamp(0.5f + (window(p) * FrameSize / 1.2f), 0f, 1f)));
        var texture = canvas.ToTexture("UI/Feed/PhotoFrame");
        return new Sprite(texture, border: new Vector4(FrameBorder)) { Name = "PhotoFrame" };
    }

    private static Sprite Paint(string name, Func<Vector2, float, (Shape Shape, Color Color)[]> layers)
    {
        var canvas = new PixelCanvas(Size, Size);
        // Pixels that no shape covers stay transparent.
        canvas.Fill(Color.Clear);
        foreach (var (shape, color) in layers(new Vector2(Size / 2f), Size))
        {
            canvas.Draw(shape, color, 1.5f);
        }

        return new Sprite(canvas.ToTexture("UI/Feed/" + name)) { Name = name };
    }
}
