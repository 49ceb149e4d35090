/*
 * Drives the settings panel inside a booted OverlayGame and checks its layout, switches, links and
 * closing. Saved switch states and the consent answer are set before Open, since the panel shows
 * them when it comes up. Tests that tap then call Settle so that the show clip is over, and read
 * the outcome from the store, the recording SDK, the haptics or the log. Each test boots and
 * disposes its own game.
 */
using Engine.Diagnostics;
using Engine.UI;
using LacePress.Ads;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.Screens.Settings;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Settings;

/// <summary>The settings overlay: its layout by the consent answer, the two switches, its links and leaving it.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// An unknown answer (null) is treated like a definite no: the button stays hidden and the card
    /// is 750 high. Only true gives the extra 180 units.
    /// </summary>
    [Theory]
    [InlineData(true, true, 930f)]
    [InlineData(false, false, 750f)]
    [InlineData(null, false, 750f)]
    public void Only_a_definite_consent_answer_shows_the_withdraw_button_on_the_taller_card(bool? applies, bool shown, float height)
    {
        using var game = new OverlayGame();
        game.Sdk.GdprApplicable = applies;

        var panel = game.Open<SettingsPanel>(GameScenes.Settings);

        Assert.Equal(shown, panel.WithdrawButtonObject!.ActiveSelf);
        Assert.Equal(height, panel.Background!.SizeDelta.Y);
        Assert.Equal(SettingsWidgets.CardWidth, panel.Background.SizeDelta.X);
    }

    [Fact]
    public void The_switches_start_at_the_saved_states_and_each_tap_slides_and_saves_the_other_state()
    {
        using var game = new OverlayGame();
        // The two switches start in opposite states, so a mix-up between them or between their
        // keys would fail.
        game.Store.SetInt(SaveData.CONST_SOUND, 1);
        game.Store.SetInt(SaveData.CONST_VIBRATION, 0);
        var panel = game.Open<SettingsPanel>(GameScenes.Settings);
        var sound = panel.SoundToggle!;
        var vibration = panel.VibroToggle!;

        AssertSwitch(sound, on: true);
        AssertSwitch(vibration, on: false);

        game.Settle(panel);
        game.Tap(sound);
        game.Tap(vibration);
        // Tap only steps a frame or so, so the slide needs its full time before the end positions
        // can be compared.
        game.Host.RunFor(sound.AnimationTime);

        AssertSwitch(sound, on: false);
        AssertSwitch(vibration, on: true);
        Assert.Equal(0, game.Store.GetInt(SaveData.CONST_SOUND));
        Assert.Equal(1, game.Store.GetInt(SaveData.CONST_VIBRATION));
        // The saved value is not enough; the vibration manager must follow the switch as well.
        Assert.True(VibroManager.Of(game.World).IsActive);

        game.Tap(vibration);
        game.Host.RunFor(vibration.AnimationTime);

        AssertSwitch(vibration, on: false);
        Assert.Equal(0, game.Store.GetInt(SaveData.CONST_VIBRATION));
        Assert.False(VibroManager.Of(game.World).IsActive);
    }

    [Fact]
    public void A_switch_tapped_again_mid_slide_turns_back_from_where_the_knob_is()
    {
        using var game = new OverlayGame();
        game.Store.SetInt(SaveData.CONST_SOUND, 0);
        var panel = game.Open<SettingsPanel>(GameScenes.Settings);
        game.Settle(panel);
        var knob = panel.SoundToggle!.Toggle!.RectTransform;

        // Calls the handler directly, because Tap would step a frame of its own and move the
        // halfway point.
        panel.OnSoundToggleClick();
        game.Host.RunFor(panel.SoundToggle.AnimationTime / 2f);
        var halfway = knob.AnchoredPosition.X;
        panel.OnSoundToggleClick();
        // One and a half times the slide length leaves room for the whole way back. Two flips from
        // 0 end at 0, in the knob's position and in the store.
        game.Host.RunFor(panel.SoundToggle.AnimationTime * 1.5f);

        // A margin of one unit at both ends shows that the knob was really between its stops when
        // it was turned back.
        Assert.InRange(halfway, panel.SoundToggle.DisabledPosX + 1f, panel.SoundToggle.EnabledPosX - 1f);
        AssertSwitch(panel.SoundToggle, on: false);
        Assert.Equal(0, game.Store.GetInt(SaveData.CONST_SOUND));
    }

    /// <summary>
    /// With an address the page is only named in an info line; without one a warning is logged
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("https://policies.example/privacy", LogLevel.Info, "Privacy policy (simulated, nothing opened outside the game): https://policies.example/privacy")]
    [InlineData("", LogLevel.Warning, "Privacy policy: no address is set")]
    public void The_privacy_button_names_the_page_it_would_open_and_opens_nothing(string address, LogLevel level, string text)
    {
        using var game = new OverlayGame(new SettingsLinks { PrivacyPolicyAddress = address });
        var panel = game.Open<SettingsPanel>(GameScenes.Settings);
        game.Settle(panel);

        // The panel exposes the label, so the button to tap is found among its parents.
        game.Tap(panel.ButtonPrivacyText!.GetComponentInParent<Button>()!);

        Assert.True(game.World.Log.Contains(text, level));
    }

    [Fact]
    public void The_withdraw_button_revokes_consent()
    {
        using var game = new OverlayGame();
        // Must be true before the panel opens, or the withdraw button is inactive and cannot be
        // tapped.
        game.Sdk.GdprApplicable = true;
        var panel = game.Open<SettingsPanel>(GameScenes.Settings);
        game.Settle(panel);

        game.Tap(panel.WithdrawButtonObject!.GetComponent<Button>()!);

        Assert.Equal(1, game.Sdk.ConsentRevocations);
    }

    /// <summary>
    /// The same close asks for the advert in both rows, but without a rate-us answer the count
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Closing_asks_for_the_menu_interstitial_once_which_only_shows_after_the_rate_us_answer_then_hides_and_unloads(bool answered, int interstitials)
    {
        using var game = new OverlayGame();
        SaveData.Of(game.World)!.RateUsPressed = answered;
        var panel = game.Open<SettingsPanel>(GameScenes.Settings);
        Assert.True(panel.IsInAnimation());
        game.Settle(panel);
        Assert.False(panel.IsInAnimation());

        panel.CloseButton();
        // The second call comes while the panel is already closing and must not ask for another
        // advert, so the expected count is 1 and not 2.
        panel.CloseButton();

        // Closing only starts the hide clip. The panel still counts as shown until that ends, and
        // then its scene is unloaded.
        Assert.True(panel.IsInAnimation());
        Assert.True(game.Ui.IsShowed(GameScenes.Settings));
        game.WaitUnloaded(GameScenes.Settings);
        Assert.Equal(interstitials, game.Sdk.Interstitials.Count(p => p == TarvikAdsType.InterstitialMenu));
        Assert.True(game.Ui.IsShowed(GameScenes.Menu));
    }

    [Fact]
    public void A_button_with_a_vibration_activator_taps_medium_and_losing_the_activator_keeps_the_buttons_own_click()
    {
        using var game = new OverlayGame(new SettingsLinks { PrivacyPolicyAddress = "https://policies.example/privacy" });
        // With vibration off the impact count could not show what the activator does.
        SaveData.Of(game.World)!.Vibration = true;
        var panel = game.Open<SettingsPanel>(GameScenes.Settings);
        game.Settle(panel);
        var privacy = panel.ButtonPrivacyText!.GetComponentInParent<Button>()!;
        var before = game.Haptics.ImpactCount(ImpactFeedback.Medium);

        game.Tap(privacy);
        Assert.Equal(before + 1, game.Haptics.ImpactCount(ImpactFeedback.Medium));

        game.World.Destroy(privacy.GetComponent<UIVibrationActivator>());
        // A frame passes so that the removal has taken effect before the next tap.
        game.Host.Step();
        // The first tap logged the same text, so the log is emptied to make sure the final check
        // sees the second tap.
        game.World.Log.Clear();
        game.Tap(privacy);

        Assert.Equal(before + 1, game.Haptics.ImpactCount(ImpactFeedback.Medium));
        Assert.True(game.World.Log.Contains("Privacy policy (simulated, nothing opened outside the game): https://policies.example/privacy", LogLevel.Info));
    }

    /// <summary>
    /// Compares the knob with its end position to three decimals, so it may be called only when the
    /// slide is over or has not begun.
    /// </summary>
    private static void AssertSwitch(SettingsToggle toggle, bool on)
    {
        Assert.Equal(on ? toggle.EnabledPosX : toggle.DisabledPosX, toggle.Toggle!.RectTransform.AnchoredPosition.X, 3);
        Assert.Equal(on ? toggle.EnabledColor : toggle.BackgroundDisabledColor, toggle.Background!.Color);
    }
}
