using System.Numerics;
using LacePress.Art.Meshes;

namespace LacePress.Art.Skeleton;

/// <summary>
/// The shared torso the garments are cut for and the mannequin and the girls are shaped by, in the character
/// space of <see cref="HumanSkeleton"/>. A horizontal section at height y is a rounded-box superellipse; the
/// breasts are two ellipsoids melted onto it. Points are addressed by height and by the angle round the body
/// (0 at the front, +90° at the character's right, +X). The "bridged" surface spans the hollow between the
/// breasts like a stretched top does.
/// </summary>
public static class BodyShape
{
    /// <summary>Lowest and highest heights the torso sections describe.</summary>
    public const float Bottom = 0.78f;
    public const float Top = 1.48f;

    /// <summary>Height of the under-bust line, where bra bands sit.</summary>
    public const float UnderBust = 1.195f;

    /// <summary>Height of the natural waist.</summary>
    public const float Waist = 1.05f;

    public static readonly Vector3 BreastCentreL = new(-0.073f, 1.272f, 0.062f);
    public static readonly Vector3 BreastCentreR = new(0.073f, 1.272f, 0.062f);
    public static readonly Vector3 BreastRadii = new(0.074f, 0.068f, 0.07f);

    private const float Exponent = 2.6f;

    /// <summary>How far round from the front (radians) the bridged surface spans hollows.</summary>
    private const float BridgeReach = 1.1f;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Vector2[]> HullCache = new();
    private const float BreastBlend = 0.012f;

    // Section keys: height, half width, half depth, centre depth.
    private static readonly Vector4[] Keys =
    [
        new(0.78f, 0.150f, 0.100f, -0.004f),
        new(0.88f, 0.168f, 0.108f, -0.008f),
        new(0.95f, 0.172f, 0.108f, -0.008f),
        new(1.04f, 0.128f, 0.084f, 0.000f),
        new(1.12f, 0.130f, 0.087f, 0.000f),
        new(1.19f, 0.137f, 0.091f, 0.002f),
        new(1.28f, 0.147f, 0.093f, 0.000f),
        new(1.36f, 0.152f, 0.086f, -0.006f),
        new(1.41f, 0.166f, 0.072f, -0.012f),
        new(1.445f, 0.105f, 0.060f, -0.012f),
        new(1.48f, 0.052f, 0.048f, -0.010f),
    ];

    /// <summary>Half width, half depth and centre depth of the torso section at height <paramref name="y"/>.</summary>
    public static (float HalfWidth, float HalfDepth, float CentreZ) Section(float y)
    {
        y = Math.Clamp(y, Keys[0].X, Keys[^1].X);
        var k = 1;
        while (k < Keys.Length - 1 && Keys[k].X < y)
        {
            k++;
        }

        var k0 = Keys[Math.Max(k - 2, 0)];
        var k1 = Keys[k - 1];
        var k2 = Keys[k];
        var k3 = Keys[Math.Min(k + 1, Keys.Length - 1)];
        var t = (y - k1.X) / (k2.X - k1.X);
        var v = Curves.CatmullRom(k0, k1, k2, k3, t);
        return (v.Y, v.Z, v.W);
    }

    /// <summary>The unit horizontal direction of angle <paramref name="angle"/> (radians) round the body.</summary>
    public static Vector3 Direction(float angle) => new(MathF.Sin(angle), 0f, MathF.Cos(angle));

    /// <summary>Distance from the section centre to the surface (breasts included) at a height and angle.</summary>
    public static float Radius(float y, float angle, bool bridged = false)
    {
        if (!bridged)
        {
            return WithBreasts(y, angle);
        }

        // Bridged: on the front, where the ray leaves the convex hull of the front of the section, so the
        // hollow between the breasts is spanned; the sides and back are left as they are.
        if (MathF.Abs(angle) > BridgeReach)
        {
            return WithBreasts(y, angle);
        }

        var hull = FrontHull(y);
        var ray = Direction(angle);
        var best = WithBreasts(y, angle);
        for (var i = 0; i < hull.Length; i++)
        {
            best = MathF.Max(best, ChordHit(hull[i], hull[(i + 1) % hull.Length], new Vector2(ray.X, ray.Z)));
        }

        return best;
    }

    /// <summary>The convex hull of the front of the section at a height, cached per quarter millimetre of height.</summary>
    private static Vector2[] FrontHull(float y)
    {
        var key = (int)MathF.Round(y * 4000f);
        return HullCache.GetOrAdd(key, static k =>
        {
            const int Samples = 40;
            var yq = k / 4000f;
            var points = new Vector2[Samples + 1];
            for (var i = 0; i <= Samples; i++)
            {
                var a = -BridgeReach + (2f * BridgeReach * i / Samples);
                var r = WithBreasts(yq, a);
                points[i] = new Vector2(MathF.Sin(a) * r, MathF.Cos(a) * r);
            }

            return [.. ConvexHull(points)];
        });
    }

    /// <summary>The surface point at a height and angle, pushed out along the surface normal by <paramref name="offset"/>.</summary>
    public static Vector3 Point(float y, float angle, float offset = 0f, bool bridged = false)
    {
        var (_, _, cz) = Section(y);
        var p = new Vector3(0f, y, cz) + (Direction(angle) * Radius(y, angle, bridged));
        return offset == 0f ? p : p + (Normal(y, angle, bridged) * offset);
    }

    /// <summary>The outward unit normal of the surface at a height and angle.</summary>
    public static Vector3 Normal(float y, float angle, bool bridged = false)
    {
        const float Dy = 0.004f;
        const float Da = 0.01f;
        var dAngle = Point(y, angle + Da, 0f, bridged) - Point(y, angle - Da, 0f, bridged);
        var dy = Point(y + Dy, angle, 0f, bridged) - Point(y - Dy, angle, 0f, bridged);
        var n = Vector3.Cross(dAngle, dy);
        return n.LengthSquared() > 1e-16f ? Vector3.Normalize(n) : Direction(angle);
    }

    /// <summary>The outward normal of the surface nearest in angle and height to a character-space point.</summary>
    public static Vector3 NormalAt(Vector3 p, bool bridged = false) => Normal(Math.Clamp(p.Y, Bottom, Top), AngleOf(p), bridged);

    /// <summary>
    /// The angle at which the surface at height <paramref name="y"/> reaches sideways position |<paramref name="x"/>|,
    /// on the front (angles 0..90°) or the back (90..180°); signed like <paramref name="x"/>.
    /// </summary>
    public static float AngleForX(float y, float x, bool front)
    {
        var target = MathF.Abs(x);
        float lo = front ? 0f : MathF.PI / 2f, hi = front ? MathF.PI / 2f : MathF.PI;
        for (var i = 0; i < 30; i++)
        {
            var mid = (lo + hi) / 2f;
            var reached = Point(y, mid).X;
            // On the front x grows with the angle, on the back it shrinks.
            if ((reached < target) == front)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return MathF.CopySign((lo + hi) / 2f, x);
    }

    /// <summary>The angle of a character-space point round the body axis.</summary>
    public static float AngleOf(Vector3 p)
    {
        var (_, _, cz) = Section(p.Y);
        return MathF.Atan2(p.X, p.Z - cz);
    }

    /// <summary>Radius of the plain torso (no breasts) at a height and angle.</summary>
    public static float TorsoRadius(float y, float angle)
    {
        var (a, b, _) = Section(y);
        var d = Direction(angle);
        var s = MathF.Pow(MathF.Abs(d.X) / a, Exponent) + MathF.Pow(MathF.Abs(d.Z) / b, Exponent);
        return 1f / MathF.Pow(s, 1f / Exponent);
    }

    private static float WithBreasts(float y, float angle)
    {
        var r = TorsoRadius(y, angle);
        var (_, _, cz) = Section(y);
        var origin = new Vector3(0f, y, cz);
        var d = Direction(angle);
        foreach (var centre in new[] { BreastCentreL, BreastCentreR })
        {
            var hit = FarHit(origin, d, centre, BreastRadii);
            if (hit > 0f)
            {
                r = SmoothMax(r, hit, BreastBlend);
            }
            else
            {
                // Just outside the breast: a soft fillet so the under-bust crease is not a hard line.
                r = SmoothMax(r, r + hit, BreastBlend);
            }
        }

        return r;
    }

    /// <summary>The far intersection distance of a ray with an ellipsoid, or minus the ray's miss distance (in normalised units, scaled).</summary>
    private static float FarHit(Vector3 origin, Vector3 direction, Vector3 centre, Vector3 radii)
    {
        var o = (origin - centre) / radii;
        var d = direction / radii;
        var a = Vector3.Dot(d, d);
        var b = 2f * Vector3.Dot(o, d);
        var c = Vector3.Dot(o, o) - 1f;
        var disc = (b * b) - (4f * a * c);
        if (disc < 0f)
        {
            // How far the ray passes outside, in metres, as a negative value.
            var closest = o - (d * (Vector3.Dot(o, d) / a));
            return -(closest.Length() - 1f) * radii.Y * 4f;
        }

        return (-b + MathF.Sqrt(disc)) / (2f * a);
    }

    private static float SmoothMax(float a, float b, float k)
    {
        var h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Max(a, b) + (h * h * k * 0.25f);
    }

    /// <summary>The convex hull of points (monotone chain), counter-clockwise.</summary>
    private static List<Vector2> ConvexHull(Vector2[] points)
    {
        var sorted = points.OrderBy(static p => p.X).ThenBy(static p => p.Y).ToArray();
        var hull = new List<Vector2>(sorted.Length + 1);
        static float Turn(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
        foreach (var pass in new[] { sorted, sorted.Reverse().ToArray() })
        {
            var start = hull.Count;
            foreach (var p in pass)
            {
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], p) <= 0f)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(p);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    /// <summary>Distance along the ray from the origin in <paramref name="direction"/> to segment a-b, or 0 when it misses.</summary>
    private static float ChordHit(Vector2 a, Vector2 b, Vector2 direction)
    {
        var e = b - a;
        var denominator = (direction.X * e.Y) - (direction.Y * e.X);
        if (MathF.Abs(denominator) < 1e-9f)
        {
            return 0f;
        }

        var t = ((a.X * e.Y) - (a.Y * e.X)) / denominator;
        var s = ((a.X * direction.Y) - (a.Y * direction.X)) / denominator;
        return s >= 0f && s <= 1f && t > 0f ? t : 0f;
    }
}
