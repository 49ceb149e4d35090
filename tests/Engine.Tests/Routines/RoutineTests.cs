/*
 * Checks when routines (enumerators run by an owner component) start, resume and stop. The
 * constructor runs frame 1, so a routine started by a test takes its first step in frame 1,
 * outside any Step call, and Step(n) then runs the n frames after it. Local enumerators record the
 * frame they reach or count their steps, and the tests compare these with numbers worked out from
 * the 0.1 s frame. Forever serves where only the fact that a routine still runs matters.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    // 0.1 s frames keep the arithmetic readable: frame n ends at n / 10 seconds.
    private readonly TestHost _host = new(frameDelta: 0.1f);
    private readonly Recorder _owner;

    public RoutineTests()
    {
        _owner = _host.Create<Recorder>("owner");
        _host.Step();
        // Take empties the call list, so the calls made during set-up are not mixed with those of
        // the test.
        _host.Calls.Take();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_wait_resumes_on_the_frame_it_promises()
    {
        var ready = false;
        var trace = new List<string>();
        IEnumerator Steps()
        {
            trace.Add($"start {Frame}");
            yield return null;
            trace.Add($"next frame {Frame}");
            // Begins in frame 2 at 0.2 s, so it is due at 0.5 s, which is frame 5.
            yield return new WaitForSeconds(0.3f);
            trace.Add($"0.3 s later {Frame}");
            yield return new WaitUntil(() => ready);
            trace.Add($"condition {Frame}");
            yield return WaitForEndOfFrame.Instance;
            // The last recorded call is the owner's LateUpdate of the same frame, which shows that
            // the end-of-frame step comes after it.
            trace.Add($"end of frame {Frame} after {_host.Calls.Calls[^1]}");
        }

        _owner.StartRoutine(Steps());
        // Runs frames 2 to 7 with the condition still false, so the routine is held at WaitUntil
        // until frame 8, the first frame after ready is set.
        _host.Step(6);
        ready = true;
        _host.Step(2);

        Assert.Equal(["start 1", "next frame 2", "0.3 s later 5", "condition 8", "end of frame 8 after owner.LateUpdate"], trace);
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_realtime_waits_do_not()
    {
        var scaled = 0L;
        var realtime = 0L;
        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.2f);
            scaled = Frame;
        }

        IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.2f);
            realtime = Frame;
        }

        // At half speed a frame adds 0.05 s of game time, so 0.2 s takes four frames (1 to 5),
        // while the realtime wait takes two (1 to 3).
        _host.World.Time.TimeScale = 0.5f;
        _owner.StartRoutine(Scaled());
        _owner.StartRoutine(Realtime());
        _host.Step(5);

        Assert.Equal(5, scaled);
        Assert.Equal(3, realtime);
    }

    [Fact]
    public void Nested_steps_run_inline_and_a_routine_can_wait_for_another()
    {
        var trace = new List<string>();
        IEnumerator Inner()
        {
            trace.Add($"inner {Frame}");
            yield return null;
            trace.Add($"inner done {Frame}");
        }

        IEnumerator Outer()
        {
            // A yielded enumerator runs as part of this routine: its first step comes in the same
            // frame, and when it ends in frame 2 the outer code goes on in frame 2 too.
            yield return Inner();
            trace.Add($"outer {Frame}");
            var other = _owner.StartRoutine(Inner());
            // Waiting for a separate routine costs a frame more: the other one ends in frame 3 and
            // this one resumes in frame 4.
            yield return other;
            trace.Add($"after other {Frame}");
        }

        _owner.StartRoutine(Outer());
        _host.Step(4);

        Assert.Equal(["inner 1", "inner done 2", "outer 2", "inner 2", "inner done 3", "after other 4"], trace);
    }

    [Theory]
    [InlineData("deactivate the object", false)]
    [InlineData("deactivate the parent", false)]
    [InlineData("destroy the object", false)]
    [InlineData("destroy the component", false)]
    [InlineData("disable the component", true)]
    public void A_routine_lives_as_long_as_its_owner_is_active(string change, bool keepsRunning)
    {
        var parent = _host.World.CreateObject("parent");
        // The owner sits below a parent, so that the cases can switch it off either directly or
        // through the hierarchy.
        var owner = _host.Create<Recorder>("owned", parent.Transform);
        var ticks = 0;
        var routine = owner.StartRoutine(Forever(() => ticks++));
        _host.Step();
        Act(change, owner, parent);
        // This frame lets the change take effect before the ticks are read; what counts is whether
        // they still grow in the three frames after it.
        _host.Step();
        var ticksAfterChange = ticks;
        _host.Step(3);

        Assert.Equal(keepsRunning, routine.IsRunning);
        Assert.Equal(keepsRunning, ticks > ticksAfterChange);
        // An owner that was only deactivated can come back. Both objects are activated, which
        // covers either deactivation case, and the tick count must stay put because a stopped
        // routine is not resumed.
        if (!keepsRunning && owner.IsAlive())
        {
            owner.GameObject.SetActive(true);
            parent.SetActive(true);
            _host.Step(2);
            Assert.Equal(ticksAfterChange, ticks);
        }
    }

    [Fact]
    public void A_routine_stops_by_its_handle_from_outside_or_from_inside()
    {
        var outsideTicks = 0;
        var outside = _owner.StartRoutine(Forever(() => outsideTicks++));
        Routine? self = null;
        var selfSteps = 0;
        IEnumerator StopsItself()
        {
            selfSteps++;
            // This yield is needed: the first step runs inside StartRoutine, before its result is
            // assigned to self, so the handle is only usable from the second step on.
            yield return null;
            selfSteps++;
            _owner.StopRoutine(self);
            // Stopping itself does not cut the current step short; the code runs on to its end,
            // which gives the third count.
            selfSteps++;
        }

        self = _owner.StartRoutine(StopsItself());
        _host.Step();
        outside.Stop();
        _host.Step(3);

        Assert.False(outside.IsRunning);
        // One tick at the start and one in the single frame before Stop.
        Assert.Equal(2, outsideTicks);
        Assert.False(self.IsRunning);
        Assert.Equal(3, selfSteps);
        Assert.DoesNotContain(_host.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(0, _host.World.Routines.Count);
    }

    [Fact]
    public void Stop_all_stops_only_the_routines_of_that_owner()
    {
        var other = _host.Create<Recorder>("other");
        var mine = _owner.StartRoutine(Forever(() => { }));
        var theirs = other.StartRoutine(Forever(() => { }));

        _owner.StopAllRoutines();
        _host.Step();

        Assert.False(mine.IsRunning);
        Assert.True(theirs.IsRunning);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }

        var ticks = 0;
        var faulty = _owner.StartRoutine(Faulty());
        var healthy = _owner.StartRoutine(Forever(() => ticks++));
        _host.Step(3);

        Assert.False(faulty.IsRunning);
        Assert.True(healthy.IsRunning);
        // One tick at the start plus one for each of three frames, so the healthy routine lost no
        // tick in frame 2, where the faulty one threw.
        Assert.Equal(4, ticks);
        Assert.True(_host.Host.Log.Contains("Exception in a routine of 'owner': InvalidOperationException: broken step", LogLevel.Error));
    }

    [Fact]
    public void A_routine_on_an_inactive_object_does_not_start()
    {
        _owner.GameObject.SetActive(false);
        var steps = 0;

        // Even the immediate first step is left out here. The caller still gets a handle, one that
        // is not running, and activating the object later does not start the routine.
        var routine = _owner.StartRoutine(Forever(() => steps++));
        _owner.GameObject.SetActive(true);
        _host.Step(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(0, steps);
        Assert.True(_host.Host.Log.Contains("Routine not started: 'owner' is inactive or destroyed.", LogLevel.Warning));
    }

    private long Frame => _host.World.Time.FrameCount;

    /// <summary>
    /// Ticks before it yields, so a routine started and then stepped n frames has ticked n + 1
    /// times.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private void Act(string change, Recorder owner, GameObject parent)
    {
        switch (change)
        {
            case "deactivate the object":
                owner.GameObject.SetActive(false);
                break;
            case "deactivate the parent":
                parent.SetActive(false);
                break;
            case "destroy the object":
                _host.World.Destroy(owner.GameObject);
                break;
            case "destroy the component":
                _host.World.Destroy(owner);
                break;
            // Takes the "disable the component" case and any text without a label of its own, so a
            // new kind of change needs its own case above.
            default:
                owner.Enabled = false;
                break;
        }
    }
}
