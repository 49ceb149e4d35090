using System.Numerics;
using Engine.Assets;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Cache;
using LacePress.Art.Textures;

namespace LacePress.Screens;

/// <summary>
/// The look of the menu, HUD and loading screen: sliced rounded cards and pills, round buttons, soft shadows and
/// simple white icons, painted once per skin, in the game's pastels. With an art cache the pieces the skin paints
/// itself are kept there, so a later start reads them instead of painting them, and a first start can paint them
/// on worker threads ahead of the loading screen (<see cref="PaintAhead"/>).
/// </summary>
public sealed class ScreenSkin
{
    private const string CacheFolder = "Screens/Skin/";
    private const int IconSize = 128;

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

    /// <summary>
    /// The skin: the art's UI sprites and icons where <paramref name="assets"/> has them, its own pieces otherwise,
    /// read from <paramref name="cache"/> when it has them and painted (and kept there) when not.
    /// </summary>
    public ScreenSkin(AssetRegistry assets, ArtCache? cache = null)
    {
        ArgumentNullException.ThrowIfNull(assets);
        _cache = cache;
        Card = Art(assets, "Card") ?? Piece(Sliced("Card", 96, 40f));
        Pill = Piece(Sliced("Pill", 96, 47f));
        Shadow = Art(assets, "Shadow") ?? Piece(SoftShadow("Shadow", 128, 44f, 16f));
        RoundShadow = Piece(SoftDisc("RoundShadow", 128, 18f));
        Circle = Art(assets, "Circle") ?? Piece(Round("Circle", 128, 1f));
        Ring = Piece(RingSprite("Ring", 128));
        Gloss = Piece(GlossSprite("Gloss", 96));
        Backdrop = Piece(BackdropSprite("Backdrop"));
        Home = Icon(assets, "HomeWhite") ?? Piece(Icon("Home", IconShapes.Home));
        Gear = Icon(assets, "SettingsWhite") ?? Piece(Icon("Gear", IconShapes.Gear));
        PlayIcon = Piece(Icon("Play", IconShapes.Play));
        Camera = Icon(assets, "Camera") ?? Piece(Icon("Camera", IconShapes.Camera));
        Trophy = Icon(assets, "Trophy") ?? Piece(Icon("Trophy", IconShapes.Trophy));
        Heart = Icon(assets, "HeartWhite") ?? Piece(Icon("Heart", IconShapes.Heart));
        Sparkle = Icon(assets, "StarWhite") ?? Piece(Icon("Sparkle", IconShapes.Sparkle));
    }

    private readonly ArtCache? _cache;

    /// <summary>
    /// The pieces every skin paints itself, whatever the art has: painted on worker threads unless
    /// <paramref name="cache"/> has them already, read from it there when it does, so that the first skin only
    /// takes them.
    /// </summary>
    public static void PaintAhead(ArtCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        foreach (var piece in (PaintedPiece[])[Sliced("Pill", 96, 47f), SoftDisc("RoundShadow", 128, 18f), RingSprite("Ring", 128), GlossSprite("Gloss", 96), BackdropSprite("Backdrop"), Icon("Play", IconShapes.Play)])
        {
            cache.PaintAhead(CacheFolder + piece.Name, piece.Width, piece.Height, () => piece.Paint, readCached: true);
        }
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

    /// <summary>
    /// Checks for existence before loading, so a missing name gives null and the constructor's ??
    /// goes on to paint the sprite.
    /// </summary>
    private static Sprite? Art(AssetRegistry assets, string name) =>
        assets.Exists(ArtPaths.Ui + name) ? assets.Load<Sprite>(ArtPaths.Ui + name) : null;

    /// <summary>
    /// Icon art is stored as a plain texture, not as a sprite, so it is wrapped here without a
    /// border. A missing asset and a load that yields null both return null, which leads to the
    /// painted icon.
    /// </summary>
    private static Sprite? Icon(AssetRegistry assets, string name) =>
        assets.Exists(ArtPaths.UiIcons + name) && assets.Load<Texture2D>(ArtPaths.UiIcons + name) is { } texture
            ? new Sprite(texture) { Name = name }
            : null;

    /// <summary>The sprite of <paramref name="piece"/>: from the cache when there is one, painted here otherwise.</summary>
    private Sprite Piece(PaintedPiece piece)
    {
        var texture = _cache is { } cache
            ? cache.Texture(CacheFolder + piece.Name, piece.Width, piece.Height, piece.Paint)
            : piece.Paint().ToTexture("UI/" + piece.Name);
        return new Sprite(texture, border: new Vector4(piece.Border)) { Name = piece.Name };
    }

    private static PaintedPiece Sliced(string name, int size, float radius) => new(name, size, size, radius + 2f, () =>
    {
        var canvas = Blank(size);
        var half = size / 2f;
        canvas.Draw(Sdf.RoundedBox(new Vector2(half), new Vector2(half - 1f), radius), Color.White, 1.5f);
        return canvas;
    });

    private static PaintedPiece SoftShadow(string name, int size, float radius, float blur) => new(name, size, size, radius + 4f, () =>
    {
        var canvas = Blank(size);
        var half = size / 2f;
        canvas.Glow(Sdf.RoundedBox(new Vector2(half), new Vector2(half - blur - 2f), radius - blur), new Color(0f, 0f, 0f, 1f), blur);
        return canvas;
    });

    private static PaintedPiece SoftDisc(string name, int size, float blur) => new(name, size, size, 0f, () =>
    {
        var canvas = Blank(size);
        canvas.Glow(Sdf.Circle(new Vector2(size / 2f), (size / 2f) - blur - 2f), new Color(0f, 0f, 0f, 1f), blur);
        return canvas;
    });

    private static PaintedPiece Round(string name, int size, float alpha) => new(name, size, size, 0f, () =>
    {
        var canvas = Blank(size);
        canvas.Draw(Sdf.Circle(new Vector2(size / 2f), (size / 2f) - 1.5f), new Color(1f, 1f, 1f, alpha), 1.5f);
        return canvas;
    });

    private static PaintedPiece RingSprite(string name, int size) => new(name, size, size, 0f, () =>
    {
        var canvas = Blank(size);
        canvas.Draw(Sdf.Ring(new Vector2(size / 2f), (size / 2f) - 8f, 6f), Color.White, 1.5f);
        return canvas;
    });

    private static PaintedPiece GlossSprite(string name, int size) => new(name, size, size, size * 0.2f, () =>
    {
        var canvas = Blank(size);
        var half = size / 2f;
        canvas.Draw(Sdf.RoundedBox(new Vector2(half, half * 0.55f), new Vector2(half - 10f, half * 0.35f), half * 0.35f), p => new Color(1f, 1f, 1f, 0.35f * (1f - (p.Y / size))), 3f);
        return canvas;
    });

    private static PaintedPiece BackdropSprite(string name) => new(name, 270, 480, 0f, () =>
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

        return canvas;
    });

    private static PaintedPiece Icon(string name, Func<Vector2, float, Shape[]> shapes) => new(name, IconSize, IconSize, 0f, () =>
    {
        var canvas = Blank(IconSize);
        foreach (var shape in shapes(new Vector2(IconSize / 2f), IconSize))
        {
            canvas.Draw(shape, Color.White, 1.5f);
        }

        return canvas;
    });

    private static PixelCanvas Blank(int size)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.Fill(Color.Clear);
        return canvas;
    }

    /// <summary>A piece the skin paints itself: its name, size, nine-slice border and painter.</summary>
    private sealed record PaintedPiece(string Name, int Width, int Height, float Border, Func<PixelCanvas> Paint);
}
