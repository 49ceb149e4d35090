using System.Numerics;
using Engine.Raylib;
using Engine.Raylib.Gpu;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using EngineTexture = Engine.Rendering.Texture2D;
using Rl = Raylib_cs.Raylib;

namespace Frame.Bench;

/// <summary>
/// The bare loop's GPU copies, made with Raylib's own calls: one Raylib mesh per engine submesh (triangles turned
/// to Raylib's winding) and one texture per engine texture, each uploaded once.
/// </summary>
internal sealed unsafe class BareUploads : IDisposable
{
    private readonly Dictionary<EngineMesh, Dictionary<(int SubMesh, Vector4 UvTransform), Mesh>> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(EngineTexture Source, bool AsOurs), Texture2D> _textures = [];

    public int MeshCount => _meshes.Values.Sum(static m => m.Count);

    public int TextureCount => _textures.Count;

    /// <summary>The submesh's Raylib copy, its UVs already scaled and offset by <paramref name="uvTransform"/> (scale xy, offset zw).</summary>
    public Mesh Mesh(EngineMesh source, int subMesh, Vector4 uvTransform)
    {
        if (!_meshes.TryGetValue(source, out var parts))
        {
            parts = [];
            _meshes[source] = parts;
        }

        if (!parts.TryGetValue((subMesh, uvTransform), out var mesh))
        {
            mesh = Upload(source, source.GetTriangles(subMesh), uvTransform);
            parts[(subMesh, uvTransform)] = mesh;
        }

        return mesh;
    }

    /// <summary>
    /// The texture's Raylib copy, pixel rows in the engine's order so the same UVs sample the same texels; sampled
    /// bilinearly (or by the nearest texel), or with <paramref name="sampledAsOurs"/> as our layer samples it
    /// (mipmaps and trilinear filtering for smooth repeating patterns).
    /// </summary>
    public Texture2D Texture(EngineTexture source, bool sampledAsOurs = false)
    {
        if (_textures.TryGetValue((source, sampledAsOurs), out var texture))
        {
            return texture;
        }

        var pixels = source.Pixels;
        var image = new Image
        {
            Width = source.Width,
            Height = source.Height,
            Mipmaps = 1,
            Format = source.BytesPerPixel == 4 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedR8G8B8,
            Data = Rl.MemAlloc((uint)pixels.Length),
        };
        pixels.CopyTo(new Span<byte>(image.Data, pixels.Length));
        texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        var mipmapped = sampledAsOurs && TextureSampling.IsMipmapped(source);
        if (mipmapped)
        {
            Rl.GenTextureMipmaps(&texture);
        }

        Rl.SetTextureFilter(texture, !source.Smooth ? TextureFilter.Point : mipmapped && texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _textures[(source, sampledAsOurs)] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values.SelectMany(static parts => parts.Values))
        {
            Rl.UnloadMesh(mesh);
        }

        foreach (var texture in _textures.Values)
        {
            Rl.UnloadTexture(texture);
        }

        _meshes.Clear();
        _textures.Clear();
    }

    // Indexed when the vertices fit 16-bit indices; otherwise each triangle gets its own three vertices.
    private static Mesh Upload(EngineMesh source, int[] triangles, Vector4 uvTransform)
    {
        var indexed = source.FitsUInt16Indices;
        var vertexCount = indexed ? source.VertexCount : triangles.Length;
        var mesh = new Mesh(vertexCount, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (source.HasColors)
        {
            mesh.AllocColors();
        }

        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colors = source.HasColors ? mesh.ColorsAs<Color>() : default;
        for (var i = 0; i < vertexCount; i++)
        {
            var v = indexed ? i : Corner(triangles, i);
            positions[i] = source.Vertices[v];
            normals[i] = source.HasNormals ? source.Normals[v] : Vector3.UnitY;
            uvs[i] = source.HasUvs ? (source.Uvs[v] * new Vector2(uvTransform.X, uvTransform.Y)) + new Vector2(uvTransform.Z, uvTransform.W) : Vector2.Zero;
            if (source.HasColors)
            {
                colors[i] = RaylibConvert.ToRaylib(source.Colors[v]);
            }
        }

        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (var i = 0; i < triangles.Length; i++)
            {
                indices[i] = (ushort)Corner(triangles, i);
            }
        }

        Rl.UploadMesh(&mesh, false);
        return mesh;
    }

    // The i-th corner in Raylib's winding: each triangle's last two corners swap (the engine is left-handed).
    private static int Corner(int[] triangles, int i)
    {
        var start = i - (i % 3);
        var (a, b, c) = RaylibConvert.GlTriangle(triangles[start], triangles[start + 1], triangles[start + 2]);
        return (i % 3) switch { 0 => a, 1 => b, _ => c };
    }
}
