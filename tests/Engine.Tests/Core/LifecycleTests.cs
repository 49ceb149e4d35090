/*
 * Pins down the order in which the world calls its behaviours, from Awake through the frame phases
 * to OnDestroy. Tests change activity, enabled state, parents or components, step a `TestHost`,
 * and compare the call log with an exact list. With the host's default delta a frame has one fixed
 * step, which keeps those lists predictable; the frame-rate test builds its own hosts. Nested
 * recorder types add what a test needs: an execution order, a spawn in Start, counters or a chosen
 * exception.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Callbacks_run_in_order_from_creation_to_a_destroy_at_the_end_of_the_frame()
    {
        var recorder = _host.Create<Recorder>("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], _host.Calls.Take());

        _host.Step(2);
        // Start appears once, ahead of the first fixed step, and is missing from the second frame.
        Assert.Equal(
            ["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            _host.Calls.Take());

        // Requested between frames, so the object still gets one whole frame before OnDisable and
        // OnDestroy.
        _host.World.Destroy(recorder.GameObject);
        Assert.Empty(_host.Calls.Calls);
        _host.Step();
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _host.Calls.Take());

        _host.Step();
        Assert.Empty(_host.Calls.Calls);
    }

    /// <summary>
    /// Each pair covers one second, frames times delta, so 50 steps of 0.02 s are due. At 0.1 s a
    /// frame holds 5 steps; at 0.125 s it is 6.25, so frames take 6 or 7 and the rest carries over;
    /// at 1/60 s some frames have none.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 30f, 30)]
    [InlineData(0.1f, 10)]
    [InlineData(0.125f, 8)]
    public void Fixed_update_runs_fifty_times_a_second_whatever_the_frame_rate(float frameDelta, int frames)
    {
        using var host = new TestHost(frameDelta);
        var counter = host.Create<StepCounter>("counter");

        host.Step(frames);

        Assert.Equal(frames, counter.Updates);
        Assert.Equal(50, counter.FixedUpdates);
        // Inside FixedUpdate, `DeltaTime` must read the fixed step and not the frame's delta.
        Assert.All(counter.FixedDeltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(1f, host.World.Time.FixedTime, 4);
    }

    [Fact]
    public void An_object_activated_later_wakes_then_and_starts_before_its_next_update()
    {
        var parent = _host.World.CreateObject("parent");
        parent.SetActive(false);
        _host.Create<Recorder>("child", parent.Transform);
        // Several frames pass to show that an inactive parent holds back Awake itself, not just
        // the updates.
        _host.Step(3);
        Assert.Empty(_host.Calls.Calls);

        parent.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], _host.Calls.Take());
        _host.Step();
        Assert.Equal(["child.Start", "child.FixedUpdate", "child.Update", "child.LateUpdate"], _host.Calls.Take());

        parent.SetActive(false);
        _host.Step();
        parent.SetActive(true);
        _host.Step();
        // The second activation brings neither Awake nor Start, since both run once in a
        // behaviour's life. The step taken while inactive adds nothing between OnDisable and
        // OnEnable.
        Assert.Equal(
            ["child.OnDisable", "child.OnEnable", "child.FixedUpdate", "child.Update", "child.LateUpdate"],
            _host.Calls.Take());
    }

    [Fact]
    public void A_disabled_behaviour_wakes_with_its_object_but_starts_only_once_enabled()
    {
        var go = _host.World.CreateObject("a");
        // On an active object `AddComponent` would run Awake and OnEnable at once, before
        // `Enabled` could be cleared.
        go.SetActive(false);
        var recorder = go.AddComponent<Recorder>();
        recorder.Enabled = false;

        go.SetActive(true);
        _host.Step();
        // Awake depends on the object being active, OnEnable and Start also on the component being
        // enabled.
        Assert.Equal(["a.Awake"], _host.Calls.Take());

        recorder.Enabled = true;
        _host.Step();
        Assert.Equal(["a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], _host.Calls.Take());
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_out_enables_again()
    {
        var inactive = _host.World.CreateObject("inactive");
        inactive.SetActive(false);
        var recorder = _host.Create<Recorder>("a");
        _host.Calls.Take();

        // The change of state takes effect inside `SetParent`; no step is needed for either
        // callback.
        recorder.Transform.SetParent(inactive.Transform);
        Assert.False(recorder.GameObject.ActiveInHierarchy);
        recorder.Transform.SetParent(null);

        Assert.Equal(["a.OnDisable", "a.OnEnable"], _host.Calls.Take());
        Assert.True(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void Execution_order_sorts_start_and_updates_and_ties_keep_creation_order()
    {
        _host.Create<LateRecorder>("late");
        _host.Create<Recorder>("first");
        _host.Create<EarlyRecorder>("early");
        _host.Create<Recorder>("second");
        // Awake and OnEnable follow creation, whatever the execution order, because they run as
        // each component is added.
        Assert.Equal(
            ["late.Awake", "late.OnEnable", "first.Awake", "first.OnEnable", "early.Awake", "early.OnEnable", "second.Awake", "second.OnEnable"],
            _host.Calls.Take());

        _host.Step();

        var calls = _host.Calls.Take();
        // Orders run from low to high: early has -10 and late has 10, though late was created
        // first. The two plain recorders tie and keep their creation order.
        string[] order = ["early", "first", "second", "late"];
        foreach (var callback in new[] { "Start", "FixedUpdate", "Update", "LateUpdate" })
        {
            Assert.Equal(order.Select(n => $"{n}.{callback}"), calls.Where(c => c.EndsWith("." + callback, StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void A_component_added_during_update_wakes_at_once_and_first_updates_on_the_next_frame_after_its_start()
    {
        var adder = _host.Create<Recorder>("a");
        _host.Step();
        _host.Calls.Take();
        Recorder? added = null;
        adder.OnUpdate = r =>
        {
            // Cleared so that only one component is added; otherwise every later Update would add
            // another.
            r.OnUpdate = null;
            added = r.AddComponent<Recorder>();
        };

        _host.Step();
        // Both recorders sit on one object and log the same name, so they are told apart by count.
        // The single LateUpdate shows that the new one joins no phase of this frame, not even a
        // later one.
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.Awake", "a.OnEnable", "a.LateUpdate"], _host.Calls.Take());
        _host.Step();
        Assert.Equal(
            ["a.Start", "a.FixedUpdate", "a.FixedUpdate", "a.Update", "a.Update", "a.LateUpdate", "a.LateUpdate"],
            _host.Calls.Take());
        Assert.NotNull(added);
    }

    [Fact]
    public void A_component_added_in_start_starts_in_the_same_frame()
    {
        _host.Create<SpawningRecorder>("spawner");
        _host.Step();

        // Dropping every entry that ends in "Update" leaves creation and start. The spawned Start
        // falls in the same step, so the world must take in behaviours that are added while it
        // runs starts.
        Assert.Equal(
            ["spawner.Awake", "spawner.OnEnable", "spawner.Start", "spawned.Awake", "spawned.OnEnable", "spawned.Start"],
            _host.Calls.Calls.Where(c => !c.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on(string callback)
    {
        var go = _host.World.CreateObject("bad");
        // `ThrowIn` must be set before Awake runs, or the Awake and OnEnable cases would not
        // throw.
        go.SetActive(false);
        go.AddComponent<Thrower>().ThrowIn = callback;
        // A child of the failing object, so it shares its activation and its destruction and shows
        // whether those carry on after the exception.
        _host.Create<Recorder>("next", go.Transform);

        go.SetActive(true);
        _host.Step(2);
        _host.World.Destroy(go);
        _host.Step();

        Assert.True(_host.Host.Log.Contains($"Exception in Thrower.{callback} on 'bad': InvalidOperationException: thrown in {callback}", LogLevel.Error));
        var calls = _host.Calls.Calls.ToList();
        // The child's callback must come after the failing one. If it never ran, `IndexOf` gives
        // -1, which is below the lower bound of at least 0.
        Assert.InRange(calls.IndexOf($"next.{callback}"), calls.IndexOf($"bad.{callback}") + 1, calls.Count);
        // Two frames plus the one that destroys the object make three updates, so an exception
        // does not disable the behaviour that threw it.
        Assert.Equal(3, calls.Count(c => c == "bad.Update"));
        Assert.Equal(3, calls.Count(c => c == "next.Update"));
        Assert.Equal(3, _host.World.Time.FrameCount);
    }

    [Fact]
    public void Quitting_tells_every_awake_behaviour_then_destroys_everything()
    {
        // A host of its own, since disposing it is the action under test. Its log belongs to the
        // `TestHost` and can still be read afterwards.
        var host = new TestHost();
        host.Create<Recorder>("a");
        var sleeping = host.World.CreateObject("sleeping");
        sleeping.SetActive(false);
        sleeping.AddComponent<Recorder>();
        host.Step();
        host.Calls.Take();

        host.Dispose();

        // The sleeping recorder never woke, so it gets no callbacks at all, yet its object is
        // destroyed too.
        Assert.Equal(["a.OnApplicationQuit", "a.OnDisable", "a.OnDestroy"], host.Calls.Take());
        Assert.True(host.World.IsTornDown);
        Assert.False(sleeping.IsAlive());
    }

    [ExecutionOrder(-10)]
    private sealed class EarlyRecorder : Recorder;

    [ExecutionOrder(10)]
    private sealed class LateRecorder : Recorder;

    private sealed class SpawningRecorder : Recorder
    {
        protected internal override void Start()
        {
            base.Start();
            var child = World.CreateObject("spawned", Transform);
            child.AddComponent<Recorder>();
        }
    }

    private sealed class StepCounter : Behaviour
    {
        public int Updates { get; private set; }

        public int FixedUpdates { get; private set; }

        public List<float> FixedDeltas { get; } = [];

        protected internal override void Update() => Updates++;

        protected internal override void FixedUpdate()
        {
            FixedUpdates++;
            FixedDeltas.Add(World.Time.DeltaTime);
        }
    }

    /// <summary>
    /// The overrides do not call the base, so each callback is logged once, by the helper.
    /// OnApplicationQuit is not overridden and therefore cannot be made to throw.
    /// </summary>
    private sealed class Thrower : Recorder
    {
        public string ThrowIn { get; set; } = "";

        protected internal override void Awake() => RecordAndMaybeThrow();

        protected internal override void OnEnable() => RecordAndMaybeThrow();

        protected internal override void Start() => RecordAndMaybeThrow();

        protected internal override void FixedUpdate() => RecordAndMaybeThrow();

        protected internal override void Update() => RecordAndMaybeThrow();

        protected internal override void LateUpdate() => RecordAndMaybeThrow();

        protected internal override void OnDisable() => RecordAndMaybeThrow();

        protected internal override void OnDestroy() => RecordAndMaybeThrow();

        private void RecordAndMaybeThrow([System.Runtime.CompilerServices.CallerMemberName] string callback = "")
        {
            // The name is passed on explicitly, because the default would record this helper's
            // name. Recording before the throw leaves an entry for the failing callback, which the
            // test needs for its position.
            Record(callback);
            if (callback == ThrowIn)
            {
                throw new InvalidOperationException($"thrown in {callback}");
            }
        }
    }
}
