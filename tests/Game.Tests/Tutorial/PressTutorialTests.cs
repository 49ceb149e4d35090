/*
 * Checks the press tutorial of a new player: the finger shows a first piece, then a second, goes
 * away after both are placed, and starts over when a piece is taken back or the stack fails. Tests
 * launch a PressGame with TutorialDone false and act by drags, taps or raised signals. They then
 * compare CurrentStage and the finger's place with the targets found in the container under
 * PressModule's keys. Other tests cover the cases in which the tutorial must stay hidden or leave
 * the finger where it is.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Press.Fixtures;
using LacePress.Persistence;
using LacePress.Press;
using LacePress.Tutorial;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Tutorial;

public sealed class PressTutorialTests
{
    [Fact]
    public void A_new_player_is_shown_the_first_piece_then_the_second_and_the_finger_goes_after_the_second_put()
    {
        using var game = new PressGame(new PressGameOptions { TutorialDone = false });
        game.Launch();
        var tutorial = Controller(game);
        // The targets are resolved by key after Launch, so the test follows whichever pieces this
        // run picked.
        var first = game.World.Container.Resolve<GameObject>(PressModule.StartTutorialTargetKey);
        var second = game.World.Container.Resolve<GameObject>(PressModule.SecondStartTutorialTargetKey);

        game.Host.RunFor(1f);
        Assert.True(tutorial.GameObject.ActiveInHierarchy);
        Assert.Equal(0, tutorial.CurrentStage);
        AssertFingerOn(game, tutorial, first);

        game.Drag(first.GetComponent<MaterialItem>()!, game.ZoneOnScreen);
        game.Host.RunFor(1.2f);
        Assert.Equal(1, tutorial.CurrentStage);
        AssertFingerOn(game, tutorial, second);

        game.Drag(second.GetComponent<MaterialItem>()!, game.ZoneOnScreen);
        // No time is run after the second put, so the overlay must already be hidden when the drag
        // ends.
        Assert.False(tutorial.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Taking_a_piece_back_starts_over_at_the_first_piece()
    {
        using var game = new PressGame(new PressGameOptions { TutorialDone = false, Mode = TypeGamePlayMaterial.Tap });
        game.Launch();
        var tutorial = Controller(game);
        var first = game.World.Container.Resolve<GameObject>(PressModule.StartTutorialTargetKey);
        game.Tap(game.ScreenOf(first.GetComponent<MaterialItem>()!));
        Assert.Equal(1, tutorial.CurrentStage);

        // In tap mode a tap on the piece places it and a tap on the zone takes it back, which is
        // why the zone count returns to 0 and the tutorial to its first stage.
        game.Tap(game.ZoneOnScreen);

        Assert.Equal(0, game.Zone.Count);
        Assert.Equal(0, tutorial.CurrentStage);
        Assert.Same(first, Stage(tutorial, 0).StartTarget);
    }

    [Fact]
    public void A_wrong_stack_shows_the_tutorial_again_and_restarts_it_half_a_second_later()
    {
        using var game = new PressGame(new PressGameOptions { TutorialDone = false });
        game.Launch();
        var tutorial = Controller(game);
        var first = game.World.Container.Resolve<GameObject>(PressModule.StartTutorialTargetKey);
        game.Drag(first.GetComponent<MaterialItem>()!, game.ZoneOnScreen);
        // Hidden by hand so that its return can only be credited to the failure signal raised
        // next.
        tutorial.GameObject.SetActive(false);

        game.Signals.Zone.RaiseFailedComboMaterials();
        Assert.True(tutorial.GameObject.ActiveInHierarchy);
        // The overlay is back at once, but the stage stays at 1 until ResetDelay has passed; only
        // then does it drop to 0.
        Assert.Equal(1, tutorial.CurrentStage);
        game.Host.RunFor(TutorialController.ResetDelay + 0.1f);

        Assert.Equal(0, tutorial.CurrentStage);
    }

    [Fact]
    public void In_drag_mode_the_finger_glides_from_the_piece_to_the_press_plate()
    {
        using var game = new PressGame(new PressGameOptions { TutorialDone = false });
        game.Launch();
        var tutorial = Controller(game);
        var stage = Stage(tutorial, 0);
        stage.Movement = FigureMovement.Drag;
        // Stage 0 was already running when Movement changed, so the tutorial is restarted to play
        // it from the beginning as a drag.
        tutorial.ResetTutorial();
        var plate = game.World.Container.Resolve<GameObject>(PressModule.EndTutorialTargetKey);

        // Adds up the lead-in, the wait on the piece and the glide, then reads the finger 0.05
        // seconds after it should have reached the plate.
        game.Host.RunFor(stage.TimeBeforeAnimation + stage.WaitTime + stage.MoveTime + 0.05f);

        AssertFingerOn(game, tutorial, plate);
    }

    /// <summary>
    /// TutorialKey hides the tutorial with 0 as well as 1, so its presence decides; the debug
    /// switch is tested as 1.
    /// </summary>
    [Theory]
    [InlineData(SaveData.TutorialKey, 0)]
    [InlineData(SaveData.TutorialKey, 1)]
    [InlineData(SaveData.CONST_DEBUG_TUTORIAL, 1)]
    public void A_saved_flag_or_the_debug_switch_keeps_the_press_tutorial_hidden(string key, int value)
    {
        // The flag goes in through the options, so that it is in the store before Launch decides
        // whether to show the tutorial.
        using var game = new PressGame(new PressGameOptions { TutorialDone = false, Saved = store => store.SetInt(key, value) });
        game.Launch();
        game.Host.RunFor(1.5f);

        var overlay = game.Hud!.GameObject.GetComponentInChildren<TutorialController>(true)!;
        Assert.False(overlay.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_stage_without_a_second_kind_logs_the_missing_target_and_hides_the_tutorial_instead_of_failing_the_hud()
    {
        using var game = new PressGame(new PressGameOptions { TutorialDone = false });
        var kind = game.Catalogues.MaterialKinds.Keys.First();

        // With a single kind there is no second piece to point at, so the tutorial has to give up
        // while the HUD goes on working, as the home button check shows.
        game.LaunchWith(kind);

        var tutorial = game.Hud!.GameObject.GetComponentInChildren<TutorialController>(true)!;
        Assert.False(tutorial.GameObject.ActiveInHierarchy);
        // Only the start of the message is compared, so the detail after that prefix may change
        // freely.
        Assert.Contains(game.World.Log.Entries, e => e.Text.StartsWith(TutorialController.ControledException, StringComparison.Ordinal));
        Assert.True(game.Hud.HomeButton!.Interactable);
    }

    [Fact]
    public void A_minimised_window_skips_the_placement_and_never_writes_an_invalid_position()
    {
        using var game = new PressGame(new PressGameOptions { TutorialDone = false });
        game.Launch();
        var tutorial = Controller(game);
        var finger = Stage(tutorial, 0).ObjectToMove!;
        game.Host.RunFor(1f);
        var before = finger.AnchoredPosition;

        // Scaling by a screen of 0 by 0 could divide by zero and give NaN or infinity. The finger
        // must instead keep the exact position recorded before the change.
        game.Host.SetScreenSize(0, 0);
        game.Host.RunFor(1.5f);

        Assert.True(float.IsFinite(finger.AnchoredPosition.X) && float.IsFinite(finger.AnchoredPosition.Y));
        Assert.Equal(before, finger.AnchoredPosition);
    }

    /// <summary>
    /// IsType demands this exact class, so a HUD with no tutorial controller, or one of a derived
    /// type, fails here and not later in the test.
    /// </summary>
    private static TutorialController Controller(PressGame game) =>
        Assert.IsType<TutorialController>(game.Hud!.TutorialController);

    private static FirstTutorialStage Stage(TutorialController tutorial, int index) => (FirstTutorialStage)tutorial.TutorialStages[index];

    /// <summary>The fingertip lies on the target's screen point (the UI's screen pixels are bottom-left based like the camera's).</summary>
    private static void AssertFingerOn(PressGame game, TutorialController tutorial, GameObject target)
    {
        // Looks at the finger of the current stage, so a test should check CurrentStage first to
        // know which stage it is measuring.
        var finger = Stage(tutorial, tutorial.CurrentStage).ObjectToMove!;
        Assert.True(finger.GameObject.ActiveInHierarchy, "the finger is hidden");
        Span<Vector3> corners = stackalloc Vector3[4];
        finger.GetWorldCorners(corners);
        // Corners 0 and 2 are used as opposite corners, so their mean is the middle of the
        // finger's rectangle: (10, 20) and (30, 60) give (20, 40).
        var tip = (corners[0] + corners[2]) * 0.5f;
        var expected = game.Camera.WorldToScreenPoint(target.Transform.Position);
        // Depth is ignored and the gap must stay under 3 pixels: 2 across and 2 up is about 2.83
        // and passes, 3 across alone fails.
        Assert.True(Vector2.Distance(new Vector2(tip.X, tip.Y), new Vector2(expected.X, expected.Y)) < 3f, $"finger at {tip}, target at {expected}");
    }
}
