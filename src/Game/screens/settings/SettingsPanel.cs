using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using LacePress.Ads;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Settings;

/// <summary>
/// The settings overlay (panel "Settings"): the sound and vibration switches, the privacy-policy link, the
/// consent-withdrawal button where data-protection consent applies, and the close button.
/// </summary>
public sealed class SettingsPanel : UiPanelBase
{
    public SettingsToggle? soundToggle;
    public SettingsToggle? vibroToggle;
    public UiBaseAnimUtil? animationComponent;
    public Label? _buttonPrivacyText;
    public GameObject? _withdrawButton;
    public RectTransform? _background;
    public float _heightTwoButtons = 930f;
    public float _heightOneButton = 750f;

    /// <summary>The privacy-policy page (a setting).</summary>
    public string _privacyPolicyAddress = "";

    [Inject]
    public UiManager? uiManager;

    private PanelClips? clips;
    private bool closing;

    private PanelClips Clips => clips ??= new PanelClips(() => animationComponent);

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The settings panel needs the saved progress.");

    public override void Init()
    {
        base.Init();
        closing = false;
        Put(soundToggle, Save.Sound, instant: true);
        Put(vibroToggle, Save.Vibration, instant: true);
        Layout(TarvikSdk.Of(World).IsGdprApplicable() == true);
        Clips.PlayByType(AnimType.Show);
    }

    /// <summary>True while a clip of the panel plays.</summary>
    public override bool IsInAnimation() => Clips.IsPlaying;

    public void OnSoundToggleClick()
    {
        var sound = Save.Sound;
        Put(soundToggle, !sound, instant: false);
        Save.Sound = !sound;
    }

    /// <summary>Flips the saved vibration; storing it switches the haptics at once.</summary>
    public void OnVibroToggleClick()
    {
        var vibration = Save.Vibration;
        Put(vibroToggle, !vibration, instant: false);
        Save.Vibration = !vibration;
    }

    public void WithdrawButton() => TarvikSdk.Of(World).RevokeGdprConsent();

    public void Privacy() => ExternalPage.Open(World.Log, ExternalPage.PrivacyPolicy, _privacyPolicyAddress);

    /// <summary>Asks for the menu interstitial and leaves with the Hide clip; taps while leaving do nothing.</summary>
    public void CloseButton()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        TarvikAdsManager.Of(World).LaunchInterstitialMenu();
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => uiManager?.HidePanel(GameScenes.Settings)));
    }

    /// <summary>Forces the layout with the withdraw button.</summary>
    public void Test() => Layout(withdraw: true);

    /// <summary>Forces the layout without the withdraw button.</summary>
    public void Test2() => Layout(withdraw: false);

    private void Layout(bool withdraw)
    {
        _withdrawButton?.SetActive(withdraw);
        if (_background.IsAlive())
        {
            _background.SizeDelta = new Vector2(_background.SizeDelta.X, withdraw ? _heightTwoButtons : _heightOneButton);
        }
    }

    private static void Put(SettingsToggle? toggle, bool on, bool instant)
    {
        if (!toggle.IsAlive())
        {
            return;
        }

        if (on)
        {
            toggle.SetActive(instant);
        }
        else
        {
            toggle.SetNonActive(instant);
        }
    }
}
