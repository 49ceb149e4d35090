/*
 * Checks how async code waits on the game clock and resumes inside frames of 0.1 s, so that frame
 * n ends at n / 10 seconds. The constructor runs frame 1, StartInUpdate runs frame 2 and starts
 * the async method there, and the tests then step further frames. Note writes a resume with its
 * frame and thread to _trace, the text that the tests compare.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

public sealed class AsyncWaitTests : IDisposable
{
    private readonly TestHost _host = new(frameDelta: 0.1f);
    private readonly Recorder _owner;
    /// <summary>
    /// Read on the thread that builds the test object and steps the host, so Note can tell a resume
    /// on a pool thread apart.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private readonly List<string> _trace = [];

    public AsyncWaitTests()
    {
        _owner = _host.Create<Recorder>("owner");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private long Frame => _host.World.Time.FrameCount;

    [Fact]
    public void Waits_resume_on_the_main_thread_inside_a_frame_by_the_game_clock()
    {
        async Task Run()
        {
            await _owner.Wait(0.3f);
            Note("after 0.3 s");
            await _owner.NextFrame();
            Note("next frame");
            await Task.Yield();
            Note("after a plain yield");
        }

        Task? task = null;
        StartInUpdate(() => task = Run());
        Assert.Empty(_trace);
        // The start is at 0.2 s, so the 0.3 s wait is due at 0.5 s, frame 5; NextFrame and the
        // plain yield then take one frame each.
        _host.Step(6);

        Assert.Equal(["after 0.3 s at frame 5 on main", "next frame at frame 6 on main", "after a plain yield at frame 7 on main"], _trace);
        Assert.True(task!.IsCompletedSuccessfully);
    }

    [Fact]
    public void Scaled_waits_stop_with_the_clock_and_unscaled_waits_do_not()
    {
        async void Run(bool unscaled)
        {
            await _owner.Wait(0.2f, unscaled);
            Note(unscaled ? "unscaled" : "scaled");
        }

        _host.World.Time.TimeScale = 0f;
        StartInUpdate(() =>
        {
            Run(unscaled: false);
            Run(unscaled: true);
        });
        // At scale 0 the unscaled wait ends two frames after frame 2. The scaled one still needs
        // its full 0.2 s at frame 12, so it ends at frame 14.
        _host.Step(10);

        Assert.Equal(["unscaled at frame 4 on main"], _trace);
        _host.World.Time.TimeScale = 1f;
        _host.Step(2);
        Assert.Equal("scaled at frame 14 on main", _trace[^1]);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_wait_whose_owner_goes_away_never_resumes(string change)
    {
        async void Run()
        {
            await _owner.Wait(0.2f);
            Note("resumed");
        }

        StartInUpdate(Run);
        if (change == "deactivate")
        {
            _owner.GameObject.SetActive(false);
        }
        else
        {
            _host.World.Destroy(_owner.GameObject);
        }

        _host.Step(5);
        // Activating a deactivated owner again shows that its wait was dropped and not just
        // paused.
        if (_owner.IsAlive())
        {
            _owner.GameObject.SetActive(true);
            _host.Step(5);
        }

        Assert.Empty(_trace);
        Assert.Equal(0, _host.World.Waits.Pending);
    }

    [Fact]
    public void A_polled_condition_is_checked_once_per_period_until_it_holds()
    {
        var checks = 0;
        var open = false;
        async void Run()
        {
            await _host.World.Waits.Until(() => { checks++; return open; }, _owner, pollSeconds: 0.3f);
            Note("open");
        }

        StartInUpdate(Run);
        // Runs frames 3 to 12. Counted from frame 2, a 0.3 s period puts the checks on frames 5, 8
        // and 11, with none at the start; the next, on frame 14, finds the condition true.
        _host.Step(10);
        var checksWhileClosed = checks;
        open = true;
        _host.Step(3);

        Assert.Equal(3, checksWhileClosed);
        Assert.Equal(["open at frame 14 on main"], _trace);
    }

    [Fact]
    public void An_exception_after_a_wait_is_logged_and_the_frames_go_on()
    {
        // With async void the exception goes to the synchronization context, where it can be
        // logged; a Task would hold it until someone looked.
        async void Run()
        {
            await _owner.NextFrame();
            throw new InvalidOperationException("failed after waiting");
        }

        StartInUpdate(Run);
        _host.Step(3);

        Assert.True(_host.Host.Log.Contains("Exception in an async continuation: InvalidOperationException: failed after waiting", LogLevel.Error));
        Assert.Equal(5, Frame);
    }

    // Game code starts its async work inside callbacks; frame 2 (0.2 s) runs the start in the owner's Update.
    private void StartInUpdate(Action start)
    {
        _owner.OnUpdate = r =>
        {
            // Cleared before the start, so the start runs once and not again in later Updates.
            r.OnUpdate = null;
            start();
        };
        _host.Step();
    }

    private void Note(string what) =>
        _trace.Add($"{what} at frame {Frame} on {(Environment.CurrentManagedThreadId == _mainThread ? "main" : "another thread")}");
}
