/*
 * Builds the new-rank panel in code and returns it with its references filled in. Two groups sit
 * side by side under the content: the background, which holds the stars, ribbon, name and button,
 * and the badge with its light layers, which stay outside the background's own CanvasGroup. Build
 * then adds a flight component, a looping effect tweener and a show/hide tweener to the content
 * object, and activates the canvas last. The private helpers make the stars, light layers,
 * emitters and spin tweens it uses.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Content.Catalogues;
using LacePress.Screens;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Ranks;

/// <summary>
/// The "RewardRank" panel scene: a dimmed backdrop with rising sparkles and twinkling stars, the "NEW RANK!" ribbon,
/// the rank's big badge in a glow of turning rays, its name, and Continue.
/// </summary>
internal static class RewardRankScene
{
    public const int SortingOrder = 40;

    /// <summary>
    /// Shared by the badge, its light layers and its twinkles, so they stay concentric when it
    /// changes.
    /// </summary>
    private static readonly Vector2 BadgeAt = new(0f, 140f);
    private static readonly Color Dim = new(0.24f, 0.09f, 0.2f, 0.9f);

    /// <summary>
    /// A null ranks is accepted: the badge then shows the skin's trophy, as it does when the config
    /// has no default icon.
    /// </summary>
    public static RewardRankPanel Build(RankWidgets ui, RanksConfig? ranks)
    {
        var kit = ui.Kit;
        var (panel, canvas, content) = kit.Panel<RewardRankPanel>(GameScenes.RewardRank, SortingOrder);
        panel.RanksConfig = ranks;

        var background = ScreenKit.Fadeable(UiElements.Stretched(content.Transform, "Background"));
        background.GameObject.AddComponent<Image>().Color = Dim;
        // PlayOnAwake stays false here, so these sparkles emit only after Play is called on the
        // emitter.
        panel.BackgroundParticle = Emitter(kit, background, "Sparkles", Vector2.Zero, new Vector2(1080f, 1920f), kit.Skin.Heart, ArtPalette.Pink.WithAlpha(0.7f), 3f);
        panel.StarsAnimation = Stars(ui, background);
        var header = kit.Rect("Header", background.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, 400f));
        var ribbon = ui.Title(header, "NEW RANK!", new Vector2(0f, -300f), 640f);
        var name = kit.Centred("RankName", background.Transform, new Vector2(0.5f), new Vector2(0f, -330f), new Vector2(1000f, 130f));
        panel.RankNameText = kit.Label(name, "Rank", 96, Color.White);
        panel.RankNameText.FontMaterial = new FontMaterial { Name = "RankName", UnderlayColor = ScreenSkin.PinkShadow, UnderlayOffset = new Vector2(0f, -6f) };
        var hint = kit.Centred("Hint", background.Transform, new Vector2(0.5f), new Vector2(0f, -430f), new Vector2(1000f, 70f));
        kit.Label(hint, "Your fans love your style!", 44, Color.White.WithAlpha(0.85f), bold: false);
        // The resting height of 260 is repeated as the end of the Show move below; change both
        // together.
        var proceed = kit.PillButton("Continue", background.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(600f, 170f), ScreenSkin.Pink, "CONTINUE", 64, null, panel.Close);
        var proceedRect = proceed.GetComponent<RectTransform>()!;

        var dark = Layer(kit, content, "Dark", ui.Ranks.Rays, ArtPalette.HotPink.WithAlpha(0.55f), 1150f);
        var light = Layer(kit, content, "Light", ui.Ranks.Glow, ArtPalette.Butter.WithAlpha(0.95f), 820f);
        var glare = Layer(kit, content, "Glare", ui.Ranks.Rays, Color.White.WithAlpha(0.75f), 900f);
        var card = kit.Centred("Card", content.Transform, new Vector2(0.5f), BadgeAt, new Vector2(560f));
        var badge = kit.Image(card, ranks?.DefaultIcon ?? kit.Skin.Trophy, Color.White, ImageType.Simple);
        badge.PreserveAspect = true;
        panel.RankImage = badge;
        var twinkles = Emitter(kit, content, "CardSparkles", BadgeAt, new Vector2(640f), ui.Ranks.Twinkle, Color.White, 5f);
        // The emitter reads this flag only in Awake, so setting it later would not start it. At 5
        // a second and a 2 second life, about ten twinkles are out at once.
        twinkles.PlayOnAwake = true;

        var flight = content.GameObject.AddComponent<RewardRankAnimation>();
        flight.BackgroundImage = background.GetComponent<CanvasGroup>();
        // The same Image as the panel's RankImage, so a sprite set through the panel is the one
        // the flight works with.
        flight.CardImage = badge;
        flight.LightImage = light;
        flight.DarkImage = dark;
        flight.GlareImage = glare;
        flight.UiParticle = twinkles;
        flight.MoveTime = 0.8f;
        flight.AdditionalFade = 0.5f;
        panel.RewardRankAnimation = flight;

        var effects = content.GameObject.AddComponent<UiTweenerComponent>();
        // Glare and dark share the rays sprite but turn in opposite directions, about 26 and 16
        // degrees a second, while the glow swings between roughly 754 and 886 units wide.
        effects.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.None, Spin(glare, 360f, 14f), Spin(dark, -360f, 22f), ScreenKit.Scale(light, 0.92f, 1.08f, 1.4f, ScreenKit.Curves.Smooth, yoyo: true)),
        ];
        panel.EffectAnimation = effects;

        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show,
                ScreenKit.Fade(content, 0f, 1f, 0.3f),
                ScreenKit.Scale(card, 0.2f, 1f, 0.7f),
                ScreenKit.Scale(ribbon, 0.5f, 1f, 0.5f),
                ScreenKit.Scale(name, 0.6f, 1f, 0.6f),
                ScreenKit.Move(proceedRect, new Vector2(0f, -220f), new Vector2(0f, 260f), 0.6f)),
            kit.Tweener(content.GameObject, AnimType.Hide, ScreenKit.Fade(content, 1f, 0f, 0.35f)),
        ];
        panel.Animation = animation;
        // Comes after the wiring, so whatever wakes with the canvas finds its references set.
        canvas.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Returns the stars idle; they appear once Play is called.
    /// </summary>
    private static StarsAnimation Stars(RankWidgets ui, RectTransform background)
    {
        var kit = ui.Kit;
        var area = kit.Centred("Stars", background.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(1040f, 1500f));
        var stars = area.GameObject.AddComponent<StarsAnimation>();
        // Serves as both the parent of the stars and their range: with the padding of 60, x runs
        // from -460 to 460 and y from -690 to 690.
        stars.BordersRoot = area;
        var template = ui.Kit.TemplateRoot("Star", new Vector2(128f));
        stars.StarTemplate = kit.Image(template, ui.Ranks.Twinkle, Color.White, ImageType.Simple);
        stars.Amount = 16;
        stars.Padding = 60f;
        stars.MaxDelay = 1.2f;
        stars.Rotation = new Vector3(0f, 0f, 120f);
        // Counted from the last star's appearance: stars 0 to 2 then stop after their cycle, and
        // the other 13 drop from speed 1.5 to 0.7, so a fade takes about 1.43 seconds instead of
        // 0.67.
        stars.TimeToDecreaseIntense = 4f;
        return stars;
    }

    private static RectTransform Layer(ScreenKit kit, RectTransform parent, string name, Sprite sprite, Color color, float size)
    {
        var rect = kit.Centred(name, parent.Transform, new Vector2(0.5f), BadgeAt, new Vector2(size));
        kit.Image(rect, sprite, color, ImageType.Simple);
        return rect;
    }

    /// <summary>
    /// The size is the area where particles appear, not a clip: one starting at the top edge still
    /// drifts 220 units above it.
    /// </summary>
    private static UiParticleEmitter Emitter(ScreenKit kit, RectTransform parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color, float rate)
    {
        var rect = kit.Centred(name, parent.Transform, new Vector2(0.5f), position, size);
        var emitter = rect.GameObject.AddComponent<UiParticleEmitter>();
        emitter.Sprite = sprite;
        emitter.Color = color;
        emitter.Rate = rate;
        return emitter;
    }

    /// <summary>
    /// Pass whole turns, so that each loop ends at the angle where the next begins; the sign sets
    /// the direction.
    /// </summary>
    private static UiAnimTweenObj Spin(RectTransform rect, float degrees, float time) => new()
    {
        TweenAnimType = UiTweener.TweenAnimType.Rotate,
        Rect = rect,
        StartValue = Vector3.Zero,
        EndValue = new Vector3(0f, 0f, degrees),
        Time = time,
        NeedLoop = true,
    };
}
