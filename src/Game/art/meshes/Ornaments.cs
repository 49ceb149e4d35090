using System.Numerics;
using Engine.Mathematics;

namespace LacePress.Art.Meshes;

/// <summary>
/// Small decorative shapes shared by garments and accessories: rings, bows, puffy hearts, pearls, tassels,
/// chains and studs. Each is placed at a point and faces along a direction (its front looks that way).
/// </summary>
public static class Ornaments
{
    /// <summary>The placement that puts a shape modelled facing +Z at <paramref name="point"/> facing <paramref name="facing"/>.</summary>
    public static Matrix4x4 Facing(Vector3 point, Vector3 facing, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Mathf.LookRotation(facing, Vector3.UnitY)) * Matrix4x4.CreateTranslation(point);

    /// <summary>Runs <paramref name="add"/> with the builder placed by <paramref name="placement"/> (inside its current placement).</summary>
    public static void With(MeshBuilder builder, Matrix4x4 placement, Action add)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(add);
        var saved = builder.Placement;
        builder.Placement = placement * saved;
        add();
        builder.Placement = saved;
    }

    public static void Ring(MeshBuilder builder, Vector3 point, Vector3 facing, float radius, float tube) =>
        With(builder, Facing(point, facing), () => Primitives.Torus(builder, Vector3.Zero, radius, tube, 24, 8));

    /// <summary>A bow of <paramref name="width"/>: two soft loops, a knot and two tails, modelled facing +Z with its back at z = 0.</summary>
    public static void Bow(MeshBuilder builder, float width)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var w = width / 2f;
        var depth = width * 0.22f;
        foreach (var side in new[] { -1f, 1f })
        {
            // A loop: a flattened torus-like band leaning out from the knot.
            var loop = Matrix4x4.CreateScale(1f, 0.62f, 0.45f) * Matrix4x4.CreateRotationZ(side * 0.22f) * Matrix4x4.CreateTranslation(side * w * 0.52f, w * 0.06f, depth);
            With(builder, loop, () => Primitives.Torus(builder, Vector3.Zero, w * 0.42f, w * 0.16f, 28, 10));
            var tail = new List<Vector3> { new(side * w * 0.05f, -w * 0.08f, depth), new(side * w * 0.22f, -w * 0.5f, depth * 0.9f), new(side * w * 0.38f, -w * 0.95f, depth * 0.7f) };
            Primitives.Strap(builder, tail, _ => Vector3.UnitZ, w * 0.3f, w * 0.07f, 12);
        }

        Primitives.Sphere(builder, new Vector3(0f, w * 0.02f, depth * 1.25f), new Vector3(w * 0.22f, w * 0.26f, w * 0.16f), 16, 10);
    }

    /// <summary>A pillow-shaped heart about <paramref name="size"/> wide, modelled facing +Z and centred on the origin.</summary>
    public static void PuffyHeart(MeshBuilder builder, float size, float depth)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var s = size / 34f;
        builder.AddGrid(48, 16, (u, v) =>
        {
            var t = u * MathF.Tau;
            var outline = new Vector2(16f * MathF.Pow(MathF.Sin(t), 3f), (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t) + 2f) * s;
            var phi = v * MathF.PI;
            var spread = MathF.Sin(phi);
            var p = new Vector3(outline.X * spread, outline.Y * spread, MathF.Cos(phi) * depth);
            return new GridVertex(p, new Vector2(u, v));
        }, periodicU: true, outward: p => new Vector3(p.X, p.Y, p.Z * 3f));
    }

    public static void Pearl(MeshBuilder builder, Vector3 point, float radius) => Primitives.Sphere(builder, point, radius, 14, 8);

    /// <summary>A tassel: a cone cap at the origin pointing +Z, with strands falling along −Y from its tip.</summary>
    public static void Tassel(MeshBuilder builder, float length, float radius)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var upright = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        With(builder, upright, () => Primitives.Lathe(builder, Vector3.Zero, [new(0f, 0f), new(radius * 1.1f, 0f), new(radius * 1.1f, 0f), new(radius * 0.7f, radius * 0.5f), new(0f, radius * 0.9f)], 20));
        var tip = new Vector3(0f, 0f, radius * 0.8f);
        const int Strands = 9;
        for (var i = 0; i < Strands; i++)
        {
            var a = MathF.Tau * i / Strands;
            var spread = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius * 0.35f;
            var path = new List<Vector3> { tip + (spread * 0.3f), tip + spread + new Vector3(0f, -length * 0.5f, 0f), tip + (spread * 1.6f) + new Vector3(0f, -length, 0f) };
            Primitives.Tube(builder, path, radius * 0.16f, 10, 6);
        }

        With(builder, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(tip + new Vector3(0f, -length * 0.15f, 0f)), () => Primitives.Torus(builder, Vector3.Zero, radius * 0.34f, radius * 0.12f, 16, 6));
    }

    /// <summary>A chain of alternating links along <paramref name="path"/>, each about <paramref name="linkLength"/> long.</summary>
    public static void Chain(MeshBuilder builder, IReadOnlyList<Vector3> path, float linkLength)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var curve = new SmoothPath(path);
        var links = Math.Max(2, (int)(curve.Length / (linkLength * 0.8f)));
        for (var i = 0; i < links; i++)
        {
            var frame = curve.Frame((i + 0.5f) / links);
            var side = i % 2 == 0 ? frame.Side : frame.Up;
            var normal = Vector3.Cross(frame.Tangent, side);
            var rotation = Matrix4x4.CreateWorld(Vector3.Zero, normal, frame.Tangent);
            var place = Matrix4x4.CreateScale(0.6f, 1f, 1f) * rotation * Matrix4x4.CreateTranslation(frame.Point);
            With(builder, place, () => Primitives.Torus(builder, Vector3.Zero, linkLength * 0.42f, linkLength * 0.1f, 14, 6));
        }
    }

    /// <summary>A pointed stud facing +Z with its base at z = 0.</summary>
    public static void Stud(MeshBuilder builder, Vector3 point, Vector3 facing, float radius) =>
        With(builder, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Facing(point, facing), () =>
            Primitives.Lathe(builder, Vector3.Zero, [new(0f, 0f), new(radius, 0f), new(radius, 0f), new(radius, radius * 0.35f), new(radius, radius * 0.35f), new(0f, radius * 1.3f)], 16));
}
