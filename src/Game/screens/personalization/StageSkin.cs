using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art.Textures;

namespace LacePress.Screens.Personalization;

/// <summary>The extra look of the personalization and show screens: tile frames and the arrow, reset, done, advert and loading glyphs.</summary>
internal sealed class StageSkin
{
    /// <summary>A palette dot's ring drawing is this much larger than the dot, leaving a gap around it when selected.</summary>
    public const float DotOutlineScale = 1.3f;

    private const int IconSize = 128;

    public StageSkin()
    {
        Frame = FrameSprite("Frame", 6f);
        FrameBold = FrameSprite("FrameBold", 12f);
        DotRing = RingSprite("DotRing", (IconSize / 2f) - 7f, 5.5f);
        DotRim = RingSprite("DotRim", IconSize / 2f / DotOutlineScale, 1.6f);
        Right = Icon("ArrowRight", (c, s) => [Sdf.Polyline([c + new Vector2(-0.12f * s, -0.28f * s), c + new Vector2(0.16f * s, 0f), c + new Vector2(-0.12f * s, 0.28f * s)], 0.07f * s)]);
        Left = Icon("ArrowLeft", (c, s) => [Sdf.Polyline([c + new Vector2(0.12f * s, -0.28f * s), c + new Vector2(-0.16f * s, 0f), c + new Vector2(0.12f * s, 0.28f * s)], 0.07f * s)]);
        Done = Icon("Done", (c, s) => [Sdf.Polyline([c + new Vector2(-0.26f * s, 0.02f * s), c + new Vector2(-0.08f * s, 0.2f * s), c + new Vector2(0.28f * s, -0.18f * s)], 0.07f * s)]);
        Reset = Icon("Reset", (c, s) =>
        [
            Sdf.Capsule(c + new Vector2(-0.22f * s, -0.22f * s), c + new Vector2(0.22f * s, 0.22f * s), 0.06f * s),
            Sdf.Capsule(c + new Vector2(0.22f * s, -0.22f * s), c + new Vector2(-0.22f * s, 0.22f * s), 0.06f * s),
        ]);
        Advert = Icon("Advert", (c, s) =>
        [
            Sdf.Subtract(
                Sdf.RoundedBox(c, new Vector2(0.4f * s, 0.28f * s), 0.1f * s),
                Sdf.Polygon([c + new Vector2(-0.1f * s, -0.15f * s), c + new Vector2(0.17f * s, 0f), c + new Vector2(-0.1f * s, 0.15f * s)])),
        ]);
        Loading = Icon("Loading", (c, s) =>
        [
            Sdf.Subtract(Sdf.Ring(c, 0.3f * s, 0.06f * s), Sdf.Polygon([c, c + new Vector2(0.5f * s, -0.5f * s), c + new Vector2(0.5f * s, 0f)])),
        ]);
    }

    /// <summary>A rounded frame for unselected tiles, nine-sliced.</summary>
    public Sprite Frame { get; }

    /// <summary>The bolder frame of the selected tile, nine-sliced.</summary>
    public Sprite FrameBold { get; }

    /// <summary>The bold ring around the selected palette dot, clear of the dot.</summary>
    public Sprite DotRing { get; }

    /// <summary>The thin rim on the edge of an unselected palette dot, so pale palettes read on the cream card.</summary>
    public Sprite DotRim { get; }

    public Sprite Right { get; }

    public Sprite Left { get; }

    public Sprite Done { get; }

    public Sprite Reset { get; }

    public Sprite Advert { get; }

    public Sprite Loading { get; }

    private static Sprite FrameSprite(string name, float thickness)
    {
        const int size = 96;
        const float radius = 30f;
        var canvas = Blank(size);
        var half = size / 2f;
        // The box shrinks by half the line plus one pixel, to leave room for the stroke inside the
        // canvas: its half size is 48 - 3 - 1 = 44 for a thickness of 6 and 41 for 12.
        canvas.Draw(Sdf.Outline(Sdf.RoundedBox(new Vector2(half), new Vector2(half - (thickness / 2f) - 1f), radius), thickness / 2f), Color.White, 1.5f);
        // A border of 32 on a 96-pixel sprite leaves a middle of 32 pixels to stretch.
        return ToSprite(canvas, name, radius + 2f);
    }

    private static Sprite RingSprite(string name, float radius, float halfWidth)
    {
        var canvas = Blank(IconSize);
        canvas.Draw(Sdf.Ring(new Vector2(IconSize / 2f), radius, halfWidth), Color.White, 1.5f);
        return ToSprite(canvas, name, 0f);
    }

    /// <summary>
    /// The shapes are drawn one over another on the same canvas, which is how two capsules make the
    /// reset cross. The border is zero because glyphs are not sliced.
    /// </summary>
    private static Sprite Icon(string name, Func<Vector2, float, Shape[]> shapes)
    {
        var canvas = Blank(IconSize);
        foreach (var shape in shapes(new Vector2(IconSize / 2f), IconSize))
        {
            canvas.Draw(shape, Color.White, 1.5f);
        }

        return ToSprite(canvas, name, 0f);
    }

    private static PixelCanvas Blank(int size)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.Fill(Color.Clear);
        return canvas;
    }

    private static Sprite ToSprite(PixelCanvas canvas, string name, float border) =>
        new(canvas.ToTexture("UI/Stage/" + name), border: new Vector4(border)) { Name = name };
}
