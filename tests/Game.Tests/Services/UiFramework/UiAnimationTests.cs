/*
 * Tests the UI animation players and UiAnimEventHandler, which raises an AnimTypeEvent and runs
 * one completion when the started plays have ended. Players report through a play-state callback
 * that gets 1 at the start and -1 at the end, and the handler's Count is the number still running.
 * Animated builds a real tweener element, EventWith subscribes players to an event, and the tests
 * then move the world's clock and check counts and states. The central rule is that each start is
 * matched by exactly one end, even if the element is hidden, since otherwise a completion would
 * never run.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Services.Fixtures;
using LacePress.UiFramework;

namespace Game.Tests.Services.UiFramework;

public sealed class UiAnimationTests : IDisposable
{
    private readonly ServiceWorld _world = new();
    /// <summary>
    /// Parent of the elements that Animated places. It is built in the constructor, so each test
    /// has its own.
    /// </summary>
    private readonly Canvas _canvas;

    public UiAnimationTests()
    {
        _canvas = UiElements.CreateCanvas(_world.World, "Canvas", 0);
    }

    /// <summary>An element whose tweener component plays one tweener of the given kind and length.</summary>
    private UiTweenerComponent Animated(string name, float seconds, AnimType type = AnimType.Show, bool loop = false)
    {
        var rect = UiElements.Placed(_canvas.Transform, name, Vector2.Zero, new Vector2(100f, 100f));
        var tweener = rect.GameObject.AddComponent<UiTweener>();
        tweener.AnimType = type;
        tweener.AnimTweenObjs.Add(new UiAnimTweenObj
        {
            TweenAnimType = UiTweener.TweenAnimType.Scale,
            Rect = rect,
            StartValue = Vector3.Zero,
            EndValue = Vector3.One,
            Time = seconds,
            NeedLoop = loop,
        });
        // The tweener holds the animation and this component starts it. The tweener must be in the
        // Tweeners list for the component's play methods to find it.
        var component = rect.GameObject.AddComponent<UiTweenerComponent>();
        component.Tweeners.Add(tweener);
        return component;
    }

    /// <summary>
    /// Borrows the event of a new ButtonController and subscribes PlayByType of each player.
    /// Listeners are added in argument order, and tests that need one player to run before another
    /// depend on that.
    /// </summary>
    private AnimTypeEvent EventWith(params UiBaseAnimUtil[] players)
    {
        var owner = _world.World.CreateObject("Owner").AddComponent<ButtonController>();
        var e = owner.m_showHide;
        foreach (var player in players)
        {
            e.AddListener(player.PlayByType);
        }

        return e;
    }

    [Fact]
    public void An_event_without_listeners_completes_at_once()
    {
        var completions = 0;
        var owner = _world.World.CreateObject("Owner").AddComponent<ButtonController>();

        UiAnimEventHandler.Invoke(owner.m_showHide, AnimType.Show, () => completions++);
        // A null event counts as one without listeners, so the caller's completion still runs and
        // the total is 2.
        UiAnimEventHandler.Invoke(null, AnimType.Show, () => completions++);

        Assert.Equal(2, completions);
    }

    [Fact]
    public void The_completion_runs_once_after_every_started_animation_has_ended()
    {
        var completions = 0;
        var shortOne = Animated("Short", 0.3f);
        var longOne = Animated("Long", 1f);

        var handler = UiAnimEventHandler.Invoke(EventWith(shortOne, longOne), AnimType.Show, () => completions++);
        Assert.Equal(2, handler.Count);

        // At 0.6 s the 0.3 s tween has ended and the 1 s one has not, so one play is left. At 1.3
        // s both are over.
        _world.RunFor(0.6f);
        Assert.Equal(1, handler.Count);
        Assert.Equal(0, completions);

        _world.RunFor(0.7f);
        Assert.Equal(0, handler.Count);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The instant player comes first, so its play is over before the slow one has started. A
    /// handler that completed whenever its count reached zero would finish here, too early.
    /// </summary>
    [Fact]
    public void A_listener_that_ends_inside_the_raise_does_not_complete_it_before_the_others_have_started()
    {
        var completions = 0;
        var instant = _world.World.CreateObject("Instant").AddComponent<InstantPlayer>();
        var slow = Animated("Slow", 0.5f);

        UiAnimEventHandler.Invoke(EventWith(instant, slow), AnimType.Show, () => completions++);
        Assert.Equal(0, completions);

        _world.RunFor(1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Only_the_tweeners_of_the_raised_type_play()
    {
        var show = Animated("Show", 0.2f, AnimType.Show);
        var pressed = Animated("Pressed", 0.2f, AnimType.Pressed);

        // The completion may be null. The event calls both players, and each one picks its
        // tweeners by the raised type.
        UiAnimEventHandler.Invoke(EventWith(show, pressed), AnimType.Pressed, null);

        Assert.False(show.Tweeners[0].IsPlaying);
        Assert.True(pressed.Tweeners[0].IsPlaying);
    }

    /// <summary>
    /// A loop has no end of its own, so its play is reported as ended after one 0.5 s pass. The
    /// check at 0.4 s is before that and the one at 0.7 s after it, with the tweener still running.
    /// </summary>
    [Fact]
    public void A_looping_tweener_counts_as_finished_after_its_longest_duration()
    {
        var completions = 0;
        var looping = Animated("Loop", 0.5f, loop: true);

        UiAnimEventHandler.Invoke(EventWith(looping), AnimType.Show, () => completions++);
        _world.RunFor(0.4f);
        Assert.Equal(0, completions);
        _world.RunFor(0.3f);

        Assert.Equal(1, completions);
        Assert.True(looping.Tweeners[0].IsPlaying);
    }

    [Fact]
    public void Play_by_index_does_not_restart_the_tweener_it_started_last()
    {
        var component = Animated("Pair", 0.2f);
        var second = component.GameObject.AddComponent<UiTweener>();
        second.AnimTweenObjs.Add(new UiAnimTweenObj { TweenAnimType = UiTweener.TweenAnimType.Rotate, Rect = component.RectTransformOf(), EndValue = new Vector3(0f, 0f, 90f), Time = 0.2f });
        component.Tweeners.Add(second);
        var first = component.Tweeners[0];

        // The 0.2 s tween has finished after this 0.5 s run, so the next call with index 0 tests
        // the remembered index, not a tween still in progress.
        component.PlayByIndex(0);
        _world.RunFor(0.5f);
        Assert.False(first.IsPlaying);

        component.PlayByIndex(0);
        Assert.False(first.IsPlaying);

        // Starting index 1 changes the remembered index, so index 0 may play again, and that start
        // stops the second tweener.
        component.PlayByIndex(1);
        Assert.True(second.IsPlaying);
        component.PlayByIndex(0);
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
    }

    /// <summary>
    /// In the middle of the fade the group takes no input in either direction. Once it ends, input
    /// returns only if the group has become visible, so a faded-out group cannot catch taps.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(1f, 0f, false)]
    public void A_fade_that_switches_interactivity_blocks_it_while_fading_and_restores_it_only_when_fading_in(float from, float to, bool interactableAfter)
    {
        var rect = UiElements.Placed(_canvas.Transform, "Group", Vector2.Zero, new Vector2(100f, 100f));
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        var tweener = rect.GameObject.AddComponent<UiTweener>();
        tweener.AnimTweenObjs.Add(new UiAnimTweenObj
        {
            TweenAnimType = UiTweener.TweenAnimType.FadeGroup,
            Rect = rect,
            StartAlpha = from,
            EndAlpha = to,
            ChangeInteractable = true,
            Time = 0.5f,
        });

        tweener.Play();
        // Half of the 0.5 s has passed, so alpha should be near 0.5; the wide range allows for
        // frame steps and easing.
        _world.RunFor(0.25f);
        Assert.False(group.Interactable);
        Assert.False(group.BlocksRaycasts);
        Assert.InRange(group.Alpha, 0.2f, 0.8f);

        _world.RunFor(0.5f);
        Assert.Equal(to, group.Alpha);
        Assert.Equal(interactableAfter, group.Interactable);
        Assert.Equal(interactableAfter, group.BlocksRaycasts);
        Assert.False(tweener.IsPlaying);
    }

    /// <summary>
    /// The names are matched by the switch in PlayAs. A new name needs its own case there, or it
    /// falls to the default and runs PlayQueue again.
    /// </summary>
    public static TheoryData<string> PlayKinds => ["Play", "PlayByIndex", "PlayByType", "PlayRandomRange", "PlayQueue"];

    private static void PlayAs(UiBaseAnimUtil player, string kind, Action<int> playState)
    {
        switch (kind)
        {
            case "Play": player.Play(playState); break;
            case "PlayByIndex": player.PlayByIndex(0, playState); break;
            case "PlayByType": player.PlayByType(AnimType.Show, playState); break;
            case "PlayRandomRange": player.PlayRandomRange(0, 1, playState); break;
            default: player.PlayQueue(playState); break;
        }
    }

    [Theory]
    [MemberData(nameof(PlayKinds))]
    public void A_play_on_an_inactive_element_reports_its_end_at_once_and_only_once(string kind)
    {
        var component = Animated("Hidden", 0.5f);
        // Deactivated before the play, so the tween cannot run. The end must still come at once,
        // and the one second that follows must not add a second report.
        component.GameObject.SetActive(false);
        var states = new List<int>();

        PlayAs(component, kind, states.Add);
        _world.RunFor(1f);

        Assert.Equal([1, -1], states);
        Assert.Equal(0, component.PendingPlays);
    }

    [Theory]
    [MemberData(nameof(PlayKinds))]
    public void A_play_whose_element_is_deactivated_midway_reports_its_end_then_and_only_once(string kind)
    {
        var component = Animated("Closing", 1f);
        var states = new List<int>();

        PlayAs(component, kind, states.Add);
        _world.RunFor(0.3f);
        Assert.Equal([1], states);

        // The end is reported inside SetActive(false), with no frame in between. The later
        // reactivation and 2 s run are longer than the 1 s tween, so a leftover play would show as
        // an extra -1.
        component.GameObject.SetActive(false);
        Assert.Equal([1, -1], states);

        component.GameObject.SetActive(true);
        _world.RunFor(2f);
        Assert.Equal([1, -1], states);
    }

    [Fact]
    public void A_raise_over_a_hidden_element_completes_so_the_panel_can_go_on()
    {
        var completions = 0;
        var visible = Animated("Visible", 0.3f);
        var hidden = Animated("Hidden", 0.3f);
        // Only the visible player takes time. The hidden one starts and ends its play during the
        // raise, so the count can reach zero and the completion runs once.
        hidden.GameObject.SetActive(false);

        var handler = UiAnimEventHandler.Invoke(EventWith(visible, hidden), AnimType.Show, () => completions++);
        _world.RunFor(1f);

        Assert.Equal(0, handler.Count);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_base_player_plays_nothing_and_so_reports_its_end_at_once()
    {
        var player = _world.World.CreateObject("Bare").AddComponent<BarePlayer>();
        var states = new List<int>();

        // BarePlayer overrides nothing, so this is the base behaviour: each call reports a start
        // and an end before it returns, giving two pairs in order.
        player.Play(states.Add);
        player.PlayByType(AnimType.Hide, states.Add);

        Assert.Equal([1, -1, 1, -1], states);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>A player with none of its own plays.</summary>
    private sealed class BarePlayer : UiBaseAnimUtil
    {
    }

    /// <summary>A player whose animation starts and ends within the call.</summary>
    private sealed class InstantPlayer : UiBaseAnimUtil
    {
        public override void PlayByType(AnimType type, Action<int>? playState)
        {
            // The start goes out before the end, so a handler counting plays goes up before it
            // comes down.
            ChangePlayState(playState, true);
            OnPlayEnded(playState);
        }
    }
}

/// <summary>
/// Lets a test get the RectTransform of an element from any component on it.
/// </summary>
internal static class TestRectExtensions
{
    public static RectTransform RectTransformOf(this Component component) => RectTransform.Of(component.GameObject);
}
