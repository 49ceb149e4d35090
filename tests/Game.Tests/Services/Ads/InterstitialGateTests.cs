/*
 * Checks when TarvikAdsManager lets an interstitial or the banner through to the simulated
 * publisher SDK. The constructor installs the platform into a new ServiceWorld, and xUnit builds a
 * new instance for each case, so the interval and the counters start afresh. Save data is left to
 * each test, because the gate depends on it being there and on its RateUsPressed flag. Results are
 * read from the SDK's current advert, its counter and its banner state.
 */
using Game.Tests.Services.Fixtures;
using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Services.Ads;

public sealed class InterstitialGateTests : IDisposable
{
    private readonly ServiceWorld _world = new();

    public InterstitialGateTests()
    {
        // The interval test relies on these numbers: an advert lasts one second, and ten must pass
        // before the next.
        _world.InstallPlatform(new PublisherSdkSettings { MinimumInterstitialIntervalSeconds = 10f, InterstitialSeconds = 1f });
    }

    /// <summary>
    /// Pairs each launch method with the place it must report. The list is kept by hand, so a new
    /// wrapper is tested only once it is added here.
    /// </summary>
    public static TheoryData<string, string> Wrappers => new()
    {
        { nameof(TarvikAdsManager.LaunchInterstitialMenu), TarvikAdsType.InterstitialMenu },
        { nameof(TarvikAdsManager.LaunchInterstitialInstagram), TarvikAdsType.InterstitialInstagram },
        { nameof(TarvikAdsManager.LaunchInterstitialSwitchModule), TarvikAdsType.InterstitialSwitchModule },
        { nameof(TarvikAdsManager.LaunchInterstitialRank), TarvikAdsType.InterstitialRank },
        { nameof(TarvikAdsManager.LaunchInterstitialPoseCustom), TarvikAdsType.InterstitialPoseCustom },
        { nameof(TarvikAdsManager.LaunchInterstitialReplayLevel), TarvikAdsType.InterstitialReplayLevel },
        { nameof(TarvikAdsManager.LaunchInterstitialSelectPhotoInstagram), TarvikAdsType.InterstitialSelectPhotoInstagram },
        { nameof(TarvikAdsManager.LaunchInterstitialSwitchElementCustom), TarvikAdsType.InterstitialSwitchElementCustom },
        { nameof(TarvikAdsManager.LaunchInterstitialSwitchMarkCustom), TarvikAdsType.InterstitialSwitchMarkCustom },
        { nameof(TarvikAdsManager.LaunchInterstitialClickMaterial), TarvikAdsType.InterstitialClickMaterial },
        { nameof(TarvikAdsManager.LaunchInterstitialSwitchElementCollection), TarvikAdsType.InterstitialSwitchElementCollection },
        { nameof(TarvikAdsManager.LaunchInterstitialGirlCollection), TarvikAdsType.InterstitialGirlCollection },
        { nameof(TarvikAdsManager.LaunchInterstitialClickButtonPress), TarvikAdsType.InterstitialClickButtonPress },
        { nameof(TarvikAdsManager.LaunchInterstitialSelectVariantLevel), TarvikAdsType.InterstitialSelectVariantLevel },
    };

    [Theory]
    [MemberData(nameof(Wrappers))]
    public void Each_wrapper_shows_its_own_place_once_the_rate_us_answer_is_saved(string wrapper, string place)
    {
        // Found by name and invoked with no arguments, so a wrapper must stay public, without
        // parameters and without overloads.
        var launch = typeof(TarvikAdsManager).GetMethod(wrapper)!;
        var save = _world.AddSaveData();

        launch.Invoke(_world.Ads, null);
        Assert.Null(_world.Sdk.CurrentAdvert);

        // Setting the flag on the same object is enough to open the gate, and the refused call
        // above must not have started the interval, or the next launch would fail.
        save.RateUsPressed = true;
        launch.Invoke(_world.Ads, null);
        Assert.Equal(place, _world.Sdk.CurrentAdvert?.Place);
        Assert.Equal(SimulatedAdvertKind.Interstitial, _world.Sdk.CurrentAdvert?.Kind);
    }

    [Fact]
    public void A_fresh_install_shows_no_interstitial_and_no_banner_although_adverts_are_available()
    {
        _world.AddSaveData();
        // Shows that an advert could be had, so the zero count below comes from the gate and not
        // from an empty supply.
        Assert.True(_world.Facade.IsInterstitialAvailable(TarvikAdsType.InterstitialMenu));

        _world.Ads.LaunchInterstitialMenu();
        _world.Ads.ShowBanner();
        _world.Step();

        Assert.Equal(0, _world.Sdk.InterstitialsShown);
        Assert.False(_world.Sdk.IsBannerShown);
        Assert.False(_world.Ads.IsShowActiveBanner);
    }

    [Fact]
    public void Without_saved_progress_the_gate_stays_shut()
    {
        // No save data has been added here; the gate must treat that as shut rather than throw.
        _world.Ads.LaunchInterstitialMenu();

        Assert.Equal(0, _world.Sdk.InterstitialsShown);
    }

    [Fact]
    public void The_banner_is_requested_once_per_run_after_the_rate_us_answer()
    {
        _world.AddSaveData().RateUsPressed = true;

        _world.Ads.ShowBanner();
        _world.Ads.ShowBanner();

        Assert.True(_world.Sdk.IsBannerShown);
        Assert.True(_world.Ads.IsShowActiveBanner);
        // The banner state alone cannot tell one request from two, so the log entries are counted.
        Assert.Single(_world.World.Log.Entries, e => e.Text == "Simulated banner requested");
    }

    [Fact]
    public void Interstitials_keep_the_minimum_interval_between_them()
    {
        _world.AddSaveData().RateUsPressed = true;
        _world.Ads.LaunchInterstitialMenu();
        // At 1.1 seconds the first advert has ended but the interval has not, so the next launch
        // is refused.
        _world.RunFor(1.1f);
        Assert.Null(_world.Sdk.CurrentAdvert);

        _world.Ads.LaunchInterstitialRank();
        Assert.Null(_world.Sdk.CurrentAdvert);

        // This brings the clock to 11.1 seconds, past the interval whether it is counted from the
        // first advert's start or its end. The count of 2 also shows that the refused launch was
        // not counted.
        _world.RunFor(10f);
        _world.Ads.LaunchInterstitialRank();
        Assert.Equal(TarvikAdsType.InterstitialRank, _world.Sdk.CurrentAdvert?.Place);
        Assert.Equal(2, _world.Sdk.InterstitialsShown);
    }

    [Fact]
    public void Settings_can_switch_interstitials_off()
    {
        // Needs a world of its own, as the shared one has interstitials on. The flag is set so
        // that only the setting can hold the advert back.
        using var world = ServiceWorld.WithPlatform(new PublisherSdkSettings { InterstitialAvailable = false });
        world.AddSaveData().RateUsPressed = true;

        world.Ads.LaunchInterstitialMenu();

        Assert.Equal(0, world.Sdk.InterstitialsShown);
    }

    public void Dispose() => _world.Dispose();
}
