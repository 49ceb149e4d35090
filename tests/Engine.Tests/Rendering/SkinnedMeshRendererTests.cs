/*
 * Checks that a skinned mesh follows its bones, using skin matrices and baked vertices. Arm builds
 * a two-bone rig whose bind poses are taken from the bones where they stand, and each test then
 * turns, replaces or removes bones and compares the result. A skin matrix joins a bone's bind pose
 * with its current world matrix, so an unmoved bone gives identity. Weights and bind poses refer
 * to bones by index, so the order of the Bones array matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SkinnedMeshRendererTests : IDisposable
{
    private readonly RenderScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Skin_matrices_are_identity_at_the_bind_pose()
    {
        var (renderer, _, _) = Arm();

        // The caller supplies the buffer, with one matrix for each bone; the returned count says
        // how many were written.
        var skin = new Matrix4x4[2];
        var count = renderer.ComputeSkinMatrices(skin);

        Assert.Equal(2, count);
        Assert.All(skin, m => AssertNear(Matrix4x4.Identity, m));
    }

    [Fact]
    public void Turning_a_bone_moves_only_the_vertices_it_weighs()
    {
        var (renderer, _, elbow) = Arm();
        elbow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        var baked = new Mesh();
        renderer.BakeMesh(baked);

        // The elbow sits at (1, 0, 0); the hand vertex at (2, 0, 0) swings to (1, 1, 0); the split vertex
        // goes halfway between staying at (1.5, 0.5) and swinging to (0.5, 0.5).
        AssertNear(Vector3.Zero, baked.Vertices[0]);
        // This vertex belongs wholly to the elbow but sits on its pivot, so turning the bone does
        // not move it.
        AssertNear(new Vector3(1, 0, 0), baked.Vertices[1]);
        AssertNear(new Vector3(1, 1, 0), baked.Vertices[2]);
        AssertNear(new Vector3(1f, 0.5f, 0), baked.Vertices[3]);
    }

    [Fact]
    public void Replacing_the_bones_moves_the_skin_to_another_skeleton()
    {
        var (renderer, _, _) = Arm();
        var otherShoulder = _scene.Node("Shoulder");
        otherShoulder.Position = new Vector3(0, 5, 0);
        var otherElbow = _scene.Node("Elbow", otherShoulder);
        otherElbow.LocalPosition = new Vector3(1, 0, 0);
        var originalBones = renderer.Bones;

        // The new bones stand in the same order as the bind poses. The other shoulder is 5 units
        // up, which carries the hand from (2, 0, 0) to (2, 5, 0).
        renderer.Bones = [otherShoulder, otherElbow];
        renderer.RootBone = otherShoulder;
        var baked = new Mesh();
        renderer.BakeMesh(baked);

        AssertNear(new Vector3(2, 5, 0), baked.Vertices[2]);
        Assert.Same(otherShoulder, renderer.RootBone);
        // RootBone still points at the other shoulder, yet the hand goes back to its old place:
        // the vertices follow Bones, not RootBone.
        renderer.Bones = originalBones;
        renderer.BakeMesh(baked);
        AssertNear(new Vector3(2, 0, 0), baked.Vertices[2]);
    }

    [Fact]
    public void A_missing_bone_leaves_its_vertices_on_the_renderer()
    {
        var (renderer, _, elbow) = Arm();
        // Moved away from the origin so that the renderer's matrix differs from identity and from
        // the elbow's old result.
        renderer.Transform.Position = new Vector3(0, 0, 3);
        // Destroyed at once, because no frame is stepped before the matrices are computed.
        _scene.World.DestroyImmediate(elbow.GameObject);

        var skin = new Matrix4x4[2];
        renderer.ComputeSkinMatrices(skin);

        AssertNear(renderer.Transform.LocalToWorldMatrix, skin[1]);
    }

    // A two-bone arm along +X: shoulder at the origin, elbow at x = 1; vertex 3 is split half and half.
    private (SkinnedMeshRenderer Renderer, Transform Shoulder, Transform Elbow) Arm()
    {
        var shoulder = _scene.Node("Shoulder");
        var elbow = _scene.Node("Elbow", shoulder);
        // The elbow must be placed before the bind poses are read below, since they record where
        // the bones stand at that moment.
        elbow.LocalPosition = new Vector3(1, 0, 0);
        var mesh = new Mesh("arm")
        {
            Vertices = [Vector3.Zero, new(1, 0, 0), new(2, 0, 0), new(1.5f, 0.5f, 0)],
            BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(1), BoneWeight.Single(1), new BoneWeight(0, 0.5f, 1, 0.5f)],
            BindPoses = [shoulder.WorldToLocalMatrix, elbow.WorldToLocalMatrix],
        };
        mesh.SetTriangles([0, 1, 2, 1, 3, 2], 0);
        var renderer = _scene.Create<SkinnedMeshRenderer>("skin");
        renderer.SharedMesh = mesh;
        renderer.Bones = [shoulder, elbow];
        renderer.RootBone = shoulder;
        return (renderer, shoulder, elbow);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        var d = expected - actual;
        // Takes the largest absolute difference over all 16 elements, so one wrong element is
        // enough to fail.
        var error = new[] { d.M11, d.M12, d.M13, d.M14, d.M21, d.M22, d.M23, d.M24, d.M31, d.M32, d.M33, d.M34, d.M41, d.M42, d.M43, d.M44 }.Max(MathF.Abs);
        Assert.True(error < 1e-5f, $"expected {expected}, got {actual}");
    }
}
