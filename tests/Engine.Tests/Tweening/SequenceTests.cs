/*
 * Checks the timing, ordering and value rules of tween sequences by stepping a small world in
 * frames of 0.02 s. A test builds a sequence from tweens, intervals and callbacks, advances time
 * with Run or Frames, then compares transform values and the recorded events. An event is a name
 * joined with the world time, so one list comparison covers both the order and the frame of what
 * happened. Sequences advance on frames, so the expected time of an entry is the first frame at or
 * past its place on the timeline: 0.31 shows up as 0.32.
 */
using System.Globalization;
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the clock starts at zero and the
    /// event list starts empty; the expected times depend on both.
    /// </summary>
    private readonly TweenWorld _w = new();
    private readonly List<string> _events = [];

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Appended_moves_of_one_object_chain_from_where_the_previous_one_ended()
    {
        var t = _w.CreateTransform();
        var seq = _w.Tweens.CreateSequence()
            .Append(t.TweenMoveX(10f, 1f).SetEase(Ease.Linear))
            .Append(t.TweenMoveX(20f, 1f).SetEase(Ease.Linear));

        // At 1.5 s the second move is half done. It runs from 10, where the first ended, to 20,
        // which gives 15; had it captured its start value when it was created, it would run from 0
        // and give 10.
        Assert.Equal(2f, seq.Duration);
        _w.Run(1.5f);
        Assert.Equal(15f, t.Position.X, 3);

        _w.Run(0.5f);
        Assert.Equal(20f, t.Position.X);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// Timeline built here: "a" 0 to 0.99, "b" and "joined" from 0.99, "inserted" from 0.31, the
    /// interval 1.99 to 2.49. Insert does not move the end, so the interval still follows "b".
    /// </summary>
    [Fact]
    public void Join_starts_with_the_last_placed_entry_and_insert_at_its_time()
    {
        var seq = _w.Tweens.CreateSequence()
            .Append(Recorded("a", 0.99f))
            .Append(Recorded("b", 1f))
            .Join(Recorded("joined", 0.5f))
            .Insert(0.31f, Recorded("inserted", 0.1f))
            .AppendInterval(0.5f)
            .Join(Recorded("afterInterval", 0.1f));

        _w.Run(3f);

        // "afterInterval" at 2 shows that an interval counts as the last placed entry: the join
        // lands on its start, 1.99, and not on its end, 2.49, which would be logged as 2.5.
        Assert.Equal(2.49f, seq.Duration, 4);
        Assert.Equal(["a@0.02", "inserted@0.32", "b@1", "joined@1", "afterInterval@2"], _events);
    }

    [Fact]
    public void Callbacks_and_nested_completions_run_in_timeline_order_before_the_sequence_completes()
    {
        var t = _w.CreateTransform();
        var seq = _w.Tweens.CreateSequence()
            .AppendCallback(() => Log("start"))
            .Append(t.TweenMoveX(1f, 0.1f).OnComplete(() => Log("move")))
            .AppendCallback(() => Log("end"))
            .InsertCallback(0.05f, () => Log("middle"))
            .OnComplete(() => Log("complete"));

        // Two frames. The callback at time zero does not run while the sequence is being built; it
        // waits for the first update and is logged at 0.02.
        _w.Run(0.04f);
        Assert.Equal(["start@0.02"], _events);

        _w.Run(0.2f);
        // Three events share the frame at 0.1, so only their order tells them apart: the nested
        // tween's completion, then the callback appended after it, then the completion of the
        // sequence itself.
        Assert.Equal(["start@0.02", "middle@0.06", "move@0.1", "end@0.1", "complete@0.1"], _events);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Prepended_interval_moves_everything_later()
    {
        var seq = _w.Tweens.CreateSequence()
            .AppendCallback(() => Log("call"))
            .Append(Recorded("tween", 0.2f))
            .PrependInterval(0.29f);

        _w.Run(1f);

        // Prepending 0.29 shifts both entries from 0 to 0.29, seen on the frame at 0.3, and
        // lengthens the sequence from 0.2 to 0.49.
        Assert.Equal(0.49f, seq.Duration, 5);
        Assert.Equal(["call@0.3", "tween@0.3"], _events);
    }

    [Fact]
    public void Zero_length_flight_of_joined_tweens_completes_on_the_next_update_with_every_end_value()
    {
        var camera = _w.CreateTransform("camera");
        var light = _w.CreateTransform("light");
        var intensity = 1f;
        var completions = 0;
        var flight = _w.Tweens.CreateSequence()
            .Join(camera.TweenMove(new Vector3(1f, 2f, 3f), 0f))
            .Join(light.TweenLocalRotate(new Vector3(50f, 0f, 0f), 0f))
            .Join(_w.Tweens.To(() => intensity, v => intensity = v, 0.5f, 0f))
            .OnComplete(() => completions++);

        // Zero duration does not mean immediate: neither building the sequence nor setting
        // OnComplete finishes it, so a caller can still attach handlers. One frame then applies
        // the three end values and completes once.
        Assert.Equal(0, completions);
        _w.Frames(1);

        Assert.Equal(1, completions);
        Assert.False(flight.IsActive);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Position);
        Assert.Equal(50f, light.LocalEulerAngles.X, 3);
        Assert.Equal(0.5f, intensity);
    }

    [Fact]
    public void Empty_sequence_completes_on_the_next_update()
    {
        var completions = 0;
        _w.Tweens.CreateSequence().OnComplete(() => completions++);
        Assert.Equal(0, completions);

        _w.Frames(1);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void Killing_a_flight_with_completion_runs_its_completion_before_the_next_flight_starts()
    {
        var camera = _w.CreateTransform("camera");
        Sequence? running = null;

        // Cuts the current flight short and starts another. Kill runs the old completion before it
        // returns, while "running" still refers to the old sequence, so "arrived" is logged ahead
        // of the next "start". On the first call there is nothing to kill.
        void Fly(string name, float x)
        {
            running?.Kill(complete: true);
            Log("start " + name);
            running = _w.Tweens.CreateSequence()
                .Join(camera.TweenMoveX(x, 0.5f))
                .OnComplete(() => Log("arrived " + name));
        }

        Fly("one", 10f);
        _w.Run(0.2f);
        Fly("two", 20f);

        // No frame has passed since the second Fly, so 10 comes from the completing kill alone;
        // the new flight has not moved the camera yet.
        Assert.Equal(10f, camera.Position.X);
        Assert.Equal(["start one@0", "arrived one@0.2", "start two@0.2"], _events);

        _w.Run(0.5f);
        Assert.Equal(20f, camera.Position.X);
    }

    [Fact]
    public void Kill_with_completion_runs_the_remaining_callbacks_and_applies_every_end_value()
    {
        var t = _w.CreateTransform();
        var seq = _w.Tweens.CreateSequence()
            .Append(t.TweenMoveX(5f, 1f))
            .AppendCallback(() => Log("between"))
            .Append(t.TweenScale(3f, 1f));
        _w.Run(0.5f);

        seq.Kill(complete: true);

        Assert.Equal(5f, t.Position.X);
        Assert.Equal(new Vector3(3f), t.LocalScale);
        // The callback sits at 1 s on the timeline but carries the time of the kill, 0.5, because
        // it runs inside Kill without the clock moving on. The scale tween had not started and
        // still reaches its end value.
        Assert.Equal(["between@0.5"], _events);
    }

    [Fact]
    public void Killing_a_sequence_inside_its_callback_stops_the_rest()
    {
        var t = _w.CreateTransform();
        Sequence? seq = null;
        // The lambda captures the variable, not its value. It runs on the first update, after the
        // assignment, so "seq" is set by then.
        seq = _w.Tweens.CreateSequence()
            .AppendCallback(() => seq!.Kill())
            .AppendCallback(() => Log("never"))
            .Join(t.TweenMoveX(5f, 0.1f));

        _w.Run(0.5f);

        // All three entries lie at time zero. The kill in the first one must stop the others
        // within the same update, so the second callback stays silent and the joined tween leaves
        // X at 0.
        Assert.Empty(_events);
        Assert.False(seq.IsActive);
        Assert.Equal(0f, t.Position.X);
    }

    [Fact]
    public void Nested_sequence_plays_inside_its_parent_with_its_own_callbacks()
    {
        var t = _w.CreateTransform();
        var inner = _w.Tweens.CreateSequence()
            .Append(t.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => Log("inner"))
            .Append(t.TweenMoveY(1f, 0.5f).SetEase(Ease.Linear));
        // The inner sequence lasts 1 s and starts at 0.49, so its own callback falls at 0.99 and
        // the outer one at 1.49, logged on the frames at 1 and 1.5.
        var outer = _w.Tweens.CreateSequence().AppendInterval(0.49f).Append(inner).AppendCallback(() => Log("outer"));

        _w.Run(0.76f);
        // Inner time is 0.76 - 0.49 = 0.27, and 0.27 / 0.5 = 0.54. Another 0.5 s later the Y move
        // stands at the same fraction.
        Assert.Equal(0.54f, t.Position.X, 3);

        _w.Run(0.5f);
        Assert.Equal(1f, t.Position.X);
        Assert.Equal(0.54f, t.Position.Y, 3);

        _w.Run(0.5f);
        Assert.Equal(["inner@1", "outer@1.5"], _events);
        Assert.False(outer.IsActive);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void Rewind_puts_back_the_values_from_before_the_first_tween_of_each_object()
    {
        var t = _w.CreateTransform();
        t.Position = new Vector3(1f, 0f, 0f);
        var seq = _w.Tweens.CreateSequence()
            .Append(t.TweenMoveX(5f, 0.2f))
            .Append(t.TweenMoveX(9f, 0.2f))
            .Append(t.TweenScale(2f, 0.2f));
        // At 0.5 s both X moves are over and the scale is halfway. Rewinding must give X = 1, the
        // value before the first move, and not 5, where the second one began.
        _w.Run(0.5f);

        seq.Rewind();

        Assert.Equal(1f, t.Position.X);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.False(seq.IsPlaying);
    }

    /// <summary>
    /// At 1.3 s the second loop is 0.3 s old. Restart plays forward again, giving X = 3 and a
    /// second callback; Yoyo plays back from 10, giving 7, and the callback count stays at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.3f, 3f, 2)]
    [InlineData(LoopType.Yoyo, 1.3f, 7f, 1)]
    public void Looping_sequence_restarts_or_plays_back_and_reruns_callbacks_going_forward(
        LoopType loopType, float seconds, float expectedX, int expectedCallbacks)
    {
        var t = _w.CreateTransform();
        _w.Tweens.CreateSequence()
            .AppendCallback(() => Log("loop"))
            .Append(t.TweenMoveX(10f, 1f).SetEase(Ease.Linear))
            .SetLoops(3, loopType);

        _w.Run(seconds);

        Assert.Equal(expectedX, t.Position.X, 3);
        Assert.Equal(expectedCallbacks, _events.Count);
    }

    [Fact]
    public void Sequence_target_destroyed_kills_it_and_a_dead_nested_target_is_skipped()
    {
        var owner = _w.CreateTransform("owner");
        var piece = _w.CreateTransform("piece");
        var survivor = _w.CreateTransform("survivor");
        var seq = _w.Tweens.CreateSequence()
            .Append(piece.TweenMoveX(5f, 0.5f))
            .Join(survivor.TweenMoveX(5f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => Log("done"))
            .SetTarget(owner);

        // Destroyed before the first update. The tween of the dead piece is passed over while the
        // survivor's move and the callback still run on time.
        _w.World.Destroy(piece.GameObject);
        _w.Run(0.5f);
        Assert.Equal(["done@0.5"], _events);
        Assert.Equal(5f, survivor.Position.X);

        // The first sequence has already completed by itself, so this second one tests the target
        // rule: its owner is destroyed after 0.2 s, well before the callback at 1 s.
        var second = _w.Tweens.CreateSequence().AppendInterval(1f).AppendCallback(() => Log("never")).SetTarget(owner);
        _w.Run(0.2f);
        _w.World.Destroy(owner.GameObject);
        _w.Run(1f);

        Assert.False(second.IsActive);
        Assert.False(seq.IsActive);
        Assert.DoesNotContain("never", string.Join(",", _events));
    }

    [Fact]
    public void Only_fresh_tweens_can_be_placed_and_a_started_sequence_cannot_change()
    {
        var t = _w.CreateTransform();
        // A tween that loops forever has no end, so nothing could be placed after it; Append
        // rejects it although it has not started.
        var endless = t.TweenMoveY(1f, 1f).SetLoops(-1);
        Assert.Throws<ArgumentException>(() => _w.Tweens.CreateSequence().Append(endless));

        var started = t.TweenMoveX(1f, 1f);
        var seq = _w.Tweens.CreateSequence().AppendInterval(1f);
        // One frame starts both the free tween and the sequence. From then on the tween is refused
        // as an argument, and the sequence refuses changes as an invalid operation.
        _w.Frames(1);

        Assert.Throws<ArgumentException>(() => _w.Tweens.CreateSequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }

    [Fact]
    public void DelayedCall_runs_once_after_its_delay()
    {
        _w.Tweens.DelayedCall(0.3f, () => Log("call"));

        _w.Run(1f);

        Assert.Equal(["call@0.3"], _events);
    }

    /// <summary>
    /// Makes a tween whose only visible effect is the event logged when it starts. It animates a
    /// captured local from 0 to 1, so it touches no object of the world.
    /// </summary>
    private Tweener<float> Recorded(string name, float duration)
    {
        var value = 0f;
        return _w.Tweens.To(() => value, v => value = v, 1f, duration).OnStart(() => Log(name));
    }

    private void Log(string what) =>
        _events.Add(what + "@" + MathF.Round(_w.World.Time.Time, 2).ToString(CultureInfo.InvariantCulture));
}
