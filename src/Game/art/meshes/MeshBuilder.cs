using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Art.Meshes;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Vertices go through the current
/// <see cref="Placement"/>, take the current <see cref="Tint"/> as vertex colour and, when <see cref="Skin"/> is
/// set, bone weights computed from their final position. Triangles are added to <see cref="Submesh"/> and wound
/// so that their front faces the way their vertex normals point (clockwise seen from the front).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<BoneWeight> _weights = [];
    private readonly List<List<int>> _submeshes = [[]];
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    /// <summary>The submesh (material slot) new triangles go to.</summary>
    public int Submesh { get; set; }

    /// <summary>Transform applied to every vertex added from now on (row-vector convention).</summary>
    public Matrix4x4 Placement
    {
        get => _placement;
        set
        {
            _placement = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    /// <summary>Vertex colour of vertices that bring none (multiplies the material's colours).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Bone weights of each new vertex from its final position; null for a mesh without skinning.</summary>
    public Func<Vector3, BoneWeight>? Skin { get; set; }

    /// <summary>Adds a vertex (placed, tinted and weighted as the builder is set up) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        var p = Vector3.Transform(position, _placement);
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        _positions.Add(p);
        _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uvs.Add(uv);
        _colors.Add(color ?? Tint);
        _weights.Add(Skin?.Invoke(p) ?? BoneWeight.Single(0));
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle, wound so that it faces along the average of its vertex normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < 1e-24f)
        {
            return;
        }

        var normal = _normals[a] + _normals[b] + _normals[c];
        var tris = Triangles(Submesh);
        if (Vector3.Dot(face, normal) >= 0f)
        {
            tris.Add(a);
            tris.Add(b);
            tris.Add(c);
        }
        else
        {
            tris.Add(a);
            tris.Add(c);
            tris.Add(b);
        }
    }

    /// <summary>Two triangles over the loop a, b, c, d.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// A surface sampled from <paramref name="at"/> over (u, v) in [0, 1]² on a grid of
    /// <paramref name="columns"/> × <paramref name="rows"/> cells. Normals come from the surface's derivatives
    /// (cross of ∂v and ∂u; <paramref name="flip"/> turns them round); with <paramref name="periodicU"/> the
    /// derivatives wrap across u = 0 and 1 so a closed surface shades without a seam. With <paramref name="outward"/>
    /// each normal is turned to agree with that direction at its point instead. Returns the first vertex index.
    /// </summary>
    public int AddGrid(
        int columns, int rows, Func<float, float, GridVertex> at, bool flip = false, bool periodicU = false, Func<Vector3, Vector3>? outward = null)
    {
        ArgumentNullException.ThrowIfNull(at);
        var first = VertexCount;
        var points = new GridVertex[(columns + 1) * (rows + 1)];
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                points[(j * (columns + 1)) + i] = at((float)i / columns, (float)j / rows);
            }
        }

        var eu = 0.25f / columns;
        var ev = 0.25f / rows;
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                var u = (float)i / columns;
                var v = (float)j / rows;
                var normal = SurfaceNormal(at, u, v, eu, ev, periodicU);
                if (normal.LengthSquared() < 1e-16f)
                {
                    // A pole: take the direction from the grid's neighbouring row.
                    var vv = j == 0 ? v + (2f * ev) : v - (2f * ev);
                    normal = SurfaceNormal(at, u, vv, eu, ev, periodicU);
                }

                var point = points[(j * (columns + 1)) + i];
                if (outward is not null)
                {
                    normal = Vector3.Dot(normal, outward(point.Position)) < 0f ? -normal : normal;
                }
                else if (flip)
                {
                    normal = -normal;
                }

                AddVertex(point.Position, normal, point.Uv, point.Color);
            }
        }

        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = first + (j * (columns + 1)) + i;
                var c = a + columns + 1;
                AddQuad(a, a + 1, c + 1, c);
            }
        }

        return first;
    }

    /// <summary>The mesh, with bind poses when it is skinned.</summary>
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

        mesh.SubMeshCount = _submeshes.Count;
        for (var s = 0; s < _submeshes.Count; s++)
        {
            mesh.SetTriangles([.. _submeshes[s]], s, recalculateBounds: false);
        }

        mesh.RecalculateBounds();
        return mesh;
    }

    private List<int> Triangles(int submesh)
    {
        while (_submeshes.Count <= submesh)
        {
            _submeshes.Add([]);
        }

        return _submeshes[submesh];
    }

    private static Vector3 SurfaceNormal(Func<float, float, GridVertex> at, float u, float v, float eu, float ev, bool periodicU)
    {
        var u0 = periodicU ? u - eu : MathF.Max(0f, u - eu);
        var u1 = periodicU ? u + eu : MathF.Min(1f, u + eu);
        var v0 = MathF.Max(0f, v - ev);
        var v1 = MathF.Min(1f, v + ev);
        var du = at(u1, v).Position - at(u0, v).Position;
        var dv = at(u, v1).Position - at(u, v0).Position;
        var n = Vector3.Cross(dv, du);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.Zero;
    }
}
