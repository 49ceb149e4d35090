/*
 * Assembles the day pill: a rank badge on the left, the day label beside it, and a DaysText on the
 * pill that fills both. The Show and Hide tweeners made here become that component's Animator,
 * which its own Show and Hide play. The caller's autoInit decides whether the text fills itself at
 * Start or waits for a call to Init.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.UiFramework;

namespace LacePress.Screens;

/// <summary>The "Day {0}" pill with the rank badge, fading in and out with its own clips.</summary>
internal static class DayBadge
{
    public static (RectTransform Rect, Label Label, DaysText Days) Build(ScreenKit kit, Transform parent, Vector2 anchor, Vector2 position, RanksConfig? ranks, bool autoInit)
    {
        var rect = ScreenKit.Fadeable(kit.Centred("Days", parent, anchor, position, new Vector2(420f, 120f)));
        kit.Shadow(rect.Transform, 18f, 10f, 0.3f);
        kit.Image(rect, kit.Skin.Pill, ScreenSkin.Cream);
        var badge = kit.Rect("RankBadge", rect.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(96f));
        // A pivot on the left edge turns the 14 into a left margin: 14 + 96 = 110, which is the
        // label's left inset below.
        badge.Pivot = new Vector2(0f, 0.5f);
        kit.Image(badge, kit.Skin.Circle, ScreenSkin.Lilac, ImageType.Simple);
        var icon = UiElements.Stretched(badge.Transform, "Icon");
        // Insets of 12 on each side leave 72 by 72 for the icon inside the 96 badge.
        icon.OffsetMin = new Vector2(12f);
        icon.OffsetMax = new Vector2(-12f);
        // The trophy stays visible until DaysText.Init finds a rank picture to replace it.
        var rankImage = kit.Image(icon, kit.Skin.Trophy, Color.White, ImageType.Simple);
        rankImage.PreserveAspect = true;
        var text = UiElements.Stretched(rect.Transform, "Label");
        text.OffsetMin = new Vector2(110f, 0f);
        text.OffsetMax = new Vector2(-24f, 0f);
        var label = kit.Label(text, MenuTexts.Day(1), 60, ScreenSkin.Ink);

        var days = rect.GameObject.AddComponent<DaysText>();
        days.DayText = label;
        days.RankImage = rankImage;
        days.RanksConfig = ranks;
        days.AutoInit = autoInit;
        var animator = rect.GameObject.AddComponent<UiTweenerComponent>();
        animator.Tweeners =
        [
            kit.Tweener(rect.GameObject, AnimType.Show, ScreenKit.Fade(rect, 0f, 1f, 0.3f), ScreenKit.Scale(rect, 0.7f, 1f, 0.4f)),
            kit.Tweener(rect.GameObject, AnimType.Hide, ScreenKit.Fade(rect, 1f, 0f, 0.25f)),
        ];
        days.Animator = animator;
        return (rect, label, days);
    }
}
