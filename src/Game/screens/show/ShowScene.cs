/*
 * Builds the show screen's object tree in code and hands the finished parts to a ShowPanel, which
 * drives them at run time. Build makes the panel, top bar, bottom bar and hint, then the pose row
 * through Poses and PoseTemplate, and last the clips, the flash and the tutorial. The buttons call
 * the panel's own methods directly. The pose row starts with only a template; PoseCollection makes
 * the actual buttons when the panel is initialised.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Screens.Personalization;
using LacePress.Tutorial;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Show;

/// <summary>
/// The "Show" panel scene: home, settings and the day along the top, the row of pose buttons with the turn hint over
/// it, and Back and the photo button at the bottom.
/// </summary>
internal static class ShowScene
{
    public const float PoseSize = 170f;

    private static readonly Vector2 BottomShown = Vector2.Zero;
    /// <summary>
    /// Lowered by 640 units, more than the bar's height of 600, so the slide carries it past its
    /// own full height.
    /// </summary>
    private static readonly Vector2 BottomBelow = new(0f, -640f);

    public static ShowPanel Build(StageWidgets ui, RanksConfig? ranks)
    {
        var kit = ui.Kit;
        var (panel, canvas, content) = kit.Panel<ShowPanel>(GameScenes.Show, 10);
        panel.MousePressCounter = canvas.GameObject.AddComponent<MousePressCounter>();
        (panel.HomeButtonControl, panel.DaysText) = ui.TopBar(content.Transform, ranks, panel.HomeButton, panel.SettingsButton);
        var bottom = ScreenKit.Fadeable(kit.Rect("Bottom", content.Transform, new Vector2(0.5f, 0f), BottomShown, new Vector2(1080f, 600f)));

        // Over the pose row, at the girl's feet, never across the bra.
        var hint = ui.Hint(bottom.Transform, StageWidgets.TurnHintCaption, new Vector2(0.5f, 1f), new Vector2(0f, 40f));
        panel.PoseCollection = Poses(ui, bottom.Transform, out var scroll);
        // ShowPanel.Init enables scrolling only when there are more poses than its PoseCount.
        panel.ScrollView = scroll;
        kit.RoundButton("Back", bottom.Transform, new Vector2(0f, 0f), new Vector2(130f, 150f), 150f, ScreenSkin.Lilac, ui.Stage.Left, panel.Prev);
        var next = kit.PillButton("Next", bottom.Transform, new Vector2(0.5f, 0f), new Vector2(60f, 150f), new Vector2(600f, 160f), ScreenSkin.Pink, "Take photo", 58, kit.Skin.Camera, panel.Next);

        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        // The order is a contract with ShowPanel's clip constants: after the Show clip at 0 come
        // ArrowsOffClip 1, NextClip 2, HomeClip 3 and ArrowsHintClip 4. Inserting or moving an
        // entry would make the panel play the wrong clip, for example the hint's fade in place of
        // the exit.
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show, ScreenKit.Fade(content, 0f, 1f, 0.3f), ScreenKit.Move(bottom, BottomBelow, BottomShown, 0.45f)),
            kit.Tweener(content.GameObject, AnimType.None, StageWidgets.HintFade(hint, 1f, 0f)),
            kit.Tweener(content.GameObject, AnimType.None, ScreenKit.Fade(content, 1f, 0f, 0.3f), ScreenKit.Move(bottom, BottomShown, BottomBelow, 0.35f, ScreenKit.Curves.In)),
            kit.Tweener(content.GameObject, AnimType.None, ScreenKit.Fade(content, 1f, 0f, 0.3f)),
            kit.Tweener(content.GameObject, AnimType.None, StageWidgets.HintFade(hint, 0f, 1f), ScreenKit.Scale(hint, 0.8f, 1f, 0.4f)),
        ];
        panel.Animation = animation;
        // Parented to the canvas, not the content, because the Next clip has already faded the
        // content to 0 when the flash plays.
        panel.PhotoFlash = PhotoFlash(canvas.Transform);
        TutorialOverlays.AddToShow(kit, panel, canvas, next);
        canvas.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>The white of the camera flash over the whole screen, above the fading content; hidden until the photo.</summary>
    private static Image PhotoFlash(Transform canvas)
    {
        var rect = UiElements.Stretched(canvas, "PhotoFlash");
        var flash = rect.GameObject.AddComponent<Image>();
        flash.Color = Color.White;
        // Covers the whole screen, so it must not catch pointer hits meant for the controls
        // beneath it.
        flash.RaycastTarget = false;
        rect.GameObject.SetActive(false);
        return flash;
    }

    private static PoseCollection Poses(StageWidgets ui, Transform bottom, out ScrollRect scroll)
    {
        var kit = ui.Kit;
        var viewport = kit.Centred("PoseRow", bottom, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(1000f, 200f));
        var row = UiElements.Stretched(viewport.Transform, "Content");
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // With buttons 170 wide, four poses take 4 × 170 + 3 × 40 = 800 and fit the 1000 wide
        // viewport; five take 1010 and no longer fit.
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = row;
        scroll.Vertical = false;
        var collection = viewport.GameObject.AddComponent<PoseCollection>();
        collection.Content = row.Transform;
        collection.PoseButtonTemplate = PoseTemplate(ui);
        return collection;
    }

    /// <summary>
    /// Builds the pattern that PoseCollection.InstantiateButtons copies once per pose; id, icon and
    /// lock state are filled in afterwards by PoseButton.Init.
    /// </summary>
    private static PoseButton PoseTemplate(StageWidgets ui)
    {
        var kit = ui.Kit;
        var rect = ui.Kit.TemplateRoot("PoseButton", new Vector2(PoseSize));
        var pose = rect.GameObject.AddComponent<PoseButton>();
        var background = kit.Image(rect, kit.Skin.Card, Color.White, ImageType.Sliced, raycast: true);
        pose.Background = background;
        pose.ActiveSprite = kit.Skin.Card;
        pose.NonActiveSprite = kit.Skin.Pill;
        // Same sprite as the active look, so a locked pose is told apart by its advert badge,
        // while an unchosen one gets the pill sprite and a fainter icon.
        pose.RewardSprite = kit.Skin.Card;
        var icon = kit.Centred("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(PoseSize * 0.7f));
        // The heart only holds the place: Init replaces it with the pose's own icon.
        pose.Icon = kit.Image(icon, kit.Skin.Heart, Color.White, ImageType.Simple);
        pose.Icon.PreserveAspect = true;
        pose.AdsButton = ui.Badge(rect.Transform, "AdsButton", ui.Stage.Advert, PoseSize);
        pose.AdsLoading = ui.Badge(rect.Transform, "AdsLoading", ui.Stage.Loading, PoseSize);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(pose.Click);
        var shake = rect.GameObject.AddComponent<ButtonShake>();
        shake.ReturnToBaseSize = true;
        shake.AnimationCurve = ScreenKit.Curves.Pop;
        button.OnClick.AddListener(shake.Shake);
        pose.Button = button;
        return pose;
    }
}
