/*
 * Paints a round portrait from flat shapes, in canvas pixels with y growing downwards. Paint works
 * from back to front, and each layer covers the ones before it, so the order of the calls decides
 * what is hidden: back hair goes behind the body and head, front hair over the face. FaceAt links
 * the flat head to the skin texture by turning a canvas point into a position on the face overlay.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Content.Art.Textures;

namespace LacePress.Content.Art.Girls;

/// <summary>
/// A girl's portrait for the collection and progress icons: her head and shoulders painted flat from her record —
/// skin tint, hair colour and style, top colour — with her own face overlay drawn onto the face.
/// </summary>
public static class GirlPortraits
{
    /// <summary>
    /// The shapes use literal coordinates laid out for 256 pixels, so changing this alone would not
    /// rescale the picture.
    /// </summary>
    private const int Size = 256;
    private static readonly Vector2 Centre = new(128f, 118f);
    /// <summary>
    /// Shared by the head, the face mapping and the hair cap, which stay aligned because they all
    /// derive from it and Centre.
    /// </summary>
    private static readonly Vector2 HeadRadii = new(54f, 64f);

    /// <summary>What the portrait of one girl is painted from.</summary>
    public sealed record Look(string Name, Color Skin, Color SkinShadow, Color Hair, Color HairShadow, string HairStyle, Color Top, Texture2D? Face);

    public static Texture2D Paint(Look look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var canvas = new PixelCanvas(Size, Size);
        canvas.Draw(Sdf.Circle(new Vector2(128f, 128f), 126f), p => Color.Lerp(ArtPalette.Lavender, ArtPalette.Blush, p.Y / Size));
        BackHair(canvas, look);
        // The centre lies below the canvas, so only the upper curve shows, as shoulders starting
        // at y 196.
        canvas.Draw(Sdf.Ellipse(new Vector2(128f, 262f), new Vector2(104f, 66f)), look.Top);
        canvas.Draw(Sdf.RoundedBox(new Vector2(128f, 190f), new Vector2(20f, 24f), 10f), look.SkinShadow);
        canvas.Draw(Sdf.Ellipse(new Vector2(128f, 206f), new Vector2(30f, 12f)), look.SkinShadow);
        // The second ellipse rounds out the chin, ending at y 184 where the first ends at 182.
        var head = Sdf.SmoothUnion(Sdf.Ellipse(Centre, HeadRadii), Sdf.Ellipse(Centre + new Vector2(0f, 26f), new Vector2(40f, 40f)), 14f);
        canvas.Draw(head, look.Skin);
        if (look.Face is { } face)
        {
            // Reusing the head shape as the mask keeps the overlay from spilling past the skin.
            canvas.Draw(head, p => FaceAt(face, p, look.Skin));
        }

        FrontHair(canvas, look);
        canvas.Draw(Sdf.Ring(new Vector2(128f, 128f), 124f, 3f), ArtPalette.White.WithAlpha(0.8f));

        // Round icon: nothing outside the circle.
        canvas.Adjust((c, p) => Vector2.Distance(p, new Vector2(128f, 128f)) > 127f ? Color.Clear : c);
        return canvas.ToTexture("Portrait " + look.Name);
    }

    /// <summary>The face overlay's pixel under a point of the painted face, tinted like the skin beneath, or clear.</summary>
    private static Color FaceAt(Texture2D face, Vector2 p, Color skin)
    {
        // Runs from -1 to 1 across the head's radii, then scales to character space. Y is
        // subtracted because the canvas points down: the top of the head, y 54, gives -1 and so
        // 1.724.
        var local = (p - Centre) / HeadRadii;
        var x = local.X * 0.088f;
        var y = 1.612f - (local.Y * 0.112f);
        // Treats x as arc length round the face, so the middle of the head lands on u 0.5.
        var u = 0.5f + (x / SkinPainter.FaceRadius / MathF.Tau);
        var v = SkinUv.V(y);
        var col = (u * SkinUv.TextureSize) - SkinUv.FaceRect.X0;
        var row = (v * SkinUv.TextureSize) - SkinUv.FaceRect.Y0;
        // Points outside the overlay's rectangle stay clear and leave the painted skin showing.
        if (col < 0f || row < 0f || col >= face.Width || row >= face.Height)
        {
            return Color.Clear;
        }

        var c = face.Sample(col / face.Width, row / face.Height);
        // Near-white texels keep their colour; the rest are multiplied by the skin, so a red of
        // 0.5 on skin of 0.9 becomes 0.45.
        var whites = c.R > 0.9f && c.G > 0.9f && c.B > 0.9f;
        return whites ? c : new Color(c.R * skin.R, c.G * skin.G, c.B * skin.B, c.A);
    }

    private static void BackHair(PixelCanvas canvas, Look look)
    {
        // The shade starts at y 60 and stops deepening at y 200, where it reaches 0.7.
        Paint hair = p => Color.Lerp(look.Hair, look.HairShadow, Math.Clamp((p.Y - 60f) / 200f, 0f, 0.7f));
        // Other styles get no back hair, only the front cap. The braid's six circles shrink from
        // radius 15 to 10 but sit about 20 apart, so neighbours still overlap.
        Shape? back = look.HairStyle switch
        {
            "Long" => Sdf.RoundedBox(new Vector2(128f, 150f), new Vector2(70f, 100f), 60f),
            "Bob" => Sdf.RoundedBox(new Vector2(128f, 118f), new Vector2(68f, 62f), 40f),
            "Curly" => Sdf.Union(Sdf.Circle(new Vector2(128f, 110f), 80f), Sdf.Circle(new Vector2(70f, 170f), 36f), Sdf.Circle(new Vector2(186f, 170f), 36f)),
            "Ponytail" => Sdf.Capsule(new Vector2(188f, 80f), new Vector2(200f, 180f), 18f),
            "Bun" => Sdf.Circle(new Vector2(128f, 40f), 30f),
            "Braid" => Sdf.Union([.. Enumerable.Range(0, 6).Select(i => Sdf.Circle(new Vector2(70f - (i * 3f), 150f + (i * 20f)), 15f - i))]),
            _ => null,
        };
        if (back is not null)
        {
            canvas.Draw(back, hair);
        }
    }

    private static void FrontHair(PixelCanvas canvas, Look look)
    {
        // The cap over the crown, cut along a fringe that dips in small scallops.
        var crown = Sdf.Ellipse(Centre + new Vector2(0f, -6f), HeadRadii + new Vector2(8f, 6f));
        var fringeLine = look.HairStyle is "Ponytail" or "Bun" ? 62f : 84f;
        // Taking the larger distance keeps only what is inside the crown and above the fringe
        // line, which waves 4 pixels either way about every 25 pixels.
        Shape cap = p => MathF.Max(crown(p), p.Y - (fringeLine + (4f * MathF.Sin(p.X * 0.25f))));
        canvas.Draw(cap, p => Color.Lerp(look.Hair, look.HairShadow, Math.Clamp((p.Y - 50f) / 90f, 0f, 0.5f)));
        canvas.Draw(Sdf.Capsule(new Vector2(100f, 68f), new Vector2(128f, 58f), 5f), Color.Lerp(look.Hair, Color.White, 0.25f).WithAlpha(0.5f));
    }
}
