using System.Numerics;

namespace LacePress.Art.Meshes;

/// <summary>Soft, rounded base shapes added to a <see cref="MeshBuilder"/> (at its current placement).</summary>
public static class Primitives
{
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] CubeFaces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>
    /// A box of <paramref name="size"/> centred on <paramref name="centre"/> whose edges and corners are rounded
    /// with <paramref name="radius"/>; each face is a grid of <paramref name="segments"/>² cells.
    /// UVs of each face run 0..1 over it. <paramref name="deform"/> may reshape the surface (points relative to the centre).
    /// </summary>
    public static void RoundedBox(MeshBuilder builder, Vector3 centre, Vector3 size, float radius, int segments = 8, Func<Vector3, Vector3>? deform = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var half = size / 2f;
        var r = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(r);
        foreach (var (normal, uAxis, vAxis) in CubeFaces)
        {
            builder.AddGrid(segments, segments, (u, v) =>
            {
                // A point of the cube face, pushed out to the rounded surface around the inner box.
                var p = (normal * Vector3.Abs(Vector3.Dot(half, normal) * Vector3.One))
                    + (uAxis * Vector3.Dot(Vector3.Abs(uAxis), half) * ((u * 2f) - 1f))
                    + (vAxis * Vector3.Dot(Vector3.Abs(vAxis), half) * ((v * 2f) - 1f));
                var q = Vector3.Clamp(p, -inner, inner);
                var d = p - q;
                var pos = d.LengthSquared() > 1e-12f ? q + (Vector3.Normalize(d) * r) : p;
                return new GridVertex(centre + (deform?.Invoke(pos) ?? pos), new Vector2(u, v));
            }, flip: true);
        }
    }

    /// <summary>An ellipsoid with <paramref name="radii"/>; u runs round the Y axis, v from bottom to top.</summary>
    public static void Sphere(MeshBuilder builder, Vector3 centre, Vector3 radii, int columns = 24, int rows = 12)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.AddGrid(columns, rows, (u, v) => new GridVertex(centre + (SpherePoint(u, v) * radii), new Vector2(u, v)), flip: true, periodicU: true);
    }

    public static void Sphere(MeshBuilder builder, Vector3 centre, float radius, int columns = 24, int rows = 12) =>
        Sphere(builder, centre, new Vector3(radius), columns, rows);

    /// <summary>A ring in the XY plane (facing Z) of major radius <paramref name="radius"/> and tube radius <paramref name="tube"/>.</summary>
    public static void Torus(MeshBuilder builder, Vector3 centre, float radius, float tube, int columns = 32, int rows = 12)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.AddGrid(columns, rows, (u, v) =>
        {
            var a = u * MathF.Tau;
            var b = v * MathF.Tau;
            var ring = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            var p = (ring * (radius + (tube * MathF.Cos(b)))) + new Vector3(0f, 0f, tube * MathF.Sin(b));
            return new GridVertex(centre + p, new Vector2(u, v));
        }, flip: true, periodicU: true);
    }

    /// <summary>
    /// A surface of revolution about the Y axis through the profile points (radius, height), in either direction.
    /// A point given twice in a row makes a crease; a profile starting or ending at radius 0 is closed there.
    /// Normals face away from the ring through the profile's middle, which suits solid, mostly convex profiles.
    /// </summary>
    public static void Lathe(MeshBuilder builder, Vector3 centre, IReadOnlyList<Vector2> profile, int columns = 32)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(profile);
        var middle = profile.Aggregate(Vector2.Zero, (sum, p) => sum + p) / profile.Count;
        var start = 0;
        for (var i = 1; i <= profile.Count; i++)
        {
            if (i == profile.Count || profile[i] == profile[i - 1])
            {
                var run = profile.Skip(start).Take(i - start).ToArray();
                if (run.Length >= 2)
                {
                    LatheRun(builder, centre, run, columns, middle);
                }

                start = i;
            }
        }
    }

    /// <summary>A tube of round section along <paramref name="path"/> (a polyline, sampled as a smooth curve).</summary>
    public static void Tube(MeshBuilder builder, IReadOnlyList<Vector3> path, float radius, int segments = 24, int sides = 10, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var curve = new SmoothPath(path, closed);
        builder.AddGrid(sides, segments, (u, v) =>
        {
            var frame = curve.Frame(v);
            var a = u * MathF.Tau;
            var offset = (frame.Side * MathF.Cos(a)) + (frame.Up * MathF.Sin(a));
            return new GridVertex(frame.Point + (offset * radius), new Vector2(u, v * curve.Length / (MathF.Tau * radius)));
        }, flip: true, periodicU: true);
    }

    /// <summary>
    /// A flat strap of <paramref name="width"/> × <paramref name="thickness"/> along <paramref name="path"/>,
    /// lying on a surface whose outward normal at a point is <paramref name="outward"/>. Its UV runs along the strap
    /// in units of its width, so patterns keep their proportions.
    /// </summary>
    public static void Strap(MeshBuilder builder, IReadOnlyList<Vector3> path, Func<Vector3, Vector3> outward, float width, float thickness, int segments = 32, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(outward);
        var curve = new SmoothPath(path, closed);
        // Corners of the section, going round: outer-left, outer-right, inner-right, inner-left, with rounded edges.
        builder.AddGrid(16, segments, (u, v) =>
        {
            var frame = curve.Frame(v, outward);
            var (x, y) = RoundedRectangle(u, width / 2f, thickness / 2f);
            var p = frame.Point + (frame.Side * x) + (frame.Up * (y + (thickness / 2f)));
            return new GridVertex(p, new Vector2(u, v * curve.Length / width));
        }, flip: true, periodicU: true);
    }

    /// <summary>A flat rectangle of <paramref name="size"/> in the XY plane facing −Z (towards a camera in front of it), UVs 0..1.</summary>
    public static void Quad(MeshBuilder builder, Vector3 centre, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.AddGrid(1, 1, (u, v) => new GridVertex(centre + new Vector3((u - 0.5f) * size.X, (v - 0.5f) * size.Y, 0f), new Vector2(u, v)), outward: _ => -Vector3.UnitZ);
    }

    /// <summary>A flat disc in the XZ plane facing up, its UVs the XZ position divided by <paramref name="uvScale"/>; colours fade from <paramref name="inner"/> to <paramref name="outer"/>.</summary>
    public static void Disc(MeshBuilder builder, Vector3 centre, float radius, float uvScale, Engine.Mathematics.Color inner, Engine.Mathematics.Color outer, int columns = 64, int rows = 8)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.AddGrid(columns, rows, (u, v) =>
        {
            var a = u * MathF.Tau;
            var p = new Vector3(MathF.Sin(a) * radius * v, 0f, MathF.Cos(a) * radius * v);
            return new GridVertex(centre + p, new Vector2(p.X, p.Z) / uvScale, Engine.Mathematics.Color.Lerp(inner, outer, v * v));
        }, outward: _ => Vector3.UnitY);
    }

    /// <summary>A unit direction on a sphere: u round the Y axis (0 facing +Z), v from the south pole (0) to the north pole (1).</summary>
    public static Vector3 SpherePoint(float u, float v)
    {
        var a = u * MathF.Tau;
        var b = (v - 0.5f) * MathF.PI;
        return new Vector3(MathF.Sin(a) * MathF.Cos(b), MathF.Sin(b), MathF.Cos(a) * MathF.Cos(b));
    }

    /// <summary>A point on the outline of a rounded rectangle of half sizes (hx, hy), going once round as t runs 0..1.</summary>
    private static (float X, float Y) RoundedRectangle(float t, float hx, float hy)
    {
        var a = t * MathF.Tau;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        // A superellipse: flat sides with softly rounded corners.
        const float Exponent = 0.3f;
        return (hx * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), Exponent), hy * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), Exponent));
    }

    /// <summary>One smooth run of a lathe profile; normals face away from the ring through the profile's middle.</summary>
    private static void LatheRun(MeshBuilder builder, Vector3 centre, Vector2[] run, int columns, Vector2 middle)
    {
        var lengths = new float[run.Length];
        for (var i = 1; i < run.Length; i++)
        {
            lengths[i] = lengths[i - 1] + Vector2.Distance(run[i], run[i - 1]);
        }

        var total = MathF.Max(lengths[^1], 1e-6f);
        builder.AddGrid(columns, (run.Length - 1) * 2, (u, v) =>
        {
            var target = v * total;
            var k = 1;
            while (k < run.Length - 1 && lengths[k] < target)
            {
                k++;
            }

            var span = MathF.Max(lengths[k] - lengths[k - 1], 1e-6f);
            var point = Vector2.Lerp(run[k - 1], run[k], Math.Clamp((target - lengths[k - 1]) / span, 0f, 1f));
            var a = u * MathF.Tau;
            return new GridVertex(centre + new Vector3(MathF.Sin(a) * point.X, point.Y, MathF.Cos(a) * point.X), new Vector2(u, v));
        }, periodicU: true, outward: p =>
        {
            var local = p - centre;
            var radial = new Vector2(local.X, local.Z);
            var r = radial.Length();
            var direction = r > 1e-6f ? radial / r : Vector2.Zero;
            var core = new Vector3(direction.X * middle.X, middle.Y, direction.Y * middle.X);
            return local - core;
        });
    }
}
