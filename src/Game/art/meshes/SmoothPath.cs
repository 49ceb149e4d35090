/*
 * Turns a list of control points into a curve that can be asked for a position and axes at any
 * fraction of its length. The constructor does the heavy work in a fixed order: sample points,
 * then running lengths, then up vectors, each step reading the one before. Both Frame overloads
 * then only read these arrays: Locate maps the fraction to a segment, Point and Tangent evaluate
 * it, and Orthonormal squares up the axes. They differ only in where the up hint comes from.
 */
using System.Numerics;

namespace LacePress.Art.Meshes;

/// <summary>
/// A smooth curve through control points (centripetal-free uniform Catmull-Rom), sampled densely and
/// parameterised by arc length, with frames that twist as little as possible along it.
/// </summary>
public sealed class SmoothPath
{
    private const int SamplesPerSpan = 16;
    private readonly Vector3[] _points;
    /// <summary>
    /// Distance from the start to each sample; it never decreases, which the binary search in
    /// Locate relies on.
    /// </summary>
    private readonly float[] _lengths;
    private readonly Vector3[] _ups;

    public SmoothPath(IReadOnlyList<Vector3> controls, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(controls);
        if (controls.Count < 2)
        {
            throw new ArgumentException("A path needs at least two points.", nameof(controls));
        }

        // A closed path has one more span, back to the first point. Three controls give 2 spans
        // and 33 samples when open, 3 spans and 49 samples when closed.
        var spans = closed ? controls.Count : controls.Count - 1;
        _points = new Vector3[(spans * SamplesPerSpan) + 1];
        for (var s = 0; s < spans; s++)
        {
            var p0 = Control(controls, s - 1, closed);
            var p1 = Control(controls, s, closed);
            var p2 = Control(controls, s + 1, closed);
            var p3 = Control(controls, s + 2, closed);
            for (var k = 0; k < SamplesPerSpan; k++)
            {
                _points[(s * SamplesPerSpan) + k] = Curves.CatmullRom(p0, p1, p2, p3, (float)k / SamplesPerSpan);
            }
        }

        // The loops stop one step short of each span's end, so the final sample is set here; on a
        // closed path it repeats the first.
        _points[^1] = closed ? _points[0] : controls[^1];
        _lengths = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_points[i], _points[i - 1]);
        }

        _ups = ParallelTransport();
    }

    public float Length => _lengths[^1];

    /// <summary>The frame at fraction <paramref name="t"/> (0..1) of the length, twisting minimally.</summary>
    public PathFrame Frame(float t)
    {
        var (i, f) = Locate(t);
        // Blending two stored ups can tilt the result off the perpendicular, so Orthonormal
        // corrects it against the tangent.
        var up = Vector3.Normalize(Vector3.Lerp(_ups[i], _ups[Math.Min(i + 1, _ups.Length - 1)], f));
        return Orthonormal(Point(i, f), Tangent(i), up);
    }

    /// <summary>The frame at fraction <paramref name="t"/> with its up axis as close as possible to <paramref name="outward"/> of the point.</summary>
    public PathFrame Frame(float t, Func<Vector3, Vector3> outward)
    {
        ArgumentNullException.ThrowIfNull(outward);
        var (i, f) = Locate(t);
        var point = Point(i, f);
        return Orthonormal(point, Tangent(i), outward(point));
    }

    private static Vector3 Control(IReadOnlyList<Vector3> controls, int index, bool closed)
    {
        if (closed)
        {
            return controls[((index % controls.Count) + controls.Count) % controls.Count];
        }

        // Beyond an open end the neighbour is mirrored through the end point: controls at x = 0
        // and 1 give -1 before the start.
        if (index < 0)
        {
            return (2f * controls[0]) - controls[1];
        }

        return index >= controls.Count ? (2f * controls[^1]) - controls[^2] : controls[index];
    }

    private static PathFrame Orthonormal(Vector3 point, Vector3 tangent, Vector3 upHint)
    {
        var up = upHint - (tangent * Vector3.Dot(upHint, tangent));
        // The hint runs almost along the tangent, so a world axis well away from the tangent
        // replaces it.
        if (up.LengthSquared() < 1e-10f)
        {
            up = MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            up -= tangent * Vector3.Dot(up, tangent);
        }

        up = Vector3.Normalize(up);
        return new PathFrame(point, tangent, up, Vector3.Cross(up, tangent));
    }

    private (int Index, float Fraction) Locate(float t)
    {
        var target = Math.Clamp(t, 0f, 1f) * Length;
        var i = Array.BinarySearch(_lengths, target);
        if (i < 0)
        {
            // A miss returns the complement of the first larger entry, and the segment starts one
            // before it. With lengths 0, 1, 3 and target 2, i becomes 1 and the fraction 0.5.
            i = ~i - 1;
        }

        // At t = 1 the hit is the last sample, which starts no segment; clamping gives the last
        // segment with fraction 1.
        i = Math.Clamp(i, 0, _points.Length - 2);
        var span = MathF.Max(_lengths[i + 1] - _lengths[i], 1e-9f);
        return (i, Math.Clamp((target - _lengths[i]) / span, 0f, 1f));
    }

    private Vector3 Point(int i, float f) => Vector3.Lerp(_points[i], _points[i + 1], f);

    private Vector3 Tangent(int i)
    {
        var a = _points[Math.Max(i - 1, 0)];
        var b = _points[Math.Min(i + 2, _points.Length - 1)];
        var d = b - a;
        return d.LengthSquared() > 1e-16f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    private Vector3[] ParallelTransport()
    {
        var ups = new Vector3[_points.Length];
        var t0 = Tangent(0);
        var up = Orthonormal(_points[0], t0, Vector3.UnitY).Up;
        ups[0] = up;
        for (var i = 1; i < _points.Length; i++)
        {
            var t = Tangent(Math.Min(i, _points.Length - 2));
            // Carries the previous up along by removing only its part along the new tangent, which
            // avoids added twist.
            up -= t * Vector3.Dot(up, t);
            up = up.LengthSquared() > 1e-12f ? Vector3.Normalize(up) : ups[i - 1];
            ups[i] = up;
        }

        return ups;
    }
}
