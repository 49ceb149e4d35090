using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// A box in world space: a centre and three half-edge vectors. A box under a non-uniformly scaled, turned parent
/// is skewed, so the edges need not be at right angles; the tests below work on the face normals and edge
/// directions and stay exact for such boxes and for flat (zero-thickness) ones.
/// </summary>
public readonly struct OrientedBox
{
    private const float DegenerateSquared = 1e-12f;

    // Below this squared sine two edge directions count as parallel and their cross product is no axis.
    private const float ParallelSquared = 1e-6f;

    private readonly Vector3 _edge0, _edge1, _edge2;
    private readonly Vector3 _dir0, _dir1, _dir2;
    private readonly Vector3 _normal0, _normal1, _normal2;

    public OrientedBox(Vector3 center, Vector3 halfEdge0, Vector3 halfEdge1, Vector3 halfEdge2)
    {
        Center = center;
        _edge0 = halfEdge0;
        _edge1 = halfEdge1;
        _edge2 = halfEdge2;
        (_dir0, _dir1, _dir2) = IndependentDirections(halfEdge0, halfEdge1, halfEdge2);
        _normal0 = Vector3.Normalize(Vector3.Cross(_dir1, _dir2));
        _normal1 = Vector3.Normalize(Vector3.Cross(_dir2, _dir0));
        _normal2 = Vector3.Normalize(Vector3.Cross(_dir0, _dir1));
    }

    public Vector3 Center { get; }

    /// <summary>Half-edge vector of local axis 0, 1 or 2 in world space.</summary>
    public Vector3 HalfEdge(int axis) => axis switch
    {
        0 => _edge0,
        1 => _edge1,
        2 => _edge2,
        _ => throw new ArgumentOutOfRangeException(nameof(axis)),
    };

    public Bounds Bounds => new(Center, Vector3.Abs(_edge0) + Vector3.Abs(_edge1) + Vector3.Abs(_edge2));

    /// <summary>The box of local centre <paramref name="center"/> and size <paramref name="size"/> under a row-vector local-to-world matrix.</summary>
    public static OrientedBox FromLocal(Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        return new OrientedBox(
            Vector3.Transform(center, localToWorld),
            Vector3.TransformNormal(Vector3.UnitX, localToWorld) * half.X,
            Vector3.TransformNormal(Vector3.UnitY, localToWorld) * half.Y,
            Vector3.TransformNormal(Vector3.UnitZ, localToWorld) * half.Z);
    }

    /// <summary>Half the length of the box's shadow on <paramref name="axis"/> (scaled by the axis length).</summary>
    public float ProjectedRadius(Vector3 axis) =>
        MathF.Abs(Vector3.Dot(_edge0, axis)) + MathF.Abs(Vector3.Dot(_edge1, axis)) + MathF.Abs(Vector3.Dot(_edge2, axis));

    /// <summary>Separating-axis test over the 15 candidate axes: true when the boxes overlap or touch.</summary>
    public bool Intersects(in OrientedBox other)
    {
        var offset = other.Center - Center;
        if (Separates(offset, _normal0, other) || Separates(offset, _normal1, other) || Separates(offset, _normal2, other) ||
            Separates(offset, other._normal0, other) || Separates(offset, other._normal1, other) ||
            Separates(offset, other._normal2, other))
        {
            return false;
        }

        return !(SeparatesByEdges(offset, _dir0, other) || SeparatesByEdges(offset, _dir1, other) ||
                 SeparatesByEdges(offset, _dir2, other));
    }

    /// <summary>
    /// Slab test against the box's three pairs of faces. A ray that starts inside the box does not hit it.
    /// On a hit gives the entry distance along the unit ray direction and the outward normal of the entry face.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterNormal = Vector3.Zero;
        var toCenter = Center - origin;
        if (!ClipSlab(toCenter, direction, _normal0, _edge0, ref enter, ref exit, ref enterNormal) ||
            !ClipSlab(toCenter, direction, _normal1, _edge1, ref enter, ref exit, ref enterNormal) ||
            !ClipSlab(toCenter, direction, _normal2, _edge2, ref enter, ref exit, ref enterNormal) ||
            enter < 0f)
        {
            distance = 0f;
            normal = Vector3.Zero;
            return false;
        }

        distance = enter;
        normal = enterNormal;
        return true;
    }

    private static bool ClipSlab(
        Vector3 toCenter, Vector3 direction, Vector3 faceNormal, Vector3 halfEdge, ref float enter, ref float exit, ref Vector3 enterNormal)
    {
        var radius = MathF.Abs(Vector3.Dot(halfEdge, faceNormal));
        var offset = Vector3.Dot(toCenter, faceNormal);
        var speed = Vector3.Dot(direction, faceNormal);
        if (MathF.Abs(speed) < 1e-12f)
        {
            // Running parallel to the faces: inside the slab all along, or never.
            return MathF.Abs(offset) <= radius;
        }

        var near = (offset - (MathF.Sign(speed) * radius)) / speed;
        var far = (offset + (MathF.Sign(speed) * radius)) / speed;
        if (near > enter)
        {
            enter = near;
            enterNormal = speed > 0f ? -faceNormal : faceNormal;
        }

        exit = MathF.Min(exit, far);
        return enter <= exit;
    }

    private bool Separates(Vector3 offset, Vector3 axis, in OrientedBox other) =>
        MathF.Abs(Vector3.Dot(offset, axis)) > ProjectedRadius(axis) + other.ProjectedRadius(axis);

    private bool SeparatesByEdges(Vector3 offset, Vector3 direction, in OrientedBox other) =>
        SeparatesByCross(offset, direction, other._dir0, other) || SeparatesByCross(offset, direction, other._dir1, other) ||
        SeparatesByCross(offset, direction, other._dir2, other);

    private bool SeparatesByCross(Vector3 offset, Vector3 a, Vector3 b, in OrientedBox other)
    {
        var axis = Vector3.Cross(a, b);
        return axis.LengthSquared() >= ParallelSquared && Separates(offset, axis, other);
    }

    // Unit directions of the three edges. A collapsed edge (zero scale or size), or one lying in the plane of the
    // others, gets a direction that completes the others to a frame, so a flat box still has its face normals.
    private static (Vector3, Vector3, Vector3) IndependentDirections(Vector3 e0, Vector3 e1, Vector3 e2)
    {
        Span<Vector3> dirs = stackalloc Vector3[3];
        dirs[0] = Direction(e0);
        dirs[1] = Direction(e1);
        dirs[2] = Direction(e2);
        Span<Vector3> frame = stackalloc Vector3[3];
        Span<bool> kept = stackalloc bool[3];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var d = dirs[i];
            kept[i] = d != Vector3.Zero && count switch
            {
                0 => true,
                1 => Vector3.Cross(frame[0], d).LengthSquared() >= ParallelSquared,
                _ => MathF.Abs(Vector3.Dot(Vector3.Normalize(Vector3.Cross(frame[0], frame[1])), d)) >= 1e-3f,
            };
            if (kept[i])
            {
                frame[count++] = d;
            }
        }

        if (count == 3)
        {
            return (dirs[0], dirs[1], dirs[2]);
        }

        if (count == 0)
        {
            frame[0] = Vector3.UnitX;
        }

        if (count <= 1)
        {
            frame[1] = Perpendicular(frame[0]);
        }

        frame[2] = Vector3.Normalize(Vector3.Cross(frame[0], frame[1]));
        var spare = count;
        for (var i = 0; i < 3; i++)
        {
            if (!kept[i])
            {
                dirs[i] = frame[spare++];
            }
        }

        return (dirs[0], dirs[1], dirs[2]);
    }

    private static Vector3 Direction(Vector3 edge) =>
        edge.LengthSquared() > DegenerateSquared ? Vector3.Normalize(edge) : Vector3.Zero;

    private static Vector3 Perpendicular(Vector3 v)
    {
        var helper = MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(v, helper));
    }
}
