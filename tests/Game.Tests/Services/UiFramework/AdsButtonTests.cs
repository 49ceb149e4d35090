/*
 * Follows an advert button through its Loading, Ready and Clear states as adverts become
 * available, are watched, closed early or refused. The constructor installs the platform with a
 * probe that reports online, builds the button and hooks up the load counter; each test then calls
 * Init, which starts the polling. Time moves only when the world is stepped, so each RunFor gives
 * the polling or the advert time to act.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Services.Fixtures;
using LacePress.Ads;
using LacePress.Platform;
using LacePress.UiFramework;
using static LacePress.UiFramework.AdsButton;

namespace Game.Tests.Services.UiFramework;

public sealed class AdsButtonTests : IDisposable
{
    private const float AdvertSeconds = 1f;
    /// <summary>
    /// Centre of the default 1080 × 1920 screen, where the 400 × 200 button sits.
    /// </summary>
    private static readonly Vector2 OnButton = new(540f, 960f);

    private readonly ServiceWorld _world = new();
    private readonly AdsButton _button;
    private readonly GameObject _icon;
    private readonly GameObject _loading;
    private int _rewards;
    private int _loaded;

    public AdsButtonTests()
    {
        _world.InstallPlatform(new PublisherSdkSettings { RewardedSeconds = AdvertSeconds }, probe: new FixedProbe(true));
        var canvas = UiElements.CreateCanvas(_world.World, "Canvas", 0);
        _button = UiElements.Button<AdsButton>(canvas.Transform, "Ads", "Watch", Vector2.Zero, new Vector2(400f, 200f), Engine.Mathematics.Color.White);
        _icon = _world.World.CreateObject("Icon", _button.Transform);
        _loading = _world.World.CreateObject("Loading", _button.Transform);
        _button.AdsIcon = _icon;
        _button.AdsDownload = _loading;
        // Subscribed before Init so that the first load is counted too.
        _button.OnAdLoaded += () => _loaded++;
    }

    private void Init(bool keepChecking = false)
    {
        // Set before Init so that the choice is in place when polling starts.
        _button.CheckNetworkAfterAdLoaded = keepChecking;
        _button.Init(new SdkAdsReward(_world.Facade, () => _rewards++, TarvikAdsType.RewardGirlCollection));
    }

    [Fact]
    public void It_starts_loading_and_turns_ready_once_an_advert_is_available_online()
    {
        Init();
        Assert.Equal(AdsState.Loading, _button.CurrentState);
        Assert.True(_loading.ActiveSelf);
        Assert.False(_icon.ActiveSelf);

        _world.RunFor(0.7f);

        Assert.Equal(AdsState.Ready, _button.CurrentState);
        Assert.True(_icon.ActiveSelf);
        Assert.False(_loading.ActiveSelf);
        Assert.Equal(1, _loaded);
    }

    [Fact]
    public void An_advert_closed_early_returns_to_the_stop_state_and_polling_resumes()
    {
        Init();
        _world.RunFor(0.7f);
        _world.Host.Click(OnButton.X, OnButton.Y);
        Assert.Equal(AdsState.Clear, _button.CurrentState);

        // Ends the advert before its time is up, so no reward is paid. The button goes back to
        // Loading and its next Ready raises the load event again, which makes two.
        _world.Sdk.CloseAdvert();
        _world.Step();
        Assert.Equal(AdsState.Loading, _button.CurrentState);
        _world.RunFor(0.7f);

        Assert.Equal(AdsState.Ready, _button.CurrentState);
        Assert.Equal(2, _loaded);
        Assert.Equal(0, _rewards);
    }

    [Theory]
    [InlineData(false, AdsState.Clear, 1)]
    [InlineData(true, AdsState.Ready, 2)]
    public void An_advert_watched_to_the_end_keeps_the_complete_state_unless_polling_was_kept_on(bool keepChecking, AdsState after, int minLoaded)
    {
        Init(keepChecking);
        _world.RunFor(0.7f);
        _world.Host.Click(OnButton.X, OnButton.Y);

        // One second for the advert and two more in which polling could bring the button back.
        // Without keepChecking it stays Clear after its single load; with it the button reaches
        // Ready again. The load count is a lower bound because continued polling may raise the
        // event more often.
        _world.RunFor(AdvertSeconds + 2f);

        Assert.Equal(1, _rewards);
        Assert.Equal(after, _button.CurrentState);
        Assert.True(_loaded >= minLoaded);
    }

    [Fact]
    public void A_click_without_an_advert_reports_the_loading_error_and_can_fall_back_to_loading()
    {
        var errors = 0;
        _button.OnAdsLoadingError += () => errors++;
        _button.AfterClickNoAds = AfterClickNoAdsLogic.LoadingState;
        Init();
        _world.Step(2);
        // Another advert now occupies the SDK, so the button has none to show.
        _world.Facade.ShowRewarded(TarvikAdsType.RewardPoses, _ => { });

        // Called directly because the overlay of the running advert would take a pointer click.
        _button.OnButtonClick();

        Assert.Equal(1, errors);
        Assert.Equal(AdsState.Loading, _button.CurrentState);
    }

    [Fact]
    public void Disabled_advert_graphics_stay_clear()
    {
        Init();
        _button.DisableAdsGraphic();
        _world.RunFor(1f);
        // Even an explicit request for Ready is ignored once the graphics are disabled, and the
        // second of polling before it raises no load event.
        _button.SetAdsState(AdsState.Ready);

        Assert.Equal(AdsState.Clear, _button.CurrentState);
        Assert.False(_icon.ActiveSelf);
        Assert.False(_loading.ActiveSelf);
        Assert.Equal(0, _loaded);
    }

    public void Dispose() => _world.Dispose();
}
