/*
 * Builds the two new-girl screens, one with an advert and a skip button, the other with a Continue
 * button. Both go through Screen, which has Common lay out the shared parts, copies them into the
 * panel's fields and has Clips make the animations from them. The builders then add their own
 * buttons to the bottom area and activate the panel last. The order matters because the panels
 * reach many of these parts through null-conditional calls: a part that is not set is silently
 * skipped instead of raising an error.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Girls;

/// <summary>
/// The "GirlReward" and "GirlWithoutReward" panel scenes: the title and the girl's name, the live preview of the
/// girl in front of turning light rays, the turn hint, sparkles, and the Unlock and Skip buttons or
/// Continue at the bottom.
/// </summary>
internal static class NewGirlScene
{
    private static readonly Vector2 PreviewPosition = new(0f, 20f);
    private static readonly Vector2 HeaderShown = Vector2.Zero;
    /// <summary>
    /// Equals the header's own height of 420, so the header starts just outside the top edge.
    /// </summary>
    private static readonly Vector2 HeaderAbove = new(0f, 420f);
    private static readonly Vector2 BottomShown = Vector2.Zero;
    /// <summary>
    /// More than the bottom area's height of 560, so the buttons start completely below the edge.
    /// </summary>
    private static readonly Vector2 BottomBelow = new(0f, -700f);
    private static readonly Color NameColor = ArtPalette.HotPinkShadow;

    /// <summary>The skip text: the title colour, soft, so it reads on the pale backdrop without competing with Unlock.</summary>
    internal static readonly Color SkipColor = ScreenSkin.Title.WithAlpha(0.85f);

    /// <summary>Where the drifting sparkles are born, from the middle of the screen: just above the Unlock button's top edge.</summary>
    private const float SparklesBottom = -440f;

    /// <summary>The turn hint's centre, from the middle of the screen: between the girl's feet and the Unlock button.</summary>
    private const float HintY = -460f;

    public static GirlRewardPanel BuildReward(StageWidgets ui, GirlsSkin skin)
    {
        var (panel, parts) = Screen<GirlRewardPanel>(ui, skin, GameScenes.GirlReward, "Unlock her!");
        // No click action for the advert is attached here. The panel's Init gives PlayButton its
        // logic through InitAdButton, so the button must be in that field before Init runs.
        var unlock = AdvertButton(ui, parts.Bottom.Transform, new Vector2(0f, 330f));
        panel.PlayButton = unlock;
        // Skip sits under Unlock: its box covers 95 to 205 units above the bottom and Unlock's
        // covers 245 to 415, leaving a gap of 40.
        panel.SkipButton = Skip(ui.Kit, parts.Bottom.Transform, new Vector2(0f, 150f), panel.Skip);
        // WatchRewarded switches these off before the screen leaves, so the buttons and the turn
        // hint are gone while the hide clip plays. A further control on this screen that should
        // vanish with them belongs in this list.
        panel.ObjectsToDisable = [unlock.GameObject, panel.SkipButton.GameObject, parts.Hint.GameObject];
        panel.GameObject.SetActive(true);
        return panel;
    }

    public static GirlWithoutRewardPanel BuildWithoutReward(StageWidgets ui, GirlsSkin skin)
    {
        var (panel, parts) = Screen<GirlWithoutRewardPanel>(ui, skin, GameScenes.GirlWithoutReward, "New girl!");
        // Play only forwards to Hide, which ignores further clicks once the stage is leaving. The
        // girl was already opened in the panel's Init, so this button does not open her.
        ui.Kit.PillButton("Continue", parts.Bottom.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(640f, 170f), ScreenSkin.Pink, "Continue", 70, null, panel.Play);
        panel.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>The canvas (still inactive) and panel of a new-girl screen with the parts both screens have wired in.</summary>
    private static (TPanel Panel, Parts Parts) Screen<TPanel>(StageWidgets ui, GirlsSkin skin, string scene, string title)
        where TPanel : NewGirlPanel, new()
    {
        var kit = ui.Kit;
        var (panel, canvas, content) = kit.Panel<TPanel>(scene, 20);
        var parts = Common(ui, skin, content, canvas.GameObject, title);
        panel.MousePressCounter = parts.Counter;
        panel.GirlName = parts.Name;
        panel.RawImage = parts.Preview;
        panel.EffectAnimation = parts.Effect;
        panel.BackgroundParticle = parts.Background;
        panel.EffectFront = parts.Front;
        panel.EffectBack = parts.Back;
        // Has to follow Common, since the clips hold references to the rectangles it created.
        panel.Animation = Clips(kit, parts);
        return (panel, parts);
    }

    /// <summary>
    /// Creates the parts from back to front: backdrop, glow, preview, particles, header, hint,
    /// bottom area. Siblings created later are drawn over earlier ones, so changing the order of
    /// these steps changes what covers what.
    /// </summary>
    private static Parts Common(StageWidgets ui, GirlsSkin skin, RectTransform content, GameObject root, string title)
    {
        var kit = ui.Kit;
        // Starts the content invisible, so nothing flashes up at full strength before the Show
        // clip fades it in from 0 to 1. The content must already carry a CanvasGroup, or this line
        // throws.
        content.GetComponent<CanvasGroup>()!.Alpha = 0f;
        kit.Image(UiElements.Stretched(content.Transform, "Backdrop"), kit.Skin.Backdrop, Color.White, ImageType.Simple, raycast: true);

        var glow = kit.Centred("Glow", content.Transform, new Vector2(0.5f), PreviewPosition, new Vector2(1100f));
        // Rays and halo are separate children of the glow so that one can turn while the other
        // pulses; neither motion affects the other.
        var rays = kit.Centred("Rays", glow.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1400f));
        kit.Image(rays, skin.Rays, Color.White.WithAlpha(0.6f), ImageType.Simple);
        var halo = kit.Centred("Halo", glow.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1000f));
        kit.Image(halo, skin.Glow, Color.White.WithAlpha(0.95f), ImageType.Simple);
        var effect = glow.GameObject.AddComponent<UiTweenerComponent>();
        // Must stay the first entry: the panels start this effect with PlayByIndex(0). The halo
        // swings between 920 and 1060 units, 1.4 s each way, so a full pulse takes 2.8 s.
        effect.Tweeners =
        [
            kit.Tweener(glow.GameObject, AnimType.None, Spin(rays, 18f), ScreenKit.Scale(halo, 0.92f, 1.06f, 1.4f, ScreenKit.Curves.Smooth, yoyo: true)),
        ];

        var previewRect = kit.Centred("Preview", content.Transform, new Vector2(0.5f), PreviewPosition, new Vector2(1100f));
        var preview = previewRect.GameObject.AddComponent<RawImage>();
        // Lets presses pass through the picture to the backdrop, which does take raycasts.
        preview.RaycastTarget = false;

        // The sparkles rise from above the buttons, so they never cross the Unlock caption or the skip text.
        var background = GirlWidgets.Drift(content.Transform, skin.SparkleParticles, 11, SparklesBottom, 900f);
        var effects = kit.Centred("Bursts", content.Transform, new Vector2(0.5f), PreviewPosition, new Vector2(10f));
        // The back burst has fewer and slower particles than the front one, 26 at up to 360
        // against 36 at up to 720, so the hearts fly out ahead of the sparkles. Each emitter gets
        // its own seed, which keeps their random patterns apart.
        var back = GirlWidgets.Burst(effects.Transform, "EffectBack", skin.SparkleParticles, 12, 26, new FloatRange(160f, 360f), new FloatRange(28f, 56f), new ColorRange(Color.White, ArtPalette.Butter));
        var front = GirlWidgets.Burst(effects.Transform, "EffectFront", skin.HeartParticles, 13, 36, new FloatRange(320f, 720f), new FloatRange(30f, 56f), new ColorRange(ArtPalette.HotPink, ArtPalette.Pink));

        var header = ScreenKit.Fadeable(kit.Rect("Header", content.Transform, new Vector2(0.5f, 1f), HeaderShown, new Vector2(1080f, 420f)));
        GirlWidgets.Title(kit, header.Transform, title, new Vector2(0f, -190f));
        // Covers 275 to 395 units below the header's top. The title's box ends at 265, so the two
        // stay 10 units apart and both fit within the 420 tall header.
        var namePill = kit.Centred("NamePill", header.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -335f), new Vector2(520f, 120f));
        kit.Shadow(namePill.Transform, 14f, 8f, 0.25f);
        kit.Image(namePill, kit.Skin.Pill, ScreenSkin.Cream);
        var heart = kit.Rect("Heart", namePill.Transform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(64f));
        // Moves the pivot to the left edge, so the 34 units are measured to the heart's left side
        // and not to its middle.
        heart.Pivot = new Vector2(0f, 0.5f);
        kit.Image(heart, kit.Skin.Heart, ScreenSkin.Pink, ImageType.Simple);
        var nameRect = UiElements.Stretched(namePill.Transform, "Name");
        // Insets both sides by the same 80 units, which keeps the name centred in the pill
        // although the heart is only on the left. The name has 520 - 160 = 360 units.
        nameRect.OffsetMin = new Vector2(80f, 0f);
        nameRect.OffsetMax = new Vector2(-80f, 0f);
        var name = kit.Label(nameRect, "Girl", 66, NameColor);

        // Under the girl's feet, above the buttons, never across her.
        var hint = ui.Hint(content.Transform, StageWidgets.TurnHintCaption, new Vector2(0.5f, 0.5f), new Vector2(0f, HintY));
        var bottom = ScreenKit.Fadeable(kit.Rect("Bottom", content.Transform, new Vector2(0.5f, 0f), BottomShown, new Vector2(1080f, 560f)));
        // Sits on the canvas root rather than on the content; the panel gets it through Parts and
        // listens to it in Init.
        var counter = root.AddComponent<MousePressCounter>();
        return new Parts(content, previewRect, preview, name, header, hint, bottom, effect, background, front, back, counter);
    }

    /// <summary>
    /// Makes four clips on the content. The first two bring the turn hint in and fade it out again;
    /// they have type None because they belong to neither the opening nor the closing of the
    /// screen. On Show the header and the buttons slide in from outside while the preview grows; on
    /// Hide they only fade with the content as the preview shrinks slightly.
    /// </summary>
    private static UiTweenerComponent Clips(ScreenKit kit, Parts parts)
    {
        var content = parts.Content;
        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.None, StageWidgets.HintFade(parts.Hint, 0f, 1f), ScreenKit.Scale(parts.Hint, 0.8f, 1f, 0.4f)),
            kit.Tweener(content.GameObject, AnimType.None, StageWidgets.HintFade(parts.Hint, 1f, 0f)),
            kit.Tweener(content.GameObject, AnimType.Show,
                ScreenKit.Fade(content, 0f, 1f, 0.35f),
                ScreenKit.Scale(parts.PreviewRect, 0.6f, 1f, 0.55f),
                ScreenKit.Move(parts.Header, HeaderAbove, HeaderShown, 0.5f),
                ScreenKit.Move(parts.Bottom, BottomBelow, BottomShown, 0.5f)),
            kit.Tweener(content.GameObject, AnimType.Hide,
                ScreenKit.Fade(content, 1f, 0f, 0.35f),
                ScreenKit.Scale(parts.PreviewRect, 1f, 0.85f, 0.35f, ScreenKit.Curves.Smooth)),
        ];
        return animation;
    }

    /// <summary>
    /// Turns a full circle and starts again. As -360 degrees looks the same as 0, the restart shows
    /// no jump; with 18 seconds the rays turn 20 degrees per second. An end value that is not a
    /// full turn would make them jerk at each loop.
    /// </summary>
    private static UiAnimTweenObj Spin(RectTransform rect, float seconds) => new()
    {
        TweenAnimType = UiTweener.TweenAnimType.Rotate,
        Rect = rect,
        StartValue = Vector3.Zero,
        EndValue = new Vector3(0f, 0f, -360f),
        Time = seconds,
        NeedLoop = true,
        LoopTweenType = Engine.Tweening.LoopType.Restart,
    };

    /// <summary>The pink Unlock pill: a rewarded-advert framework button with the advert glyph, or a spinner while none is ready.</summary>
    private static ButtonController AdvertButton(StageWidgets ui, Transform parent, Vector2 position)
    {
        var kit = ui.Kit;
        // The shadow, gloss, glyphs and caption inset are fractions of this height, so they scale
        // with it: at 170 the gloss inset is 13.6 units and the caption starts 119 units from the
        // left.
        var size = new Vector2(640f, 170f);
        var rect = kit.Centred("Unlock", parent, new Vector2(0.5f, 0f), position, size);
        kit.Shadow(rect.Transform, size.Y * 0.14f, size.Y * 0.08f, 0.4f);
        var face = kit.Image(rect, kit.Skin.Pill, ScreenSkin.Pink, ImageType.Sliced, raycast: true);
        kit.FillImage(rect.Transform, "Gloss", kit.Skin.Gloss, Color.White, size.Y * 0.08f);
        // Both glyphs get the same place and size, so swapping one for the other does not move the
        // caption. The button receives them below as AdsIcon and AdsDownload.
        var advert = Glyph(kit, rect.Transform, "AdsIcon", ui.Stage.Advert, size.Y);
        var loading = Glyph(kit, rect.Transform, "AdsLoading", ui.Stage.Loading, size.Y);
        var caption = UiElements.Stretched(rect.Transform, "Caption");
        caption.OffsetMin = new Vector2(size.Y * 0.7f, 0f);
        kit.Label(caption, "Unlock", 72, Color.White);

        var button = rect.GameObject.AddComponent<ButtonController>();
        button.TargetGraphic = face;
        button.Colors = ColorBlock.Default with { PressedColor = new Color(0.85f, 0.85f, 0.85f, 1f) };
        button.Kind = ButtonController.ButtonType.Ads;
        button.AdsIcon = advert;
        button.AdsDownload = loading;
        var shake = rect.GameObject.AddComponent<ButtonShake>();
        shake.ReturnToBaseSize = true;
        shake.AnimationCurve = ScreenKit.Curves.Pop;
        // Only the shake is added as a listener here; what the click does comes from the panel.
        button.OnClick.AddListener(shake.Shake);
        return button;
    }

    private static GameObject Glyph(ScreenKit kit, Transform parent, string name, Sprite sprite, float height)
    {
        // For a height of 170 the glyph is 85 units square and its left edge is 64.6 units into
        // the button, because the pivot is moved to the left side.
        var glyph = kit.Rect(name, parent, new Vector2(0f, 0.5f), new Vector2(height * 0.38f, 0f), new Vector2(height * 0.5f));
        glyph.Pivot = new Vector2(0f, 0.5f);
        kit.Image(glyph, sprite, Color.White, ImageType.Simple);
        return glyph.GameObject;
    }

    private static SkipButton Skip(ScreenKit kit, Transform parent, Vector2 position, Action onClick)
    {
        var rect = kit.Centred("Skip", parent, new Vector2(0.5f, 0f), position, new Vector2(420f, 110f));
        // An invisible pill that takes the raycasts, so the whole 420 × 110 area reacts and not
        // just the letters.
        var hit = kit.Image(rect, kit.Skin.Pill, Color.Clear, ImageType.Sliced, raycast: true);
        var text = kit.Label(UiElements.Stretched(rect.Transform, "Text"), "No, thanks", 50, Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.OnClick.AddListener(onClick);
        // The panel calls ShowButton on this component after the appear effect, with
        // TimeToShowSkipButton. It needs the text, the button and the end colour set before then.
        var skip = rect.GameObject.AddComponent<SkipButton>();
        skip.SkipText = text;
        skip.Button = button;
        skip.EndColor = SkipColor;
        return skip;
    }

    /// <summary>
    /// Carries what Common built to Screen, Clips and the two builders. Several neighbouring
    /// members have the same type, such as Header, Hint and Bottom or Background, Front and Back,
    /// so arguments passed in the wrong order still compile and only show up on screen.
    /// </summary>
    private sealed record Parts(
        RectTransform Content,
        RectTransform PreviewRect,
        RawImage Preview,
        Label Name,
        RectTransform Header,
        RectTransform Hint,
        RectTransform Bottom,
        UiTweenerComponent Effect,
        ParticleSystem Background,
        ParticleSystem Front,
        ParticleSystem Back,
        MousePressCounter Counter);
}
