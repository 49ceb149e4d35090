using Engine.Input;
using Engine.UI;
using Game.Tests.Scenarios;
using LacePress.App.Autoplay;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Screens.Quit;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Screens.Layout;

/// <summary>
/// Every screen of two played levels and every panel of the menu, laid out for the game's frame in windows of
/// the desktop's usual shapes: no two buttons overlap, none is cut by the edge, and the girl or the mannequin
/// stays in sight on the menu and the stages.
/// </summary>
public sealed class LayoutAtWindowSizesTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    [InlineData(480, 480)]
    public void Every_screen_is_clean_in_the_frame_of_the_window(int width, int height)
    {
        var frame = PortraitFrame.Fit(width, height);
        LayoutProbe? probe = null;
        using var game = new BootedGame(7, "EnableGirlCollection=1,EnableRVGirlCollection=1", host =>
        {
            host.SetScreenSize(frame.Width, frame.Height);
            host.Store.SetInt(SaveData.CONST_RATEUS, 1);
            probe = new LayoutProbe(host.World);
            host.Rendering += probe.Look;
        });

        var run = Autoplay.PlayLevels(game.Host, 2, null);
        Assert.True(run.Succeeded, string.Join("; ", run.Levels.Select(l => l.ToString())));
        var ui = game.World.Container.Resolve<UiManager>();
        game.Host.RunFor(2f);
        foreach (var button in (string[])["Settings", "Feed", "Ranks", "Girls"])
        {
            Press(game, GameScenes.Menu, button);
            game.Host.RunFor(2.5f);
            if (button == "Feed")
            {
                Press(game, GameScenes.Instagram, "Day(Clone)");
                game.Host.RunFor(2.5f);
                Assert.True(ui.IsShowed(GameScenes.InstagramPhotoPreview), "the photo preview did not open");
                Escape(game);
            }

            Escape(game);
            Assert.True(game.Host.RunUntil(() => ui.ShowedPanels.SequenceEqual([GameScenes.Menu]), 5f), $"Esc did not bring back the menu from {button}: {string.Join(",", ui.ShowedPanels)}");
            game.Host.RunFor(0.5f);
        }

        ui.ShowUiPanel(GameScenes.RateUs, false);
        game.Host.RunFor(3f);
        ui.HidePanel(GameScenes.RateUs);
        game.Host.RunFor(1f);
        Escape(game);
        game.Host.RunFor(2f);
        Assert.True(ui.IsShowed(QuitScene.Name));
        Escape(game);

        // The bra selection replaces the menu, as the menu's own way there does.
        ui.ShowUiPanel(GameScenes.BraSelection, true);
        game.Host.RunFor(3f);

        Assert.True(probe!.Faults.Count == 0, string.Join("\n", probe.Faults));
        foreach (var screen in (string[])[GameScenes.Menu, GameScenes.MainUI, GameScenes.Personalization, GameScenes.Show, GameScenes.InstagramPhoto, GameScenes.RewardRank, GameScenes.GirlReward, GameScenes.Settings, GameScenes.Instagram, GameScenes.InstagramPhotoPreview, GameScenes.Ranks, GameScenes.GirlCollection, GameScenes.RateUs, GameScenes.BraSelection, QuitScene.Name])
        {
            Assert.True(probe.Screens.Any(s => s.Split('+').Contains(screen)), $"{screen} was never on screen: {string.Join(", ", probe.Screens)}");
        }

        foreach (var stage in (string[])[GameScenes.Menu, GameScenes.Personalization, GameScenes.Show])
        {
            Assert.True(probe.SubjectsMeasured.Any(s => s.Split('+').Contains(stage)), $"the subject was not measured on {stage}: {string.Join(", ", probe.SubjectsMeasured)}");
        }
    }

    private static void Press(BootedGame game, string panel, string button)
    {
        var canvas = game.World.Container.Resolve<UiManager>().FindInitialisedUiPanel(panel)!;
        var target = canvas.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == button && b.IsActiveAndEnabled);
        Assert.True(target is not null, $"{panel} has no {button} button");
        target.OnPointerClick(game.World.GetSystem<UiSystem>().EventSystem.Pointer);
    }

    // A key acts only on what the pointer could reach, and an interstitial between two screens covers them all.
    private static void Escape(BootedGame game)
    {
        Assert.True(game.Host.RunUntil(() => TarvikSdk.Of(game.World).Instance is not DesktopPublisherSdk { CurrentAdvert: not null }, 10f), "an advert stayed on screen");
        game.Host.KeyDown(Key.Escape);
        game.Host.Step();
        game.Host.KeyUp(Key.Escape);
        game.Host.RunFor(1f);
    }
}
