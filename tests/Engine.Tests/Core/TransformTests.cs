/*
 * Checks how `Transform` relates local to world values and keeps its tree of parents and children
 * in order. `Node` builds root objects with a given pose; the tests then reparent, move, reorder
 * or turn them and compare against poses worked out by hand. Vectors and rotations are compared
 * with a tolerance, because the matrix and quaternion arithmetic rounds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_values(bool worldPositionStays)
    {
        var parent = Node("parent", new Vector3(10f, 0f, 5f), new Vector3(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        var child = Node("child", new Vector3(1f, 2f, 3f), new Vector3(0f, 45f, 0f), Vector3.One);

        child.SetParent(parent, worldPositionStays);

        Assert.Same(parent, child.Parent);
        Assert.Equal([child], parent.Children);
        if (worldPositionStays)
        {
            AssertClose(new Vector3(1f, 2f, 3f), child.Position);
            AssertSameRotation(Mathf.Euler(0f, 45f, 0f), child.Rotation);
            AssertClose(Vector3.One, child.LossyScale);
            // To keep a world yaw of 45° under a parent turned by 90°, the local yaw must be 45 -
            // 90 = -45, which reads back as 315.
            AssertClose(new Vector3(0f, 315f, 0f), child.LocalEulerAngles);
        }
        else
        {
            AssertClose(new Vector3(1f, 2f, 3f), child.LocalPosition);
            // (1, 2, 3) scaled by 2 and turned 90° about Y becomes (6, 4, -2), then moved by the parent.
            AssertClose(new Vector3(16f, 4f, 3f), child.Position);
            // With the local values kept the yaws add up: 90 + 45 = 135.
            AssertClose(new Vector3(0f, 135f, 0f), child.EulerAngles);
        }
    }

    [Fact]
    public void Leaving_a_parent_keeps_the_world_pose_and_makes_a_scene_root()
    {
        var parent = Node("parent", new Vector3(0f, 3f, 0f), new Vector3(0f, 0f, 90f), Vector3.One);
        var child = Node("child", Vector3.Zero, Vector3.Zero, Vector3.One);
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        // The parent's 90° turn about Z takes (1, 0, 0) to (0, 1, 0), and its position adds 3 to
        // y.
        AssertClose(new Vector3(0f, 4f, 0f), child.Position);

        // Keeping the world pose is the default, so leaving the parent must write the inherited
        // position and turn into the child's local values.
        child.SetParent(null);

        Assert.Null(child.Parent);
        AssertClose(new Vector3(0f, 4f, 0f), child.Position);
        AssertClose(new Vector3(0f, 0f, 90f), child.EulerAngles);
        Assert.Contains(child.GameObject, _host.World.Scenes.ActiveScene.GetRootGameObjects());
    }

    [Fact]
    public void World_values_follow_every_change_up_the_hierarchy()
    {
        var a = Node("a", Vector3.Zero, Vector3.Zero, Vector3.One);
        var b = Node("b", Vector3.Zero, Vector3.Zero, Vector3.One);
        var c = Node("c", new Vector3(0f, 0f, 1f), Vector3.Zero, Vector3.One);
        b.SetParent(a, worldPositionStays: false);
        // Reading here has the world values worked out once, so the changes below must also reach
        // values that were already computed.
        AssertClose(Vector3.Zero, b.Position);

        // a is changed while its matrix is stale, then c joins b, then a changes again.
        a.LocalPosition = new Vector3(5f, 0f, 0f);
        c.SetParent(b, worldPositionStays: false);
        a.LocalPosition = new Vector3(7f, 0f, 0f);
        AssertClose(new Vector3(7f, 0f, 1f), c.Position);

        b.LocalRotation = Mathf.Euler(0f, 90f, 0f);
        // The quarter turn about Y takes c's offset (0, 0, 1) to (1, 0, 0), and a's x of 7 makes
        // 8.
        AssertClose(new Vector3(8f, 0f, 0f), c.Position);
        AssertClose(Vector3.UnitX, c.Forward);

        a.LocalScale = new Vector3(3f, 3f, 3f);
        // The scale of a stretches the offset from 1 to 3 but leaves a's own position alone: 7 + 3
        // = 10.
        AssertClose(new Vector3(10f, 0f, 0f), c.Position);
        AssertClose(new Vector3(10f, 0f, 0f), c.TransformPoint(Vector3.Zero));
        // Undoes the turn, scale and move of both ancestors, which gives back c's local position.
        AssertClose(new Vector3(0f, 0f, 1f), c.Parent!.InverseTransformPoint(c.Position));
    }

    [Fact]
    public void A_transform_cannot_move_under_itself_or_its_descendants()
    {
        var a = Node("a", Vector3.Zero, Vector3.Zero, Vector3.One);
        var b = Node("b", Vector3.Zero, Vector3.Zero, Vector3.One);
        b.SetParent(a);

        // Would close a loop, since b is already under a. The call is ignored without an exception
        // and both parents stay as they were.
        a.SetParent(b);
        a.SetParent(a);

        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
    }

    [Fact]
    public void Children_keep_their_order_and_can_be_reordered_and_found_by_path()
    {
        var root = Node("root", Vector3.Zero, Vector3.Zero, Vector3.One);
        var first = _host.World.CreateObject("first", root).Transform;
        var second = _host.World.CreateObject("second", root).Transform;
        var third = _host.World.CreateObject("third", root).Transform;
        var leaf = _host.World.CreateObject("leaf", second).Transform;

        // Moves the order from first, second, third to third, first, second; index 1 is then where
        // `first` already stands, so the next call keeps the order.
        third.SetAsFirstSibling();
        first.SetSiblingIndex(1);

        Assert.Equal([third, first, second], root.Children);
        Assert.Equal(2, second.GetSiblingIndex());
        Assert.Same(leaf, root.Find("second/leaf"));
        Assert.Same(leaf, root.FindDeep("leaf"));
        // `Find` follows the path step by step and gives null when a step is missing, whereas
        // `FindDeep` above reached the leaf by its name alone.
        Assert.Null(root.Find("first/leaf"));
    }

    [Fact]
    public void Look_at_turns_forward_towards_the_point()
    {
        var eye = Node("eye", new Vector3(1f, 1f, 1f), Vector3.Zero, Vector3.One);

        eye.LookAt(new Vector3(4f, 5f, 1f));

        // The offset to the point is (3, 4, 0) with length 5, so forward is (0.6, 0.8, 0).
        AssertClose(Vector3.Normalize(new Vector3(3f, 4f, 0f)), eye.Forward);
        Assert.True(eye.Up.Y > 0f);
    }

    /// <summary>
    /// Without a parent the local values set here are the world values too, so tests can use the
    /// arguments as either.
    /// </summary>
    private Transform Node(string name, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var t = _host.World.CreateObject(name).Transform;
        t.LocalPosition = position;
        t.LocalEulerAngles = euler;
        t.LocalScale = scale;
        return t;
    }

    /// <summary>
    /// Measures the distance between the points, not each component. Euler angles passed in are
    /// compared as plain numbers, so 0 and 360 count as different.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the absolute dot product is
    /// compared; it is 1 when the rotations match.
    /// </summary>
    internal static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - 1e-5f, $"expected {expected}, got {actual}");
}
