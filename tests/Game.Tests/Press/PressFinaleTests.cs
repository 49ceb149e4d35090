/*
 * Drives a headless game through the end of the press stage, both the automatic form and the one
 * the player holds down, and checks event order, progress, cancellation and single completion.
 * Each test launches a game, fills the zone through StackAll, then steps the host and looks at the
 * resulting state. Where the press is held, a test first waits for IsCompletePickMaterials and
 * only then finds the button on screen and touches it. Handlers that count or log are attached
 * before the pieces are stacked, so nothing raised during stacking is missed.
 */
using Game.Tests.Press.Fixtures;
using LacePress.Press;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Press;

public sealed class PressFinaleTests
{
    [Fact]
    public void The_automatic_press_runs_its_events_in_order_and_completes_once()
    {
        using var game = new PressGame();
        var press = game.Launch();
        var events = new List<string>();
        // Named local functions let the finally block detach the very delegates attached here; a
        // lambda written out again there would be a different delegate and would remove nothing.
        void Log(string e) => events.Add(e);
        void Down() => Log("down");
        void First() => Log("first");
        void Lowest() => Log("lowest");
        void Up() => Log("up");
        void Done() => Log("complete");
        game.Signals.Module.PressStartMoveDown += Down;
        game.Signals.Trigger.OnFirstPress += First;
        game.Signals.Module.PressReachLowestPosition += Lowest;
        game.Signals.Module.PressStartMoveUp += Up;
        press.OnComplete += Done;
        try
        {
            StackAll(game);
            game.Host.RunFor(3f);

            // A second completion request (the "SkipModule" debug command) changes nothing.
            press.Complete();
            game.Host.RunFor(1f);
        }
        finally
        {
            game.Signals.Module.PressStartMoveDown -= Down;
            game.Signals.Trigger.OnFirstPress -= First;
            game.Signals.Module.PressReachLowestPosition -= Lowest;
            game.Signals.Module.PressStartMoveUp -= Up;
        }

        // The whole list is compared, so a missing, repeated or misplaced event fails; "complete"
        // stands once although Complete() was called again after the finale.
        Assert.Equal(["down", "first", "lowest", "up", "complete"], events);
        Assert.False(game.Zone.HintRenderer!.Enabled);
        // The module at index 1 is a StageProbe that counts its launches; a count of 1 shows the
        // second Complete() did not start it again.
        Assert.Equal(1, ((StageProbe)game.Modules.ActiveModules[1]).Launches);
    }

    [Fact]
    public void The_held_press_springs_back_when_let_go_early_and_resumes_where_it_was()
    {
        using var game = new PressGame(new PressGameOptions { Dynamic = true });
        var press = game.Launch();
        var failed = 0;
        var completed = 0;
        var moveDown = 0;
        void Fail() => failed++;
        void Complete() => completed++;
        void MoveDown() => moveDown++;
        game.Signals.Dynamic.OnProgressPressFailed += Fail;
        game.Signals.Dynamic.OnComplete += Complete;
        game.Signals.Module.PressStartMoveDown += MoveDown;
        try
        {
            StackAll(game);
            var button = press.DynamicClickPress!;
            // RunUntil reports whether the condition came true within the given game seconds, so
            // asserting its result doubles as a timeout.
            Assert.True(game.Host.RunUntil(() => button.IsCompletePickMaterials, 3f));
            Assert.True(game.Hud!.LevelIconsHidden);
            var at = game.ScreenOf(button.GetComponentInChildren<DynamicPressButton>()!.Transform.Position);

            // Let go half way: one failure, and the press returns by its speed per second.
            game.Host.PointerDown(at.X, at.Y);
            Assert.True(game.Host.RunUntil(() => button.Progress >= 0.5f, 5f));
            game.Host.PointerUp(at.X, at.Y);
            // One step lets the release be handled before releasedAt is read, so the quarter
            // second that follows measures the return alone.
            game.Host.Step();
            var releasedAt = button.Progress;
            game.Host.RunFor(0.25f);
            Assert.Equal(1, failed);
            // Speed is progress per second: with a Speed of 1, a release at 0.5 should stand at
            // 0.25 after this quarter second. Both sides are rounded to one decimal place, which
            // keeps the check coarse.
            Assert.Equal(releasedAt - (0.25f * button.Speed), button.Progress, 1);

            // Holding again resumes from where the press was.
            var resumedFrom = button.Progress;
            game.Host.PointerDown(at.X, at.Y);
            game.Host.Step(2);
            Assert.False(button.IsReturning);
            // Two frames may move the press a little, hence the window of 0.05 either way; a hold
            // that jumped back to 0 would fall outside it unless the return had already come close
            // to 0.
            Assert.InRange(button.Progress, resumedFrom - 0.05f, resumedFrom + 0.05f);

            // Let go after the press has met the stack: the pieces spring back.
            Assert.True(game.Host.RunUntil(() => button.Progress >= 0.96f, 5f));
            Assert.True(game.Zone.ListMaterialItems.TrueForAll(p => p.IsPressDown));
            game.Host.PointerUp(at.X, at.Y);
            game.Host.RunFor(0.3f);
            Assert.True(game.Zone.ListMaterialItems.TrueForAll(p => !p.IsPressDown));
            Assert.True(button.Progress < 0.96f);

            game.Host.PointerDown(at.X, at.Y);
            Assert.True(game.Host.RunUntil(() => completed > 0, 5f));
            game.Host.PointerUp(at.X, at.Y);
            // The extra two seconds let a late second completion reach the counter before it is
            // compared with 1.
            game.Host.RunFor(2f);
        }
        finally
        {
            game.Signals.Dynamic.OnProgressPressFailed -= Fail;
            game.Signals.Dynamic.OnComplete -= Complete;
            game.Signals.Module.PressStartMoveDown -= MoveDown;
        }

        Assert.Equal(1, completed);
        // PressStartMoveDown belongs to the automatic press; holding the button to the end must
        // not raise it.
        Assert.Equal(0, moveDown);
        Assert.Equal(1f, game.Hud!.GetComponentInChildren<Engine.UI.Slider>(true)!.Value);
        Assert.Equal(1, game.Modules.IndexModule);
        Assert.True(press.Brassiere!.ActiveSelf);
    }

    [Fact]
    public void A_touch_that_starts_off_the_button_moves_nothing()
    {
        using var game = new PressGame(new PressGameOptions { Dynamic = true });
        var press = game.Launch();
        StackAll(game);
        var button = press.DynamicClickPress!;
        Assert.True(game.Host.RunUntil(() => button.IsCompletePickMaterials, 3f));
        var on = game.ScreenOf(button.GetComponentInChildren<DynamicPressButton>()!.Transform.Position);
        var off = game.TableOnScreen;

        // The touch goes down on the table and only then slides onto the button. Progress must
        // stay at exactly 0, because a hold has to begin on the button.
        game.Host.Drag(off, on, 10);
        game.Host.RunFor(0.5f);

        Assert.Equal(0f, button.Progress);
        Assert.False(button.IsHoldingButton);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_home_mid_finale_stops_it_and_never_shows_the_bra(bool dynamic)
    {
        using var game = new PressGame(new PressGameOptions { Dynamic = dynamic });
        var press = game.Launch();
        var bra = press.Brassiere!;
        var completed = 0;
        press.OnComplete += () => completed++;
        StackAll(game);
        if (dynamic)
        {
            var button = press.DynamicClickPress!;
            Assert.True(game.Host.RunUntil(() => button.IsCompletePickMaterials, 3f));
            var at = game.ScreenOf(button.GetComponentInChildren<DynamicPressButton>()!.Transform.Position);
            game.Host.PointerDown(at.X, at.Y);
            // The held press is stopped a hair short of full and the pointer stays down, so going
            // home has to cancel a finale that is about to complete.
            Assert.True(game.Host.RunUntil(() => button.Progress >= 0.999f, 5f));
        }

        game.Hud!.HomeButtonClick();
        var shown = false;
        for (var frame = 0; frame < 300; frame++)
        {
            game.Host.Step();
            // The flag gathers every frame, so a bra shown for a single one of the 300 frames
            // still fails the test; checking only at the end would miss it.
            shown |= bra.ActiveSelf;
        }

        Assert.False(shown);
        Assert.True(bra.IsDestroyed);
        Assert.True(press.IsDestroyed);
        Assert.Equal(0, completed);
        Assert.Equal(GameScenes.Menu, game.Ui.PanelName);
    }

    /// <summary>
    /// Needs a launched game. Drags one free piece of each kind onto the zone in the order of
    /// Combination, and asserts that the zone is complete so that a failed drag shows up here, not
    /// later in the finale.
    /// </summary>
    private static void StackAll(PressGame game)
    {
        foreach (var kind in game.Combination)
        {
            game.Drag(game.Free(kind)!, game.ZoneOnScreen);
        }

        Assert.True(game.Zone.IsComplete);
    }
}
