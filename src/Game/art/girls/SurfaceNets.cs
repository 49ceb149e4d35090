/*
 * Samples the distance on a regular grid, places a vertex in each cell whose corners differ in
 * sign, moves those vertices onto the surface, then joins them with quads. Cells and triangles are
 * linked through cellVertex, which maps a cell to its vertex index, so all vertices must be placed
 * before any quad is made. Projection changes positions but not their order, so the indices stay
 * valid. The distance function is called from CoarseParallel loops and should not depend on the
 * order of calls.
 */
using System.Numerics;

namespace LacePress.Art.Girls;

/// <summary>
/// Turns a signed distance into a closed, smooth triangle surface: one vertex per grid cell the surface crosses
/// (moved onto the surface), and a quad for every grid edge it crosses. The same inputs always give the same mesh.
/// </summary>
public static class SurfaceNets
{
    /// <summary>The surface of <paramref name="distance"/> inside the box, on cells of <paramref name="cell"/> metres.</summary>
    public static (Vector3[] Positions, int[] Triangles) Build(Func<Vector3, float> distance, Vector3 min, Vector3 max, float cell)
    {
        ArgumentNullException.ThrowIfNull(distance);
        // These count samples, one more than the cells: an extent of 1 with cells of 0.25 gives 5
        // samples and 4 cells. The cell size must be positive.
        var nx = (int)MathF.Ceiling((max.X - min.X) / cell) + 1;
        var ny = (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1;
        var nz = (int)MathF.Ceiling((max.Z - min.Z) / cell) + 1;
        var field = Sample(distance, min, cell, nx, ny, nz);
        // X runs fastest, then y, then z, the same order in which Sample fills the array; with nx
        // = 5 and ny = 4, (2, 1, 3) is index 67.
        int At(int x, int y, int z) => (((z * ny) + y) * nx) + x;

        var cellVertex = new int[(nx - 1) * (ny - 1) * (nz - 1)];
        // Index 0 is a real vertex, so -1 marks a cell without one.
        Array.Fill(cellVertex, -1);
        int CellAt(int x, int y, int z) => (((z * (ny - 1)) + y) * (nx - 1)) + x;
        var positions = new List<Vector3>();
        for (var z = 0; z < nz - 1; z++)
        {
            for (var y = 0; y < ny - 1; y++)
            {
                for (var x = 0; x < nx - 1; x++)
                {
                    if (CellVertex(field, x, y, z, At, min, cell) is { } p)
                    {
                        cellVertex[CellAt(x, y, z)] = positions.Count;
                        positions.Add(p);
                    }
                }
            }
        }

        var projected = new Vector3[positions.Count];
        CoarseParallel.For(projected.Length, 256, i => projected[i] = Project(distance, positions[i], cell));

        var triangles = new List<int>();
        // Starting at 1 keeps the x - 1, y - 1 and z - 1 cells in range. For a closed mesh, the
        // first two sample layers on each low side and the last on each high side must lie outside
        // the shape.
        for (var z = 1; z < nz - 1; z++)
        {
            for (var y = 1; y < ny - 1; y++)
            {
                for (var x = 1; x < nx - 1; x++)
                {
                    // Zero counts as outside, here and in CellVertex. The two tests must agree, or
                    // a crossed edge could meet a cell that has no vertex and lose its quad.
                    var inside = field[At(x, y, z)] < 0f;
                    // Edges along x, y and z from this corner; the four cells round each edge make a quad.
                    if (inside != (field[At(x + 1, y, z)] < 0f))
                    {
                        Quad(triangles, inside, cellVertex[CellAt(x, y - 1, z - 1)], cellVertex[CellAt(x, y, z - 1)], cellVertex[CellAt(x, y, z)], cellVertex[CellAt(x, y - 1, z)]);
                    }

                    if (inside != (field[At(x, y + 1, z)] < 0f))
                    {
                        Quad(triangles, inside, cellVertex[CellAt(x - 1, y, z - 1)], cellVertex[CellAt(x - 1, y, z)], cellVertex[CellAt(x, y, z)], cellVertex[CellAt(x, y, z - 1)]);
                    }

                    if (inside != (field[At(x, y, z + 1)] < 0f))
                    {
                        Quad(triangles, inside, cellVertex[CellAt(x - 1, y - 1, z)], cellVertex[CellAt(x, y - 1, z)], cellVertex[CellAt(x, y, z)], cellVertex[CellAt(x - 1, y, z)]);
                    }
                }
            }
        }

        return (projected, [.. triangles]);
    }

    private static float[] Sample(Func<Vector3, float> distance, Vector3 min, float cell, int nx, int ny, int nz)
    {
        var field = new float[nx * ny * nz];
        CoarseParallel.For(nz, 4, z =>
        {
            for (var y = 0; y < ny; y++)
            {
                for (var x = 0; x < nx; x++)
                {
                    field[(((z * ny) + y) * nx) + x] = distance(min + (new Vector3(x, y, z) * cell));
                }
            }
        });
        return field;
    }

    /// <summary>The mean of the points where the cell's edges cross the surface, or null when none does.</summary>
    private static Vector3? CellVertex(float[] field, int x, int y, int z, Func<int, int, int, int> at, Vector3 min, float cell)
    {
        Span<float> corner = stackalloc float[8];
        var mask = 0;
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i are the corner's x, y and z offsets, so corner 5 is (1, 0, 1).
            corner[i] = field[at(x + (i & 1), y + ((i >> 1) & 1), z + ((i >> 2) & 1))];
            if (corner[i] < 0f)
            {
                mask |= 1 << i;
            }
        }

        if (mask is 0 or 255)
        {
            return null;
        }

        var sum = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < 8; i++)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                // Setting the axis bit gives the neighbour along that axis; j equals i when the
                // bit was already set, so each of the 12 edges is visited once, from its lower
                // end.
                var j = i | (1 << axis);
                if (j == i || ((mask >> i) & 1) == ((mask >> j) & 1))
                {
                    continue;
                }

                // The field is taken as linear along the edge: values -0.01 and 0.03 cross at t =
                // 0.25. The signs differ, so the divisor is not zero.
                var t = corner[i] / (corner[i] - corner[j]);
                var a = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1);
                var b = new Vector3(j & 1, (j >> 1) & 1, (j >> 2) & 1);
                sum += Vector3.Lerp(a, b, t);
                count++;
            }
        }

        return min + ((new Vector3(x, y, z) + (sum / count)) * cell);
    }

    /// <summary>A few steps down the gradient onto the surface, never further than a cell from the start.</summary>
    private static Vector3 Project(Func<Vector3, float> distance, Vector3 start, float cell)
    {
        var p = start;
        const float E = 0.0005f;
        for (var i = 0; i < 4; i++)
        {
            var d = distance(p);
            var g = new Vector3(
                distance(p + new Vector3(E, 0f, 0f)) - distance(p - new Vector3(E, 0f, 0f)),
                distance(p + new Vector3(0f, E, 0f)) - distance(p - new Vector3(0f, E, 0f)),
                distance(p + new Vector3(0f, 0f, E)) - distance(p - new Vector3(0f, 0f, E))) / (2f * E);
            // Dividing by the squared gradient makes the step right for fields that are not true
            // distances: with slope 2 and d = 0.02 the move is 0.01. A nearly flat field stops the
            // loop before that division.
            var g2 = g.LengthSquared();
            if (g2 < 1e-8f)
            {
                break;
            }

            p -= g * (d / g2);
        }

        // A point that strayed too far is dropped for the cell's mean crossing point, not clamped.
        return Vector3.Distance(p, start) <= cell ? p : start;
    }

    /// <summary>
    /// Corners come in order round the edge, so that for an edge leaving the solid a, b, c turn
    /// anticlockwise seen from outside. An edge entering it swaps the last two of each triangle,
    /// which keeps the front outwards.
    /// </summary>
    private static void Quad(List<int> triangles, bool inside, int a, int b, int c, int d)
    {
        if (a < 0 || b < 0 || c < 0 || d < 0)
        {
            return;
        }

        if (inside)
        {
            triangles.AddRange([a, b, c, a, c, d]);
        }
        else
        {
            triangles.AddRange([a, c, b, a, d, c]);
        }
    }
}
