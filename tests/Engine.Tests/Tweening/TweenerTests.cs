/*
 * Covers the life of a single tween and the operations of the tween system on many. A test creates
 * tweens through transform helpers or Tweens.To, steps the world at 0.02 s per frame, and checks
 * values, state flags and callback counts. Linear ease is set in many tests, so that a value
 * follows directly from elapsed time. Creating a tween changes nothing by itself, as values move
 * in the updates that follow.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenerTests : IDisposable
{
    /// <summary>
    /// A new world per test, since xUnit creates the class anew each time. This also keeps a
    /// changed default ease or time scale from reaching other tests.
    /// </summary>
    private readonly TweenWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// One second is 50 frames. The tween must still play after 49 and finish in the 50th, on
    /// exactly 10: that assertion has no tolerance, so the end value has to be written as given.
    /// </summary>
    [Fact]
    public void Linear_move_is_proportional_and_lands_exactly_on_the_end_in_the_frame_its_time_is_up()
    {
        var t = _w.CreateTransform();
        var completedAtFrame = -1L;
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completedAtFrame = _w.World.Time.FrameCount);

        _w.Frames(25);
        Assert.Equal(5f, t.Position.X, 3);
        Assert.Equal(0.5f, tween.Elapsed, 3);

        _w.Frames(24);
        Assert.True(tween.IsPlaying);

        _w.Frames(1);
        Assert.Equal(10f, t.Position.X);
        Assert.Equal(50, completedAtFrame);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// The ease is taken when the tween is created. Changing the default afterwards leaves the
    /// first tween on OutQuad (0.75 at half time), while the second gets InCubic (0.125).
    /// </summary>
    [Fact]
    public void New_tweeners_take_the_system_default_ease_out_quad_and_it_can_be_changed()
    {
        var a = _w.CreateTransform("a");
        var b = _w.CreateTransform("b");
        var outQuad = a.TweenMoveX(1f, 1f);
        _w.Tweens.DefaultEase = Ease.InCubic;
        b.TweenMoveX(1f, 1f);

        _w.Run(0.5f);

        Assert.Equal(Ease.OutQuad, outQuad.Ease);
        Assert.Equal(0.75f, a.Position.X, 3);
        Assert.Equal(0.125f, b.Position.X, 3);
    }

    /// <summary>
    /// The object moves to 4 while the delay still runs. After 1 s in total the tween has played
    /// 0.5 s, so X is 4 + (10 - 4) * 0.5 = 7.
    /// </summary>
    [Fact]
    public void Start_value_is_read_when_the_delay_has_passed()
    {
        var t = _w.CreateTransform();
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _w.Run(0.3f);
        Assert.False(tween.IsStarted);
        t.Position = new Vector3(4f, 0f, 0f);

        _w.Run(0.2f + 0.5f);

        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(7f, t.Position.X, 3);
    }

    [Fact]
    public void Zero_length_tween_completes_on_the_next_update_not_in_the_creating_call()
    {
        var t = _w.CreateTransform();
        var completions = 0;
        var tween = t.TweenMove(new Vector3(1f, 2f, 3f), 0f).OnComplete(() => completions++);

        Assert.Equal(0, completions);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.True(tween.IsPlaying);

        _w.Frames(1);
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(1f, 2f, 3f), t.Position);

        // Further frames show that the completion does not run again.
        _w.Frames(2);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The state must already be final when the callback runs, so that code in it can start a
    /// follow-up tween or read the position. The nullable tuple makes the test fail too if the
    /// callback is never called.
    /// </summary>
    [Fact]
    public void Inside_its_own_completion_a_tween_is_neither_playing_nor_active_and_shows_its_end_value()
    {
        var t = _w.CreateTransform();
        (bool Playing, bool Active, float X)? seen = null;
        Tween? tween = null;
        tween = t.TweenMoveX(3f, 0.1f).OnComplete(() => seen = (tween!.IsPlaying, tween.IsActive, t.Position.X));

        _w.Run(0.1f);

        Assert.Equal((false, false, 3f), seen);
    }

    /// <summary>
    /// The first tween lasts one frame, so its completion creates the second in the middle of an
    /// update. The new tween must wait for the next one, where a single step gives 10 * 0.02 = 0.2.
    /// </summary>
    [Fact]
    public void Tween_created_in_a_callback_does_not_advance_in_the_same_update()
    {
        var t = _w.CreateTransform();
        Tweener<float>? second = null;
        t.TweenMoveX(1f, 0.02f).OnComplete(() => second = t.TweenMoveY(10f, 1f).SetEase(Ease.Linear));

        _w.Frames(1);
        Assert.NotNull(second);
        Assert.Equal(0f, second.Elapsed);
        Assert.Equal(0f, t.Position.Y);

        _w.Frames(1);
        Assert.Equal(0.2f, t.Position.Y, 3);
    }

    /// <summary>
    /// At half time the value is 5, which a plain kill leaves in place and a completing kill
    /// replaces with 10. OnKill runs once in both cases, and the extra frames show that nothing
    /// moves or fires later.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_applies_the_end_and_runs_the_completion_only_when_asked(bool complete, float expectedX, int expectedCompletions)
    {
        var t = _w.CreateTransform();
        var completions = 0;
        var kills = 0;
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++).OnKill(() => kills++);
        _w.Run(0.5f);

        tween.Kill(complete);
        _w.Frames(5);

        Assert.Equal(expectedX, t.Position.X, 3);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
    }

    /// <summary>
    /// Both kills happen while the system is going through its tweens. The third tween must not
    /// lose or repeat a step because of that: after 0.5 s it stands at exactly half.
    /// </summary>
    [Fact]
    public void Killing_inside_callbacks_is_safe_for_itself_and_for_other_tweens()
    {
        var t = _w.CreateTransform();
        var completions = 0;
        Tween? other = null;
        Tween? self = null;
        self = t.TweenMoveX(10f, 1f).OnUpdate(() =>
        {
            if (self!.Elapsed >= 0.1f)
            {
                self.Kill();
                other!.Kill(complete: true);
            }
        });
        other = t.TweenMoveY(5f, 1f).OnComplete(() => completions++);
        var untouched = t.TweenMoveZ(1f, 1f).SetEase(Ease.Linear);

        _w.Run(0.5f);

        Assert.False(self.IsActive);
        Assert.Equal(5f, t.Position.Y);
        Assert.Equal(1, completions);
        Assert.Equal(0.5f, t.Position.Z, 3);
        Assert.True(untouched.IsPlaying);
    }

    /// <summary>
    /// Complete is called while the tween's own update is still under way. The update must not go
    /// on to write the eased value over the end value, nor run the completion a second time.
    /// </summary>
    [Fact]
    public void Completing_from_inside_its_own_update_callback_finishes_it_in_that_update()
    {
        var t = _w.CreateTransform();
        var completions = 0;
        Tween? tween = null;
        tween = t.TweenMoveX(10f, 1f).OnUpdate(() => tween!.Complete()).OnComplete(() => completions++);

        _w.Frames(1);

        Assert.Equal(10f, t.Position.X);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// After 0.7 s, of which 0.2 is delay, X is 2 + 10 * 0.5 = 7. Rewind pauses the tween but keeps
    /// it active, so Play can start it again. The same 7 after another 0.7 s shows that the delay
    /// is served again, since without it X would be 9.
    /// </summary>
    [Fact]
    public void Rewind_restores_the_start_value_and_pauses_then_play_runs_the_whole_tween_again()
    {
        var t = _w.CreateTransform();
        t.Position = new Vector3(2f, 0f, 0f);
        var tween = t.TweenMoveX(12f, 1f).SetEase(Ease.Linear).SetDelay(0.2f);
        _w.Run(0.7f);
        Assert.Equal(7f, t.Position.X, 3);

        tween.Rewind();
        _w.Run(0.5f);

        Assert.Equal(2f, t.Position.X);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        Assert.Equal(0f, tween.Elapsed);

        tween.Play();
        _w.Run(0.7f);
        Assert.Equal(7f, t.Position.X, 3);
    }

    /// <summary>
    /// Unlike Rewind, Restart keeps the tween playing. The start value is back before any frame
    /// runs, and 0.6 s later the delay of 0.5 leaves 0.1 s of movement, so X is 1.
    /// </summary>
    [Fact]
    public void Restart_plays_again_from_the_start_including_the_delay()
    {
        var t = _w.CreateTransform();
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _w.Run(1f);

        tween.Restart();
        Assert.Equal(0f, t.Position.X);
        _w.Run(0.6f);

        Assert.Equal(1f, t.Position.X, 3);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void Paused_tween_holds_its_value_and_resumes_where_it_was()
    {
        var t = _w.CreateTransform();
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        _w.Run(0.3f);
        tween.Pause();
        _w.Run(2f);

        Assert.Equal(3f, t.Position.X, 3);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _w.Run(0.2f);
        Assert.Equal(5f, t.Position.X, 3);
    }

    /// <summary>
    /// One loop lasts 1 s. At 2.5 s Incremental has two full loops behind it and half of the third,
    /// so 20 + 5 = 25. A finished Restart stays on 10 and does not jump back, while Yoyo ends on 0
    /// after an even number of loops and on 10 after an odd one.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 2, 2f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.3f, 7f)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3, 3f, 30f)]
    public void Loops_repeat_by_their_type(LoopType loopType, int loops, float seconds, float expected)
    {
        var t = _w.CreateTransform();
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType);

        _w.Run(seconds);

        Assert.Equal(expected, t.Position.X, 3);
        // With loops of 1 s, the loop count is also the total length in seconds.
        Assert.Equal(seconds < loops, tween.IsActive);
    }

    /// <summary>
    /// A loop count of -1 has no natural end, and 10.5 s is halfway through a pass. Complete must
    /// not try to play out the remaining loops; it goes straight to the end value 10.
    /// </summary>
    [Fact]
    public void Endless_loop_keeps_going_and_complete_ends_it_on_the_end_value()
    {
        var t = _w.CreateTransform();
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(-1);

        _w.Run(10.5f);
        Assert.Equal(5f, t.Position.X, 2);
        Assert.True(tween.IsPlaying);

        tween.Complete();
        Assert.Equal(10f, t.Position.X);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// Time scale 0 stops the scaled tween at its start, while SetUpdate(unscaled: true) makes the
    /// other follow real frame time: 0.5 s of 1 s gives 5.
    /// </summary>
    [Fact]
    public void Ui_tweens_on_unscaled_time_run_while_the_game_is_paused_by_time_scale()
    {
        var game = _w.CreateTransform("game");
        var ui = _w.CreateTransform("ui");
        game.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        ui.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        _w.World.Time.TimeScale = 0f;

        _w.Run(0.5f);

        Assert.Equal(0f, game.Position.X);
        Assert.Equal(5f, ui.Position.X, 3);
    }

    /// <summary>
    /// The tween is not told of the destruction. It stays active until the next update finds the
    /// target gone, then ends through OnKill and without OnComplete.
    /// </summary>
    [Fact]
    public void Tween_whose_target_is_destroyed_is_killed_without_completing()
    {
        var t = _w.CreateTransform();
        var completions = 0;
        var kills = 0;
        var tween = t.TweenMoveX(10f, 1f).OnComplete(() => completions++).OnKill(() => kills++);
        _w.Run(0.2f);

        _w.World.Destroy(t.GameObject);
        Assert.True(tween.IsActive);
        _w.Frames(1);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(1, kills);
        Assert.Equal(0, _w.Tweens.ActiveCount);
    }

    /// <summary>
    /// A tween made from a getter and a setter knows no object, so SetTarget supplies the one whose
    /// life it follows. The value must stay as it was at the destruction, which means the target is
    /// checked before the setter is called.
    /// </summary>
    [Fact]
    public void Explicit_target_binds_any_tween_to_a_component()
    {
        var owner = _w.World.CreateObject("owner").AddComponent<Probe>();
        var value = 0f;
        var tween = _w.Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(owner);
        _w.Run(0.2f);

        _w.World.DestroyImmediate(owner);
        var frozen = value;
        _w.Frames(1);

        Assert.False(tween.IsActive);
        Assert.Equal(frozen, value);
    }

    /// <summary>
    /// The tweens are created through the transform but looked up by its game object, so both must
    /// count as the same target. The return value is the number of tweens killed, and the tween of
    /// the other object plays on.
    /// </summary>
    [Fact]
    public void KillTweensOf_an_object_reaches_tweens_of_its_transform_and_can_complete_them()
    {
        var t = _w.CreateTransform();
        var other = _w.CreateTransform("other");
        var completions = 0;
        t.TweenMoveX(10f, 1f).OnComplete(() => completions++);
        t.TweenScale(2f, 1f).OnComplete(() => completions++);
        var kept = other.TweenMoveX(10f, 1f);
        _w.Run(0.2f);

        var killed = _w.Tweens.KillTweensOf(t.GameObject, complete: true);

        Assert.Equal(2, killed);
        Assert.Equal(2, completions);
        Assert.Equal(10f, t.Position.X);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.False(_w.Tweens.IsTweening(t));
        Assert.True(kept.IsPlaying);
    }

    /// <summary>
    /// The delayed tween has not started and has no start value to restore, yet it is counted and
    /// paused as well. The following 2 s would outlast its delay of 1 s if it were still running.
    /// </summary>
    [Fact]
    public void RewindTweensOf_puts_the_start_values_back_including_delayed_tweens()
    {
        var t = _w.CreateTransform();
        var grow = t.TweenScale(1.5f, 0.4f);
        var delayed = t.TweenMoveX(3f, 0.1f).SetDelay(1f);
        _w.Run(0.2f);

        Assert.Equal(2, _w.Tweens.RewindTweensOf(t));
        _w.Run(2f);

        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(0f, t.Position.X);
        Assert.False(grow.IsPlaying);
        Assert.False(delayed.IsStarted);
    }

    /// <summary>
    /// With SetRelative the end is start plus change, 2 + 8 = 10. The length of 0.35 s falls
    /// between frames, so the last step goes past it and must be cut to land exactly on 10.
    /// </summary>
    [Fact]
    public void Relative_tween_adds_its_change_to_the_start_value()
    {
        var t = _w.CreateTransform();
        t.LocalPosition = new Vector3(0f, 2f, 0f);
        t.TweenLocalMoveY(8f, 0.35f).SetEase(Ease.OutCubic).SetRelative();

        _w.Run(0.4f);

        Assert.Equal(10f, t.LocalPosition.Y);
    }

    /// <summary>
    /// The short way from 0 to 270 is -90 degrees, and half of that reads as 315. FastBeyond360
    /// keeps the full 720: at 0.5 s it has turned 360 and reads 0, as if it had not moved, so the
    /// later sample of 432 - 360 = 72 proves the spin.
    /// </summary>
    [Fact]
    public void Euler_rotation_goes_the_short_way_or_through_the_angles_beyond_360()
    {
        var shortWay = _w.CreateTransform("short");
        var spin = _w.CreateTransform("spin");
        shortWay.TweenRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        spin.TweenLocalRotate(new Vector3(0f, 720f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        _w.Run(0.5f);
        Assert.Equal(315f, shortWay.EulerAngles.Y, 2);
        Assert.Equal(0f, spin.LocalEulerAngles.Y, 2);

        _w.Run(0.1f);
        Assert.Equal(72f, spin.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// Each loop continues from where the last one ended, so 2.3 loops make 828 degrees, which
    /// reads as 828 - 720 = 108.
    /// </summary>
    [Fact]
    public void Endless_relative_spin_keeps_adding_its_turn()
    {
        var star = _w.CreateTransform();
        star.TweenLocalRotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        _w.Run(2.3f);

        Assert.Equal(108f, star.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// Halfway through a quarter turn is 45 degrees. The colour fades its alpha from 1 to 0 while
    /// red rises from 0 to 1, so both meet at 0.5.
    /// </summary>
    [Fact]
    public void Quaternion_rotation_and_colour_tweens_interpolate_their_types()
    {
        var t = _w.CreateTransform();
        var colour = Mathematics.Color.Black;
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        t.TweenLocalRotate(end, 1f).SetEase(Ease.Linear);
        _w.Tweens.To(() => colour, c => colour = c, Mathematics.Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);

        _w.Run(0.5f);

        Assert.Equal(45f, t.LocalEulerAngles.Y, 2);
        Assert.Equal(0.5f, colour.R, 3);
        Assert.Equal(0.5f, colour.A, 3);
    }

    /// <summary>
    /// The smooth curve gives 3 * 0.04 - 2 * 0.008 = 0.104 at time 0.2, and the scale goes from 1
    /// to 2, hence 1.104.
    /// </summary>
    [Fact]
    public void Curve_ease_maps_normalised_time_through_the_curve()
    {
        var t = _w.CreateTransform();
        t.TweenScaleX(2f, 1f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));

        _w.Run(0.2f);

        Assert.Equal(1.104f, t.LocalScale.X, 3);
    }

    /// <summary>
    /// The callback throws on each update. The exception must be caught and logged per call, so
    /// that it neither leaves the frame nor stops the tween. OnKill also runs after a natural
    /// completion.
    /// </summary>
    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_tween_still_completes()
    {
        var t = _w.CreateTransform();
        var killed = false;
        var tween = t.TweenMoveX(1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom")).OnKill(() => killed = true);

        _w.Run(0.1f);

        Assert.True(tween.IsComplete);
        Assert.True(killed);
        Assert.Contains(_w.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("boom"));
    }

    /// <summary>
    /// Mixes looping transform tweens with getter and setter tweens. Their length of 100 s keeps
    /// them running throughout, so the measurement covers plain stepping and no completions.
    /// </summary>
    [Fact]
    public void Updating_many_tweens_allocates_nothing()
    {
        var value = 0f;
        for (var i = 0; i < 500; i++)
        {
            var t = _w.CreateTransform();
            t.TweenMove(Vector3.One, 100f).SetLoops(-1, LoopType.Yoyo);
            _w.Tweens.To(() => value, v => value = v, 1f, 100f);
        }

        // Warm up with the measured loop itself, so first-call and tier-up work of the runtime is done before measuring.
        _w.Frames(3);
        UpdateTweens(20);

        // The counter covers the current thread only, so it sees the allocations of updates that
        // run on the test's own thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        UpdateTweens(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Calls the tween system directly instead of stepping a frame, which keeps the other work of
    /// the world out of the measured bytes.
    /// </summary>
    private void UpdateTweens(int times)
    {
        for (var i = 0; i < times; i++)
        {
            _w.Tweens.OnUpdate();
        }
    }

    /// <summary>
    /// An empty component, needed as a target that can be destroyed without destroying its game
    /// object.
    /// </summary>
    private sealed class Probe : Behaviour
    {
    }
}
