using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Raylib.Passes;
using Engine.Rendering;

namespace Frame.Bench;

/// <summary>
/// One submesh the main camera sees, as the bare loop draws it: the geometry, where it stands and its material's
/// look (tint, texture and its tiling: scale xy, offset zw), and for drawing it with our look the material's shader
/// name, shadow texture, values on the mesh programs and the two lights that shade it.
/// </summary>
internal sealed record DrawnMesh(Mesh Mesh, int SubMesh, Matrix4x4 Model, Color Color, Texture2D? Texture, Vector4 UvTransform, bool Transparent, bool DoubleSided)
{
    public string ShaderName { get; init; } = ShaderNames.Unlit;

    public Texture2D? ShadowTexture { get; init; }

    public ToonMaterial Look { get; init; }

    public ToonLights Lights { get; init; }

    /// <summary>
    /// Every submesh of the visible renderers in the camera's culling mask, at their current poses (skinned meshes
    /// baked as they stand), opaque ones first like our layer draws them.
    /// </summary>
    public static List<DrawnMesh> Collect(World world, Camera camera)
    {
        var result = new List<DrawnMesh>();
        var lights = world.GetSystem<RenderRegistry>().Lights;
        foreach (var renderer in world.GetSystem<RenderRegistry>().Renderers)
        {
            if (!renderer.IsVisible || (camera.CullingMask & (1 << (renderer.Layer & 31))) == 0 || Geometry(renderer) is not { } geometry)
            {
                continue;
            }

            var slots = renderer.MaterialSlots;
            for (var s = 0; s < geometry.Mesh.SubMeshCount && s < slots.Count; s++)
            {
                if (slots[s] is { IsDestroyed: false } material)
                {
                    var tiling = new Vector4(material.MainTextureScale, material.MainTextureOffset.X, material.MainTextureOffset.Y);
                    result.Add(new DrawnMesh(geometry.Mesh, s, geometry.Model, material.Color, material.MainTexture as Texture2D, tiling, material.IsTransparent, material.DoubleSided)
                    {
                        ShaderName = material.ShaderName,
                        ShadowTexture = material.GetTexture(Material.ShadowTextureProperty) as Texture2D,
                        Look = ToonMaterial.Of(material, Color.White),
                        Lights = LightRig.Pick(lights, renderer.Layer, renderer.WorldBounds.Center),
                    });
                }
            }
        }

        return [.. result.OrderBy(static m => m.Transparent)];
    }

    public static int Triangles(IEnumerable<DrawnMesh> meshes) => meshes.Sum(static m => m.Mesh.GetTriangles(m.SubMesh).Length / 3);

    private static (Mesh Mesh, Matrix4x4 Model)? Geometry(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer { SharedMesh: { VertexCount: > 0 } mesh } m:
                return (mesh, m.LocalToWorld);
            case SkinnedMeshRenderer { SharedMesh: { VertexCount: > 0, HasBoneWeights: true } mesh } s:
                var baked = new Mesh(mesh.Name + " (posed)");
                s.BakeMesh(baked);
                return (baked, Matrix4x4.Identity);
            case SkinnedMeshRenderer { SharedMesh: { VertexCount: > 0 } mesh } s:
                return (mesh, s.LocalToWorld);
            default:
                return null;
        }
    }
}
