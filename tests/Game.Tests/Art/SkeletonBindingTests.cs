/*
 * Checks that garment templates and runtime-built skeletons agree on one bone list, HumanSkeleton.
 * The garment theories take their paths from the three design catalogues, so a newly listed design
 * is tested without editing this class. The other tests build a skeleton in the fixture's world
 * and compare its bones with the definitions, or put it under a bra. Objects made here go into the
 * world shared through the class fixture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Garments;
using LacePress.Art.Skeleton;

namespace Game.Tests.Art;

public sealed class SkeletonBindingTests(ArtWorld art) : IClassFixture<ArtWorld>
{
    public static TheoryData<string> GarmentPaths()
    {
        var data = new TheoryData<string>();
        foreach (var d in BraDesigns.All)
        {
            data.Add(ArtPaths.Bras + d.Name);
        }

        foreach (var d in CorsetDesigns.All)
        {
            data.Add(ArtPaths.Corsets + d.Name);
        }

        foreach (var d in HarnessDesigns.All)
        {
            data.Add(ArtPaths.Harnesses + d.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GarmentPaths))]
    public void A_garment_is_skinned_to_the_shared_skeleton_in_its_order(string path)
    {
        var template = art.Load<GameObject>(path);
        var skin = template.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;

        // Order matters as well as content: skin weights address bones by slot index, so two
        // swapped names would bend the wrong part of the garment.
        Assert.Equal(HumanSkeleton.Names, skin.BoneSlots.Select(b => b!.GameObject.Name));
        Assert.Equal(HumanSkeleton.Hips, skin.RootBone!.GameObject.Name);
        Assert.Equal(HumanSkeleton.Bones.Count, skin.SharedMesh!.BindPoses.Length);
        Assert.All(skin.BoneSlots, b => Assert.True(b!.IsChildOf(template.Transform)));
        Assert.Equal(skin.SharedMesh.SubMeshCount, skin.MaterialSlots.Count);
    }

    [Theory]
    [MemberData(nameof(GarmentPaths))]
    public void At_rest_the_skinned_mesh_stays_where_it_was_modelled(string path)
    {
        var bra = art.World.Instantiate(art.Load<GameObject>(path));
        var skin = bra.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
        var baked = new Mesh();

        skin.BakeMesh(baked);

        // At rest each bone cancels its own bind pose, so baking should return the modelled
        // vertices. The largest distance is tested because an average could hide one badly bound
        // vertex.
        var worst = skin.SharedMesh!.Vertices.Zip(baked.Vertices, Vector3.Distance).Max();
        Assert.True(worst < 1e-4f, $"a vertex moved {worst} m at rest");
    }

    [Fact]
    public void The_bones_hang_from_their_parents_at_their_rest_positions()
    {
        var root = art.World.CreateObject("Body");
        var bones = HumanSkeleton.Build(art.World, root.Transform);

        for (var i = 0; i < bones.Length; i++)
        {
            var definition = HumanSkeleton.Bones[i];
            Assert.Equal(definition.Name, bones[i].GameObject.Name);
            Assert.True(Vector3.Distance(definition.RestPosition, bones[i].Position) < 1e-5f, definition.Name);
            // Parents precede children, so one forward pass can build the hierarchy. For i = 0
            // this also requires a negative parent index.
            Assert.True(definition.Parent < i);
        }
    }

    [Fact]
    public void A_bra_on_a_girls_skeleton_follows_her_bones()
    {
        // A bra whose bones are swapped for another armature's moves with that armature.
        var bra = art.World.Instantiate(art.Load<GameObject>(ArtPaths.Bras + "Balconette"));
        var girl = art.World.CreateObject("Girl");
        var girlBones = HumanSkeleton.Build(art.World, girl.Transform);
        var skin = bra.GetComponentInChildren<SkinnedMeshRenderer>()!;
        skin.Bones = girlBones;
        skin.RootBone = girlBones[0];
        // Moved only after the swap, so the bake must read the girl's bones to show the 5 units
        // along Z.
        girl.Transform.Position = new Vector3(0f, 0f, 5f);
        var baked = new Mesh();

        skin.BakeMesh(baked);

        var shift = baked.Vertices.Zip(skin.SharedMesh!.Vertices, (a, b) => a - b).Average(d => d.Z);
        Assert.InRange(shift, 4.999f, 5.001f);
    }
}
