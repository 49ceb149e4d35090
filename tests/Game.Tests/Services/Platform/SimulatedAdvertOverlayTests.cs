/*
 * Drives the simulated advert overlay with real pointer clicks to show that it shields the game,
 * can be closed early and counts down. The constructor puts a full-screen game button underneath,
 * and _gameClicks counts the clicks that get through to it. Adverts are started through the
 * facade, and a frame is stepped before the overlay is inspected.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Services.Fixtures;
using LacePress.Ads;
using LacePress.Platform;
using LacePress.UiFramework;

namespace Game.Tests.Services.Platform;

public sealed class SimulatedAdvertOverlayTests : IDisposable
{
    // Screen positions with the origin at the top left; the 1080 × 1920 screen has a canvas scale of 1.
    private static readonly Vector2 Centre = new(540f, 960f);
    /// <summary>
    /// 320 pixels below the centre; it has to follow the overlay's layout if the close button
    /// moves.
    /// </summary>
    private static readonly Vector2 CloseButton = new(540f, 1280f);

    private readonly ServiceWorld _world = new();
    private int _gameClicks;

    public SimulatedAdvertOverlayTests()
    {
        // Short durations fix the waits below: 2.5 s outlasts the 2 s interstitial, while 1.5 s
        // ends midway through the 3 s rewarded advert.
        _world.InstallPlatform(new PublisherSdkSettings { RewardedSeconds = 3f, InterstitialSeconds = 2f });
        var canvas = UiElements.CreateCanvas(_world.World, "Game", 0);
        UiElements.Button<Button>(canvas.Transform, "Under", "Play", Vector2.Zero, new Vector2(1080f, 1920f), Engine.Mathematics.Color.White)
            .OnClick.AddListener(() => _gameClicks++);
    }

    private SimulatedAdvertOverlay Overlay => _world.Sdk.Overlay!;

    private void Click(Vector2 at) => _world.Host.Click(at.X, at.Y);

    [Fact]
    public void The_labelled_overlay_takes_every_click_while_an_advert_is_up()
    {
        Click(Centre);
        Assert.Equal(1, _gameClicks);

        _world.Facade.ShowInterstitial(TarvikAdsType.InterstitialMenu);
        _world.Step();
        Assert.True(Overlay.IsShown);
        Click(Centre);
        // A click near the corner shows that the whole screen is blocked, not just the middle.
        Click(new Vector2(20f, 20f));
        Assert.Equal(1, _gameClicks);

        _world.RunFor(2.5f);
        Assert.False(Overlay.IsShown);
        Click(Centre);
        Assert.Equal(2, _gameClicks);
    }

    [Fact]
    public void The_close_button_ends_a_rewarded_advert_early_without_the_reward()
    {
        var answers = new List<bool>();
        // Collecting the answers in a list also proves that the callback runs exactly once.
        _world.Facade.ShowRewarded(TarvikAdsType.RewardPoses, answers.Add);
        _world.Step();
        var labels = Overlay.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Contains(SimulatedAdvertOverlay.Title, labels);
        Assert.Contains(TarvikAdsType.RewardPoses, labels);
        Assert.Contains("Close (no reward)", labels);

        Click(CloseButton);
        _world.Step();

        Assert.Equal([false], answers);
        Assert.False(Overlay.IsShown);
        Assert.Equal(0, _gameClicks);
    }

    [Fact]
    public void The_countdown_shows_the_whole_seconds_left()
    {
        _world.Facade.ShowRewarded(TarvikAdsType.RewardSelectBra, _ => { });
        _world.Step();
        Assert.Contains("3", Overlay.GetComponentsInChildren<Label>().Select(l => l.Text));

        _world.RunFor(1.5f);

        // About 1.5 of the 3 seconds remain, and the label rounds that up to 2.
        Assert.Contains("2", Overlay.GetComponentsInChildren<Label>().Select(l => l.Text));
    }

    public void Dispose() => _world.Dispose();
}
