/*
 * Casts rays through a live PhysicsScene and checks which collider is hit, how far away, at what
 * point and with which normal. The tests place boxes whose faces can be worked out by hand, then
 * query physics, mostly without stepping a frame. Where an object is destroyed, a frame is run
 * before the next query. Between them they cover layer masks and distance limits, transform
 * chains, rays that start inside a box, and colliders that are disabled, copied or templates.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// A unit box centred on this ray at z is entered at z - 0.5, which gives the 4.5, 9.5 and 14.5
    /// used below.
    /// </summary>
    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Columns are mask, maximum distance, expected name (null for a miss) and hit distance. The
    /// limit is inclusive: 4.5 still reaches the near box and 4.4 does not. A negative or NaN
    /// limit, like an empty mask, hits nothing.
    /// </summary>
    public static TheoryData<int, float, string?, float> MaskCases => new()
    {
        { ~0, float.PositiveInfinity, "near", 4.5f },
        { LayerMask.GetMask(3, 5), float.PositiveInfinity, "trigger", 9.5f },
        { LayerMask.GetMask(5), float.PositiveInfinity, "far", 14.5f },
        { LayerMask.GetMask(1), float.PositiveInfinity, null, 0f },
        { 0, float.PositiveInfinity, null, 0f },
        { ~0, 4.4f, null, 0f },
        { ~0, 4.5f, "near", 4.5f },
        { LayerMask.GetMask(3), 9f, null, 0f },
        { ~0, -1f, null, 0f },
        { ~0, float.NaN, null, 0f },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void Nearest_hit_within_the_distance_on_the_masked_layers_triggers_included(int mask, float maxDistance, string? expected, float distance)
    {
        // The farthest box is added first, so returning the first collider found would fail.
        _scene.Box("far", new Vector3(0, 0, 15), layer: 5);
        _scene.Box("trigger", new Vector3(0, 0, 10), layer: 3, trigger: true);
        _scene.Box("near", new Vector3(0, 0, 5));

        var found = _scene.Physics.Raycast(AlongZ, out var hit, maxDistance, mask);

        Assert.Equal(expected is not null, found);
        if (found)
        {
            Assert.Equal(expected, hit.GameObject.Name);
            Assert.Same(hit.Collider.Transform, hit.Transform);
            Assert.Equal(distance, hit.Distance, 4);
            AssertNear(new Vector3(0, 0, distance), hit.Point);
            AssertNear(-Vector3.UnitZ, hit.Normal);
        }
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        _scene.Box("far", new Vector3(0, 0, 15), layer: 5);
        _scene.Box("near", new Vector3(0, 0, 5));
        _scene.Box("trigger", new Vector3(0, 0, 10), trigger: true);
        // This box spans x from 2.5 to 3.5, so a ray along x = 0 passes it by.
        _scene.Box("aside", new Vector3(3, 0, 7));

        var hits = _scene.Physics.RaycastAll(AlongZ, 12f);

        Assert.Equal(["near", "trigger"], hits.Select(h => h.GameObject.Name));
        Assert.Equal(["near", "trigger", "far"], _scene.Physics.RaycastAll(AlongZ).Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// Columns are ray origin, direction, distance (null for a miss) and normal. The box fills x
    /// and y from 0.5 to 1.5 and z from 8 to 12, so y = 0.4 and z = 12.1 just miss, and from x = 10
    /// the face at 1.5 is 8.5 away.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float?, Vector3> ParentedCases => new()
    {
        // The child box is 4 long along its local X, which the parent's turn lays along world Z, centred at (1, 1, 10).
        { new Vector3(1, 1, 0), Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { new Vector3(1, 1.4f, 0), Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { new Vector3(0, 1, 0), Vector3.UnitZ, null, Vector3.Zero },
        { new Vector3(1, 0.4f, 0), Vector3.UnitZ, null, Vector3.Zero },
        { new Vector3(10, 1, 11.9f), -Vector3.UnitX, 8.5f, Vector3.UnitX },
        { new Vector3(10, 1, 12.1f), -Vector3.UnitX, null, Vector3.Zero },
        { new Vector3(1, 10, 10), -Vector3.UnitY, 8.5f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(ParentedCases))]
    public void Box_follows_centre_rotation_scale_and_parent_chain(Vector3 origin, Vector3 direction, float? distance, Vector3 normal)
    {
        var parent = _scene.World.CreateObject("parent");
        // The parent's quarter turn about Y lays the child's local Z along world X, so its
        // position (0, 0, 1) becomes (1, 0, 10), and Center lifts the box to (1, 1, 10). The scale
        // of 4 on local X reaches 2 to either side along world Z.
        parent.Transform.LocalPosition = new Vector3(0, 0, 10);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = _scene.Box("child", new Vector3(0, 0, 1), parent: parent.Transform);
        child.Transform.LocalScale = new Vector3(4, 1, 1);
        child.Center = new Vector3(0, 1, 0);

        var found = _scene.Physics.Raycast(new Ray(origin, direction), out var hit);

        Assert.Equal(distance.HasValue, found);
        if (distance is { } d)
        {
            Assert.Equal(d, hit.Distance, 3);
            AssertNear(origin + (direction * d), hit.Point);
            AssertNear(normal, hit.Normal);
        }

        AssertNear(new Vector3(0.5f, 0.5f, 8f), child.Bounds.Min);
        AssertNear(new Vector3(1.5f, 1.5f, 12f), child.Bounds.Max);
    }

    [Fact]
    public void Skewed_box_under_a_non_uniform_parent_is_hit_on_its_tilted_face()
    {
        var parent = _scene.World.CreateObject("parent");
        // Stretching X after the child's 30° turn shears the box, so its faces no longer meet at
        // right angles.
        parent.Transform.LocalScale = new Vector3(3, 1, 1);
        var child = _scene.Box("child", Vector3.Zero, parent: parent.Transform);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        // The centre of the upper face: (0, 0.5, 0) turns to about (-0.25, 0.433, 0), then the
        // parent stretches it to (-0.75, 0.433, 0). The ray starts 5 straight above.
        var top = child.Transform.TransformPoint(new Vector3(0, 0.5f, 0));
        var origin = top + new Vector3(0, 5, 0);

        Assert.True(_scene.Physics.Raycast(new Ray(origin, -Vector3.UnitY), out var hit));

        Assert.Equal(5f, hit.Distance, 3);
        AssertNear(top, hit.Point);
        // The normal must be perpendicular to the face's edge, here about (2.598, 0.5, 0). Simply
        // transforming local Y would give about (-1.5, 0.866, 0), whose dot product with that edge
        // is far from 0.
        Assert.Equal(0f, Vector3.Dot(hit.Normal, child.Transform.TransformPoint(Vector3.UnitX) - child.Transform.Position), 3);
    }

    [Fact]
    public void Ray_starting_inside_a_box_passes_out_of_it_and_hits_the_next()
    {
        // The room reaches 10 from the origin each way, so the ray begins inside it, and leaving
        // through its floor must not count as a hit.
        _scene.Box("room", Vector3.Zero, new Vector3(20, 20, 20), trigger: true);
        // A box of zero height is still hit: from y = 3 down to y = -2 is 5.
        _scene.Box("table", new Vector3(0, -2, 0), new Vector3(4, 0, 4));

        Assert.True(_scene.Physics.Raycast(new Ray(new Vector3(0.5f, 3, 0), -Vector3.UnitY), out var hit));

        Assert.Equal("table", hit.GameObject.Name);
        Assert.Equal(5f, hit.Distance, 4);
        AssertNear(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void Only_enabled_colliders_of_active_objects_are_hit()
    {
        var box = _scene.Box("box", new Vector3(0, 0, 5));
        var parent = _scene.World.CreateObject("parent");
        var nested = _scene.Box("nested", new Vector3(0, 0, 8), parent: parent.Transform);
        // True only when the named box is the nearest hit, so it also tells whether the box in
        // front has dropped out.
        bool Hits(string name) => _scene.Physics.Raycast(AlongZ, out var hit) && hit.GameObject.Name == name;

        box.Enabled = false;
        Assert.True(Hits("nested"));
        // Deactivating the parent takes out the nested box although the box's own object was not
        // touched.
        parent.SetActive(false);
        Assert.False(_scene.Physics.Raycast(AlongZ, out _));
        parent.SetActive(true);
        box.Enabled = true;
        Assert.True(Hits("box"));
        box.GameObject.SetActive(false);
        Assert.True(Hits("nested"));
        _scene.World.Destroy(nested.GameObject);
        _scene.Frame();
        Assert.False(_scene.Physics.Raycast(AlongZ, out _));
        // The first box still exists but is inactive, so the list leaves out inactive colliders as
        // well as destroyed ones.
        Assert.Empty(_scene.Physics.Colliders);
    }

    [Fact]
    public void Instantiated_copy_of_a_live_box_is_a_collider_of_its_own()
    {
        var original = _scene.Box("piece", new Vector3(0, 0, 5));
        var copy = _scene.World.Instantiate(original);
        // Moved away from the original's place, so a hit can be tied to the copy's own transform.
        copy.Transform.LocalPosition = new Vector3(0, 0, 10);

        _scene.World.Destroy(original.GameObject);
        _scene.Frame();

        Assert.True(_scene.Physics.Raycast(AlongZ, out var hit));
        Assert.Same(copy, hit.Collider);
        // Destroying the original must remove its entry alone; the copy has to be registered
        // separately, and once.
        Assert.Same(copy, Assert.Single(_scene.Physics.Colliders));
    }

    [Fact]
    public void Template_colliders_take_no_part()
    {
        var template = _scene.World.CreateTemplate("template");
        // The centre lies on the ray, so the box would be in its way if templates took part.
        template.AddComponent<BoxCollider>().Center = new Vector3(0, 0, 5);

        Assert.False(_scene.Physics.Raycast(AlongZ, out _));
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.001, which absorbs the rounding of rotated and
    /// scaled coordinates.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
