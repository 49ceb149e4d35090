/*
 * Plays short sessions on a headless game and checks when the inaction hint fires, which piece it
 * names, and that event handlers and launches do not pile up. Each test builds its own PressGame,
 * which returns with the menu up, and then advances time only through the host, so waits are
 * counted in simulated seconds. Hints are observed through the game's signals. Leaks are found by
 * counting the delegates behind an event through reflection, before and after the screen or level
 * that subscribed has gone.
 */
using System.Reflection;
using Game.Tests.Press.Fixtures;
using LacePress.App;
using LacePress.Game;
using LacePress.Press;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Press;

public sealed class HintAndFaultTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void The_inaction_hint_comes_a_second_after_a_release_from_level_two_on(int level, bool hinted)
    {
        using var game = new PressGame(new PressGameOptions { Level = level });
        game.LaunchWith("Lace", "Satin", "Denim");
        var hints = new List<MaterialItem>();
        game.Signals.Module.OnWaitInaction += hints.Add;
        try
        {
            // Uses the host's drag because PressGame.Drag also settles, which could use up part of
            // the second being measured.
            game.Host.Drag(game.ScreenOf(game.Free("Lace")!), game.ZoneOnScreen, 12);
            // Drops any hint raised during the drag, so that only those after the release count.
            hints.Clear();
            game.Host.RunFor(0.9f);
            Assert.Empty(hints);
            // 0.9 + 0.2 gives 1.1 seconds since the release, just past the one-second wait.
            game.Host.RunFor(0.2f);
        }
        finally
        {
            game.Signals.Module.OnWaitInaction -= hints.Add;
        }

        if (hinted)
        {
            // Lace is already placed, so Satin is the next kind of the combination, and it must be
            // hinted exactly once.
            Assert.Equal("Satin", Assert.Single(hints).GameObject.Name);
        }
        else
        {
            Assert.Empty(hints);
        }
    }

    [Fact]
    public void A_wrong_stack_in_the_zone_makes_the_hint_point_at_its_top_piece()
    {
        using var game = new PressGame(new PressGameOptions { Level = 2, Mode = TypeGamePlayMaterial.Tap });
        game.LaunchWith("Lace", "Satin", "Denim");
        // The combination starts with Lace, so Denim as the first piece already makes the stack
        // wrong.
        game.Tap(game.ScreenOf(game.Free("Denim")!));
        MaterialItem? hint = null;
        void Hint(MaterialItem piece) => hint = piece;
        game.Signals.Module.OnWaitInaction += Hint;
        try
        {
            game.Host.RunFor(1.2f);
        }
        finally
        {
            game.Signals.Module.OnWaitInaction -= Hint;
        }

        Assert.Same(game.Zone.LastItem(), hint);
    }

    [Fact]
    public void The_press_button_leaves_no_handler_behind_from_level_to_level()
    {
        using var game = new PressGame(new PressGameOptions { Dynamic = true });
        // The second round shows that a new level subscribes once again, with nothing added by the
        // first.
        for (var round = 0; round < 2; round++)
        {
            var press = game.Launch();
            foreach (var kind in game.Combination)
            {
                game.Drag(game.Free(kind)!, game.ZoneOnScreen);
            }

            Assert.True(game.Host.RunUntil(() => press.DynamicClickPress!.IsCompletePickMaterials, 3f));
            Assert.Equal(1, Handlers(game.Signals.Trigger, nameof(PressSignals.TriggerEvents.OnExitTargetCollider)));
            game.Game.GoHome(true);
            game.Host.RunUntil(() => game.Menu is { InAnimation: false } && game.Ui.PanelName == GameScenes.Menu, 5f);
            Assert.Equal(0, Handlers(game.Signals.Trigger, nameof(PressSignals.TriggerEvents.OnExitTargetCollider)));
        }
    }

    [Fact]
    public void The_loading_screen_drops_its_progress_handler_when_it_goes()
    {
        using var game = new PressGame();
        game.Ui.ShowUiPanel(GameScenes.LoadingScreen, false);
        game.Host.Step(3);
        Assert.Equal(1, Handlers(game.World.Container.Resolve<PreloadSignals>(), nameof(PreloadSignals.ChangeProgress)));

        // Replaced before the bar reached 1, as when the game scene takes over early.
        game.Ui.ShowUiPanel(GameScenes.Menu, true);
        game.Host.Step(5);

        Assert.False(game.Ui.IsInitialised(GameScenes.LoadingScreen));
        Assert.Equal(0, Handlers(game.World.Container.Resolve<PreloadSignals>(), nameof(PreloadSignals.ChangeProgress)));
    }

    [Fact]
    public void A_second_tap_on_Play_during_the_exit_clip_does_not_launch_twice()
    {
        using var game = new PressGame();
        var starts = 0;
        void Started() => starts++;
        game.World.Container.Resolve<GameSignals>().OnStartLevel += Started;
        var centre = game.Menu!.PlayButton!.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center;
        // The UI rectangle counts y from the bottom and the host from the top: on a screen 1000
        // high, 300 becomes 700.
        var tap = new System.Numerics.Vector2(centre.X, game.Host.Screen.Height - centre.Y);

        game.Host.Click(tap.X, tap.Y);
        game.Host.Click(tap.X, tap.Y);
        // Calling Play directly skips the pointer route, so the single start must hold for calls
        // from code too.
        game.Menu!.Play();
        game.Host.RunFor(2f);

        Assert.Equal(1, starts);
        Assert.Equal(GameScenes.MainUI, game.Ui.PanelName);
    }

    private static int Handlers(Type type, string name) =>
        (type.GetField(name, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// A field-like event keeps its delegate in a private field of its own name, null without
    /// subscribers. A name that is not found also gives 0, so the tests expect 1 before they expect
    /// 0.
    /// </summary>
    private static int Handlers(object owner, string name) =>
        (owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(owner) as Delegate)?.GetInvocationList().Length ?? 0;
}
