using System.Numerics;
using Engine.Assets;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Textures;

namespace LacePress.Screens;

/// <summary>
/// The look of the menu, HUD and loading screen: sliced rounded cards and pills, round buttons, soft shadows and
/// simple white icons, painted once per skin, in the game's pastels.
/// </summary>
public sealed class ScreenSkin
{
    public static readonly Color Ink = ArtPalette.Hex(0x5A3A4E);
    public static readonly Color Pink = ArtPalette.HotPink;
    public static readonly Color PinkShadow = ArtPalette.HotPinkShadow;
    public static readonly Color Lilac = ArtPalette.Lilac;
    public static readonly Color Cream = ArtPalette.Hex(0xFFF6F8);
    public static readonly Color Badge = ArtPalette.Hex(0xFF4D6D);

    /// <summary>The colour of big titles over the pale backdrops: a deep berry that stays readable on pink and lilac.</summary>
    public static readonly Color Title = ArtPalette.Hex(0x8A2D5C);

    /// <summary>
    /// The contrast ratio of two opaque colours, from 1 (the same) to 21 (black on white), from their relative
    /// luminance (sRGB); 4.5 is the usual floor for readable text.
    /// </summary>
    public static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>White or the dark ink, whichever reads better on <paramref name="background"/>.</summary>
    public static Color TextOn(Color background) => Contrast(Color.White, background) >= Contrast(Ink, background) ? Color.White : Ink;

    /// <summary>The skin: the art's UI sprites and icons where <paramref name="assets"/> has them, painted here otherwise.</summary>
    public ScreenSkin(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Card = Art(assets, "Card") ?? Sliced("Card", 96, 40f);
        Pill = Sliced("Pill", 96, 47f);
        Shadow = Art(assets, "Shadow") ?? SoftShadow("Shadow", 128, 44f, 16f);
        RoundShadow = SoftDisc("RoundShadow", 128, 18f);
        Circle = Art(assets, "Circle") ?? Round("Circle", 128, 1f);
        Ring = RingSprite("Ring", 128);
        Gloss = GlossSprite("Gloss", 96);
        Backdrop = BackdropSprite("Backdrop");
        Home = Icon(assets, "HomeWhite") ?? Icon("Home", IconShapes.Home);
        Gear = Icon(assets, "SettingsWhite") ?? Icon("Gear", IconShapes.Gear);
        PlayIcon = Icon("Play", IconShapes.Play);
        Camera = Icon(assets, "Camera") ?? Icon("Camera", IconShapes.Camera);
        Trophy = Icon(assets, "Trophy") ?? Icon("Trophy", IconShapes.Trophy);
        Heart = Icon(assets, "HeartWhite") ?? Icon("Heart", IconShapes.Heart);
        Sparkle = Icon(assets, "StarWhite") ?? Icon("Sparkle", IconShapes.Sparkle);
    }

    /// <summary>A rounded card, nine-sliced.</summary>
    public Sprite Card { get; }

    /// <summary>A capsule, nine-sliced.</summary>
    public Sprite Pill { get; }

    public Sprite Shadow { get; }

    /// <summary>A soft black disc, the shadow under round shapes.</summary>
    public Sprite RoundShadow { get; }

    public Sprite Circle { get; }

    public Sprite Ring { get; }

    /// <summary>A white highlight for the top half of a button.</summary>
    public Sprite Gloss { get; }

    /// <summary>A soft vertical gradient with floating hearts.</summary>
    public Sprite Backdrop { get; }

    public Sprite Home { get; }

    public Sprite Gear { get; }

    public Sprite PlayIcon { get; }

    public Sprite Camera { get; }

    public Sprite Trophy { get; }

    public Sprite Heart { get; }

    public Sprite Sparkle { get; }

    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));
    }

    private static Sprite? Art(AssetRegistry assets, string name) =>
        assets.Exists(ArtPaths.Ui + name) ? assets.Load<Sprite>(ArtPaths.Ui + name) : null;

    private static Sprite? Icon(AssetRegistry assets, string name) =>
        assets.Exists(ArtPaths.UiIcons + name) && assets.Load<Texture2D>(ArtPaths.UiIcons + name) is { } texture
            ? new Sprite(texture) { Name = name }
            : null;

    private static Sprite ToSprite(PixelCanvas canvas, string name, float border = 0f)
    {
        var texture = canvas.ToTexture("UI/" + name);
        return new Sprite(texture, border: new Vector4(border)) { Name = name };
    }

    private static Sprite Sliced(string name, int size, float radius)
    {
        var canvas = Blank(size);
        var half = size / 2f;
        canvas.Draw(Sdf.RoundedBox(new Vector2(half), new Vector2(half - 1f), radius), Color.White, 1.5f);
        return ToSprite(canvas, name, radius + 2f);
    }

    private static Sprite SoftShadow(string name, int size, float radius, float blur)
    {
        var canvas = Blank(size);
        var half = size / 2f;
        canvas.Glow(Sdf.RoundedBox(new Vector2(half), new Vector2(half - blur - 2f), radius - blur), new Color(0f, 0f, 0f, 1f), blur);
        return ToSprite(canvas, name, radius + 4f);
    }

    private static Sprite SoftDisc(string name, int size, float blur)
    {
        var canvas = Blank(size);
        canvas.Glow(Sdf.Circle(new Vector2(size / 2f), (size / 2f) - blur - 2f), new Color(0f, 0f, 0f, 1f), blur);
        return ToSprite(canvas, name);
    }

    private static Sprite Round(string name, int size, float alpha)
    {
        var canvas = Blank(size);
        canvas.Draw(Sdf.Circle(new Vector2(size / 2f), (size / 2f) - 1.5f), new Color(1f, 1f, 1f, alpha), 1.5f);
        return ToSprite(canvas, name);
    }

    private static Sprite RingSprite(string name, int size)
    {
        var canvas = Blank(size);
        canvas.Draw(Sdf.Ring(new Vector2(size / 2f), (size / 2f) - 8f, 6f), Color.White, 1.5f);
        return ToSprite(canvas, name);
    }

    private static Sprite GlossSprite(string name, int size)
    {
        var canvas = Blank(size);
        var half = size / 2f;
        canvas.Draw(Sdf.RoundedBox(new Vector2(half, half * 0.55f), new Vector2(half - 10f, half * 0.35f), half * 0.35f), p => new Color(1f, 1f, 1f, 0.35f * (1f - (p.Y / size))), 3f);
        return ToSprite(canvas, name, half * 0.4f);
    }

    private static Sprite BackdropSprite(string name)
    {
        var canvas = new PixelCanvas(270, 480);
        var top = ArtPalette.Blush;
        var bottom = ArtPalette.Lavender;
        canvas.Shade(p => Color.Lerp(top, bottom, p.Y / 480f));
        var random = ArtSeed.Random("menu-backdrop", 7);
        for (var i = 0; i < 18; i++)
        {
            var centre = new Vector2(random.Next(10, 260), random.Next(10, 470));
            canvas.Draw(Sdf.Heart(centre, random.Next(10, 26)), new Color(1f, 1f, 1f, 0.18f + (0.12f * (float)random.NextDouble())), 1.5f);
        }

        return ToSprite(canvas, name);
    }

    private static Sprite Icon(string name, Func<Vector2, float, Shape[]> shapes)
    {
        const int size = 128;
        var canvas = Blank(size);
        foreach (var shape in shapes(new Vector2(size / 2f), size))
        {
            canvas.Draw(shape, Color.White, 1.5f);
        }

        return ToSprite(canvas, name);
    }

    private static PixelCanvas Blank(int size)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.Fill(Color.Clear);
        return canvas;
    }
}
