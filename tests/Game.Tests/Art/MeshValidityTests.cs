/*
 * Checks the geometry of the registered models. Every mesh found through ModelPaths must have
 * sound indices, normals and bone weights; the dress form must face outwards; and garments must
 * lie on or outside the body described by BodyShape. Meshes turns a path into the meshes to test,
 * whether it names a bare mesh or a template with renderers. Positions are in metres, so the small
 * tolerances are millimetres.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Garments;
using LacePress.Art.Skeleton;

namespace Game.Tests.Art;

public sealed class MeshValidityTests(ArtWorld art) : IClassFixture<ArtWorld>
{
    /// <summary>Every template and mesh the art registers.</summary>
    public static TheoryData<string> ModelPaths()
    {
        // xUnit collects theory data without the class fixture, so the paths are listed from a
        // short-lived world of their own.
        using var world = new ArtWorld();
        var data = new TheoryData<string>();
        foreach (var path in world.Art.RegisteredPaths.Where(p => p.StartsWith("Meshes/", StringComparison.Ordinal) || p.StartsWith("Prefabs/", StringComparison.Ordinal)))
        {
            data.Add(path);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ModelPaths))]
    public void Every_mesh_is_well_formed(string path)
    {
        foreach (var mesh in Meshes(path))
        {
            Assert.True(mesh.VertexCount > 0, mesh.Name);
            Assert.True(mesh.HasNormals && mesh.HasUvs, mesh.Name);
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var tris = mesh.GetTriangles(s);
                Assert.True(tris.Length > 0 && tris.Length % 3 == 0, $"{mesh.Name} part {s}");
                // Valid indices run from 0 to VertexCount - 1; one beyond that would point at no
                // vertex.
                Assert.All(tris, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
            }

            // Adding the components tests all three at once, because NaN or infinity in any of
            // them leaves the sum not finite.
            Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z), mesh.Name));
            Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
            // Rigid meshes have no bones, so the skinning checks apply only where weights exist.
            if (mesh.HasBoneWeights)
            {
                Assert.All(mesh.BindPoses, m => Assert.True(Matrix4x4.Invert(m, out _), mesh.Name));
                Assert.All(mesh.BoneWeights, w =>
                {
                    // The four weights must add up to one, or the skinned vertex would be scaled
                    // towards or away from the origin. The index check below covers all four
                    // slots, so a slot with zero weight still needs a valid bone index.
                    Assert.InRange(w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 0.9999f, 1.0001f);
                    Assert.All(new[] { w.BoneIndex0, w.BoneIndex1, w.BoneIndex2, w.BoneIndex3 }, i => Assert.InRange(i, 0, mesh.BindPoses.Length - 1));
                    Assert.True(w.Weight0 >= 0f && w.Weight1 >= 0f && w.Weight2 >= 0f && w.Weight3 >= 0f);
                });
            }
        }
    }

    [Theory]
    [InlineData(ArtPaths.MannequinMesh)]
    [InlineData(ArtPaths.MannequinLegsMesh)]
    public void The_dress_forms_faces_all_look_outwards(string path)
    {
        // Each triangle's front (clockwise winding) agrees with its vertex normals, so nothing is drawn inside out.
        var mesh = art.Load<Mesh>(path);
        var tris = mesh.Triangles;
        for (var t = 0; t < tris.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[tris[t]], mesh.Vertices[tris[t + 1]], mesh.Vertices[tris[t + 2]]);
            // The winding order decides the sign: edges (0,1,0) and (1,0,0) give (0,0,-1), and
            // swapping b and c flips it.
            var face = Vector3.Cross(b - a, c - a);
            var normal = mesh.Normals[tris[t]] + mesh.Normals[tris[t + 1]] + mesh.Normals[tris[t + 2]];
            // Only the sign matters, so the summed normals need no scaling. A triangle without
            // area has a zero cross product and passes.
            Assert.True(Vector3.Dot(face, normal) >= 0f, $"triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("Meshes/Bras/Balconette")]
    [InlineData("Meshes/Bras/Triangle")]
    [InlineData("Meshes/Bras/Sports")]
    [InlineData("Meshes/Bras/PushUp")]
    [InlineData("Meshes/Bras/Bandeau")]
    [InlineData("Meshes/Bras/LacePlunge")]
    [InlineData("Meshes/Corsets/Classic")]
    [InlineData("Meshes/Corsets/Lace")]
    [InlineData("Meshes/Harnesses/Cross")]
    [InlineData("Meshes/Harnesses/Strappy")]
    [InlineData("Meshes/Harnesses/Halter")]
    public void Garments_lie_outside_the_body(string path)
    {
        // Nothing of a garment dips under the skin of the shared body, so it never cuts into the form or the girls.
        var mesh = Meshes(path).Single();
        // Finds the deepest vertex by subtracting its distance from the body's axis from the skin
        // radius at the same height and angle. With a radius of 0.120, a vertex at 0.118 is 2 mm
        // inside and fails, one at 0.1195 passes. Max throws on an empty sequence, so a garment
        // with no vertex in the height range fails as well.
        var inside = mesh.Vertices
            .Where(v => v.Y > BodyShape.Bottom && v.Y < BodyShape.Top - 0.02f)
            .Select(v =>
            {
                // The body's centre line shifts in depth with height, so the distance is measured
                // from that section's centre and not from z = 0.
                var (_, _, cz) = BodyShape.Section(v.Y);
                var radius = new Vector2(v.X, v.Z - cz).Length();
                return BodyShape.Radius(v.Y, BodyShape.AngleOf(v)) - radius;
            })
            .Max();
        Assert.True(inside < 0.001f, $"a vertex is {inside * 1000f:F1} mm inside the body");
    }

    [Fact]
    public void The_halters_collar_and_breastbone_strap_lie_on_the_skin()
    {
        // Above the bras' tops nothing is under the strap, so it lies on the skin and the collar hugs the neck.
        var mesh = Meshes("Meshes/Harnesses/Halter").Single();
        // Part 0 supplies the straps. Triangles share vertices, so Distinct keeps each from being
        // checked repeatedly.
        var straps = mesh.GetTriangles(0).Distinct().Select(i => mesh.Vertices[i]).ToList();
        var neck = straps.Where(v => v.Y > BodyShape.Top + 0.004f).ToList();
        // The bands leave a gap around BodyShape.Top, where the strap is judged neither against
        // the neck radius nor against the chest.
        var chest = straps.Where(v => v.Y > 1.39f && v.Y < BodyShape.Top - 0.01f).ToList();
        Assert.NotEmpty(neck);
        Assert.NotEmpty(chest);
        // The lower bound of zero keeps the collar out of the neck, the upper one allows it to
        // stand off by at most 5 mm; the chest strap below gets 8 mm.
        Assert.All(neck, v => Assert.InRange(Radial(v) - HarnessDesigns.NeckRadius, 0f, 0.005f));
        Assert.All(chest, v => Assert.InRange(Radial(v) - BodyShape.Radius(v.Y, BodyShape.AngleOf(v), bridged: true), 0f, 0.008f));
    }

    private static float Radial(Vector3 v) => new Vector2(v.X, v.Z - BodyShape.Section(v.Y).CentreZ).Length();

    private IEnumerable<Mesh> Meshes(string path)
    {
        // Mannequin paths load directly as a Mesh, while the rest load as a GameObject whose
        // renderers hold the meshes.
        if (path.StartsWith("Meshes/Mannequin", StringComparison.Ordinal))
        {
            return [art.Load<Mesh>(path)];
        }

        var template = art.Load<GameObject>(path);
        // Inactive children are included so that parts hidden in the template are checked too.
        // Tests that call Single on the result rely on a garment having exactly one such renderer.
        return template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.SharedMesh!)
            .Concat(template.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true).Select(r => r.SharedMesh!));
    }
}
