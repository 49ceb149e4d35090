/*
 * Checks when destroyed objects, components and whole hierarchies leave the world, and what they
 * still answer afterwards. Most tests create `Recorder` objects through `TestHost`, queue a
 * `Destroy`, and call `Step`, because the teardown runs at the end of that frame. The evidence is
 * the order of entries in the shared call log, along with `IsAlive`, the scene's roots and the
 * behaviour count. `Calls.Take` clears setup entries first where a test compares the log as a
 * whole.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public sealed class DestroyTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_the_object_stays_usable_until_then()
    {
        var target = _host.Create<Recorder>("target");
        var killer = _host.Create<Recorder>("killer");
        _host.Step();
        _host.Calls.Take();
        var aliveInLateUpdate = false;
        killer.OnUpdate = r =>
        {
            // Unhooks itself so that the destroy is requested in one frame only.
            r.OnUpdate = null;
            _host.World.Destroy(target.GameObject);
            // Read in killer's Update, straight after the request. That the target still runs
            // afterwards is shown by its LateUpdate entry in the list below.
            aliveInLateUpdate = target.IsAlive() && target.GameObject.IsAlive();
        };

        _host.Step();

        Assert.True(aliveInLateUpdate);
        Assert.Equal(
            ["target.FixedUpdate", "killer.FixedUpdate", "target.Update", "killer.Update", "target.LateUpdate", "killer.LateUpdate", "target.OnDisable", "target.OnDestroy"],
            _host.Calls.Take());
        Assert.False(target.GameObject.IsAlive());
        Assert.False(target.IsAlive());
    }

    [Fact]
    public void Destroy_is_idempotent()
    {
        var target = _host.Create<Recorder>("target");
        _host.World.Destroy(target.GameObject);
        _host.World.Destroy(target.GameObject);
        _host.World.Destroy(target);
        _host.Step();
        // By now the object is gone, so this call and the immediate one test requests on a dead
        // object, while the three before the step test repeated requests on a pending one. Five
        // requests in all must yield one OnDestroy and no warning.
        _host.World.Destroy(target.GameObject);
        _host.World.DestroyImmediate(target.GameObject);
        _host.Step();

        Assert.Equal(1, _host.Calls.Calls.Count(c => c == "target.OnDestroy"));
        Assert.DoesNotContain(_host.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Destroying_an_object_takes_its_children_along_and_leaves_the_scene()
    {
        var parent = _host.Create<Recorder>("parent");
        var child = _host.Create<Recorder>("child", parent.Transform);
        var grandchild = _host.Create<Recorder>("grandchild", child.Transform);
        var sibling = _host.Create<Recorder>("sibling");
        _host.Step();
        _host.Calls.Take();

        _host.World.Destroy(parent.GameObject);
        _host.Step();

        // Parents go before their children. The filter drops the update and OnDisable entries, so
        // only the OnDestroy order is fixed here.
        Assert.Equal(
            ["parent.OnDestroy", "child.OnDestroy", "grandchild.OnDestroy"],
            _host.Calls.Calls.Where(c => c.EndsWith(".OnDestroy", StringComparison.Ordinal)));
        Assert.All(new EngineObject[] { parent.GameObject, child.GameObject, grandchild.GameObject, grandchild }, o => Assert.False(o.IsAlive()));
        Assert.Equal([sibling.GameObject], _host.World.Scenes.ActiveScene.GetRootGameObjects());
        Assert.True(sibling.IsAlive());
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object_and_hides_the_component()
    {
        var first = _host.Create<Recorder>("a");
        var second = first.AddComponent<Marker>();
        _host.World.Destroy(second);
        // A pending component can still be looked up; it disappears from the object when the step
        // below ends the frame.
        Assert.Same(second, first.GetComponent<Marker>());

        _host.Step();

        Assert.Null(first.GetComponent<Marker>());
        Assert.False(second.IsAlive());
        Assert.True(first.GameObject.IsAlive());
        Assert.DoesNotContain(second, first.GameObject.Components);
    }

    [Fact]
    public void What_an_on_destroy_destroys_goes_in_the_same_frame()
    {
        var other = _host.Create<Recorder>("other");
        var chain = _host.Create<DestroysOnDestroy>("chain");
        chain.Target = other.GameObject;

        _host.World.Destroy(chain.GameObject);
        // The request for `other` is made from chain's OnDestroy, when the end-of-frame teardown
        // is already running. A single step must be enough, so the teardown has to pick up
        // requests added while it works.
        _host.Step();

        Assert.False(other.IsAlive());
        Assert.Contains("other.OnDestroy", _host.Calls.Calls);
    }

    [Fact]
    public void Operations_on_a_destroyed_object_do_nothing()
    {
        var recorder = _host.Create<Recorder>("dead");
        var parent = _host.World.CreateObject("parent");
        var go = recorder.GameObject;
        _host.World.Destroy(go);
        _host.Step();
        // Drops the entries from creation and teardown, so that the empty log below speaks only
        // for the calls made on the dead object.
        _host.Calls.Take();

        go.SetActive(false);
        go.SetActive(true);
        recorder.Enabled = false;
        recorder.Enabled = true;
        recorder.Transform.SetParent(parent.Transform);
        // Still returns a component rather than null, but one that is not alive and does not count
        // as a behaviour.
        var added = go.AddComponent<Recorder>();
        var routine = recorder.StartRoutine(Steps());
        _host.Step(2);

        Assert.Empty(_host.Calls.Calls);
        Assert.Null(recorder.Transform.Parent);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.False(added.IsAlive());
        Assert.False(routine.IsRunning);
        Assert.Equal(0, _host.World.BehaviourCount);
    }

    [Fact]
    public void Null_and_destroyed_read_the_same()
    {
        EngineObject? nothing = null;
        var go = _host.World.CreateObject("a");

        // Calling through a null reference works because `IsAlive` takes the object as an
        // argument, as an extension method does.
        Assert.False(nothing.IsAlive());
        Assert.True(go.IsAlive());
        _host.World.DestroyImmediate(go);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Immediately_destroyed_behaviours_leave_the_frame_lists()
    {
        for (var i = 0; i < 5; i++)
        {
            _host.Create<Recorder>($"r{i}");
        }

        _host.Step();
        // Roots are destroyed while the result is being enumerated, so the loop relies on
        // `GetRootGameObjects` returning something that this does not disturb.
        foreach (var root in _host.World.Scenes.ActiveScene.GetRootGameObjects())
        {
            _host.World.DestroyImmediate(root);
        }

        _host.Step();

        Assert.Equal(0, _host.World.BehaviourCount);
    }

    private static IEnumerator<object?> Steps()
    {
        yield return null;
    }

    private sealed class Marker : Behaviour;

    private sealed class DestroysOnDestroy : Recorder
    {
        public GameObject? Target { get; set; }

        protected internal override void OnDestroy()
        {
            // The base call writes the log entry first, so chain's own OnDestroy is recorded
            // before its target's.
            base.OnDestroy();
            World.Destroy(Target);
        }
    }
}
