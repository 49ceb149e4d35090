using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Triangle mesh data: positions, normals, UVs, colours, bone weights and bind poses per vertex, and one index
/// list per submesh (material slot). Attribute arrays are either empty or <see cref="VertexCount"/> long; the
/// Has… flags tell which are present. Front faces wind clockwise seen from the front (left-handed world).
/// The getters return the stored arrays: after editing one in place call <see cref="MarkChanged"/>.
/// Every change bumps <see cref="Version"/>, the GPU copy's cache key.
/// </summary>
public sealed class Mesh : EngineObject
{
    private readonly List<int[]> _submeshes = [[]];
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[] _colors = [];
    private BoneWeight[] _boneWeights = [];
    private Matrix4x4[] _bindPoses = [];

    public Mesh(string name = "")
    {
        Name = name;
    }

    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => _vertices;
        set => Set(ref _vertices, value);
    }

    public Vector3[] Normals
    {
        get => _normals;
        set => Set(ref _normals, value);
    }

    public Vector2[] Uvs
    {
        get => _uvs;
        set => Set(ref _uvs, value);
    }

    public Color[] Colors
    {
        get => _colors;
        set => Set(ref _colors, value);
    }

    public BoneWeight[] BoneWeights
    {
        get => _boneWeights;
        set => Set(ref _boneWeights, value);
    }

    /// <summary>Per bone: mesh space to that bone's space at bind time (row-vector: bone = mesh point * BindPose).</summary>
    public Matrix4x4[] BindPoses
    {
        get => _bindPoses;
        set => Set(ref _bindPoses, value);
    }

    public bool HasNormals => _normals.Length == VertexCount && VertexCount > 0;

    public bool HasUvs => _uvs.Length == VertexCount && VertexCount > 0;

    public bool HasColors => _colors.Length == VertexCount && VertexCount > 0;

    public bool HasBoneWeights => _boneWeights.Length == VertexCount && VertexCount > 0 && _bindPoses.Length > 0;

    /// <summary>Whether every index fits a 16-bit index buffer.</summary>
    public bool FitsUInt16Indices => VertexCount <= ushort.MaxValue + 1;

    public Bounds Bounds { get; set; }

    public int SubMeshCount
    {
        get => _submeshes.Count;
        set
        {
            var count = Math.Max(1, value);
            while (_submeshes.Count > count)
            {
                _submeshes.RemoveAt(_submeshes.Count - 1);
            }

            while (_submeshes.Count < count)
            {
                _submeshes.Add([]);
            }

            MarkChanged();
        }
    }

    /// <summary>All indices of every submesh in order; setting it leaves one submesh with these indices.</summary>
    public int[] Triangles
    {
        get => _submeshes.Count == 1 ? _submeshes[0] : [.. _submeshes.SelectMany(static s => s)];
        set
        {
            SubMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    public int TriangleCount => _submeshes.Sum(static s => s.Length) / 3;

    public int[] GetTriangles(int submesh) => _submeshes[submesh];

    /// <summary>Sets the indices of one submesh; they must come in threes and name existing vertices.</summary>
    public void SetTriangles(int[] triangles, int submesh, bool recalculateBounds = true)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        ArgumentOutOfRangeException.ThrowIfNegative(submesh);
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Index count {triangles.Length} of mesh '{Name}' is not a multiple of 3.", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)VertexCount)
            {
                throw new ArgumentException($"Index {index} of mesh '{Name}' is outside its {VertexCount} vertices.", nameof(triangles));
            }
        }

        if (submesh >= _submeshes.Count)
        {
            SubMeshCount = submesh + 1;
        }

        _submeshes[submesh] = triangles;
        if (recalculateBounds)
        {
            RecalculateBounds();
        }

        MarkChanged();
    }

    public void SetTriangles(ReadOnlySpan<ushort> triangles, int submesh, bool recalculateBounds = true)
    {
        var indices = new int[triangles.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = triangles[i];
        }

        SetTriangles(indices, submesh, recalculateBounds);
    }

    /// <summary>One submesh's indices as 16-bit values (for 16-bit index buffers); fails when the mesh has too many vertices.</summary>
    public ushort[] GetTrianglesUInt16(int submesh)
    {
        if (!FitsUInt16Indices)
        {
            throw new InvalidOperationException($"Mesh '{Name}' has {VertexCount} vertices, too many for 16-bit indices.");
        }

        return [.. _submeshes[submesh].Select(static i => (ushort)i)];
    }

    public void RecalculateBounds()
    {
        Bounds = Bounds.FromPoints(_vertices);
        MarkChanged();
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[VertexCount];
        foreach (var tris in _submeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = _vertices[tris[i]];
                var b = _vertices[tris[i + 1]];
                var c = _vertices[tris[i + 2]];
                // Clockwise front faces in a left-handed world: (b - a) x (c - a) points out of the front.
                var face = Vector3.Cross(b - a, c - a);
                normals[tris[i]] += face;
                normals[tris[i + 1]] += face;
                normals[tris[i + 2]] += face;
            }
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var n = normals[i];
            normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }

        Normals = normals;
    }

    /// <summary>Empties the mesh (vertices, attributes, indices).</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uvs = [];
        _colors = [];
        _boneWeights = [];
        _bindPoses = [];
        _submeshes.Clear();
        _submeshes.Add([]);
        Bounds = default;
        MarkChanged();
    }

    /// <summary>Records an in-place edit of one of the arrays so the GPU copy is refreshed.</summary>
    public void MarkChanged() => Version++;

    private void Set<T>(ref T[] field, T[]? value)
    {
        field = value ?? [];
        MarkChanged();
    }
}
