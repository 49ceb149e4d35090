using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Textures;
using LacePress.Art.Ui;

namespace LacePress.Screens.RankProgress;

/// <summary>
/// The extra look of the rank screens and the menu's rank bar: the path line, check marks, the subscriber figure,
/// the padlock, the start flag, and the glow, rays and star of the celebration.
/// </summary>
internal sealed class RankSkin
{
    private const int Size = 128;

    public RankSkin()
    {
        Line = Capsule("RankLine", 512, 40);
        Check = Paint("Check", (c, s) =>
        [
            (Sdf.Circle(c, 0.47f * s), ArtPalette.MintShadow),
            (Sdf.Circle(c, 0.42f * s), ArtPalette.Hex(0x5CC99A)),
            (Sdf.Polyline([c + new Vector2(-0.2f * s, 0f), c + new Vector2(-0.05f * s, 0.15f * s), c + new Vector2(0.21f * s, -0.13f * s)], 0.065f * s), Color.White),
        ]);
        Person = Paint("Person", (c, s) => [(Glyphs.Person(c + new Vector2(0f, -0.06f * s), 0.95f * s), Color.White)]);
        Padlock = Paint("Padlock", (c, s) =>
        [
            (Sdf.Ring(c + new Vector2(0f, -0.1f * s), 0.17f * s, 0.05f * s), Color.White),
            (Sdf.Subtract(
                Sdf.RoundedBox(c + new Vector2(0f, 0.14f * s), new Vector2(0.27f * s, 0.2f * s), 0.06f * s),
                Sdf.Capsule(c + new Vector2(0f, 0.09f * s), c + new Vector2(0f, 0.19f * s), 0.04f * s)), Color.White),
        ]);
        Flag = Paint("Flag", (c, s) =>
        [
            (Sdf.Capsule(c + new Vector2(-0.2f * s, -0.36f * s), c + new Vector2(-0.2f * s, 0.38f * s), 0.04f * s), Color.White),
            (Sdf.Polygon([c + new Vector2(-0.17f * s, -0.36f * s), c + new Vector2(0.3f * s, -0.2f * s), c + new Vector2(-0.17f * s, -0.02f * s)]), Color.White),
        ]);
        Glow = GlowSprite("Glow", 256);
        Rays = RaysSprite("Rays", 512, 16);
        Veil = VeilSprite("Veil", 64, 256);
        Twinkle = Paint("Twinkle", (c, s) => [(Sdf.Star(c, 0.48f * s, 4, 0.22f), Color.White), (Sdf.Circle(c, 0.1f * s), Color.White)]);
    }

    /// <summary>A long white capsule for the path segments and the bar.</summary>
    public Sprite Line { get; }

    /// <summary>A green disc with a white tick.</summary>
    public Sprite Check { get; }

    /// <summary>A white figure of a person.</summary>
    public Sprite Person { get; }

    public Sprite Padlock { get; }

    public Sprite Flag { get; }

    /// <summary>A soft white disc fading out to its edge.</summary>
    public Sprite Glow { get; }

    /// <summary>White rays fanning out from the centre and fading outwards.</summary>
    public Sprite Rays { get; }

    /// <summary>White at the top, fading out over its lower half: the band a list scrolls away under.</summary>
    public Sprite Veil { get; }

    /// <summary>A white four-pointed twinkle.</summary>
    public Sprite Twinkle { get; }

    /// <summary>
    /// A white line across a <paramref name="width"/> × <paramref name="height"/> box from its top-left corner to its
    /// bottom-right one, stopping <paramref name="inset"/> short of both corners.
    /// </summary>
    public static Sprite Diagonal(string name, int width, int height, float inset, float radius)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.Fill(Color.Clear);
        var corner = new Vector2(width, height);
        var along = Vector2.Normalize(corner);
        canvas.Draw(Sdf.Capsule(along * inset, corner - (along * inset), radius), Color.White, 1.5f);
        return ToSprite(canvas, name);
    }

    private static Sprite Capsule(string name, int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.Fill(Color.Clear);
        var r = (height / 2f) - 1.5f;
        canvas.Draw(Sdf.Capsule(new Vector2(height / 2f, height / 2f), new Vector2(width - (height / 2f), height / 2f), r), Color.White, 1.5f);
        return ToSprite(canvas, name);
    }

    private static Sprite VeilSprite(string name, int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.Shade(p =>
        {
            var t = Math.Clamp(((p.Y / height) - 0.55f) / 0.45f, 0f, 1f);
            return new Color(1f, 1f, 1f, 1f - (t * t * (3f - (2f * t))));
        });
        return ToSprite(canvas, name);
    }

    private static Sprite GlowSprite(string name, int size)
    {
        var canvas = new PixelCanvas(size, size);
        var half = size / 2f;
        canvas.Shade(p =>
        {
            var t = Math.Clamp(1f - (Vector2.Distance(p, new Vector2(half)) / half), 0f, 1f);
            return new Color(1f, 1f, 1f, t * t);
        });
        return ToSprite(canvas, name);
    }

    private static Sprite RaysSprite(string name, int size, int rays)
    {
        var canvas = new PixelCanvas(size, size);
        var half = size / 2f;
        canvas.Shade(p =>
        {
            var d = p - new Vector2(half);
            var radius = d.Length() / half;
            var wave = MathF.Cos(MathF.Atan2(d.Y, d.X) * rays);
            var ray = Math.Clamp((wave - 0.35f) * 3f, 0f, 1f);
            var fade = Math.Clamp(1f - radius, 0f, 1f);
            return new Color(1f, 1f, 1f, ray * fade * fade);
        });
        return ToSprite(canvas, name);
    }

    private static Sprite Paint(string name, Func<Vector2, float, (Shape Shape, Color Color)[]> layers)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(Color.Clear);
        foreach (var (shape, color) in layers(new Vector2(Size / 2f), Size))
        {
            canvas.Draw(shape, color, 1.5f);
        }

        return ToSprite(canvas, name);
    }

    private static Sprite ToSprite(PixelCanvas canvas, string name) => new(canvas.ToTexture("UI/Ranks/" + name)) { Name = name };
}
