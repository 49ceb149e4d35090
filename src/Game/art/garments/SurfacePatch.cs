using System.Numerics;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Garments;

/// <summary>
/// Garment pieces cut on the shared body: patches bounded by angle and height, paths along the surface and
/// piping along edges. Fabric UVs run in metres divided by <see cref="FabricTile"/>, so patterns have the same
/// scale on every garment.
/// </summary>
public static class SurfacePatch
{
    /// <summary>Metres of garment covered by one repeat of a fabric pattern.</summary>
    public const float FabricTile = 0.15f;

    /// <summary>
    /// A patch whose column u (0..1) lies at angle <paramref name="angle"/>(u) between heights
    /// <paramref name="bottom"/>(u) and <paramref name="top"/>(u), <paramref name="offset"/>(u, v) off the skin.
    /// </summary>
    public static void Add(
        MeshBuilder builder,
        int columns,
        int rows,
        Func<float, float> angle,
        Func<float, float> bottom,
        Func<float, float> top,
        Func<float, float, float> offset,
        bool bridged = false)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.AddGrid(columns, rows, (u, v) =>
        {
            var a = angle(u);
            var y = bottom(u) + ((top(u) - bottom(u)) * v);
            var p = BodyShape.Point(y, a, offset(u, v), bridged);
            return new GridVertex(p, FabricUv(p, a));
        }, outward: p => BodyShape.NormalAt(p, bridged));
    }

    /// <summary>Fabric coordinates of a body point: round the body and up, in pattern repeats.</summary>
    public static Vector2 FabricUv(Vector3 p, float angle) => new(angle * 0.14f / FabricTile, p.Y / FabricTile);

    /// <summary>Points along the surface through (angle, height) waypoints, <paramref name="offset"/> off the skin.</summary>
    public static List<Vector3> Path(IReadOnlyList<(float Angle, float Y)> waypoints, float offset, bool bridged = false, int stepsPerLeg = 8)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        var points = new List<Vector3>();
        for (var i = 0; i + 1 < waypoints.Count; i++)
        {
            var (a0, y0) = waypoints[i];
            var (a1, y1) = waypoints[i + 1];
            for (var s = 0; s < stepsPerLeg; s++)
            {
                var t = (float)s / stepsPerLeg;
                points.Add(BodyShape.Point(y0 + ((y1 - y0) * t), a0 + ((a1 - a0) * t), offset, bridged));
            }
        }

        var (al, yl) = waypoints[^1];
        points.Add(BodyShape.Point(yl, al, offset, bridged));
        return points;
    }

    /// <summary>A strap lying on the body along <paramref name="path"/>.</summary>
    public static void Strap(MeshBuilder builder, IReadOnlyList<Vector3> path, float width, float thickness, bool bridged = false, bool closed = false, int segments = 48) =>
        Primitives.Strap(builder, path, p => BodyShape.NormalAt(p, bridged), width, thickness, segments, closed);

    /// <summary>A round cord along a garment edge given as a function of t in 0..1.</summary>
    public static void Piping(MeshBuilder builder, Func<float, Vector3> edge, float radius, int samples = 24, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(edge);
        var points = new List<Vector3>(samples + 1);
        var count = closed ? samples : samples + 1;
        for (var i = 0; i < count; i++)
        {
            points.Add(edge((float)i / samples));
        }

        Primitives.Tube(builder, points, radius, segments: samples * 2, sides: 8, closed: closed);
    }

    /// <summary>Constant offset for <see cref="Add"/>.</summary>
    public static Func<float, float, float> Flat(float offset) => (_, _) => offset;
}
