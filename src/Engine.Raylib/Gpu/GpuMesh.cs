/*
 * Turns an engine mesh into vertex arrays and index buffers and draws them one submesh at a time.
 * Upload first interleaves the mesh's streams into one GpuVertex array, then sends it whole
 * through UploadShared or cut up through UploadSplit; both end in CreateBuffers. Each route leaves
 * Part records that tell Draw which vertex array and index range belong to a submesh. The calls
 * need a live GL context, and Dispose frees what CreateBuffers recorded.
 */
using System.Numerics;
using Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Gpu;

/// <summary>
/// A mesh in GPU buffers. Raylib draws 16-bit indices, so a mesh with more vertices is split per submesh into
/// parts of at most 65,536 vertices each; a smaller mesh shares one vertex buffer between its submeshes.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Sixteen-bit indices run from 0 to 65,535, so a part can address one vertex more than
    /// ushort.MaxValue.
    /// </summary>
    private const int MaxPartVertices = ushort.MaxValue + 1;

    private readonly List<Part> _parts = [];
    /// <summary>
    /// The GL names are owned here rather than by the parts, because the parts of a shared mesh
    /// hold the same vertex array and freeing through them would unload it once per submesh.
    /// </summary>
    private readonly List<uint> _vertexArrays = [];
    private readonly List<uint> _buffers = [];

    private GpuMesh(int version, int subMeshCount)
    {
        Version = version;
        SubMeshCount = subMeshCount;
    }

    public int Version { get; }

    public int SubMeshCount { get; }

    public static GpuMesh Upload(Mesh mesh)
    {
        var gpu = new GpuMesh(mesh.Version, mesh.SubMeshCount);
        var vertices = BuildVertices(mesh);
        if (mesh.FitsUInt16Indices)
        {
            gpu.UploadShared(mesh, vertices);
        }
        else
        {
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                gpu.UploadSplit(s, mesh.GetTriangles(s), vertices);
            }
        }

        return gpu;
    }

    /// <summary>Draws one submesh with the program and uniforms already bound.</summary>
    public void Draw(int subMesh)
    {
        foreach (var part in _parts)
        {
            if (part.SubMesh == subMesh && part.IndexCount > 0 && Rlgl.EnableVertexArray(part.Vao))
            {
                Rlgl.DrawVertexArrayElements(part.IndexOffset, part.IndexCount, null);
            }
        }

        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        foreach (var vao in _vertexArrays)
        {
            Rlgl.UnloadVertexArray(vao);
        }

        foreach (var buffer in _buffers)
        {
            Rlgl.UnloadVertexBuffer(buffer);
        }

        _vertexArrays.Clear();
        _buffers.Clear();
        _parts.Clear();
    }

    private void UploadShared(Mesh mesh, GpuVertex[] vertices)
    {
        var indices = new List<ushort>();
        var ranges = new List<(int Offset, int Count)>();
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            // The offset is taken before this submesh's indices are appended: submeshes of 6 and 3
            // indices give (0, 6) and (6, 3).
            ranges.Add((indices.Count, tris.Length));
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var (a, b, c) = RaylibConvert.GlTriangle(tris[i], tris[i + 1], tris[i + 2]);
                // The casts lose nothing only while indices stay within 65,535, which is why
                // Upload comes here only when FitsUInt16Indices is true.
                indices.Add((ushort)a);
                indices.Add((ushort)b);
                indices.Add((ushort)c);
            }
        }

        var vao = CreateBuffers(vertices, [.. indices]);
        for (var s = 0; s < ranges.Count; s++)
        {
            _parts.Add(new Part(s, vao, ranges[s].Offset, ranges[s].Count));
        }
    }

    // Walks the triangles and starts a new part whenever the next one would need more vertices than fit.
    private void UploadSplit(int subMesh, int[] tris, GpuVertex[] vertices)
    {
        var remap = new Dictionary<int, ushort>();
        var partVertices = new List<GpuVertex>();
        var partIndices = new List<ushort>();

        void Flush()
        {
            if (partIndices.Count > 0)
            {
                var vao = CreateBuffers([.. partVertices], [.. partIndices]);
                _parts.Add(new Part(subMesh, vao, 0, partIndices.Count));
            }

            // Local numbers restart at 0 with each part, so the map must be emptied together with
            // the vertices; an old entry would point to a vertex of the previous part.
            remap.Clear();
            partVertices.Clear();
            partIndices.Clear();
        }

        ushort Local(int index)
        {
            // A vertex is copied on its first use in a part and reused after that: indices 70000,
            // 70001, 70000 become 0, 1, 0 in an empty part.
            if (!remap.TryGetValue(index, out var local))
            {
                local = (ushort)partVertices.Count;
                remap[index] = local;
                partVertices.Add(vertices[index]);
            }

            return local;
        }

        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            // Assumes three new vertices even if some are already in the part, so a triangle is
            // never divided: at 65,533 vertices it still fits, at 65,534 the part is flushed
            // first.
            if (partVertices.Count + 3 > MaxPartVertices)
            {
                Flush();
            }

            var (a, b, c) = RaylibConvert.GlTriangle(tris[i], tris[i + 1], tris[i + 2]);
            partIndices.Add(Local(a));
            partIndices.Add(Local(b));
            partIndices.Add(Local(c));
        }

        // Uploads the last, partly filled part; a submesh without triangles yields none, and Draw
        // then finds nothing for it.
        Flush();
    }

    private static GpuVertex[] BuildVertices(Mesh mesh)
    {
        var count = mesh.VertexCount;
        var positions = mesh.Vertices;
        var normals = mesh.HasNormals ? mesh.Normals : null;
        var uvs = mesh.HasUvs ? mesh.Uvs : null;
        var colors = mesh.HasColors ? mesh.Colors : null;
        var bones = mesh.HasBoneWeights ? mesh.BoneWeights : null;
        var result = new GpuVertex[count];
        for (var i = 0; i < count; i++)
        {
            ref var v = ref result[i];
            v.Position = positions[i];
            v.Normal = normals?[i] ?? Vector3.UnitY;
            v.Uv = uvs?[i] ?? Vector2.Zero;
            var c = (colors?[i] ?? Mathematics.Color.White).ToColor32();
            // Red goes in the lowest byte, so little-endian memory holds R, G, B, A in the order
            // the byte attribute reads them: (255, 128, 0, 255) packs to 0xFF0080FF.
            v.Color = c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);
            if (bones is not null)
            {
                var w = bones[i];
                v.BoneIndices = new Vector4(w.BoneIndex0, w.BoneIndex1, w.BoneIndex2, w.BoneIndex3);
                v.BoneWeights = new Vector4(w.Weight0, w.Weight1, w.Weight2, w.Weight3);
            }
            else
            {
                v.BoneWeights = new Vector4(1f, 0f, 0f, 0f);
            }
        }

        return result;
    }

    private uint CreateBuffers(GpuVertex[] vertices, ushort[] indices)
    {
        var vao = Rlgl.LoadVertexArray();
        // The vertex array stays bound until both buffers are loaded, since it records the
        // attribute layout and the element buffer; unbinding before the index upload would leave
        // it without indices.
        Rlgl.EnableVertexArray(vao);
        uint vbo;
        fixed (GpuVertex* v = vertices)
        {
            vbo = Rlgl.LoadVertexBuffer(v, vertices.Length * GpuVertex.Stride, false);
        }

        var stride = GpuVertex.Stride;
        Attribute(0, 3, Rlgl.FLOAT, false, stride, GpuVertex.PositionOffset);
        Attribute(1, 3, Rlgl.FLOAT, false, stride, GpuVertex.NormalOffset);
        Attribute(2, 2, Rlgl.FLOAT, false, stride, GpuVertex.UvOffset);
        Attribute(3, 4, Rlgl.UNSIGNED_BYTE, true, stride, GpuVertex.ColorOffset);
        Attribute(4, 4, Rlgl.FLOAT, false, stride, GpuVertex.BoneIndexOffset);
        Attribute(5, 4, Rlgl.FLOAT, false, stride, GpuVertex.BoneWeightOffset);

        uint ebo;
        fixed (ushort* i = indices)
        {
            ebo = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
        _vertexArrays.Add(vao);
        _buffers.Add(vbo);
        _buffers.Add(ebo);
        return vao;
    }

    private static void Attribute(uint location, int components, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private readonly record struct Part(int SubMesh, uint Vao, int IndexOffset, int IndexCount);
}
