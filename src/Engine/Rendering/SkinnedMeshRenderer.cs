using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh deformed by a skeleton: vertex v moves with up to four of <see cref="Bones"/> by its bone
/// weights. The bone array and the root bone can be replaced (to move the skin to another skeleton); bone i
/// must match bind pose i of the mesh. A mesh without bone weights is drawn rigidly at the renderer's transform.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Transform?[] _bones = [];

    public Mesh? SharedMesh { get; set; }

    /// <summary>The skeleton's bones in bind-pose order (a copy of the array); setting replaces the whole array.</summary>
    public Transform?[] Bones
    {
        get => [.. _bones];
        set => _bones = value is null ? [] : [.. value];
    }

    /// <summary>The bones as stored, without copying (what a backend reads each frame).</summary>
    public IReadOnlyList<Transform?> BoneSlots => _bones;

    /// <summary>The skeleton's root; the drawn box follows it.</summary>
    public Transform? RootBone { get; set; }

    public int BoneCount => SharedMesh?.BindPoses.Length ?? 0;

    public override Bounds WorldBounds
    {
        get
        {
            var local = SharedMesh?.Bounds ?? default;
            var root = RootBone.IsAlive() ? RootBone : Transform;
            return local.Transform(root.LocalToWorldMatrix);
        }
    }

    /// <summary>
    /// Writes one matrix per bind pose: mesh space to world space for that bone (row-vector:
    /// world = vertex * skin[i] = vertex * BindPose[i] * bone[i].LocalToWorld). A missing or destroyed bone
    /// gives the renderer's own transform. Draw the skinned vertices with an identity model matrix. Returns the count written.
    /// </summary>
    public int ComputeSkinMatrices(Span<Matrix4x4> skin)
    {
        var bindPoses = SharedMesh?.BindPoses ?? [];
        if (skin.Length < bindPoses.Length)
        {
            throw new ArgumentException($"Need room for {bindPoses.Length} matrices, got {skin.Length}.", nameof(skin));
        }

        var fallback = Transform.LocalToWorldMatrix;
        for (var i = 0; i < bindPoses.Length; i++)
        {
            var bone = i < _bones.Length ? _bones[i] : null;
            skin[i] = bone.IsAlive() ? bindPoses[i] * bone.LocalToWorldMatrix : fallback;
        }

        return bindPoses.Length;
    }

    /// <summary>Skins the mesh on the CPU into <paramref name="target"/>: world-space positions and normals, with the mesh's other data and indices.</summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var mesh = SharedMesh;
        if (mesh is null)
        {
            target.Clear();
            return;
        }

        var skin = new Matrix4x4[BoneCount];
        ComputeSkinMatrices(skin);
        var rigid = Transform.LocalToWorldMatrix;
        var vertices = new Vector3[mesh.VertexCount];
        var normals = new Vector3[mesh.HasNormals ? mesh.VertexCount : 0];
        for (var v = 0; v < vertices.Length; v++)
        {
            var m = mesh.HasBoneWeights ? Blend(mesh.BoneWeights[v], skin) : rigid;
            vertices[v] = Vector3.Transform(mesh.Vertices[v], m);
            if (normals.Length > 0)
            {
                normals[v] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[v], m));
            }
        }

        target.Clear();
        target.Vertices = vertices;
        target.Normals = normals;
        target.Uvs = [.. mesh.Uvs];
        target.Colors = [.. mesh.Colors];
        target.SubMeshCount = mesh.SubMeshCount;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            target.SetTriangles([.. mesh.GetTriangles(s)], s, recalculateBounds: false);
        }

        target.RecalculateBounds();
    }

    private static Matrix4x4 Blend(BoneWeight w, Matrix4x4[] skin)
    {
        Matrix4x4 Term(int index, float weight) => (uint)index < (uint)skin.Length ? skin[index] * weight : default;
        return Term(w.BoneIndex0, w.Weight0) + Term(w.BoneIndex1, w.Weight1) + Term(w.BoneIndex2, w.Weight2) + Term(w.BoneIndex3, w.Weight3);
    }
}
