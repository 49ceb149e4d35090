/*
 * Evaluates a cubic in which p0 and p3 only shape the slopes: (p2 - p0) / 2 at p1 and (p3 - p1) /
 * 2 at p2.
 */
using System.Numerics;

namespace LacePress.Art.Meshes;

/// <summary>Uniform Catmull-Rom interpolation through p1 (t = 0) and p2 (t = 1).</summary>
public static class Curves
{
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        // At t = 1 the terms add up to 2 * p2, which the half turns into p2.
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    public static Vector4 CatmullRom(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
