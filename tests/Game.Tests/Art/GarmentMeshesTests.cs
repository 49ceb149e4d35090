/*
 * Checks that garment meshes built ahead are the ones the templates really use. After BuildAhead,
 * one bra, one corset and one harness are loaded as templates, and the mesh each wears is compared
 * with the GarmentMeshes entry by identity and with a freshly built mesh by content.
 */
using Engine.Core;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Garments;

namespace Game.Tests.Art;

public sealed class GarmentMeshesTests
{
    [Fact]
    public void A_garment_built_ahead_is_the_mesh_its_template_wears_and_matches_one_built_in_place()
    {
        using var art = new ArtWorld();
        var meshes = art.World.Container.Resolve<GarmentMeshes>();
        meshes.BuildAhead();

        foreach (var (folder, design) in new[] { (ArtPaths.Bras, BraDesigns.All[0]), (ArtPaths.Corsets, CorsetDesigns.All[0]), (ArtPaths.Harnesses, HarnessDesigns.All[^1]) })
        {
            var template = art.Load<GameObject>(folder + design.Name);
            var worn = template.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!.SharedMesh!;
            var inPlace = GarmentFactory.BuildMesh(design);

            // Same, not Equal: a template that built its own identical mesh would waste the work
            // done ahead, and only a reference check notices.
            Assert.Same(meshes.For(design), worn);
            Assert.Equal(inPlace.Vertices, worn.Vertices);
            Assert.Equal(inPlace.Normals, worn.Normals);
            Assert.Equal(inPlace.BoneWeights, worn.BoneWeights);
            // Compares triangles part by part, so a triangle moved to another submesh, and thus
            // another material, counts as a difference.
            Assert.Equal(Enumerable.Range(0, inPlace.SubMeshCount).Select(inPlace.GetTriangles), Enumerable.Range(0, worn.SubMeshCount).Select(worn.GetTriangles));
        }
    }
}
