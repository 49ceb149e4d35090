/*
 * Checks the hint finger that appears when a player leaves the press game idle, whether the stage
 * notices it by itself or a test raises the idle signal by hand. Each test launches a PressGame,
 * takes the TutorialFinger from its HUD and advances the host's clock while reading the animator
 * state. Where the stage's own first hint would blur the result, WaitForTheStageHint lets it play
 * before the test acts.
 */
using Engine.Core;
using Game.Tests.Press.Fixtures;
using LacePress.Press;
using LacePress.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class IdleHintTests
{
    [Fact]
    public void Level_two_left_idle_shows_the_tap_hint_on_the_next_piece_and_a_touch_puts_it_away()
    {
        using var game = new PressGame(new PressGameOptions { Level = 2 });
        var press = game.Launch();
        var hint = Hint(game);

        Assert.False(hint.IsHinting);

        // The limit is the stage's idle delay plus the finger's lead-in and 0.2 seconds to spare,
        // so a hint that comes too late fails here.
        Assert.True(game.Host.RunUntil(() => hint.Animator!.State == FingerClips.Press, press.DelayInaction + hint.TimeBeforeAnimation + 0.2f));
        Assert.True(hint.IsHinting);
        Assert.Equal(FingerClips.Press, hint.Animator!.State);
        Assert.True(hint.ObjectToMove!.GameObject.ActiveInHierarchy);
        // The hinted piece has to pass the zone's own rule check; pointing at just any free piece
        // is not enough.
        Assert.True(game.Zone.IsRuleCombo(hint.StartTarget!.GetComponent<MaterialItem>()));

        game.Host.PointerDown(game.TableOnScreen.X, game.TableOnScreen.Y);
        game.Host.Step();

        Assert.False(hint.IsHinting);
        Assert.False(hint.ObjectToMove.GameObject.ActiveInHierarchy);
        Assert.Equal(FingerClips.Idle, hint.Animator.State);
    }

    [Fact]
    public void The_held_press_idle_report_shows_the_long_press_on_the_press_button()
    {
        using var game = new PressGame(new PressGameOptions { Level = 2, Dynamic = true });
        var press = game.Launch();
        var hint = Hint(game);
        var button = game.World.CreateObject("PressButton");
        WaitForTheStageHint(game, press, hint);

        // The object sent with the signal becomes the hint's StartTarget, and its name ends the
        // log entry checked below.
        game.Signals.Dynamic.RaiseWaitInaction(button);
        game.Host.Step(2);

        Assert.Equal(FingerClips.LongPress, hint.Animator!.State);
        Assert.Same(button, hint.StartTarget);
        Assert.Contains(game.World.Log.Entries, e => e.Text == "InitLongPress PressButton");
        // The long press is held for LongPressWaitTime, so 0.05 seconds past it the finger must
        // already be in its stop clip.
        game.Host.RunFor(hint.LongPressWaitTime + 0.05f);
        Assert.Equal(FingerClips.LongStop, hint.Animator.State);
    }

    [Fact]
    public void An_idle_report_while_the_player_holds_the_screen_is_ignored()
    {
        using var game = new PressGame(new PressGameOptions { Level = 2 });
        var press = game.Launch();
        var hint = Hint(game);
        game.Host.PointerDown(game.TableOnScreen.X, game.TableOnScreen.Y);
        game.Host.Step();

        // The pointer is down and not lifted, so this report arrives during a hold. The run after
        // it checks that the hint was dropped and not just put off for a moment.
        game.Signals.Module.RaiseWaitInaction(press.ListNotUseMaterialItems[0]);
        game.Host.RunFor(1.5f);

        Assert.False(hint.IsHinting);
        Assert.False(hint.ObjectToMove!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_hint_whose_piece_disappears_goes_on_cycling()
    {
        using var game = new PressGame(new PressGameOptions { Level = 2 });
        var press = game.Launch();
        var hint = Hint(game);
        WaitForTheStageHint(game, press, hint);
        var piece = hint.StartTarget!;

        game.World.Destroy(piece);
        game.Host.RunFor(0.1f);
        Assert.Equal(FingerClips.UnPress, hint.Animator!.State);
        // Covers two rounds of wait and pause plus one lead-in with the target gone, so the hint
        // has to survive repeated cycles and not only the moment of destruction.
        game.Host.RunFor(2f * (hint.WaitTime + hint.TimeBetweenAnimations) + hint.TimeBeforeAnimation);

        Assert.True(hint.IsHinting);
        Assert.True(hint.ObjectToMove!.GameObject.ActiveInHierarchy);
    }

    // The stage reports the player idle once after it starts; the tests begin after that hint.
    private static void WaitForTheStageHint(PressGame game, PressModule press, TutorialFinger hint) =>
        Assert.True(game.Host.RunUntil(() => hint.Animator!.State == FingerClips.Press, press.DelayInaction + hint.TimeBeforeAnimation + 0.2f));

    /// <summary>
    /// Passing true includes inactive objects, so the finger is found even while it is hidden.
    /// </summary>
    private static TutorialFinger Hint(PressGame game) => game.Hud!.GameObject.GetComponentInChildren<TutorialFinger>(true)!;
}
