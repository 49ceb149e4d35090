/*
 * Checks when a pointer drag may rotate the two figures of a level, the mannequin and the girl.
 * Each test builds its own StageGame, plays up to the stage it needs, notes the figure's local
 * rotation, drags in screen pixels and measures the turn with Angle. More than 5 degrees counts as
 * turned, less than 0.01 as still.
 */
using System.Numerics;
using Game.Tests.Stages.Fixtures;

namespace Game.Tests.Stages;

/// <summary>Dragging turns the mannequin and the girl, but not from (or, for the mannequin, across) the screens' controls.</summary>
public sealed class DragTurningTests
{
    private static readonly Vector2 Background = new(300f, 600f);
    private static readonly Vector2 BackgroundRight = new(800f, 600f);

    [Fact]
    public void A_drag_on_the_background_turns_the_mannequin_but_not_over_the_controls_or_during_a_flight()
    {
        using var game = new StageGame();
        game.ToMannequin();
        var mannequin = game.Mannequin.Mannequin!.Transform;

        var start = mannequin.LocalRotation;
        game.Drag(Background, BackgroundRight);
        Assert.True(Angle(start, mannequin.LocalRotation) > 5f, "a background drag should turn the mannequin");

        var row = game.Personalization!.ActiveTabs!.SelectButtons[0].GetComponent<Engine.UI.RectTransform>()!;
        var onControls = game.ScreenOf(row);
        // Taken again because the first drag has already turned the mannequin.
        start = mannequin.LocalRotation;
        game.Drag(onControls, onControls + new Vector2(200f, 0f));
        Assert.True(Angle(start, mannequin.LocalRotation) < 0.01f, "a drag over the controls turned the mannequin");

        game.Rig.MoveTo(0, null, false);
        start = mannequin.LocalRotation;
        // Pointer events are sent by hand over just three frames, so the checks run with the
        // button still down and the flight still going; the IsMoveCamera assertion proves the
        // latter.
        game.Host.PointerMove(Background.X, Background.Y);
        game.Host.Step();
        game.Host.PointerDown(Background.X, Background.Y);
        game.Host.Step();
        game.Host.PointerMove(BackgroundRight.X, BackgroundRight.Y);
        game.Host.Step();
        Assert.True(game.Rig.IsMoveCamera);
        Assert.True(Angle(start, mannequin.LocalRotation) < 0.01f, "the mannequin turned during a camera flight");
    }

    [Fact]
    public void A_drag_that_starts_on_a_pose_button_never_turns_the_girl_but_one_from_the_background_does_across_the_controls()
    {
        using var game = new StageGame();
        game.ToMannequin();
        game.ToPresentation();
        var girl = game.Girl.Transform;
        var pose = game.ScreenOf(game.Show!.PoseCollection!.PoseButtons[0].GetComponent<Engine.UI.RectTransform>()!);

        var start = girl.LocalRotation;
        game.Drag(pose, new Vector2(pose.X + 300f, 600f));
        Assert.True(Angle(start, girl.LocalRotation) < 0.01f, "a drag from a pose button turned the girl");
        Assert.False(game.Presentation.StartFromUI);

        start = girl.LocalRotation;
        // Runs the other way, ending on the pose button, so only the starting point can explain a
        // different outcome.
        game.Drag(new Vector2(pose.X + 500f, 1000f), pose);
        Assert.True(Angle(start, girl.LocalRotation) > 5f, "a background drag should turn the girl");
    }

    /// <summary>
    /// Abs treats q and -q as the same rotation, and Clamp keeps rounding from pushing the dot
    /// product above 1, where Acos gives NaN. A dot of 0 gives 90 * 2 = 180 degrees.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 2f * (180f / MathF.PI);
}
