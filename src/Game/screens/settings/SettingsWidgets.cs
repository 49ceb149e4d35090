using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.UiFramework;

namespace LacePress.Screens.Settings;

/// <summary>
/// Builds the parts shared by the settings and rate-us overlays: the dimmed backdrop and the card window, its
/// header, the close cross, the switch rows, and the overlays' show and hide tweeners.
/// </summary>
internal sealed class SettingsWidgets(ScreenKit kit, SettingsSkin skin)
{
    public const float CardWidth = 860f;
    public const float ToggleTravel = 50f;

    private const float ShowTime = 0.35f;
    private const float HideTime = 0.25f;

    public ScreenKit Kit => kit;

    /// <summary>The world's one set of overlay widgets (its skin is painted once).</summary>
    public static SettingsWidgets For(World world) =>
        ScreenKit.Shared(world, () => new SettingsWidgets(ScreenKit.For(world), ScreenKit.Shared(world, static () => new SettingsSkin())));

    public SettingsSkin Skin => skin;

    /// <summary>
    /// An overlay panel's canvas: a backdrop that dims (and blocks) what lies below, and a card window centred on
    /// the screen whose children are placed from its top edge; the builder sizes the window. The canvas starts
    /// inactive.
    /// </summary>
    public Overlay Overlay(string name, int sortingOrder)
    {
        var (canvas, content) = kit.Canvas(name, sortingOrder);
        var dim = UiElements.Stretched(content.Transform, "Dim");
        dim.GameObject.AddComponent<Image>().Color = SettingsSkin.Dim;
        var window = ScreenKit.Fadeable(kit.Centred("Window", content.Transform, new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(CardWidth, 0f)));
        kit.Shadow(window.Transform, 36f, 18f, 0.35f);
        kit.FillImage(window.Transform, "Card", kit.Skin.Card, ScreenSkin.Cream);
        return new Overlay(canvas, content, dim, window);
    }

    /// <summary>A pink ribbon with the title, sitting on the card's top edge.</summary>
    public void Header(RectTransform window, string title)
    {
        var rect = kit.Centred("Header", window.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(540f, 130f));
        kit.Shadow(rect.Transform, 18f, 10f, 0.35f);
        kit.Image(rect, kit.Skin.Pill, ScreenSkin.Pink);
        kit.FillImage(rect.Transform, "Gloss", kit.Skin.Gloss, Color.White, 10f);
        kit.Label(UiElements.Stretched(rect.Transform, "Title"), title, 68, Color.White);
    }

    /// <summary>The round close cross on the card's top-right corner; its image is the one that takes the touches.</summary>
    public (Button Button, Image Image) Cross(RectTransform window, Action onClick)
    {
        var rect = kit.Centred("Cross", window.Transform, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(110f));
        var image = kit.Image(rect, skin.Cross, Color.White, ImageType.Simple, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = ColorBlock.Default with { PressedColor = new Color(0.85f, 0.85f, 0.85f, 1f) };
        button.OnClick.AddListener(onClick);
        button.OnClick.AddListener(Shake(rect).Shake);
        Vibrates(button);
        return (button, image);
    }

    /// <summary>
    /// A row of the settings card: a round icon, a caption and a switch on the right. Tapping anywhere on the row
    /// runs <paramref name="onClick"/>.
    /// </summary>
    public SettingsToggle SwitchRow(RectTransform window, string name, string caption, Sprite icon, float y, Action onClick)
    {
        var row = kit.Centred(name, window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(CardWidth - 100f, 140f));
        var face = kit.Image(row, kit.Skin.Pill, ArtPalette.Lavender, ImageType.Sliced, raycast: true);
        var badge = kit.Centred("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(75f, 0f), new Vector2(100f));
        kit.Image(badge, kit.Skin.Circle, ScreenSkin.Lilac, ImageType.Simple);
        var glyph = UiElements.Stretched(badge.Transform, "Glyph");
        glyph.OffsetMin = new Vector2(16f);
        glyph.OffsetMax = new Vector2(-16f);
        kit.Image(glyph, icon, Color.White, ImageType.Simple);
        var text = kit.Rect("Caption", row.Transform, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(340f, 100f));
        kit.Label(text, caption, 54, ScreenSkin.Ink, TextAnchor.MiddleLeft);

        var track = kit.Centred("Track", row.Transform, new Vector2(1f, 0.5f), new Vector2(-125f, 0f), new Vector2(200f, 100f));
        var trackImage = kit.Image(track, kit.Skin.Pill, SettingsSkin.TrackOff);
        var knob = kit.Centred("Knob", track.Transform, new Vector2(0.5f), new Vector2(-ToggleTravel, 0f), new Vector2(84f));
        kit.Shadow(knob.Transform, 8f, 4f, 0.3f);
        var knobImage = kit.Image(knob, kit.Skin.Circle, Color.White, ImageType.Simple);

        var toggle = row.GameObject.AddComponent<SettingsToggle>();
        toggle.Toggle = knobImage;
        toggle.Background = trackImage;
        toggle.DisabledPosX = -ToggleTravel;
        toggle.EnabledPosX = ToggleTravel;
        toggle.EnabledColor = ScreenSkin.Pink;
        toggle.BackgroundDisabledColor = SettingsSkin.TrackOff;

        var button = row.GameObject.AddComponent<SimpleButton>();
        button.TargetGraphic = face;
        button.Colors = ColorBlock.Default with { PressedColor = new Color(0.9f, 0.9f, 0.9f, 1f) };
        button.Init(onClick);
        Vibrates(button);
        return toggle;
    }

    /// <summary>A capsule button of the card, placed from its top edge, that taps with a haptic.</summary>
    public Button Pill(RectTransform window, string name, float y, Vector2 size, Color face, string caption, Sprite? icon, Action onClick)
    {
        var button = kit.PillButton(name, window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, y), size, face, caption, (int)(size.Y * 0.4f), icon, onClick);
        Vibrates(button);
        return button;
    }

    /// <summary>
    /// The overlay's Show and Hide tweeners, followed by <paramref name="extra"/> (played by index). The window's fade
    /// lasts as long as the whole Show, so nothing on the card can be tapped (and start another clip) before it ends.
    /// </summary>
    public UiTweenerComponent Clips(Overlay overlay, params UiTweener[] extra)
    {
        var owner = overlay.Content.GameObject;
        var animation = owner.AddComponent<UiTweenerComponent>();
        animation.Tweeners =
        [
            kit.Tweener(owner, AnimType.Show,
                Tint(overlay.Dim, Color.Clear, SettingsSkin.Dim, ShowTime),
                ScreenKit.Fade(overlay.Window, 0f, 1f, ShowTime),
                ScreenKit.Scale(overlay.Window, 0.7f, 1f, ShowTime)),
            kit.Tweener(owner, AnimType.Hide,
                Tint(overlay.Dim, SettingsSkin.Dim, Color.Clear, HideTime),
                ScreenKit.Fade(overlay.Window, 1f, 0f, HideTime),
                ScreenKit.Scale(overlay.Window, 1f, 0.85f, HideTime, ScreenKit.Curves.Smooth)),
            .. extra,
        ];
        return animation;
    }

    /// <summary>The small scale pop of the screens' buttons, on <paramref name="rect"/>.</summary>
    public static ButtonShake Shake(RectTransform rect)
    {
        var pop = rect.GameObject.AddComponent<ButtonShake>();
        pop.ReturnToBaseSize = true;
        pop.AnimationCurve = ScreenKit.Curves.Pop;
        return pop;
    }

    private static void Vibrates(Button button) => button.GameObject.AddComponent<UIVibrationActivator>();

    private static UiAnimTweenObj Tint(RectTransform rect, Color from, Color to, float time) => new()
    {
        TweenAnimType = UiTweener.TweenAnimType.Color,
        Rect = rect,
        StartColor = from,
        EndColor = to,
        Time = time,
        AnimCurveType = ScreenKit.Curves.Smooth,
    };
}

/// <summary>An overlay panel's canvas, its content root, the dimmed backdrop and the card window.</summary>
internal sealed record Overlay(Canvas Canvas, RectTransform Content, RectTransform Dim, RectTransform Window);
