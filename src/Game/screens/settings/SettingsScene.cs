using Engine.UI;
using LacePress.Art;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Settings;

/// <summary>
/// The "Settings" panel scene: a card over the dimmed screen with the sound and vibration switches, the
/// privacy-policy button, the consent-withdrawal button under it, and the close cross.
/// </summary>
internal static class SettingsScene
{
    public const int SortingOrder = 40;

    private const float PillWidth = 660f;
    private const float PillHeight = 130f;

    public static SettingsPanel Build(SettingsWidgets ui, SettingsLinks links)
    {
        var overlay = ui.Overlay(GameScenes.Settings, SortingOrder);
        var panel = overlay.Canvas.GameObject.AddComponent<SettingsPanel>();
        overlay.Window.SizeDelta = new(SettingsWidgets.CardWidth, panel.HeightTwoButtons);
        panel.Dummy = overlay.Content.GameObject;
        panel.Background = overlay.Window;
        panel.PrivacyPolicyAddress = links.PrivacyPolicyAddress;

        var window = overlay.Window;
        ui.Header(window, "Settings");
        ui.Cross(window, panel.CloseButton);
        panel.SoundToggle = ui.SwitchRow(window, "Sound", "Sound", ui.Skin.Sound, -230f, panel.OnSoundToggleClick);
        panel.VibroToggle = ui.SwitchRow(window, "Vibration", "Vibration", ui.Skin.Vibration, -400f, panel.OnVibroToggleClick);
        var privacy = ui.Pill(window, "Privacy", -580f, new(PillWidth, PillHeight), ScreenSkin.Lilac, "Privacy policy", ui.Skin.Privacy, panel.Privacy);
        panel.ButtonPrivacyText = privacy.Transform.Find("Caption")?.GetComponent<Label>();
        var withdraw = ui.Pill(window, "Withdraw", -760f, new(PillWidth, PillHeight), ArtPalette.HotPinkShadow, "Withdraw consent", ui.Skin.Withdraw, panel.WithdrawButton);
        panel.WithdrawButtonObject = withdraw.GameObject;

        panel.AnimationComponent = ui.Clips(overlay);
        overlay.Canvas.GameObject.SetActive(true);
        return panel;
    }
}
