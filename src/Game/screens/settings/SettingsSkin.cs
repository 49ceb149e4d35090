/*
 * Paints the sprites of the settings and rate-us panels in code, all of them in the constructor.
 * Each sprite is a list of distance-field shapes with colours, which Paint draws onto a clear
 * square canvas and turns into a named texture. RightArc, Zigzag and Shield build the outlines
 * that several layers or glyphs need. SettingsWidgets.For shares one instance per world, so the
 * painting is not repeated for each panel.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Textures;

namespace LacePress.Screens.Settings;

/// <summary>The extra look of the settings and rate-us panels: their white glyphs, the two stars and the close cross.</summary>
internal sealed class SettingsSkin
{
    public static readonly Color TrackOff = ArtPalette.Hex(0xBFB3CE);
    /// <summary>
    /// The Show clip ends on this colour and the Hide clip starts from it, so the backdrop does not
    /// jump between them.
    /// </summary>
    public static readonly Color Dim = new(0.22f, 0.1f, 0.2f, 0.55f);

    /// <summary>
    /// Side of each square texture in pixels. Glyph measures are fractions of it, but the star's
    /// shift and grow amounts and the value passed to Draw are fixed and do not scale with it.
    /// </summary>
    private const int Size = 128;

    public SettingsSkin()
    {
        // The box and the cone overlap between -0.16 and -0.11 of the size, so their union has no
        // seam. Both arcs share one centre at the cone's wide edge.
        Sound = Paint("Sound", (c, s) =>
        [
            (Sdf.Union(
                Sdf.RoundedBox(c + new Vector2(-0.2f * s, 0f), new Vector2(0.09f * s, 0.1f * s), 0.02f * s),
                Sdf.Polygon([c + new Vector2(-0.16f * s, -0.1f * s), c + new Vector2(0.04f * s, -0.3f * s), c + new Vector2(0.04f * s, 0.3f * s), c + new Vector2(-0.16f * s, 0.1f * s)])),
                Color.White),
            (RightArc(c + new Vector2(0.04f * s, 0f), 0.16f * s, 0.035f * s), Color.White),
            (RightArc(c + new Vector2(0.04f * s, 0f), 0.28f * s, 0.035f * s), Color.White),
        ]);
        Vibration = Paint("Vibration", (c, s) =>
        [
            (Sdf.Outline(Sdf.RoundedBox(c, new Vector2(0.13f * s, 0.24f * s), 0.05f * s), 0.035f * s), Color.White),
            (Zigzag(c + new Vector2(-0.27f * s, 0f), s), Color.White),
            (Zigzag(c + new Vector2(0.27f * s, 0f), s), Color.White),
        ]);
        // The tick is cut out of the shield, not painted on it, so whatever lies behind the glyph
        // shows through.
        Privacy = Paint("Privacy", (c, s) =>
        [
            (Sdf.Subtract(Shield(c, s), Sdf.Polyline([c + new Vector2(-0.12f * s, 0f), c + new Vector2(-0.03f * s, 0.09f * s), c + new Vector2(0.13f * s, -0.08f * s)], 0.04f * s)), Color.White),
        ]);
        Withdraw = Paint("Withdraw", (c, s) =>
        [
            (Sdf.Subtract(Shield(c, s), Sdf.Capsule(c + new Vector2(-0.11f * s, 0f), c + new Vector2(0.11f * s, 0f), 0.04f * s)), Color.White),
        ]);
        // One outline serves both star sprites, so swapping them on a tap changes the colours but
        // not the shape. It is already in pixels, which is why the two painters ignore their
        // arguments.
        var star = Sdf.Star(new Vector2(Size / 2f, (Size / 2f) + 4f), 0.46f * Size, 5, 0.48f);
        // Back to front: a rim 2 pixels larger, the star itself, then a highlight shrunk by 14.
        StarOn = Paint("StarOn", (_, _) => [(Sdf.Grow(star, 2f), ArtPalette.GoldShadow), (star, ArtPalette.Gold), (Sdf.Grow(star, -14f), ArtPalette.Butter)]);
        StarOff = Paint("StarOff", (_, _) => [(Sdf.Grow(star, 2f), ArtPalette.LavenderShadow), (star, ArtPalette.Lavender)]);
        // The discs have radii of about 61 and 56 pixels, which leaves a darker rim of about 5.
        Cross = Paint("Cross", (c, s) =>
        [
            (Sdf.Circle(c, 0.48f * s), ArtPalette.LilacShadow),
            (Sdf.Circle(c, 0.44f * s), ScreenSkin.Lilac),
            (Sdf.Capsule(c + new Vector2(-0.15f * s), c + new Vector2(0.15f * s), 0.05f * s), Color.White),
            (Sdf.Capsule(c + new Vector2(0.15f * s, -0.15f * s), c + new Vector2(-0.15f * s, 0.15f * s), 0.05f * s), Color.White),
        ]);
    }

    public Sprite Sound { get; }

    public Sprite Vibration { get; }

    public Sprite Privacy { get; }

    public Sprite Withdraw { get; }

    /// <summary>A filled golden star.</summary>
    public Sprite StarOn { get; }

    /// <summary>An empty, pale star.</summary>
    public Sprite StarOff { get; }

    /// <summary>A lilac disc with a white cross.</summary>
    public Sprite Cross { get; }

    /// <summary>
    /// The box keeps only the part of the ring lying more than a quarter radius right of the
    /// centre, since it runs from 0.25 to 1.75 radii. For the outer sound wave, radius 35.84, the
    /// cut falls 8.96 pixels from the centre.
    /// </summary>
    private static Shape RightArc(Vector2 centre, float radius, float halfThickness) =>
        Sdf.Intersect(Sdf.Ring(centre, radius, halfThickness), Sdf.RoundedBox(centre + new Vector2(radius, 0f), new Vector2(radius * 0.75f, radius * 1.2f), 0f));

    private static Shape Zigzag(Vector2 centre, float s) =>
        Sdf.Polyline([centre + new Vector2(0f, -0.2f * s), centre + new Vector2(0.04f * s, -0.1f * s), centre + new Vector2(-0.04f * s, 0f), centre + new Vector2(0.04f * s, 0.1f * s), centre + new Vector2(0f, 0.2f * s)], 0.025f * s);

    /// <summary>
    /// Growing the six-point polygon by 0.02 of the size, about 2.6 pixels, also rounds its
    /// corners.
    /// </summary>
    private static Shape Shield(Vector2 c, float s) =>
        Sdf.Grow(Sdf.Polygon([c + new Vector2(0f, -0.32f * s), c + new Vector2(0.26f * s, -0.22f * s), c + new Vector2(0.22f * s, 0.1f * s), c + new Vector2(0f, 0.32f * s), c + new Vector2(-0.22f * s, 0.1f * s), c + new Vector2(-0.26f * s, -0.22f * s)]), 0.02f * s);

    /// <summary>
    /// Calls layers once with the canvas centre (64, 64) and the side 128. Shapes are drawn in list
    /// order, so later ones cover earlier ones.
    /// </summary>
    private static Sprite Paint(string name, Func<Vector2, float, (Shape Shape, Color Color)[]> layers)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(Color.Clear);
        foreach (var (shape, color) in layers(new Vector2(Size / 2f), Size))
        {
            canvas.Draw(shape, color, 1.5f);
        }

        return new Sprite(canvas.ToTexture("UI/Settings/" + name)) { Name = name };
    }
}
