/*
 * Paints translucent overlays for the girls' faces by drawing signed-distance shapes, negative
 * inside, onto a SkinPainter in face units where y grows upward. Face layers eyes, nose, mouth,
 * freckles and beauty marks on one painter, so the call order decides what covers what, while
 * Blush paints the cheeks on a separate one. Paired features take a side of -1 or 1 and multiply x
 * offsets by it to mirror them. Positions come mostly from FaceLayout, which the eye and brow
 * meshes also use, so moving a feature there moves both.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Textures;

namespace LacePress.Art.Girls;

/// <summary>The girls' face overlays (eyes, lashes, lips, nose shade, freckles, beauty marks) and the shared blush.</summary>
public static class FaceTextures
{
    private static readonly Color Lash = ArtPalette.Hex(0x2B1B1E);
    private static readonly Color EyeWhite = ArtPalette.Hex(0xFFFDFB);

    /// <summary>The face overlay of <paramref name="look"/>, sized to the face rectangle of the skin.</summary>
    public static Texture2D Face(FaceLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var painter = new SkinPainter(SkinUv.FaceRect);
        foreach (var side in new[] { -1f, 1f })
        {
            Eye(painter, look, side);
        }

        Nose(painter);
        Mouth(painter, look);
        Freckles(painter, look);
        // Marks are absolute face positions, not mirrored; a null list draws none.
        foreach (var (x, y) in look.BeautyMarks ?? [])
        {
            painter.Draw(Sdf.Circle(new Vector2(x, y), 0.0017f), ArtPalette.Hex(0x4A2A22));
        }

        return painter.ToTexture("Face " + look.Name);
    }

    /// <summary>Soft pink on both cheeks, translucent, sized to the blush rectangle.</summary>
    public static Texture2D Blush()
    {
        var painter = new SkinPainter(SkinUv.BlushRect);
        foreach (var side in new[] { -1f, 1f })
        {
            painter.Glow(new Vector2(side * FaceLayout.CheekX, FaceLayout.CheekY), new Vector2(0.024f, 0.014f), new Color(1f, 0.45f, 0.5f, 0.55f));
        }

        return painter.ToTexture("Blush");
    }

    /// <summary>
    /// Layers run from the white up to the lashes, so each draw must follow what it covers. The
    /// glossy eye mesh ignores EyeScale and spans 0.86 of the base radii, so a scale below that
    /// would let it reach past the painted white.
    /// </summary>
    private static void Eye(SkinPainter painter, FaceLook look, float side)
    {
        var centre = FaceLayout.Eye(side);
        var radii = FaceLayout.EyeRadii * look.EyeScale;
        var white = Sdf.Ellipse(centre, radii);
        painter.Draw(white, EyeWhite);

        var irisCentre = centre + new Vector2(0f, -0.0008f);
        var iris = Sdf.Intersect(Sdf.Circle(irisCentre, radii.Y * 0.88f), white);
        var dark = ArtPalette.Darken(look.Iris, 0.45f);
        // Darkens the iris towards the top: the blend is 0.3 at its centre, 0 from 0.3 radii below
        // and 1 from 0.7 radii above.
        painter.Draw(iris, p => Color.Lerp(look.Iris, dark, Math.Clamp((p.Y - irisCentre.Y) / radii.Y + 0.3f, 0f, 1f)));
        painter.Draw(Sdf.Intersect(Sdf.Circle(irisCentre, radii.Y * 0.42f), white), ArtPalette.Hex(0x1A1214));
        painter.Draw(Sdf.Circle(irisCentre + new Vector2(side * -0.003f, 0.0038f), radii.Y * 0.24f), Color.White);
        painter.Draw(Sdf.Circle(irisCentre + new Vector2(side * 0.0028f, -0.003f), radii.Y * 0.11f), new Color(1f, 1f, 1f, 0.85f));

        // The upper lid: a thick line along the top of the eye with a flick at the outer corner.
        var lid = Sdf.Intersect(Sdf.Outline(Sdf.Ellipse(centre, radii), 0.0016f * look.LashLength), p => centre.Y - 0.0015f - p.Y);
        // Starting at 0.96 of the half-width overlaps the flick with the lid line, leaving no gap.
        var outer = centre + new Vector2(side * radii.X * 0.96f, 0.0012f);
        var flick = Sdf.Capsule(outer, outer + new Vector2(side * 0.0055f * look.LashLength, 0.0032f * look.LashLength), 0.0011f);
        painter.Draw(Sdf.Union(lid, flick), Lash);
        for (var i = 0; i < 3; i++)
        {
            // Gives 0.35, 0.55 and 0.75 of a quarter turn, so the lashes root 31.5, 49.5 and 67.5
            // degrees from the top of the eye towards its outer corner.
            var t = 0.35f + (i * 0.2f);
            var angle = t * MathF.PI * 0.5f;
            var root = centre + new Vector2(side * MathF.Sin(angle) * radii.X, MathF.Cos(angle) * radii.Y);
            var tip = root + new Vector2(side * 0.002f, 0.0035f) * look.LashLength;
            painter.Draw(Sdf.Capsule(root, tip, 0.0006f), Lash);
        }

        // A light lower lash line under the outer half.
        var lower = Sdf.Intersect(Sdf.Outline(Sdf.Ellipse(centre, radii), 0.0006f), p => Math.Max(p.Y - (centre.Y - (radii.Y * 0.55f)), -side * (p.X - centre.X)));
        painter.Draw(lower, Lash with { A = 0.55f });
    }

    private static void Nose(SkinPainter painter) =>
        painter.Draw(Sdf.Ellipse(new Vector2(0f, FaceLayout.NoseY), new Vector2(0.0042f, 0.0016f)), new Color(0.78f, 0.5f, 0.46f, 0.45f), 0.0014f);

    private static void Mouth(SkinPainter painter, FaceLook look)
    {
        var centre = new Vector2(0f, FaceLayout.MouthY);
        var smile = 0.0022f * look.Smile;

        // Lips: a soft bow above, a fuller curve below, both bending up at the corners.
        Shape Lips(float grow) => p =>
        {
            // x is -1 and 1 at the corners, where the bend reaches its full height: 0.0022 for a
            // Smile of 1. Subtracting it from the point lifts the shape there.
            var x = (p.X - centre.X) / 0.0165f;
            var bend = smile * x * x;
            var q = new Vector2(p.X - centre.X, p.Y - centre.Y - bend);
            var upper = Sdf.Ellipse(new Vector2(0f, 0.0012f), new Vector2(0.0165f, 0.0036f))(q);
            var lower = Sdf.Ellipse(new Vector2(0f, -0.0016f), new Vector2(0.014f, 0.0046f))(q);
            // The minimum joins both lips; a negative grow shrinks them.
            return MathF.Min(upper, lower) - grow;
        };

        painter.Draw(Lips(0f), look.Lips);
        // The second shape is negative only more than 0.0005 below the mouth line, which keeps
        // this inset highlight on the lower lip.
        painter.Draw(Sdf.Intersect(Lips(-0.0012f), p => p.Y - (centre.Y + (smile * MathF.Pow((p.X - centre.X) / 0.0165f, 2f))) + 0.0005f), ArtPalette.Lighten(look.Lips, 0.25f) with { A = 0.6f });
        painter.Draw(p =>
        {
            var x = (p.X - centre.X) / 0.0165f;
            var lineY = centre.Y + (smile * x * x);
            return MathF.Max(MathF.Abs(p.Y - lineY) - 0.00045f, MathF.Abs(p.X - centre.X) - 0.0155f);
        }, ArtPalette.Darken(look.Lips, 0.45f));
    }

    private static void Freckles(SkinPainter painter, FaceLook look)
    {
        // Keyed by name, with x, y and radius drawn in that order; reordering the draws would
        // rearrange the freckles.
        var random = ArtSeed.Random("Freckles " + look.Name);
        for (var i = 0; i < look.Freckles; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (0.012f + ((float)random.NextDouble() * 0.038f));
            var y = 1.582f + ((float)random.NextDouble() * 0.026f);
            painter.Draw(Sdf.Circle(new Vector2(x, y), 0.0009f + ((float)random.NextDouble() * 0.0006f)), new Color(0.62f, 0.38f, 0.28f, 0.55f));
        }
    }
}
