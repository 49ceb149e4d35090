/*
 * Runs a three-bone spring chain in a headless world and checks where its tips end up. Chain
 * builds the bones and the SpringBone, and the host's steps then move it. One test turns the root,
 * the other places a collider in the chain's way.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using LacePress.Characters;

namespace Game.Tests.Characters;

public sealed class SpringBoneTests : IDisposable
{
    private readonly HeadlessHost _host = new(5);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_chain_lags_behind_a_turn_and_settles_back()
    {
        var (root, spring) = Chain(Vector3.Zero);
        _host.Step();
        // Kept in the root's space, this resting place gives, after the turn, the point where a
        // rigid chain would have carried the tip.
        var localTip = root.InverseTransformPoint(spring.Tips[^1]);

        root.Rotate(new Vector3(0f, 0f, 60f));
        _host.Step();
        var carried = root.TransformPoint(localTip);
        Assert.True(Vector3.Distance(spring.Tips[^1], carried) > 0.02f);

        _host.RunFor(4f);
        Assert.True(Vector3.Distance(spring.Tips[^1], root.TransformPoint(localTip)) < 0.02f);
    }

    [Fact]
    public void Tips_stay_out_of_the_colliders()
    {
        var (root, spring) = Chain(Vector3.Zero);
        var ball = _host.World.CreateObject("Ball");
        // The third bone rests at y -0.3, just 0.02 from this centre, so the chain starts inside
        // the ball and must be pushed out.
        ball.Transform.Position = new Vector3(0.02f, -0.3f, 0f);
        var collider = ball.AddComponent<SpringBoneCollider>();
        collider.Radius = 0.08f;
        spring.Colliders.Add(collider);

        _host.RunFor(1f);

        Assert.All(spring.Tips, tip => Assert.True(Vector3.Distance(tip, ball.Transform.Position) >= 0.08f + spring.Radius - 1e-4f));
    }

    private (Transform Root, SpringBone Spring) Chain(Vector3 at)
    {
        var root = _host.World.CreateObject("Root");
        root.Transform.Position = at;
        var bones = new Transform[3];
        var parent = root.Transform;
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = _host.World.CreateObject("Bone" + i, parent);
            // The first bone sits on the root and the others hang 0.15 below their parent; with
            // TipOffset the chain reaches down to -0.45.
            bone.Transform.LocalPosition = i == 0 ? Vector3.Zero : new Vector3(0f, -0.15f, 0f);
            bones[i] = bone.Transform;
            parent = bone.Transform;
        }

        var spring = root.AddComponent<SpringBone>();
        spring.Bones = bones;
        spring.TipOffset = new Vector3(0f, -0.15f, 0f);
        return (root.Transform, spring);
    }
}
