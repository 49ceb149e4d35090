using System.Numerics;

namespace LacePress.Art.Textures;

/// <summary>A signed distance: negative inside the shape, positive outside, in the canvas's design units.</summary>
public delegate float Shape(Vector2 p);

/// <summary>Signed-distance shapes and their combinations, for anti-aliased vector drawing on a <see cref="PixelCanvas"/>.</summary>
public static class Sdf
{
    public static Shape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Shape Ellipse(Vector2 centre, Vector2 radii) => p =>
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    };

    /// <summary>A box of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static Shape RoundedBox(Vector2 centre, Vector2 half, float radius) => p =>
    {
        var r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    };

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round caps.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => p => SegmentDistance(p, a, b) - radius;

    /// <summary>A stroke along a polyline with round joints.</summary>
    public static Shape Polyline(IReadOnlyList<Vector2> points, float radius) => p =>
    {
        var d = float.MaxValue;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            d = MathF.Min(d, SegmentDistance(p, points[i], points[i + 1]));
        }

        return d - radius;
    };

    public static Shape Ring(Vector2 centre, float radius, float halfThickness) => p => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;

    /// <summary>A heart of about <paramref name="size"/> width, point down (design units grow downwards).</summary>
    public static Shape Heart(Vector2 centre, float size) => p =>
    {
        // Exact heart distance in a y-up frame where the heart spans y 0..1 and x -0.5..0.5.
        var q = (p - centre) / size;
        q = new Vector2(MathF.Abs(q.X), 0.52f - q.Y);
        float d;
        if (q.Y + q.X > 1f)
        {
            d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - (MathF.Sqrt(2f) / 4f);
        }
        else
        {
            var a = Vector2.Distance(q, new Vector2(0f, 1f));
            var m = 0.5f * MathF.Max(q.X + q.Y, 0f);
            var b = Vector2.Distance(q, new Vector2(m, m));
            d = MathF.Min(a, b) * MathF.Sign(q.X - q.Y);
        }

        return d * size;
    };

    /// <summary>An <paramref name="points"/>-pointed star with outer radius <paramref name="radius"/> and inner radius <paramref name="radius"/> × <paramref name="innerRatio"/>, one point up.</summary>
    public static Shape Star(Vector2 centre, float radius, int points, float innerRatio)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = (MathF.PI * i / points) - (MathF.PI / 2f);
            var r = i % 2 == 0 ? radius : radius * innerRatio;
            outline[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return Polygon(outline);
    }

    /// <summary>Any simple polygon, by its corners in order.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Count - 1; i < v.Count; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    };

    public static Shape Union(params Shape[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes)
        {
            d = MathF.Min(d, s(p));
        }

        return d;
    };

    /// <summary>A union that melts the shapes together within <paramref name="k"/>.</summary>
    public static Shape SmoothUnion(Shape a, Shape b, float k) => p =>
    {
        var da = a(p);
        var db = b(p);
        var h = Math.Clamp(0.5f + (0.5f * (db - da) / k), 0f, 1f);
        return (db + ((da - db) * h)) - (k * h * (1f - h));
    };

    public static Shape Subtract(Shape shape, Shape cut) => p => MathF.Max(shape(p), -cut(p));

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>The shape grown (positive) or shrunk (negative) by <paramref name="amount"/>.</summary>
    public static Shape Grow(Shape shape, float amount) => p => shape(p) - amount;

    /// <summary>An outline of the shape's edge, <paramref name="halfThickness"/> to each side.</summary>
    public static Shape Outline(Shape shape, float halfThickness) => p => MathF.Abs(shape(p)) - halfThickness;

    public static Shape Offset(Shape shape, Vector2 by) => p => shape(p - by);

    /// <summary>The shape turned by <paramref name="radians"/> about <paramref name="pivot"/>.</summary>
    public static Shape Rotate(Shape shape, Vector2 pivot, float radians)
    {
        var cos = MathF.Cos(-radians);
        var sin = MathF.Sin(-radians);
        return p =>
        {
            var d = p - pivot;
            return shape(pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos)));
        };
    }

    /// <summary>The shape scaled about <paramref name="pivot"/>.</summary>
    public static Shape Scale(Shape shape, Vector2 pivot, float factor) => p => shape(pivot + ((p - pivot) / factor)) * factor;

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-12f), 0f, 1f);
        return (pa - (ba * h)).Length();
    }
}
