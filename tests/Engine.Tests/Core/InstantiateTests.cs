/*
 * Checks what `World.Instantiate` copies, what it shares and how the copy comes to life. Sources
 * are templates, live objects and a single component, and the copies are compared with them by
 * reference and by value. `Part` carries one field for each kind of reference that matters, while
 * `Recorder` shows through the call log which callbacks the copy receives. References that point
 * inside the copied hierarchy must lead to the copy's own objects; those that point outside must
 * stay as they are.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void References_inside_the_copy_are_remapped_and_references_outside_are_kept()
    {
        var outside = _host.World.CreateObject("outside");
        var texture = new Texture2D(2, 2);
        var template = _host.World.CreateTemplate("rig");
        var arm = _host.World.CreateObject("arm", template.Transform);
        var hand = _host.World.CreateObject("hand", arm.Transform);
        var handPart = hand.AddComponent<Part>();
        var rig = template.AddComponent<Part>();
        rig.Self = template;
        rig.Hand = hand.Transform;
        rig.Partner = handPart;
        rig.Outside = outside;
        rig.Texture = texture;
        // Mixes inside and outside references in one collection: entries 0 and 2 must be remapped
        // and entry 1 kept, in the same order.
        rig.Bones = [arm.Transform, outside.Transform, hand.Transform];
        rig.BoneArray = [hand.Transform, outside.Transform];
        rig.Weights = [0.25f, 0.75f];
        rig.Count = 7;
        // Closes a cycle, rig to hand part and back, so copying has to map objects already copied
        // instead of following references without end.
        handPart.Partner = rig;
        // The delegate is bound to the template's component, and the copy's delegate must be bound
        // to the copy instead.
        rig.Callback = rig.MarkCalled;

        // Given a component, `Instantiate` copies the whole object with its children and returns
        // the matching component on the copy; the lookups below depend on both.
        var clone = _host.World.Instantiate(rig);

        var cloneHand = clone.Transform.Find("arm/hand")!;
        var cloneArm = clone.Transform.Find("arm")!;
        Assert.NotSame(rig, clone);
        Assert.Same(clone.GameObject, clone.Self);
        Assert.Same(cloneHand, clone.Hand);
        Assert.Same(cloneHand.GetComponent<Part>(), clone.Partner);
        Assert.Same(clone, clone.Partner!.Partner);
        Assert.Same(outside, clone.Outside);
        Assert.Same(texture, clone.Texture);
        Assert.Equal([cloneArm, outside.Transform, cloneHand], clone.Bones);
        // Equal contents are not enough: a shared list or array would let a change to the copy
        // alter the template.
        Assert.NotSame(rig.Bones, clone.Bones);
        Assert.Equal([cloneHand, outside.Transform], clone.BoneArray);
        Assert.NotSame(rig.BoneArray, clone.BoneArray);
        Assert.Equal([0.25f, 0.75f], clone.Weights);
        Assert.NotSame(rig.Weights, clone.Weights);
        Assert.Equal(7, clone.Count);

        // Running the copied delegate shows its target: the copy's flag changes and the template's
        // does not.
        clone.Callback!();
        Assert.True(clone.Called);
        Assert.False(rig.Called);

        // The original is untouched.
        Assert.Same(hand.Transform, rig.Hand);
        Assert.Equal([arm.Transform, outside.Transform, hand.Transform], rig.Bones);
    }

    [Fact]
    public void A_copy_of_a_template_runs_its_own_lifecycle_and_the_template_never_does()
    {
        var template = _host.World.CreateTemplate("enemy");
        template.AddComponent<Recorder>();
        _host.Step();
        Assert.Empty(_host.Calls.Calls);

        var clone = _host.World.Instantiate(template);
        // Awake and OnEnable happen inside `Instantiate`, before any step; Start waits for the
        // next frame.
        Assert.Equal(["enemy(Clone).Awake", "enemy(Clone).OnEnable"], _host.Calls.Take());
        _host.Step();

        Assert.Equal(["enemy(Clone).Start", "enemy(Clone).FixedUpdate", "enemy(Clone).Update", "enemy(Clone).LateUpdate"], _host.Calls.Take());
        Assert.False(template.ActiveInHierarchy);
        Assert.Contains(clone, _host.World.Scenes.ActiveScene.GetRootGameObjects());
        Assert.DoesNotContain(template, _host.World.Scenes.ActiveScene.GetRootGameObjects());
    }

    [Fact]
    public void A_copy_of_a_live_object_starts_again_and_keeps_inactive_children_asleep()
    {
        var live = _host.Create<Recorder>("live");
        var sleeper = _host.Create<Recorder>("sleeper", live.Transform);
        // The sleeper has already woken once, but the copy takes over its inactive state, not its
        // history.
        sleeper.GameObject.SetActive(false);
        _host.Step();
        _host.Calls.Take();

        var clone = _host.World.Instantiate(live.GameObject);
        _host.Step();

        // The live object has no Start entry because it started in the earlier step. In each phase
        // it runs before its copy, which was created later.
        Assert.Equal(
            ["live(Clone).Awake", "live(Clone).OnEnable", "live(Clone).Start", "live.FixedUpdate", "live(Clone).FixedUpdate",
             "live.Update", "live(Clone).Update", "live.LateUpdate", "live(Clone).LateUpdate"],
            _host.Calls.Calls);
        Assert.False(clone.Transform.Find("sleeper")!.GameObject.ActiveSelf);
        // Copied children keep their name without the suffix, so this entry could only come from
        // the copy: the original's Awake was cleared with `Take`.
        Assert.DoesNotContain("sleeper.Awake", _host.Calls.Calls);
    }

    [Fact]
    public void The_copy_keeps_name_layer_tag_pose_and_goes_under_the_given_parent()
    {
        var parent = _host.World.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var source = _host.World.CreateObject("source");
        source.Layer = 5;
        source.Tag = "Piece";
        source.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        source.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        // Without the flag the local values are kept, so the parent at x = 10 moves the copy to x
        // = 10 + 1 = 11. With it the copy stays at world x = 1, which under this parent is a local
        // x of -9.
        var local = _host.World.Instantiate(source, parent.Transform);
        var world = _host.World.Instantiate(source, parent.Transform, worldPositionStays: true);

        Assert.Equal("source(Clone)", local.Name);
        Assert.Equal(5, local.Layer);
        Assert.Equal("Piece", local.Tag);
        Assert.Same(parent.Transform, local.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), local.Transform.LocalPosition);
        Assert.Equal(new Vector3(11f, 2f, 3f), local.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), local.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), world.Transform.Position);
    }

    /// <summary>
    /// A field added to test another kind of reference also needs setting on the template and
    /// checking on the copy in the remapping test.
    /// </summary>
    private sealed class Part : Behaviour
    {
        public GameObject? Self;
        public Transform? Hand;
        public Part? Partner;
        public GameObject? Outside;
        public Texture2D? Texture;
        public List<Transform> Bones = [];
        public Transform[] BoneArray = [];
        public float[] Weights = [];
        public int Count;
        public Action? Callback;

        public bool Called { get; private set; }

        public void MarkCalled() => Called = true;
    }
}
