using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Frame.Bench;

/// <summary>A mesh of the benchmark stage as the bare loop draws it: the data, where it stands and its lit colour.</summary>
internal sealed record DrawnMesh(Mesh Mesh, Matrix4x4 Model, Color Color)
{
    /// <summary>Every mesh the stage's renderers draw, at their current poses (skinned ones as they stand).</summary>
    public static List<DrawnMesh> Collect(World world)
    {
        var result = new List<DrawnMesh>();
        foreach (var renderer in world.GetSystem<RenderRegistry>().Renderers)
        {
            var mesh = renderer switch
            {
                MeshRenderer m => m.SharedMesh,
                SkinnedMeshRenderer s => s.SharedMesh,
                _ => null,
            };
            if (mesh is not null && renderer.SharedMaterial is { } material)
            {
                result.Add(new DrawnMesh(mesh, renderer.LocalToWorld, material.Color));
            }
        }

        return result;
    }

    public static int Triangles(IEnumerable<DrawnMesh> meshes) => meshes.Sum(static m => m.Mesh.TriangleCount);
}
