/*
 * Builds the press-stage HUD and wires it to its MainPanel: buttons to click handlers, and
 * picture, day badge, slider and animation to fields. The day badge and the press bar start
 * transparent and appear only when their own clips play. The tweener list is the contract with
 * MainPanel, which plays most clips by position. The canvas is activated last, after everything is
 * attached.
 */
using System.Numerics;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Tutorial;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens;

/// <summary>The "MainUI" panel scene: home, level icon and settings along the top, the day badge, the held-press bar.</summary>
internal static class MainUiScene
{
    private static readonly Vector2 TopBarShown = new(0f, -40f);
    /// <summary>
    /// This is 340 above the shown place, more than the bar's height of 330, so the entry clip
    /// starts with the bar fully clear of it.
    /// </summary>
    private static readonly Vector2 TopBarAbove = new(0f, 300f);
    // Over the empty fabric pads, between the press and the held-press button, so it covers neither.
    private static readonly Vector2 PressBarShown = new(0f, 660f);
    /// <summary>
    /// The slider-in clip raises the bar by 100 from here, and the slider-out clip returns it.
    /// </summary>
    private static readonly Vector2 PressBarBelow = new(0f, 560f);

    public static MainPanel Build(ScreenKit kit, RanksConfig? ranks)
    {
        var (panel, canvas, content) = kit.Panel<MainPanel>(GameScenes.MainUI, 10);

        var topBar = ScreenKit.Fadeable(kit.Rect("TopBar", content.Transform, new Vector2(0.5f, 1f), TopBarShown, new Vector2(1080f, 330f)));
        // The home button is kept on the panel because the panel disables it when the press starts
        // or the player leaves; settings needs no such reference.
        panel.HomeButton = kit.RoundButton("Home", topBar.Transform, new Vector2(0f, 1f), new Vector2(115f, -110f), 140f, ScreenSkin.Pink, kit.Skin.Home, panel.HomeButtonClick);
        kit.RoundButton("Settings", topBar.Transform, new Vector2(1f, 1f), new Vector2(-115f, -110f), 140f, ScreenSkin.Lilac, kit.Skin.Gear, panel.SettingsButtonClick);

        var icons = ScreenKit.Fadeable(kit.Centred("LevelIcon", topBar.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -105f), new Vector2(170f)));
        kit.Shadow(icons.Transform, 22f, 12f, 0.35f);
        kit.Image(icons, kit.Skin.Circle, ScreenSkin.Cream, ImageType.Simple);
        var picture = UiElements.Stretched(icons.Transform, "Picture");
        // Insets of 22 on each side leave 126 of the icon's 170 for the picture.
        picture.OffsetMin = new Vector2(22f);
        picture.OffsetMax = new Vector2(-22f);
        // The pink heart is what shows if MainPanel.Init finds no icon for the current level.
        panel.LevelImage = kit.Image(picture, kit.Skin.Heart, ScreenSkin.Pink, ImageType.Simple);
        panel.LevelImage.PreserveAspect = true;
        kit.FillImage(icons.Transform, "Ring", kit.Skin.Ring, ScreenSkin.Pink, 0f, ImageType.Simple);

        var day = DayBadge.Build(kit, content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), ranks, autoInit: true);
        // MainPanel.Init shows the badge only when coming from the open menu. On the other path
        // just the content fades in, so the badge stays invisible.
        day.Rect.GetComponent<CanvasGroup>()!.Alpha = 0f;
        panel.DaysText = day.Days;

        var pressBar = ScreenKit.Fadeable(kit.Rect("PressBar", content.Transform, new Vector2(0.5f, 0f), PressBarBelow, new Vector2(900f, 200f)));
        // Hidden until the slider-in clip, which plays only when the dynamic click is enabled.
        pressBar.GetComponent<CanvasGroup>()!.Alpha = 0f;
        var hint = kit.Centred("Hint", pressBar.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(900f, 70f));
        kit.Label(hint, "Hold the button to press!", 50, ScreenSkin.Ink);
        panel.SliderProgress = ProgressBar.Build(kit, pressBar.Transform, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 55f), new Vector2(760f, 70f), ScreenSkin.Pink);

        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        // Order matters: 0 is Show, 1 the entry, 2 Hide, 3 the exit, 4 slider in, 5 slider out and
        // 6 the exit without icons. Inserting an entry shifts those after it away from the
        // constants in MainPanel. Hide fades only the level icon, so home and settings stay in
        // view. Entries 3 and 6 hold the same fade but need separate places, as each has its own
        // index.
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show, ScreenKit.Fade(content, 0f, 1f, 0.3f)),
            kit.Tweener(content.GameObject, AnimType.None,
                ScreenKit.Fade(content, 0f, 1f, 0.3f),
                ScreenKit.Move(topBar, TopBarAbove, TopBarShown, 0.5f)),
            kit.Tweener(content.GameObject, AnimType.Hide,
                ScreenKit.Fade(icons, 1f, 0f, 0.3f),
                ScreenKit.Scale(icons, 1f, 0.6f, 0.3f, ScreenKit.Curves.Smooth)),
            kit.Tweener(content.GameObject, AnimType.None, ScreenKit.Fade(content, 1f, 0f, 0.3f)),
            kit.Tweener(content.GameObject, AnimType.None,
                ScreenKit.Fade(icons, 1f, 0f, 0.3f),
                ScreenKit.Fade(pressBar, 0f, 1f, 0.35f),
                ScreenKit.Move(pressBar, PressBarBelow, PressBarShown, 0.45f)),
            kit.Tweener(content.GameObject, AnimType.None,
                ScreenKit.Fade(pressBar, 1f, 0f, 0.3f),
                ScreenKit.Move(pressBar, PressBarShown, PressBarBelow, 0.35f, ScreenKit.Curves.In)),
            kit.Tweener(content.GameObject, AnimType.None, ScreenKit.Fade(content, 1f, 0f, 0.3f)),
        ];
        panel.Animation = animation;
        // Runs before the canvas is activated, so the tutorial parts are in place by then.
        TutorialOverlays.AddToMainUi(kit, panel, canvas);
        canvas.GameObject.SetActive(true);
        return panel;
    }
}
