/*
 * Builds the start-up screen on its own canvas and returns the panel that drives it. The logo,
 * title, tagline, bar and caption hang at fixed fractions of the content's height with no extra
 * offset, so they keep their order as the height changes. The bar is handed to the panel, whose
 * SetProgress writes the value.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens;

/// <summary>The "LoadingScreen" panel scene: the game's title over a soft backdrop and the start-up progress bar.</summary>
internal static class LoadingScreenScene
{
    public static LoadingScreenPanel Build(ScreenKit kit)
    {
        var (canvas, content) = kit.Canvas(GameScenes.LoadingScreen, 100);
        // As a raycast target the backdrop catches pointer hits that would otherwise reach
        // whatever lies behind it.
        kit.FillImage(content.Transform, "Backdrop", kit.Skin.Backdrop, Color.White, type: ImageType.Simple).RaycastTarget = true;

        var logo = kit.Centred("Logo", content.Transform, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(420f));
        kit.RoundShadow(logo.Transform, 40f, 18f, 0.25f);
        kit.Image(logo, kit.Skin.Circle, ScreenSkin.Pink, ImageType.Simple);
        var heart = UiElements.Stretched(logo.Transform, "Heart");
        // Insets of 95 on each side leave 230 of the logo's 420 for the heart.
        heart.OffsetMin = new Vector2(95f);
        heart.OffsetMax = new Vector2(-95f);
        kit.Image(heart, kit.Skin.Heart, Color.White, ImageType.Simple);
        // The tweener sits on the logo but scales only the heart. Its type is None, so PlayOnAwake
        // is what starts it.
        var beat = kit.Tweener(logo.GameObject, AnimType.None, ScreenKit.Scale(heart, 1f, 1.12f, 0.45f, ScreenKit.Curves.Smooth, yoyo: true));
        beat.PlayOnAwake = true;

        var title = kit.Centred("Title", content.Transform, new Vector2(0.5f, 0.43f), Vector2.Zero, new Vector2(900f, 170f));
        kit.Label(title, "LacePress", 132, ScreenSkin.Ink);
        var tagline = kit.Centred("Tagline", content.Transform, new Vector2(0.5f, 0.37f), Vector2.Zero, new Vector2(900f, 80f));
        kit.Label(tagline, "Press it. Dress it. Post it.", 46, ScreenSkin.PinkShadow, bold: false);

        var bar = ProgressBar.Build(kit, content.Transform, "Progress", new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(720f, 64f), ScreenSkin.Pink);
        var caption = kit.Centred("Loading", content.Transform, new Vector2(0.5f, 0.11f), Vector2.Zero, new Vector2(600f, 60f));
        kit.Label(caption, "Loading…", 40, ScreenSkin.Ink, bold: false);

        var panel = canvas.GameObject.AddComponent<LoadingScreenPanel>();
        panel.Dummy = content.GameObject;
        panel.FillImage = bar;
        // Activation comes after the panel's fields are set, so code that runs on activation finds
        // them filled.
        canvas.GameObject.SetActive(true);
        return panel;
    }
}
