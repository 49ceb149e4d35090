using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>The geometry of the image types: stretched, nine-slice and filled (linear and radial).</summary>
internal static class ImageGeometry
{
    public static void AddSimple(UiMeshBuilder mesh, Rect rect, Rect uv, Color color) =>
        mesh.AddQuad(rect.Min, rect.Max, uv.Min, uv.Max, color);

    /// <summary>Shrinks <paramref name="rect"/> to the sprite's aspect ratio, the slack shared out by the pivot.</summary>
    public static Rect PreserveAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var spriteAspect = spriteSize.X / spriteSize.Y;
        if (spriteAspect > rect.Width / rect.Height)
        {
            var height = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + ((rect.Height - height) * pivot.Y), rect.Width, height);
        }

        var width = rect.Height * spriteAspect;
        return new Rect(rect.X + ((rect.Width - width) * pivot.X), rect.Y, width, rect.Height);
    }

    /// <summary>
    /// Nine quads: borders (local units, left/bottom/right/top) keep their size, shrunk in proportion when the
    /// rectangle is smaller than the two borders of an axis. <paramref name="uvBorder"/> is the same border in UV units.
    /// </summary>
    public static void AddSliced(UiMeshBuilder mesh, Rect rect, Rect uv, Vector4 border, Vector4 uvBorder, bool fillCenter, Color color)
    {
        var horizontal = border.X + border.Z;
        if (horizontal > rect.Width && horizontal > 0f)
        {
            var k = rect.Width / horizontal;
            border.X *= k;
            border.Z *= k;
        }

        var vertical = border.Y + border.W;
        if (vertical > rect.Height && vertical > 0f)
        {
            var k = rect.Height / vertical;
            border.Y *= k;
            border.W *= k;
        }

        Span<float> xs = [rect.X, rect.X + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y, rect.YMax - border.W, rect.YMax];
        Span<float> us = [uv.X, uv.X + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + uvBorder.Y, uv.YMax - uvBorder.W, uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !fillCenter)
                {
                    continue;
                }

                mesh.AddQuad(
                    new Vector2(xs[column], ys[row]),
                    new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]),
                    new Vector2(us[column + 1], vs[row + 1]),
                    color);
            }
        }
    }

    /// <summary>The part of the rectangle a linear fill shows, with the matching part of the UVs.</summary>
    public static void AddLinearFill(UiMeshBuilder mesh, Rect rect, Rect uv, float amount, bool horizontal, FillOrigin origin, Color color)
    {
        if (amount <= 0f)
        {
            return;
        }

        var min = rect.Min;
        var max = rect.Max;
        var uvMin = uv.Min;
        var uvMax = uv.Max;
        var fromFar = horizontal ? origin == FillOrigin.Right : origin == FillOrigin.Top;
        if (horizontal)
        {
            (min.X, max.X) = Cut(min.X, max.X, amount, fromFar);
            (uvMin.X, uvMax.X) = Cut(uvMin.X, uvMax.X, amount, fromFar);
        }
        else
        {
            (min.Y, max.Y) = Cut(min.Y, max.Y, amount, fromFar);
            (uvMin.Y, uvMax.Y) = Cut(uvMin.Y, uvMax.Y, amount, fromFar);
        }

        mesh.AddQuad(min, max, uvMin, uvMax, color);
    }

    /// <summary>
    /// A pie of the rectangle: from the middle of the origin side, turning by 360° × amount (clockwise or not),
    /// clipped to the rectangle. Built as a fan from the centre through the rectangle corners the turn passes.
    /// </summary>
    public static void AddRadialFill(UiMeshBuilder mesh, Rect rect, Rect uv, float amount, FillOrigin origin, bool clockwise, Color color)
    {
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (amount >= 1f)
        {
            AddSimple(mesh, rect, uv, color);
            return;
        }

        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var direction = clockwise ? -1f : 1f;
        var sweep = 360f * amount;
        var center = rect.Center;

        Span<Vector2> corners = [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];
        Span<float> cornerTurns = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.Atan2(corners[i].Y - center.Y, corners[i].X - center.X) * Mathf.Rad2Deg;
            cornerTurns[i] = Wrap((angle - start) * direction);
        }

        Span<Vector2> points = stackalloc Vector2[7];
        var count = 0;
        points[count++] = center;
        points[count++] = OnBoundary(rect, start);
        var last = 0f;
        for (var n = 0; n < 4; n++)
        {
            // The next corner along the turn, in turning order.
            var next = -1;
            for (var i = 0; i < 4; i++)
            {
                if (cornerTurns[i] > last && cornerTurns[i] < sweep && (next < 0 || cornerTurns[i] < cornerTurns[next]))
                {
                    next = i;
                }
            }

            if (next < 0)
            {
                break;
            }

            last = cornerTurns[next];
            points[count++] = corners[next];
        }

        points[count++] = OnBoundary(rect, start + (direction * sweep));
        mesh.AddFan(points[..count], rect, uv, color);
    }

    private static (float Min, float Max) Cut(float min, float max, float amount, bool fromFar) =>
        fromFar ? (max - ((max - min) * amount), max) : (min, min + ((max - min) * amount));

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    // Exact zeros at the quarter turns, so fills end on the middles of the sides.
    private static float Snap(float v) => MathF.Abs(v) < 1e-6f ? 0f : v;

    private static Vector2 OnBoundary(Rect rect, float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var d = new Vector2(Snap(MathF.Cos(radians)), Snap(MathF.Sin(radians)));
        var tx = MathF.Abs(d.X) > 1e-6f ? rect.Width * 0.5f / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? rect.Height * 0.5f / MathF.Abs(d.Y) : float.PositiveInfinity;
        var p = rect.Center + (d * MathF.Min(tx, ty));
        return new Vector2(Math.Clamp(p.X, rect.X, rect.XMax), Math.Clamp(p.Y, rect.Y, rect.YMax));
    }
}
