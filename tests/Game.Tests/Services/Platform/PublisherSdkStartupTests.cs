/*
 * Checks the publisher SDK layer around start-up: what it answers before and after its first
 * frame, how flags, settings and consent are read, and what reaches the log and the analytics
 * file. xUnit builds a new instance for each test, so each one gets its own ServiceWorld, which
 * Dispose tears down. Tests that need a running SDK go through InstallPlatform, which also steps
 * one frame. The start-up test installs by hand to see the state before that frame, and the
 * remaining tests install no platform.
 */
using Engine.Diagnostics;
using Game.Tests.Services.Fixtures;
using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Services.Platform;

public sealed class PublisherSdkStartupTests : IDisposable
{
    private readonly ServiceWorld _world = new();

    [Fact]
    public void The_stand_in_starts_itself_and_reports_initialised_on_the_next_frame()
    {
        // Installs directly because ServiceWorld.InstallPlatform also steps a frame, which would
        // skip the uninitialised state checked below. ServiceWorld.Platform stays null here, so
        // its Sdk property would throw; the test uses the returned platform instead.
        var platform = PlatformServices.Install(_world.World, new PlatformOptions { Settings = new PlatformSettings(), FlagOverrides = "EnableLevelVariants=1" });

        Assert.Same(platform.Sdk, _world.Facade.Instance);
        Assert.False(_world.Facade.IsInitialized);
        // The override is already set to 1, yet the flag reads false until the SDK has
        // initialised.
        Assert.False(_world.Facade.GetGameConfig().IsEnableLevelVariants);
        Assert.False(_world.Facade.IsInterstitialAvailable(TarvikAdsType.InterstitialMenu));

        _world.Step();

        Assert.True(_world.Facade.IsInitialized);
        Assert.True(_world.Facade.GetGameConfig().IsEnableLevelVariants);
        Assert.True(_world.Facade.IsRewardedAvailable(TarvikAdsType.RewardPoses));
    }

    [Fact]
    public void The_flags_are_read_anew_at_every_call_and_a_reader_cannot_change_them()
    {
        _world.InstallPlatform(flags: "EnableGirlCollection=1");

        // Writes into the returned config. If calls shared one instance, this 0 would show up in
        // the next read.
        _world.Facade.GetGameConfig().EnableGirlCollection = 0;

        Assert.True(_world.Facade.GetGameConfig().IsEnableGirlCollection);
    }

    [Fact]
    public void The_app_key_and_secret_are_never_logged()
    {
        const string Key = "qwertyu";
        const string Secret = "0123456789abcdef0123456789ABCDEF";
        // Lowered before the install so that debug entries written during start-up are searched
        // too.
        _world.World.Log.MinimumLevel = LogLevel.Debug;

        _world.InstallPlatform(new PublisherSdkSettings { AppKey = Key, AppSecret = Secret });
        // Interpolation calls ToString on the settings, so a text form that printed its members
        // would be caught here.
        _world.World.Log.Info($"settings {_world.Facade.Settings}");

        // Shows that the key did arrive in the settings, so its absence from the log is not due to
        // an unset value.
        Assert.Equal(Key, _world.Facade.Settings.AppKey);
        Assert.DoesNotContain(_world.World.Log.Entries, e => e.Text.Contains(Key, StringComparison.Ordinal) || e.Text.Contains(Secret, StringComparison.Ordinal));
    }

    [Fact]
    public void Consent_does_not_apply_and_the_rate_app_popup_stays_inside_the_game()
    {
        _world.InstallPlatform();

        _world.Facade.ShowRateAppPopup(0);
        _world.Facade.RevokeGdprConsent();

        // Assert.False fails on null, so a started SDK must answer a definite false; without an
        // SDK the answer is null.
        Assert.False(_world.Facade.IsGdprApplicable());
        Assert.True(_world.World.Log.Contains("Rate-app popup (simulated, nothing opened outside the game): rating 0"));
    }

    [Fact]
    public void Analytics_events_fill_the_file_in_the_data_folder()
    {
        _world.InstallPlatform();

        _world.Facade.TrackLevelStarted(4);
        _world.Facade.TrackLevelCompleted(4, 0);

        // Read while the world is still alive and with no further frame, so each event must be on
        // disk once its call returns, in call order.
        var lines = File.ReadAllLines(Path.Combine(_world.Folder.Root, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"event\":\"level_started\",\"values\":[4]", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"event\":\"level_completed\",\"values\":[4,0]", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Without_an_sdk_every_answer_is_that_of_an_sdk_that_has_not_started()
    {
        var sdk = TarvikSdk.Of(_world.World);

        Assert.Null(sdk.Instance);
        Assert.False(sdk.IsInitialized);
        Assert.False(sdk.IsRewardedAvailable(TarvikAdsType.RewardPoses));
        Assert.Null(sdk.IsGdprApplicable());
        Assert.False(sdk.GetGameConfig().IsEnableGirlCollection);
    }

    [Fact]
    public void Invalid_settings_are_reported_and_replaced_by_the_defaults()
    {
        var path = Path.Combine(_world.Folder.Root, PlatformSettings.FileName);
        // One bad value in each section: both must be reported, so the first must not end the
        // checking.
        File.WriteAllText(path, "{ \"publisherSdk\": { \"rewardedSeconds\": -1 }, \"connectivity\": { \"probeAddress\": \"ftp://x\" } }");

        var settings = PlatformSettings.Load(path, _world.World.Log);

        Assert.Equal(5f, settings.PublisherSdk.RewardedSeconds);
        Assert.Equal("", settings.Connectivity.ProbeAddress);
        Assert.True(_world.World.Log.Contains("publisherSdk.rewardedSeconds", LogLevel.Error));
        Assert.True(_world.World.Log.Contains("connectivity.probeAddress", LogLevel.Error));
    }

    [Fact]
    public void The_shipped_settings_have_empty_secrets_and_no_probe_address()
    {
        var settings = PlatformSettings.Load(Path.Combine(AppContext.BaseDirectory, "content", PlatformSettings.FileName), _world.World.Log);

        Assert.Equal("", settings.PublisherSdk.AppKey);
        Assert.Equal("", settings.PublisherSdk.AppSecret);
        Assert.Equal("", settings.Connectivity.ProbeAddress);
        // Load reports a rejected value as an error, so a log without warnings or errors means
        // that the shipped file passed its checks.
        Assert.DoesNotContain(_world.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    public void Dispose() => _world.Dispose();
}
