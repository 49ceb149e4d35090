/*
 * Builds the rate-us overlay and returns its RateUsPanel. Build takes an inactive canvas from
 * SettingsWidgets, puts the panel on it, places the card's parts from the top edge down and fills
 * the panel's fields on the way, with Stars adding the rating buttons. The canvas is activated
 * last, once those references are set. The panel, not this builder, decides what a tap does.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Settings;

/// <summary>
/// The "RateUs" panel scene: a card over the dimmed screen with a heart, the question, five stars, the Rate button
/// that the first star reveals, and the close cross that fades in after a delay.
/// </summary>
internal static class RateUsScene
{
    public const int SortingOrder = 50;
    public const int StarCount = 5;

    private const float CardHeight = 920f;
    private const float StarSize = 130f;
    private const float StarSpacing = 146f;
    /// <summary>
    /// Measured from the card's top edge to the button's centre: 140 high, it spans -700 to -840
    /// and leaves 80 above the bottom of the 920 card.
    /// </summary>
    private const float RateY = -770f;

    public static RateUsPanel Build(SettingsWidgets ui, SettingsLinks links)
    {
        var kit = ui.Kit;
        var overlay = ui.Overlay(GameScenes.RateUs, SortingOrder);
        var panel = overlay.Canvas.GameObject.AddComponent<RateUsPanel>();
        panel.Dummy = overlay.Content.GameObject;
        panel.StoreLink = links.StoreLink;
        panel.ActiveStar = ui.Skin.StarOn;
        panel.NonActiveStar = ui.Skin.StarOff;

        var window = overlay.Window;
        // The overlay hands over a window of zero height, so the card has no height until this is
        // set.
        window.SizeDelta = new Vector2(SettingsWidgets.CardWidth, CardHeight);
        ui.Header(window, "Rate us");
        var (_, cross) = ui.Cross(window, panel.Close);
        // The panel's RevealCross later fades this same image to opaque white, then lets it take
        // touches.
        cross.Color = Color.White.WithAlpha(0f);
        panel.CrossImage = cross;

        var heart = kit.Centred("Heart", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(180f));
        kit.Shadow(heart.Transform, 20f, 10f, 0.3f);
        kit.Image(heart, kit.Skin.Circle, ScreenSkin.Pink, ImageType.Simple);
        var glyph = UiElements.Stretched(heart.Transform, "Glyph");
        glyph.OffsetMin = new Vector2(38f);
        glyph.OffsetMax = new Vector2(-38f);
        kit.Image(glyph, kit.Skin.Heart, Color.White, ImageType.Simple);
        kit.Label(kit.Centred("Question", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(760f, 90f)), "Do you like LacePress?", 58, ScreenSkin.Ink);
        kit.Label(kit.Centred("Hint", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(760f, 60f)), "Tap a star to rate us", 42, ScreenSkin.Ink, bold: false);
        Stars(ui, window, panel);

        var rate = ScreenKit.Fadeable(ui.Pill(window, "Rate", RateY, new Vector2(520f, 140f), ScreenSkin.Pink, "RATE", null, panel.Rate).RectTransform);
        var group = rate.GetComponent<CanvasGroup>()!;
        // Hidden and closed to taps, so no rating can be sent before a star is chosen.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        // Clips puts Show at index 0 and Hide at 1, so this extra tweener lands at 2, which must
        // equal RateUsPanel.RevealRateClip. Another extra placed before it would shift it.
        panel.UiAnimationComponent = ui.Clips(overlay,
            kit.Tweener(overlay.Content.GameObject, AnimType.None, ScreenKit.Fade(rate, 0f, 1f, 0.3f), ScreenKit.Scale(rate, 0.6f, 1f, 0.4f)));
        overlay.Canvas.GameObject.SetActive(true);
        return panel;
    }

    private static void Stars(SettingsWidgets ui, RectTransform window, RateUsPanel panel)
    {
        var kit = ui.Kit;
        for (var i = 0; i < StarCount; i++)
        {
            // Centres the row on the card: five stars give x = -292, -146, 0, 146 and 292, with
            // gaps of 16 between them.
            var x = (i - ((StarCount - 1) / 2f)) * StarSpacing;
            var rect = kit.Centred($"Star{i}", window.Transform, new Vector2(0.5f, 1f), new Vector2(x, -590f), new Vector2(StarSize));
            var image = kit.Image(rect, ui.Skin.StarOff, Color.White, ImageType.Simple, raycast: true);
            var star = rect.GameObject.AddComponent<ButtonController>();
            star.TargetGraphic = image;
            star.Colors = ColorBlock.Default with { PressedColor = new Color(0.9f, 0.9f, 0.9f, 1f) };
            SettingsWidgets.Shake(rect);
            // The position in this list becomes the rating (index + 1), so stars must be added
            // from left to right.
            panel.Stars.Add(star);
        }
    }
}
