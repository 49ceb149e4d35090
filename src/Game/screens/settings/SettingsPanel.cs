using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using LacePress.Ads;
using LacePress.Content.Sound;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Sound;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Settings;

/// <summary>
/// The settings overlay (panel "Settings"): the sound and vibration switches, the privacy-policy link, the
/// consent-withdrawal button where data-protection consent applies, and the close button.
/// </summary>
public sealed class SettingsPanel : UiPanelBase
{
    public SettingsToggle? SoundToggle;
    public SettingsToggle? VibroToggle;
    public UiBaseAnimUtil? AnimationComponent;
    public Label? ButtonPrivacyText;
    public GameObject? WithdrawButtonObject;
    public RectTransform? Background;
    public float HeightTwoButtons = 930f;
    public float HeightOneButton = 750f;

    /// <summary>The privacy-policy page (a setting).</summary>
    public string PrivacyPolicyAddress = "";

    [Inject]
    private UiManager? _uiManager;

    private PanelClips? _clips;
    private bool _closing;

    private PanelClips Clips => _clips ??= new PanelClips(() => AnimationComponent);

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The settings panel needs the saved progress.");

    public override void Init()
    {
        base.Init();
        _closing = false;
        Put(SoundToggle, Save.Sound, instant: true);
        Put(VibroToggle, Save.Vibration, instant: true);
        Layout(TarvikSdk.Of(World).IsGdprApplicable() == true);
        Clips.PlayByType(AnimType.Show);
    }

    /// <summary>True while a clip of the panel plays.</summary>
    public override bool IsInAnimation() => Clips.IsPlaying;

    public void OnSoundToggleClick()
    {
        var sound = Save.Sound;
        Put(SoundToggle, !sound, instant: false);
        Save.Sound = !sound;
        GameSound.Of(World).Apply(!sound);
        GameSound.Of(World).Play(SoundNames.Toggle);
    }

    /// <summary>Flips the saved vibration; storing it switches the haptics at once.</summary>
    public void OnVibroToggleClick()
    {
        var vibration = Save.Vibration;
        Put(VibroToggle, !vibration, instant: false);
        Save.Vibration = !vibration;
        GameSound.Of(World).Play(SoundNames.Toggle);
    }

    public void WithdrawButton() => TarvikSdk.Of(World).RevokeGdprConsent();

    public void Privacy() => ExternalPage.Open(World.Log, ExternalPage.PrivacyPolicy, PrivacyPolicyAddress);

    /// <summary>Asks for the menu interstitial and leaves with the Hide clip; taps while leaving do nothing.</summary>
    public void CloseButton()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        TarvikAdsManager.Of(World).LaunchInterstitialMenu();
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => _uiManager?.HidePanel(GameScenes.Settings)));
    }

    /// <summary>Forces the layout with the withdraw button.</summary>
    public void Test() => Layout(withdraw: true);

    /// <summary>Forces the layout without the withdraw button.</summary>
    public void Test2() => Layout(withdraw: false);

    private void Layout(bool withdraw)
    {
        WithdrawButtonObject?.SetActive(withdraw);
        if (Background.IsAlive())
        {
            Background.SizeDelta = new Vector2(Background.SizeDelta.X, withdraw ? HeightTwoButtons : HeightOneButton);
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
