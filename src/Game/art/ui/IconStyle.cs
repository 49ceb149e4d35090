using System.Numerics;
using Engine.Mathematics;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// The one way icons are drawn: a shape filled with its colour lightening towards the top, a plum outline and
/// a soft shadow below it, on a transparent square canvas whose design units run 0..1.
/// </summary>
public static class IconStyle
{
    public const int Size = 256;

    public static readonly Color Outline = ArtPalette.Plum;

    public static PixelCanvas Canvas(int size = Size) => new(size, size, size);

    /// <summary>Draws <paramref name="shape"/> in the icon style.</summary>
    public static void Fill(PixelCanvas canvas, Shape shape, Color color, float outline = 0.022f, bool shadow = true)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (shadow)
        {
            canvas.Glow(Sdf.Offset(Sdf.Grow(shape, outline), new Vector2(0f, 0.025f)), ArtPalette.Plum.WithAlpha(0.28f), canvas.UnitScale * 0.035f);
        }

        if (outline > 0f)
        {
            canvas.Draw(Sdf.Grow(shape, outline), Outline, 1.2f);
        }

        canvas.Draw(shape, p => Color.Lerp(ArtPalette.Lighten(color, 0.35f), color, Math.Clamp((p.Y - 0.15f) / 0.7f, 0f, 1f)), 1.2f);
    }

    /// <summary>A soft white highlight, as on glossy icons.</summary>
    public static void Shine(PixelCanvas canvas, Vector2 centre, Vector2 radii) =>
        canvas.Draw(Sdf.Ellipse(centre, radii), Color.White.WithAlpha(0.55f), canvas.UnitScale * 0.02f);

    /// <summary>A flat plain shape (no outline or shadow), for details drawn over a filled one.</summary>
    public static void Flat(PixelCanvas canvas, Shape shape, Color color) => canvas.Draw(shape, color, 1.2f);
}
