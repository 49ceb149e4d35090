/*
 * Describes each icon as an array of shapes whose offsets and sizes are fractions of s around the
 * centre c, so one description serves every size. Because y points down, negative y offsets lie
 * above the centre. Holes are made with Subtract, which takes the solid first and the cut-out
 * second.
 */
using System.Numerics;
using LacePress.Art.Textures;

namespace LacePress.Screens;

/// <summary>The screens' icons as signed-distance shapes around a centre, for a square of the given size (y down).</summary>
internal static class IconShapes
{
    /// <summary>
    /// At s = 100 the roof's tip is 34 above the centre and its lower edge 2 above, reaching 36 to
    /// each side; the second entry is the wall with the door cut out.
    /// </summary>
    public static Shape[] Home(Vector2 c, float s) =>
    [
        Sdf.Polygon([c + new Vector2(0f, -0.34f * s), c + new Vector2(0.36f * s, -0.02f * s), c + new Vector2(-0.36f * s, -0.02f * s)]),
        Sdf.Subtract(
            Sdf.RoundedBox(c + new Vector2(0f, 0.15f * s), new Vector2(0.25f * s, 0.2f * s), 0.04f * s),
            Sdf.RoundedBox(c + new Vector2(0f, 0.25f * s), new Vector2(0.07f * s, 0.11f * s), 0.03f * s)),
    ];

    public static Shape[] Gear(Vector2 c, float s) =>
    [
        Sdf.Subtract(
            Sdf.Union(Sdf.Circle(c, 0.27f * s), Sdf.Star(c, 0.4f * s, 8, 0.72f)),
            Sdf.Circle(c, 0.12f * s)),
    ];

    /// <summary>
    /// The corner x values -0.2, 0.32 and -0.2 average about -0.03, so the triangle's centre of
    /// mass, not its bounding box, sits near c.
    /// </summary>
    public static Shape[] Play(Vector2 c, float s) =>
    [
        Sdf.Polygon([c + new Vector2(-0.2f * s, -0.3f * s), c + new Vector2(0.32f * s, 0f), c + new Vector2(-0.2f * s, 0.3f * s)]),
    ];

    public static Shape[] Camera(Vector2 c, float s) =>
    [
        Sdf.Subtract(
            Sdf.Union(
                Sdf.RoundedBox(c + new Vector2(0f, 0.05f * s), new Vector2(0.38f * s, 0.26f * s), 0.08f * s),
                Sdf.RoundedBox(c + new Vector2(-0.12f * s, -0.22f * s), new Vector2(0.12f * s, 0.06f * s), 0.03f * s)),
            Sdf.Ring(c + new Vector2(0f, 0.06f * s), 0.14f * s, 0.04f * s)),
    ];

    /// <summary>
    /// The two rings are mirrored at 0.24 * s either side, so change their offsets together.
    /// </summary>
    public static Shape[] Trophy(Vector2 c, float s) =>
    [
        Sdf.RoundedBox(c + new Vector2(0f, -0.14f * s), new Vector2(0.22f * s, 0.18f * s), 0.12f * s),
        Sdf.Ring(c + new Vector2(-0.24f * s, -0.14f * s), 0.09f * s, 0.03f * s),
        Sdf.Ring(c + new Vector2(0.24f * s, -0.14f * s), 0.09f * s, 0.03f * s),
        Sdf.RoundedBox(c + new Vector2(0f, 0.12f * s), new Vector2(0.05f * s, 0.1f * s), 0.02f * s),
        Sdf.RoundedBox(c + new Vector2(0f, 0.28f * s), new Vector2(0.18f * s, 0.05f * s), 0.03f * s),
    ];

    public static Shape[] Heart(Vector2 c, float s) => [Sdf.Heart(c + new Vector2(0f, 0.02f * s), 0.36f * s)];

    public static Shape[] Sparkle(Vector2 c, float s) => [Sdf.Star(c, 0.4f * s, 4, 0.3f)];
}
