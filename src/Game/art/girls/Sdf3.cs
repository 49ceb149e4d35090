using System.Numerics;

namespace LacePress.Art.Girls;

/// <summary>Signed distances of rounded solids (negative inside, metres) and their smooth unions, for modelling the figure.</summary>
public static class Sdf3
{
    public static float Sphere(Vector3 p, Vector3 centre, float radius) => Vector3.Distance(p, centre) - radius;

    /// <summary>An ellipsoid (a close bound near the surface, exact for a sphere).</summary>
    public static float Ellipsoid(Vector3 p, Vector3 centre, Vector3 radii)
    {
        var q = (p - centre) / radii;
        var k0 = q.Length();
        var k1 = (q / radii).Length();
        return k1 > 1e-9f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
    }

    /// <summary>A capsule from <paramref name="a"/> (radius <paramref name="ra"/>) to <paramref name="b"/> (radius <paramref name="rb"/>), its radius blending along it.</summary>
    public static float RoundCone(Vector3 p, Vector3 a, Vector3 b, float ra, float rb)
    {
        var ba = b - a;
        var l2 = Vector3.Dot(ba, ba);
        var rr = ra - rb;
        var a2 = l2 - (rr * rr);
        var il2 = 1f / l2;
        var pa = p - a;
        var y = Vector3.Dot(pa, ba);
        var z = y - l2;
        var xv = (pa * l2) - (ba * y);
        var x2 = Vector3.Dot(xv, xv);
        var y2 = y * y * l2;
        var z2 = z * z * l2;
        var k = MathF.Sign(rr) * rr * rr * x2;
        if (MathF.Sign(z) * a2 * z2 > k)
        {
            return (MathF.Sqrt(x2 + z2) * il2) - rb;
        }

        if (MathF.Sign(y) * a2 * y2 < k)
        {
            return (MathF.Sqrt(x2 + y2) * il2) - ra;
        }

        return (((MathF.Sqrt(x2 * a2 * il2) + (y * rr)) * il2) - ra);
    }

    public static float Capsule(Vector3 p, Vector3 a, Vector3 b, float radius) => RoundCone(p, a, b, radius, radius);

    /// <summary>The union of two distances melted together within <paramref name="k"/>.</summary>
    public static float SmoothMin(float a, float b, float k)
    {
        if (k <= 0f)
        {
            return MathF.Min(a, b);
        }

        var h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - (h * h * k * 0.25f);
    }

    /// <summary>The intersection of two distances, rounded within <paramref name="k"/>.</summary>
    public static float SmoothMax(float a, float b, float k) => -SmoothMin(-a, -b, k);
}
