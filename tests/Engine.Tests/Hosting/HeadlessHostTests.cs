/*
 * Drives a headless game host by hand and checks what game code sees: the clock, pointer and key
 * input, the key-value store, teardown and the order of work inside a frame. Input calls queue
 * events that a later frame delivers, so a test queues input, advances frames, then compares the
 * text its probe components recorded. The nested behaviours are those probes; they run inside the
 * host's world and expose what they saw through properties. Most tests share the default host that
 * xUnit creates afresh per test and Dispose releases, while tests needing another size, step or
 * folder build their own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Routines;
using Engine.Storage;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Rows pair a frame length and a duration with the expected frame count. A part frame rounds
    /// up: 0.25 s at 0.1 s takes 3 frames. Two frames of 0.5 s would add up to 1 s, yet the last
    /// row expects 3, so a frame that long advances the clock by less than its full length.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.1f, 1f, 10)]
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(0.5f, 1f, 3)]
    public void Run_for_steps_whole_frames_until_the_time_has_passed(float frameDelta, float seconds, int frames)
    {
        using var host = new HeadlessHost(frameDelta: frameDelta);

        host.RunFor(seconds);

        Assert.Equal(frames, host.Time.FrameCount);
        // The small tolerance allows for float error, since sixty additions of 1/60 may end just
        // under 1.
        Assert.True(host.Time.UnscaledTime >= seconds - 1e-4f);
    }

    [Fact]
    public void Step_advances_the_clock_by_the_frame_delta()
    {
        _host.FrameDelta = 0.05f;

        _host.Step(4);

        // Four frames of 0.05 s give 0.2 s, compared to five decimals because the sum is built up
        // in floats.
        Assert.Equal(4, _host.Time.FrameCount);
        Assert.Equal(0.2f, _host.Time.Time, 5);
        Assert.Equal(0.05f, _host.Time.DeltaTime);
        // A zero or NaN step would leave the clock stuck or unusable, so the setter must reject
        // both.
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.FrameDelta = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.FrameDelta = float.NaN);
    }

    [Fact]
    public void Run_until_stops_on_the_frame_the_condition_holds_and_reports_a_timeout_without_throwing()
    {
        Assert.True(_host.RunUntil(() => _host.Time.FrameCount >= 5, timeoutSeconds: 1f));
        Assert.Equal(5, _host.Time.FrameCount);

        // The condition is tested before any frame runs: a condition that already holds succeeds
        // with a zero timeout and leaves the count at 5.
        Assert.True(_host.RunUntil(() => true, timeoutSeconds: 0f));
        Assert.Equal(5, _host.Time.FrameCount);

        // At the default step of 1/60 s, a 0.5 s timeout costs 30 frames, which takes the count
        // from 5 to 35.
        Assert.False(_host.RunUntil(() => false, timeoutSeconds: 0.5f));
        Assert.Equal(35, _host.Time.FrameCount);
    }

    [Fact]
    public void Pointer_positions_are_given_from_the_top_left_and_read_from_the_bottom_left()
    {
        using var host = new HeadlessHost(screenWidth: 400, screenHeight: 300);
        var probe = host.World.CreateObject("probe").AddComponent<PointerProbe>();

        // The press is only queued here. The probe stays empty until a frame runs, which is what
        // the next assertion pins down.
        host.PointerDown(10f, 20f);
        Assert.Empty(probe.Frames);
        host.Step();
        host.PointerMove(30f, 20f);
        host.Step();
        host.PointerUp(30f, 50f);
        host.Step();

        // Height 300 turns y=20 into 280 and y=50 into 250. The 20 pixel move to the right reads
        // as 2 on the axis, so a pixel counts as 0.1.
        Assert.Equal(["down (10, 280)", "held (30, 280) x=2", "up (30, 250)"], probe.Frames);
        Assert.Equal(new Vector2(5f, 300f), host.ToInputPosition(5f, 0f));
    }

    [Fact]
    public void Click_and_drag_run_their_frames_through_the_real_input_path()
    {
        var probe = _host.World.CreateObject("probe").AddComponent<PointerProbe>();

        // Click steps the host itself, one frame for the press and one for the release. The
        // default screen is 1920 high, so y=1820 from the top becomes 100 from the bottom.
        _host.Click(100f, 1820f);
        Assert.Equal(["down (100, 100)", "up (100, 100)"], probe.Frames);
        Assert.Equal(2, _host.Time.FrameCount);

        probe.Frames.Clear();
        // Three move frames split the 300 pixels into steps of 100, read as 10 on the axis. Press
        // and release have entries of their own at the two ends, which makes five in total.
        _host.Drag(new Vector2(100f, 1820f), new Vector2(400f, 1820f), frames: 3);
        Assert.Equal(["down (100, 100)", "held (200, 100) x=10", "held (300, 100) x=10", "held (400, 100) x=10", "up (400, 100)"], probe.Frames);
    }

    [Fact]
    public void Keys_and_text_reach_the_game_on_the_next_frame()
    {
        var seen = new List<string>();
        // Frames without typed text or an Enter press are left out, so the list shows exactly
        // which frame received which input.
        _host.Rendering += () =>
        {
            if (_host.Input.GetKeyDown(Key.Enter) || _host.Input.TypedText.Length > 0)
            {
                seen.Add($"{_host.Time.FrameCount}: {_host.Input.TypedText} {_host.Input.GetKeyDown(Key.Enter)}");
            }
        };

        _host.TypeText("Anna");
        _host.Step();
        _host.PressKey(Key.Enter);

        // Typed text lasts a single frame: frame 2 has the key press but empty text, hence the two
        // spaces. No Step follows PressKey because it runs its own frames, and the key is up again
        // when it returns.
        Assert.Equal(["1: Anna False", "2:  True"], seen);
        Assert.False(_host.Input.GetKey(Key.Enter));
    }

    [Fact]
    public void The_store_is_injected_and_written_at_the_end_of_the_frame_that_changed_it()
    {
        var saver = _host.World.CreateObject("saver").AddComponent<Saver>();
        var path = Path.Combine(_host.DataFolder.Root, HeadlessHost.StoreFileName);
        // Checked before any frame has run, so injection must already have happened when
        // AddComponent returns.
        Assert.Same(_host.Store, saver.Store);
        Assert.Same(_host.Store, _host.World.Container.Resolve<IKeyValueStore>());
        Assert.Same(_host.DataFolder, _host.World.Container.Resolve<DataFolder>());
        Assert.Equal(path, _host.Store.FilePath);

        _host.Step();

        Assert.False(_host.Store.IsDirty);
        // A second store opened on the same path reads what is on disk, which proves the write
        // rather than the in-memory value. One Update took the counter from 0 to 1.
        Assert.Equal(1, new FileKeyValueStore(path, new Log()).GetInt("updates"));
    }

    [Fact]
    public void A_temporary_data_folder_goes_at_dispose_and_a_given_one_keeps_the_store()
    {
        var host = new HeadlessHost();
        var temporary = host.DataFolder.Root;
        Assert.True(host.DataFolder.WriteAllText("Photos/a.txt", "x"));
        host.Dispose();
        Assert.False(Directory.Exists(temporary));

        // The random suffix keeps concurrent or repeated runs from sharing a folder and so
        // inheriting each other's counters.
        var kept = Path.Combine(Path.GetTempPath(), "LacePress.Tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new HeadlessHost(dataFolder: kept))
            {
                first.World.CreateObject("saver").AddComponent<Saver>();
                first.Step(3);
                // Set after the last frame, so no end-of-frame save can pick it up. Finding it in
                // the second host proves that Dispose writes pending changes as well.
                first.Store.SetString("on quit", "saved");
            }

            Assert.True(File.Exists(Path.Combine(kept, HeadlessHost.StoreFileName)));
            using var second = new HeadlessHost(dataFolder: kept);
            Assert.Equal(3, second.Store.GetInt("updates"));
            Assert.Equal("saved", second.Store.GetString("on quit"));
        }
        finally
        {
            // A host leaves a folder it was given in place, so the test removes it. The second
            // host has been disposed by then, because its scope ends with the try block.
            Directory.Delete(kept, recursive: true);
        }
    }

    [Fact]
    public void Dispose_tears_the_world_down_and_later_steps_are_refused()
    {
        var host = new HeadlessHost();
        var saver = host.World.CreateObject("saver").AddComponent<Saver>();
        host.Step();

        host.Dispose();
        // The repeated call checks that disposing twice does no harm.
        host.Dispose();

        Assert.True(host.World.IsTornDown);
        // The component object can still be read after teardown, so the flag shows that the quit
        // callback ran before the component stopped being alive.
        Assert.True(saver.Quit);
        Assert.False(saver.IsAlive());
        Assert.Throws<ObjectDisposedException>(() => host.Step());
        Assert.Throws<ObjectDisposedException>(() => host.RunUntil(() => false, 1f));
    }

    [Fact]
    public void Two_hosts_side_by_side_share_nothing()
    {
        using var other = new HeadlessHost(frameDelta: 0.1f);
        // Both waiters need 0.25 s of their own host's time. Three frames of 1/60 s are too few
        // here, while the other host starts its waiter in frame 1 at 0.1 s and passes 0.35 s in
        // frame 4.
        var here = _host.World.CreateObject("here").AddComponent<Waiter>();
        var there = other.World.CreateObject("there").AddComponent<Waiter>();

        _host.Store.SetInt("who", 1);
        other.Store.SetInt("who", 2);
        _host.PointerDown(5f, 5f);
        _host.Step(3);
        other.Step(5);

        Assert.NotEqual(_host.DataFolder.Root, other.DataFolder.Root);
        Assert.Equal(1, _host.Store.GetInt("who"));
        Assert.Equal(2, other.Store.GetInt("who"));
        Assert.Equal(3, _host.Time.FrameCount);
        Assert.Equal(5, other.Time.FrameCount);
        Assert.True(_host.Input.PointerHeld);
        Assert.False(other.Input.PointerHeld);
        // Zero is the property's initial value and means the wait has not ended.
        Assert.Equal(0, here.ResumedAtFrame);
        Assert.Equal(4, there.ResumedAtFrame);
        using var twin = new HeadlessHost(seed: 0);
        // Equal first numbers show that the default seed is 0 and that running the other host drew
        // nothing from this host's generator.
        Assert.Equal(twin.World.Random.NextUInt(), _host.World.Random.NextUInt());
    }

    [Fact]
    public void Rendering_runs_once_a_frame_after_late_update_and_before_end_of_frame_routines()
    {
        var trace = new List<string>();
        var probe = _host.World.CreateObject("probe").AddComponent<OrderProbe>();
        // The list must be swapped in before the first step, or the probe would write to its own
        // private list.
        probe.Trace = trace;
        _host.Rendering += () => trace.Add("render");
        probe.StartRoutine(EndOfFrame(trace));

        _host.Step(2);

        Assert.Equal(["update", "late", "render", "end of frame", "update", "late", "render", "end of frame"], trace);
    }

    private static System.Collections.IEnumerator EndOfFrame(List<string> trace)
    {
        while (true)
        {
            // Hands control back until the frame's end. Without this yield the endless loop would
            // never return to the host.
            yield return WaitForEndOfFrame.Instance;
            trace.Add("end of frame");
        }
    }

    private sealed class PointerProbe : Behaviour
    {
        public List<string> Frames { get; } = [];

        protected internal override void Update()
        {
            var input = World.Input;
            var p = input.PointerPosition;
            var at = $"({p.X:0}, {p.Y:0})";
            // Press and release are tested before held, so a frame adds at most one entry and a
            // press is not reported as a hold.
            if (input.GetMouseButtonDown(0))
            {
                Frames.Add($"down {at}");
            }
            else if (input.GetMouseButtonUp(0))
            {
                Frames.Add($"up {at}");
            }
            else if (input.GetMouseButton(0))
            {
                Frames.Add($"held {at} x={input.GetAxis("Mouse X"):0.##}");
            }
        }
    }

    private sealed class Saver : Behaviour
    {
        [Inject]
        public IKeyValueStore Store { get; set; } = null!;

        public bool Quit { get; private set; }

        /// <summary>
        /// Reads before it writes, so the count carries on from whatever the store already holds; a
        /// missing key counts as 0.
        /// </summary>
        protected internal override void Update() => Store.SetInt("updates", Store.GetInt("updates") + 1);

        protected internal override void OnApplicationQuit() => Quit = true;
    }

    private sealed class Waiter : Behaviour
    {
        public long ResumedAtFrame { get; private set; }

        /// <summary>
        /// Returns to the engine at the await; the rest runs in whichever later frame ends the
        /// wait, and that frame's number is recorded.
        /// </summary>
        protected internal override async void Start()
        {
            await Wait(0.25f);
            ResumedAtFrame = World.Time.FrameCount;
        }
    }

    private sealed class OrderProbe : Behaviour
    {
        public List<string> Trace { get; set; } = [];

        protected internal override void Update() => Trace.Add("update");

        protected internal override void LateUpdate() => Trace.Add("late");
    }
}
