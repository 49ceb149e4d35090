/*
 * Makes the pictures for the personalization screen in two ways. Swatches, effects and category
 * tabs are drawn from flat shapes through IconStyle, while Garment and Object pass a mesh to
 * Render, which places a camera and lets ModelIconRenderer draw it. Category picks a tab picture
 * by item type and borrows the colour one from Glyphs. DefaultMaterials builds a material list for
 * a garment design, in the form Garment takes.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Garments;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// Icons of the personalization entries and categories: fabric swatches, garments and bras rendered from their
/// own models on a ghosted dress form, accessories rendered from their models, and the category tab icons.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// Used for both drawn canvases and model renders, so Garment can lay one over the other. The
    /// "Color" tab comes from Glyphs at IconStyle.Size, so the two constants must agree for the
    /// tabs to match.
    /// </summary>
    public const int Size = 256;

    /// <summary>A swatch of the fabric: a rounded square of its pattern in its colours with a folded corner.</summary>
    public static PixelCanvas Swatch(FabricKind kind, Texture2D pattern)
    {
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(pattern);
        var c = IconStyle.Canvas(Size);
        // The square's edges lie at 0.14 and 0.86; the triangle removes its lower right corner to
        // make room for the fold.
        var square = Sdf.Subtract(Sdf.RoundedBox(new Vector2(0.5f), new Vector2(0.36f), 0.09f), Sdf.Polygon([new(0.62f, 0.86f), new(0.86f, 0.86f), new(0.86f, 0.62f)]));
        // This pass supplies the shadow and outline. Its white is then covered by the fabric,
        // which is pulled in by 0.005 to stay clear of the outline.
        IconStyle.Fill(c, square, Color.White);
        c.Draw(Sdf.Grow(square, -0.005f), p =>
        {
            // Only the red channel is read, as brightness that multiplies the kind's colours. The
            // factor 1.4 fits 1.4 pattern widths across the canvas and V is flipped. Coordinates
            // can leave 0..1: y = 0.8 gives V = -0.12, so the look there depends on how Sample
            // treats such values.
            var t = pattern.Sample(p.X * 1.4f, 1f - (p.Y * 1.4f)).R;
            // Shades the cloth diagonally towards the folded corner, with at most 30% of the
            // shadow colour. At the centre the input is 0.6, SmoothStep gives about 0.61, and the
            // mix is about 18%.
            var fold = Tile.SmoothStep(0.2f, 0.9f, (p.X + p.Y) * 0.6f) * 0.3f;
            return Color.Lerp(kind.Main * new Color(t, t, t), kind.Shadow * new Color(t, t, t), fold);
        }, 1.2f);
        // Two corners of the flap are the ends of the cut, and the third lies close to where the
        // removed corner lands when folded inwards.
        var flap = Sdf.Grow(Sdf.Polygon([new(0.62f, 0.86f), new(0.86f, 0.62f), new(0.64f, 0.64f)]), 0.01f);
        IconStyle.Fill(c, flap, ArtPalette.Lighten(kind.Main, 0.3f), 0.012f, shadow: false);
        IconStyle.Shine(c, new Vector2(0.3f, 0.25f), new Vector2(0.08f, 0.03f));
        return c;
    }

    /// <summary>A garment rendered from its own model, three-quarter front, framed on the model, over a soft disc.</summary>
    public static PixelCanvas Garment(Mesh garment, IReadOnlyList<Material?> materials)
    {
        ArgumentNullException.ThrowIfNull(garment);
        var c = IconStyle.Canvas(Size);
        // The disc has to go down first, because Over lays the rendered garment on top of what the
        // canvas already holds.
        c.Draw(Sdf.Circle(new Vector2(0.5f), 0.46f), ArtPalette.Lavender, 1.2f);
        c.Over(Render(garment, materials, new Vector3(0.3f, 0.12f, 1f), 0.9f));
        return c;
    }

    /// <summary>A small object (an accessory) rendered large, seen slightly from above.</summary>
    public static PixelCanvas Object(Mesh mesh, IReadOnlyList<Material?> materials) => Render(mesh, materials, new Vector3(0.25f, 0.3f, 1f), 0.8f);

    /// <summary>The mesh seen from <paramref name="direction"/>, framed so its bounds fill <paramref name="fill"/> of the icon.</summary>
    private static PixelCanvas Render(Mesh mesh, IReadOnlyList<Material?> materials, Vector3 direction, float fill)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var b = mesh.Bounds;
        // Half the diagonal of the bounds is the radius of a sphere that holds the whole mesh, so
        // the framing works from each viewing direction. The bounds need some size: at radius 0
        // the eye would coincide with its target.
        var radius = b.Size.Length() * 0.5f;
        const float Fov = 30f;
        // Fov * π / 360 is half the view angle in radians, and radius / sin of it is the distance
        // at which the sphere just touches the view's edges. For radius 1 that is about 3.86; a
        // fill of 0.8 moves the eye back to about 4.83, leaving a margin.
        var distance = radius / MathF.Sin(Fov * MathF.PI / 360f) / fill;
        var renderer = new ModelIconRenderer(Size)
        {
            Target = b.Center,
            Eye = b.Center + (Vector3.Normalize(direction) * distance),
            FieldOfView = Fov,
        };
        // The identity transform matters, since the camera is aimed using the mesh's own
        // untransformed bounds.
        renderer.Draw(mesh, Matrix4x4.Identity, materials);
        return renderer.Finish(4f);
    }

    /// <summary>Sparkles round a centre: the icon of the sparkle effect (and, over a bow, of the bow with sparkles).</summary>
    public static PixelCanvas Sparkles(PixelCanvas? under = null)
    {
        // A canvas passed in is drawn on directly and returned, so the caller's picture changes;
        // only null starts a new one.
        var c = under ?? IconStyle.Canvas(Size);
        foreach (var (x, y, r) in new[] { (0.3f, 0.3f, 0.14f), (0.7f, 0.42f, 0.1f), (0.42f, 0.72f, 0.08f), (0.76f, 0.76f, 0.06f), (0.2f, 0.6f, 0.05f) })
        {
            IconStyle.Fill(c, Sdf.Star(new Vector2(x, y), r, 4, 0.3f), ArtPalette.Gold, 0.016f);
        }

        return c;
    }

    /// <summary>Floating hearts: the icon of the hearts effect.</summary>
    public static PixelCanvas Hearts()
    {
        var c = IconStyle.Canvas(Size);
        foreach (var (x, y, s, color) in new[] { (0.4f, 0.56f, 0.46f, ArtPalette.HotPink), (0.72f, 0.34f, 0.28f, ArtPalette.Pink), (0.24f, 0.26f, 0.2f, ArtPalette.Lilac) })
        {
            IconStyle.Fill(c, Sdf.Heart(new Vector2(x, y), s), color);
            // Offset and radii scale with the heart. For s = 0.46 at (0.4, 0.56) the highlight
            // sits near (0.30, 0.45). It is drawn before the next heart, so a later heart can
            // cover it.
            IconStyle.Shine(c, new Vector2(x - (s * 0.22f), y - (s * 0.25f)), new Vector2(s * 0.1f, s * 0.06f));
        }

        return c;
    }

    /// <summary>The tab icon of a personalization category.</summary>
    public static PixelCanvas Category(string itemType) => itemType switch
    {
        "Material" => CategoryMaterial(),
        "Corset" => CategoryCorset(),
        "Harness" => CategoryHarness(),
        "Accessories" => CategoryAccessories(),
        "Color" => Glyphs.All["Palette"](),
        _ => throw new ArgumentOutOfRangeException(nameof(itemType), itemType, "Unknown category."),
    };

    private static PixelCanvas CategoryMaterial()
    {
        var c = IconStyle.Canvas(Size);
        // Listed from the bottom of the pile up. Layers are 0.15 high but only 0.14 apart, so each
        // one overlaps the one below by 0.01 and drops its shadow on it.
        var layers = new[] { (ArtPalette.Mint, 0.66f), (ArtPalette.Lilac, 0.52f), (ArtPalette.Pink, 0.38f) };
        foreach (var (color, y) in layers)
        {
            IconStyle.Fill(c, Sdf.RoundedBox(new Vector2(0.5f, y), new Vector2(0.3f, 0.075f), 0.06f), color);
        }

        for (var i = 0; i < 4; i++)
        {
            IconStyle.Flat(c, Sdf.Circle(new Vector2(0.3f + (i * 0.13f), 0.38f), 0.022f), Color.White.WithAlpha(0.8f));
        }

        return c;
    }

    /// <summary>
    /// Mirrored about x = 0.5, with the waist at y = 0.5 where the sides come in to 0.36 and 0.64.
    /// </summary>
    private static Shape CorsetShape() => Sdf.Grow(Sdf.Polygon([new(0.28f, 0.24f), new(0.42f, 0.3f), new(0.58f, 0.3f), new(0.72f, 0.24f), new(0.64f, 0.5f), new(0.74f, 0.78f), new(0.5f, 0.84f), new(0.26f, 0.78f), new(0.36f, 0.5f)]), 0.03f);

    private static PixelCanvas CategoryCorset()
    {
        var c = IconStyle.Canvas(Size);
        IconStyle.Fill(c, CorsetShape(), ArtPalette.Pink);
        for (var i = 0; i < 4; i++)
        {
            // Lacing crosses start at y = 0.36, 0.47, 0.58 and 0.69. Each is 0.07 high, leaving
            // 0.04 between them.
            var y = 0.36f + (i * 0.11f);
            IconStyle.Flat(c, Sdf.Union(Sdf.Capsule(new(0.45f, y), new(0.55f, y + 0.07f), 0.012f), Sdf.Capsule(new(0.55f, y), new(0.45f, y + 0.07f), 0.012f)), ArtPalette.Cream);
        }

        foreach (var x in new[] { 0.36f, 0.64f })
        {
            // The seams lean outwards as they go down: 0.36 ends at 0.346 and 0.64 at 0.654.
            IconStyle.Flat(c, Sdf.Capsule(new(x, 0.32f), new(x + ((x - 0.5f) * 0.1f), 0.76f), 0.01f), ArtPalette.PinkShadow);
        }

        return c;
    }

    private static PixelCanvas CategoryHarness()
    {
        var c = IconStyle.Canvas(Size);
        // All straps are merged before filling, so no outline is drawn where they cross. The
        // diagonals meet at (0.5, 0.43), which is where the gold ring is centred; move them
        // together.
        var straps = Sdf.Union(
            Sdf.Capsule(new(0.28f, 0.2f), new(0.72f, 0.66f), 0.035f),
            Sdf.Capsule(new(0.72f, 0.2f), new(0.28f, 0.66f), 0.035f),
            Sdf.Capsule(new(0.28f, 0.2f), new(0.24f, 0.74f), 0.035f),
            Sdf.Capsule(new(0.72f, 0.2f), new(0.76f, 0.74f), 0.035f));
        IconStyle.Fill(c, Sdf.Union(straps, Sdf.RoundedBox(new Vector2(0.5f, 0.74f), new Vector2(0.3f, 0.035f), 0.035f)), ArtPalette.Lilac);
        IconStyle.Fill(c, Sdf.Ring(new Vector2(0.5f, 0.43f), 0.07f, 0.025f), ArtPalette.Gold, 0.016f, shadow: false);
        return c;
    }

    private static PixelCanvas CategoryAccessories()
    {
        var c = IconStyle.Canvas(Size);
        var loops = Sdf.Union(
            Sdf.Grow(Sdf.Polygon([new(0.5f, 0.5f), new(0.2f, 0.3f), new(0.16f, 0.56f), new(0.22f, 0.68f)]), 0.05f),
            Sdf.Grow(Sdf.Polygon([new(0.5f, 0.5f), new(0.8f, 0.3f), new(0.84f, 0.56f), new(0.78f, 0.68f)]), 0.05f));
        var tails = Sdf.Union(Sdf.Capsule(new(0.47f, 0.54f), new(0.36f, 0.82f), 0.04f), Sdf.Capsule(new(0.53f, 0.54f), new(0.64f, 0.82f), 0.04f));
        IconStyle.Fill(c, Sdf.Union(loops, tails), ArtPalette.HotPink);
        // Drawn last, so that the knot hides the point where loops and tails meet.
        IconStyle.Fill(c, Sdf.RoundedBox(new Vector2(0.5f, 0.5f), new Vector2(0.07f, 0.08f), 0.04f), ArtPalette.Pink, 0.016f, shadow: false);
        return c;
    }

    /// <summary>The default materials of a garment design: its fabric in its kind's colours, then its trims.</summary>
    public static List<Material?> DefaultMaterials(GarmentDesign design, Func<string, Material> fabric)
    {
        ArgumentNullException.ThrowIfNull(design);
        ArgumentNullException.ThrowIfNull(fabric);
        // Order is the contract: the fabric is at index 0 and trim i at index i + 1, so a design
        // with two trims gives three entries. The caller's function decides which material a
        // fabric name yields.
        var list = new List<Material?> { fabric(design.DefaultFabric) };
        list.AddRange(design.Trims.Select(GarmentFactory.Trim));
        return list;
    }
}
