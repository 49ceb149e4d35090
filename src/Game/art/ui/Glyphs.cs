/*
 * Paints the UI's symbols from code, looked up by name. All maps a name to a function that paints
 * when called, so building or reading the table draws nothing and no result is kept here. The
 * shape methods only describe geometry in 0..1 units with Y growing downwards, and Filled or White
 * turns one shape into a canvas. Icons that need several colours have their own methods: they
 * start a canvas, Fill the main body and lay details over it, so the order of those calls is the
 * stacking order.
 */
using System.Numerics;
using Engine.Mathematics;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// The UI's symbol icons, drawn as vector shapes in the icon style at 256²: hearts, stars, arrows, home,
/// settings, lock, advert marks, play, close, check, camera, people, sound, vibration, gift, crown, the
/// tutorial's pointing hand and more. White ones ("…White") are for tinting.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// Middle of the unit square. Arrow and Chevron turn about it, so a rotated icon stays centred.
    /// </summary>
    private static readonly Vector2 C = new(0.5f);

    /// <summary>
    /// Names are looked up at run time and are case-sensitive; ItemIcons.Category asks for
    /// "Palette", so renaming that entry breaks it with a KeyNotFoundException rather than a
    /// compile error. Entries are set through the indexer, so a repeated name, including one that
    /// arrives through TutorialHandArt.Name, silently replaces the earlier entry instead of
    /// throwing.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<PixelCanvas>> All { get; } = new Dictionary<string, Func<PixelCanvas>>
    {
        ["Heart"] = () => Filled(Heart(), ArtPalette.HotPink, shine: true),
        ["HeartOutline"] = () => Filled(Sdf.Outline(Heart(), 0.03f), ArtPalette.HotPink),
        ["Star"] = () => Filled(Star(), ArtPalette.Gold, shine: true),
        ["StarOutline"] = () => Filled(Sdf.Outline(Star(), 0.03f), ArtPalette.Gold),
        ["StarEmpty"] = () => Filled(Star(), ArtPalette.Lavender),
        ["ArrowLeft"] = () => Filled(Arrow(MathF.PI), ArtPalette.Lilac),
        ["ArrowRight"] = () => Filled(Arrow(0f), ArtPalette.Lilac),
        ["ArrowUp"] = () => Filled(Arrow(-MathF.PI / 2f), ArtPalette.Mint),
        ["ArrowDown"] = () => Filled(Arrow(MathF.PI / 2f), ArtPalette.Mint),
        ["Back"] = () => Filled(Chevron(MathF.PI), ArtPalette.Lilac),
        ["Next"] = () => Filled(Chevron(0f), ArtPalette.HotPink),
        ["Home"] = () => Filled(Home(), ArtPalette.Pink),
        ["Settings"] = () => Filled(Gear(), ArtPalette.Lilac),
        ["Lock"] = () => Lock(),
        ["Ad"] = () => AdBadge(),
        ["AdVideo"] = () => AdVideo(),
        ["Play"] = () => Filled(Sdf.Grow(Sdf.Polygon([new(0.36f, 0.24f), new(0.78f, 0.5f), new(0.36f, 0.76f)]), 0.04f), ArtPalette.Mint),
        ["Close"] = () => Filled(Cross(), ArtPalette.HotPink),
        ["Check"] = () => Filled(Sdf.Polyline([new(0.25f, 0.52f), new(0.43f, 0.7f), new(0.77f, 0.32f)], 0.065f), ArtPalette.Mint),
        ["Plus"] = () => Filled(Sdf.Union(Sdf.Capsule(new(0.5f, 0.24f), new(0.5f, 0.76f), 0.07f), Sdf.Capsule(new(0.24f, 0.5f), new(0.76f, 0.5f), 0.07f)), ArtPalette.Mint),
        ["Camera"] = () => Camera(),
        ["Subscribers"] = () => Filled(Person(new Vector2(0.5f, 0.5f), 1f), ArtPalette.Lilac),
        ["Likes"] = () => Filled(Heart(), ArtPalette.Pink, shine: true),
        ["Replay"] = () => Filled(Replay(), ArtPalette.Mint),
        ["SoundOn"] = () => Sound(on: true),
        ["SoundOff"] = () => Sound(on: false),
        ["Vibration"] = () => Vibration(),
        ["Info"] = () => Info(),
        ["Gift"] = () => Gift(),
        ["Crown"] = () => Filled(Crown(), ArtPalette.Gold, shine: true),
        ["Hand"] = () => Hand(),
        [TutorialHandArt.Name] = TutorialHandArt.Paint,
        ["Trophy"] = () => RankIcons.Trophy(ArtPalette.Gold, ArtPalette.GoldShadow),
        ["Palette"] = () => Palette(),
        ["HeartWhite"] = () => White(Heart()),
        ["StarWhite"] = () => White(Star()),
        ["HomeWhite"] = () => White(Home()),
        ["SettingsWhite"] = () => White(Gear()),
        ["CloseWhite"] = () => White(Cross()),
        ["LockWhite"] = () => White(LockShape()),
        ["ArrowLeftWhite"] = () => White(Arrow(MathF.PI)),
        ["ArrowRightWhite"] = () => White(Arrow(0f)),
    };

    /// <summary>
    /// Shared by the plain, outlined, "Likes" and white hearts, so a change here moves them all
    /// together.
    /// </summary>
    public static Shape Heart() => Sdf.Heart(new Vector2(0.5f, 0.49f), 0.62f);

    /// <summary>
    /// Growing the star by 0.03 pushes its edge outwards by that much, which also rounds the sharp
    /// points.
    /// </summary>
    public static Shape Star() => Sdf.Grow(Sdf.Star(new Vector2(0.5f, 0.53f), 0.37f, 5, 0.48f), 0.03f);

    /// <summary>
    /// Gives a one-colour shape the default outline and shadow of IconStyle.Fill.
    /// </summary>
    private static PixelCanvas Filled(Shape shape, Color color, bool shine = false)
    {
        var c = IconStyle.Canvas();
        IconStyle.Fill(c, shape, color);
        if (shine)
        {
            // The highlight has to follow Fill, which would otherwise paint over it. Its place is
            // the same for each shape.
            IconStyle.Shine(c, new Vector2(0.36f, 0.33f), new Vector2(0.07f, 0.045f));
        }

        return c;
    }

    /// <summary>
    /// Skips IconStyle.Fill on purpose: multiplying white by a tint gives exactly the tint, while a
    /// plum outline, a shadow or a gradient would be tinted too and muddy the result.
    /// </summary>
    private static PixelCanvas White(Shape shape)
    {
        var c = IconStyle.Canvas();
        c.Draw(shape, Color.White, 1.2f);
        return c;
    }

    /// <summary>
    /// Points right at angle 0. Because Y grows downwards, a positive angle turns it clockwise on
    /// screen, so a quarter turn of +π/2 points down and -π/2 points up. The shaft ends at x =
    /// 0.62, inside the head that starts at 0.55, so the union has no gap between them.
    /// </summary>
    private static Shape Arrow(float angle) => Sdf.Rotate(
        Sdf.Union(
            Sdf.RoundedBox(new Vector2(0.42f, 0.5f), new Vector2(0.2f, 0.07f), 0.05f),
            Sdf.Grow(Sdf.Polygon([new(0.55f, 0.26f), new(0.8f, 0.5f), new(0.55f, 0.74f)]), 0.03f)),
        C,
        angle);

    /// <summary>
    /// Points right at angle 0 with its tip at x = 0.64. It is symmetric about y = 0.5, so a half
    /// turn works as a mirror image and puts the tip at x = 0.36.
    /// </summary>
    private static Shape Chevron(float angle) => Sdf.Rotate(Sdf.Polyline([new(0.4f, 0.26f), new(0.64f, 0.5f), new(0.4f, 0.74f)], 0.075f), C, angle);

    private static Shape Cross() => Sdf.Union(Sdf.Capsule(new(0.28f, 0.28f), new(0.72f, 0.72f), 0.075f), Sdf.Capsule(new(0.72f, 0.28f), new(0.28f, 0.72f), 0.075f));

    /// <summary>
    /// The door is cut from the finished union, so it is a real opening and not a painted patch. It
    /// reaches y = 0.8, just past the body's bottom edge at 0.79, which leaves it open at the foot
    /// instead of closed by a thin strip.
    /// </summary>
    private static Shape Home()
    {
        var roof = Sdf.Grow(Sdf.Polygon([new(0.5f, 0.18f), new(0.84f, 0.48f), new(0.16f, 0.48f)]), 0.03f);
        var body = Sdf.RoundedBox(new Vector2(0.5f, 0.6f), new Vector2(0.24f, 0.19f), 0.05f);
        var door = Sdf.RoundedBox(new Vector2(0.5f, 0.7f), new Vector2(0.065f, 0.1f), 0.04f);
        return Sdf.Subtract(Sdf.Union(roof, body), door);
    }

    /// <summary>
    /// The hub disc and its teeth are merged first and the axle hole is subtracted last, so that no
    /// part added to the union can fill the hole again.
    /// </summary>
    private static Shape Gear()
    {
        var teeth = new List<Shape> { Sdf.Circle(C, 0.27f) };
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth stand 45° apart. For i = 1 the direction is about (0.71, 0.71), so the
            // tooth runs from (0.68, 0.68) to (0.73, 0.73). Each one starts at radius 0.25, inside
            // the 0.27 disc, and therefore joins it without a gap.
            var a = MathF.Tau * i / 8f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            teeth.Add(Sdf.Capsule(C + (d * 0.25f), C + (d * 0.33f), 0.06f));
        }

        return Sdf.Subtract(Sdf.Union([.. teeth]), Sdf.Circle(C, 0.11f));
    }

    /// <summary>
    /// The silhouette only, used by both the gold and the white lock; the keyhole is added in Lock.
    /// </summary>
    private static Shape LockShape()
    {
        var body = Sdf.RoundedBox(new Vector2(0.5f, 0.62f), new Vector2(0.25f, 0.2f), 0.07f);
        // A shape is a function of a point that is negative inside, and Intersect keeps what is
        // inside both. Here p.Y - 0.45 is negative above y = 0.45, so only the upper part of the
        // ring survives as the bow. The legs below sit at x = 0.5 ± 0.15, the ring's own radius,
        // and so carry its ends straight down into the body.
        var shackle = Sdf.Intersect(Sdf.Ring(new Vector2(0.5f, 0.42f), 0.15f, 0.045f), p => p.Y - 0.45f);
        var legs = Sdf.Union(Sdf.Capsule(new(0.35f, 0.42f), new(0.35f, 0.5f), 0.045f), Sdf.Capsule(new(0.65f, 0.42f), new(0.65f, 0.5f), 0.045f));
        return Sdf.Union(body, shackle, legs);
    }

    private static PixelCanvas Lock()
    {
        var c = IconStyle.Canvas();
        IconStyle.Fill(c, LockShape(), ArtPalette.Gold);
        // Circle and slot are joined into one keyhole and drawn flat after the body, since an
        // outline or shadow would make it look raised.
        IconStyle.Flat(c, Sdf.Union(Sdf.Circle(new Vector2(0.5f, 0.6f), 0.05f), Sdf.Capsule(new(0.5f, 0.6f), new(0.5f, 0.7f), 0.025f)), ArtPalette.GoldShadow);
        return c;
    }

    /// <summary>The letters "AD" drawn with strokes inside a rounded badge.</summary>
    private static Shape Letters(Vector2 origin, float scale)
    {
        // Maps letter units, where a capital is 1 high, to the canvas. With origin (0.27, 0.38)
        // and scale 0.3, P(0.3, 0) is (0.36, 0.38), the tip of the A. Stroke widths are multiplied
        // by the same scale, so the letters keep their weight at each size.
        Vector2 P(float x, float y) => origin + (new Vector2(x, y) * scale);
        var a = Sdf.Union(Sdf.Capsule(P(0f, 1f), P(0.3f, 0f), 0.07f * scale), Sdf.Capsule(P(0.3f, 0f), P(0.6f, 1f), 0.07f * scale), Sdf.Capsule(P(0.14f, 0.62f), P(0.46f, 0.62f), 0.06f * scale));
        // The D is a stem, a ring cut to the part right of 0.9 letter units, and two short bars.
        // The ring's centre is at 0.5 and its radius is 0.48, so it tops out at 0.02 and bottoms
        // out at 0.98, which is where the bars link it to the stem. Moving one of these numbers
        // opens a gap unless the others follow.
        var d = Sdf.Union(
            Sdf.Capsule(P(0.82f, 0f), P(0.82f, 1f), 0.07f * scale),
            Sdf.Intersect(Sdf.Ring(P(0.92f, 0.5f), 0.48f * scale, 0.07f * scale), p => (origin.X + (0.9f * scale)) - p.X),
            Sdf.Capsule(P(0.82f, 0.02f), P(0.93f, 0.02f), 0.07f * scale),
            Sdf.Capsule(P(0.82f, 0.98f), P(0.93f, 0.98f), 0.07f * scale));
        return Sdf.Union(a, d);
    }

    /// <summary>
    /// At scale 0.3 the ring of the D ends 1.4 letter units from the origin, at x = 0.69, well
    /// inside the badge's right edge at 0.88.
    /// </summary>
    private static PixelCanvas AdBadge()
    {
        var c = IconStyle.Canvas();
        IconStyle.Fill(c, Sdf.RoundedBox(C, new Vector2(0.38f, 0.26f), 0.12f), ArtPalette.Butter);
        IconStyle.Flat(c, Letters(new Vector2(0.27f, 0.38f), 0.3f), ArtPalette.Plum);
        return c;
    }

    private static PixelCanvas AdVideo()
    {
        var c = IconStyle.Canvas();
        IconStyle.Fill(c, Sdf.RoundedBox(C, new Vector2(0.38f, 0.28f), 0.1f), ArtPalette.Mint);
        IconStyle.Flat(c, Sdf.Grow(Sdf.Polygon([new(0.4f, 0.36f), new(0.64f, 0.5f), new(0.4f, 0.64f)]), 0.02f), Color.White);
        // The small label overlaps the card's upper right corner, so it is painted after the card.
        // It casts no shadow, which would darken the card beneath.
        IconStyle.Fill(c, Sdf.RoundedBox(new Vector2(0.74f, 0.28f), new Vector2(0.13f, 0.08f), 0.05f), ArtPalette.HotPink, 0.015f, shadow: false);
        IconStyle.Flat(c, Letters(new Vector2(0.66f, 0.245f), 0.07f), Color.White);
        return c;
    }

    private static PixelCanvas Camera()
    {
        var c = IconStyle.Canvas();
        // The hump reaches down to y = 0.39 and the body begins at 0.34; merging them before Fill
        // gives one outline round both instead of a line between them.
        var body = Sdf.Union(Sdf.RoundedBox(new Vector2(0.5f, 0.56f), new Vector2(0.33f, 0.22f), 0.08f), Sdf.RoundedBox(new Vector2(0.5f, 0.33f), new Vector2(0.12f, 0.06f), 0.04f));
        IconStyle.Fill(c, body, ArtPalette.Lilac);
        IconStyle.Fill(c, Sdf.Circle(new Vector2(0.5f, 0.56f), 0.13f), ArtPalette.Sky, 0.02f, shadow: false);
        IconStyle.Shine(c, new Vector2(0.46f, 0.52f), new Vector2(0.04f, 0.03f));
        IconStyle.Flat(c, Sdf.Circle(new Vector2(0.74f, 0.44f), 0.025f), ArtPalette.HotPink);
        return c;
    }

    /// <summary>A head-and-shoulders figure about <paramref name="scale"/> × the icon high.</summary>
    public static Shape Person(Vector2 centre, float scale) => Sdf.Union(
        Sdf.Circle(centre + (new Vector2(0f, -0.12f) * scale), 0.14f * scale),
        Sdf.Intersect(Sdf.Ellipse(centre + (new Vector2(0f, 0.3f) * scale), new Vector2(0.28f, 0.22f) * scale), p => p.Y - (centre.Y + (0.3f * scale))));

    private static Shape Replay()
    {
        // Max is negative only where x < 0.5 and y > 0.5, the lower left quarter. The minus sign
        // turns that inside out, so Intersect drops that quarter of the ring and keeps the other
        // three: (0.3, 0.7) gives +0.2 and is cut, (0.7, 0.7) gives -0.2 and stays.
        var arc = Sdf.Intersect(Sdf.Ring(C, 0.24f, 0.06f), p => -MathF.Max(p.X - 0.5f, 0.5f - p.Y));
        var head = Sdf.Grow(Sdf.Polygon([new(0.62f, 0.16f), new(0.62f, 0.38f), new(0.42f, 0.27f)]), 0.02f);
        return Sdf.Union(arc, head);
    }

    /// <summary>
    /// Both states paint the same speaker first, so it does not move when a button switches between
    /// them.
    /// </summary>
    private static PixelCanvas Sound(bool on)
    {
        var c = IconStyle.Canvas();
        var speaker = Sdf.Grow(Sdf.Polygon([new(0.2f, 0.4f), new(0.34f, 0.4f), new(0.5f, 0.26f), new(0.5f, 0.74f), new(0.34f, 0.6f), new(0.2f, 0.6f)]), 0.025f);
        IconStyle.Fill(c, speaker, ArtPalette.Lilac);
        if (on)
        {
            foreach (var r in new[] { 0.17f, 0.28f })
            {
                // The two rings share a centre, and 0.56 - p.X is negative to the right of x =
                // 0.56, so just the arcs in front of the speaker remain.
                IconStyle.Fill(c, Sdf.Intersect(Sdf.Ring(new Vector2(0.44f, 0.5f), r, 0.03f), p => 0.56f - p.X), ArtPalette.Lilac, 0.018f, shadow: false);
            }
        }
        else
        {
            IconStyle.Fill(c, Sdf.Union(Sdf.Capsule(new(0.62f, 0.4f), new(0.8f, 0.6f), 0.035f), Sdf.Capsule(new(0.8f, 0.4f), new(0.62f, 0.6f), 0.035f)), ArtPalette.HotPink, 0.018f, shadow: false);
        }

        return c;
    }

    private static PixelCanvas Vibration()
    {
        var c = IconStyle.Canvas();
        IconStyle.Fill(c, Sdf.RoundedBox(C, new Vector2(0.13f, 0.25f), 0.05f), ArtPalette.Lilac);
        IconStyle.Flat(c, Sdf.RoundedBox(new Vector2(0.5f, 0.48f), new Vector2(0.09f, 0.17f), 0.02f), ArtPalette.Lavender);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side's sign mirrors the zigzag: x is 0.28 with outer corners at 0.24 on the
            // left, and 0.72 with corners at 0.76 on the right.
            var x = 0.5f + (side * 0.22f);
            IconStyle.Fill(c, Sdf.Polyline([new(x, 0.36f), new(x + (side * 0.04f), 0.43f), new(x, 0.5f), new(x + (side * 0.04f), 0.57f), new(x, 0.64f)], 0.018f), ArtPalette.HotPink, 0.014f, shadow: false);
        }

        return c;
    }

    private static PixelCanvas Info()
    {
        var c = IconStyle.Canvas();
        IconStyle.Fill(c, Sdf.Circle(C, 0.33f), ArtPalette.Sky);
        // The dot ends at y = 0.385 and the stem starts at 0.415, which leaves a gap of 0.03 that
        // keeps them apart.
        IconStyle.Flat(c, Sdf.Union(Sdf.Circle(new Vector2(0.5f, 0.34f), 0.045f), Sdf.Capsule(new(0.5f, 0.46f), new(0.5f, 0.66f), 0.045f)), Color.White);
        return c;
    }

    private static PixelCanvas Gift()
    {
        var c = IconStyle.Canvas();
        IconStyle.Fill(c, Sdf.RoundedBox(new Vector2(0.5f, 0.62f), new Vector2(0.26f, 0.18f), 0.04f), ArtPalette.Pink);
        IconStyle.Fill(c, Sdf.RoundedBox(new Vector2(0.5f, 0.42f), new Vector2(0.3f, 0.07f), 0.04f), ArtPalette.HotPink, 0.02f, shadow: false);
        // The ribbon comes after the box and lid because it crosses both, from y = 0.4 down to the
        // box's bottom edge at 0.8.
        IconStyle.Flat(c, Sdf.RoundedBox(new Vector2(0.5f, 0.6f), new Vector2(0.05f, 0.2f), 0.01f), ArtPalette.Butter);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each loop is 0.1 wide either side of a centre 0.1 from the middle, so the two meet
            // at x = 0.5.
            IconStyle.Fill(c, Sdf.Ellipse(new Vector2(0.5f + (side * 0.1f), 0.28f), new Vector2(0.1f, 0.065f)), ArtPalette.Butter, 0.018f, shadow: false);
        }

        return c;
    }

    /// <summary>A three-pointed crown with pearls on its points.</summary>
    public static Shape Crown() => Sdf.Union(
        Sdf.Grow(Sdf.Polygon([new(0.2f, 0.7f), new(0.2f, 0.36f), new(0.35f, 0.52f), new(0.5f, 0.28f), new(0.65f, 0.52f), new(0.8f, 0.36f), new(0.8f, 0.7f)]), 0.025f),
        Sdf.Circle(new Vector2(0.2f, 0.33f), 0.045f),
        Sdf.Circle(new Vector2(0.5f, 0.25f), 0.045f),
        Sdf.Circle(new Vector2(0.8f, 0.33f), 0.045f));

    private static PixelCanvas Hand()
    {
        // The tutorial's pointing hand: a loose fist with the index finger pointing up and a little to the left.
        var c = IconStyle.Canvas();
        var skin = ArtPalette.Hex(0xFFE1D2);
        var fist = Sdf.RoundedBox(new Vector2(0.55f, 0.64f), new Vector2(0.19f, 0.17f), 0.11f);
        var finger = Sdf.Capsule(new Vector2(0.44f, 0.55f), new Vector2(0.36f, 0.17f), 0.068f);
        var thumb = Sdf.Capsule(new Vector2(0.4f, 0.7f), new Vector2(0.58f, 0.62f), 0.058f);
        // The smooth union blends finger and fist over about 0.05, where a plain union would leave
        // a hard crease at the knuckle.
        IconStyle.Fill(c, Sdf.SmoothUnion(finger, fist, 0.05f), skin);
        foreach (var y in new[] { 0.56f, 0.66f })
        {
            IconStyle.Flat(c, Sdf.Capsule(new Vector2(0.62f, y), new Vector2(0.72f, y - 0.005f), 0.008f), ArtPalette.PeachShadow);
        }

        // The thumb is filled separately, after the fist and its crease lines, so that its own
        // outline shows in front of them.
        IconStyle.Fill(c, thumb, skin, 0.014f, shadow: false);
        IconStyle.Flat(c, Sdf.Rotate(Sdf.RoundedBox(new Vector2(0.365f, 0.2f), new Vector2(0.035f, 0.03f), 0.02f), new Vector2(0.365f, 0.2f), 0.2f), ArtPalette.Blush);
        return c;
    }

    private static PixelCanvas Palette()
    {
        var c = IconStyle.Canvas();
        // The thumb hole is subtracted from the board, so it is not covered with the board's
        // colour.
        var board = Sdf.Subtract(Sdf.Ellipse(new Vector2(0.5f, 0.52f), new Vector2(0.36f, 0.3f)), Sdf.Circle(new Vector2(0.62f, 0.68f), 0.07f));
        IconStyle.Fill(c, board, ArtPalette.Cream);
        var dots = new[] { (0.32f, 0.45f, ArtPalette.HotPink), (0.45f, 0.33f, ArtPalette.Gold), (0.62f, 0.36f, ArtPalette.Mint), (0.72f, 0.5f, ArtPalette.Sky), (0.38f, 0.62f, ArtPalette.Lilac) };
        foreach (var (x, y, color) in dots)
        {
            IconStyle.Fill(c, Sdf.Circle(new Vector2(x, y), 0.055f), color, 0.012f, shadow: false);
        }

        return c;
    }
}
