using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Art.Girls;

/// <summary>Immutable vertex and index data of a generated surface, turned into a fresh <see cref="Mesh"/> for each world.</summary>
public sealed class SurfaceData
{
    public SurfaceData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, BoneWeight[] weights, int[][] submeshes)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Weights = weights;
        Submeshes = submeshes;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public BoneWeight[] Weights { get; }

    public int[][] Submeshes { get; }

    public int VertexCount => Positions.Length;

    /// <summary>The vertex and index data of a skinned <paramref name="mesh"/> (its colours are taken to be white, as <see cref="ToMesh"/> makes them).</summary>
    public static SurfaceData FromMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        return new SurfaceData(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.BoneWeights, [.. Enumerable.Range(0, mesh.SubMeshCount).Select(mesh.GetTriangles)]);
    }

    /// <summary>A new mesh of this data, skinned with <paramref name="bindPoses"/>.</summary>
    public Mesh ToMesh(string name, Matrix4x4[] bindPoses)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. Positions],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colors = [.. Enumerable.Repeat(Color.White, Positions.Length)],
            BoneWeights = [.. Weights],
            BindPoses = bindPoses,
        };
        mesh.SubMeshCount = Submeshes.Length;
        for (var s = 0; s < Submeshes.Length; s++)
        {
            mesh.SetTriangles([.. Submeshes[s]], s, recalculateBounds: false);
        }

        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Orders each triangle so its front faces the way its vertex normals point.</summary>
    public static void FaceOutwards(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(triangles);
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
            {
                (triangles[t + 1], triangles[t + 2]) = (c, b);
            }
        }
    }
}
