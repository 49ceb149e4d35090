using System.Numerics;
using System.Reflection;
using Engine.UI;
using LacePress.Art;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Settings;

/// <summary>
/// The "Settings" panel scene: a card over the dimmed screen with the sound and vibration switches, the
/// privacy-policy button, the consent-withdrawal button under it, the close cross and the game's version.
/// </summary>
internal static class SettingsScene
{
    public const int SortingOrder = 40;

    private const float PillWidth = 660f;
    private const float PillHeight = 130f;

    /// <summary>The game's version from the build properties, without the source revision.</summary>
    public static string GameVersion
    {
        get
        {
            var info = typeof(SettingsScene).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            var plus = info.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? info : info[..plus];
        }
    }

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

        // Small print on the card's bottom edge, so a player can say which build they have.
        var version = ui.Kit.Centred("Version", window.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(PillWidth, 50f));
        ui.Kit.Label(version, "Version " + GameVersion, 34, ScreenSkin.Ink.WithAlpha(0.6f));
        KeysHint.Build(ui.Kit, window);

        panel.AnimationComponent = ui.Clips(overlay);
        overlay.Canvas.GameObject.SetActive(true);
        return panel;
    }
}
