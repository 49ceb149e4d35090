using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// Collects vertices and triangles for the gallery's generated meshes. Triangles are wound so that their
/// front faces the way the vertex normals point (clockwise seen from the front, the engine's convention),
/// whatever order the generator listed the corners in.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<BoneWeight> _weights = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null, BoneWeight? weight = null)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color ?? Color.White);
        _weights.Add(weight ?? BoneWeight.Single(0));
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var outward = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles over a quad given corner by corner around its edge.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A grid of (columns + 1) × (rows + 1) vertices from <paramref name="vertex"/>(u, v), joined into quads.</summary>
    public void AddGrid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> vertex, Color? color = null)
    {
        var first = VertexCount;
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                var u = i / (float)columns;
                var v = j / (float)rows;
                var (p, n) = vertex(u, v);
                AddVertex(p, n, new Vector2(u, v), color);
            }
        }

        var stride = columns + 1;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = first + (j * stride) + i;
                AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        }
    }

    public Mesh Build(string name, Matrix4x4[]? bindPoses = null)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Colors = [.. _colors],
        };
        if (bindPoses is not null)
        {
            mesh.BoneWeights = [.. _weights];
            mesh.BindPoses = bindPoses;
        }

        mesh.Triangles = [.. _indices];
        return mesh;
    }
}
