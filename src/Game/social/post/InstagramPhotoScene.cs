/*
 * Builds the post screen's object tree in code and hands the panel the pieces it works with at run
 * time. Build creates the backdrop, card, photo, fan spawner and skip button as siblings under one
 * content object, then wires them into the panel, the photo flight and the Show clip. CardFrame is
 * also given the panel, because it fills in the name, likes, heart and portrait fields itself. The
 * canvas is switched on last, once those references are set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Content.Catalogues;
using LacePress.Screens;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Post;

/// <summary>
/// The "InstagramPhoto" panel scene: a dark backdrop with the "New post!" title, the white post card (portrait,
/// name, the photo, the heart with the like counter), the rising fan comments and the skip button.
/// </summary>
internal static class InstagramPhotoScene
{
    /// <summary>Above the feed, which opens beneath the card while it is still on screen.</summary>
    public const int SortingOrder = 30;

    /// <summary>
    /// Offset from the middle of the content. With CardSize the card spans y from -550 to 630 and x
    /// from -440 to 440.
    /// </summary>
    public static readonly Vector2 CardCentre = new(0f, 40f);
    public static readonly Vector2 CardSize = new(880f, 1180f);
    /// <summary>
    /// Leaves 30 units of card showing on each side: (880 - 820) / 2.
    /// </summary>
    public const float PhotoSize = 820f;
    public static readonly Vector2 FanSize = new(620f, 118f);

    private static readonly Color Backdrop = new(0.16f, 0.06f, 0.14f, 0.78f);
    /// <summary>
    /// Works out at (0, 30), so the photo spans y from -380 to 440 and leaves 190 units of card
    /// above it for the header and 170 below for the footer. Static fields initialise in textual
    /// order, so CardCentre has to stay declared above this line.
    /// </summary>
    private static readonly Vector2 PhotoCentre = CardCentre + new Vector2(0f, -10f);

    public static InstagramPhotoPanel Build(ScreenKit kit, GameCatalogues? catalogues)
    {
        var (panel, canvas, content) = kit.Panel<InstagramPhotoPanel>(GameScenes.InstagramPhoto, SortingOrder);
        // Without catalogues the scene is still built; these two configs and the fan config are
        // then null.
        panel.SubsConfig = catalogues?.Subs;
        panel.RankConfig = catalogues?.Ranks;
        panel.TimeToIncrementLikes = 2.2f;

        var backdrop = Background(kit, content.Transform);
        var frame = CardFrame(kit, content.Transform, panel);
        // The photo is a sibling of the card, not its child, so fading the card's CanvasGroup
        // leaves the photo untouched and the flight can treat the two separately.
        var photoRect = kit.Centred("Photo", content.Transform, new Vector2(0.5f), PhotoCentre, new Vector2(PhotoSize));
        panel.PhotoImage = kit.Image(photoRect, kit.Skin.Card, Color.White, ImageType.Simple);
        panel.FanCreator = Fans(kit, content.Transform, catalogues?.Fans);
        // The group, not the button inside it, is what fades, slides and is handed to the panel,
        // so face, icon and caption stay together.
        var skip = ScreenKit.Fadeable(kit.Centred("SkipGroup", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(380f, 130f)));
        kit.PillButton("Skip", skip.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(380f, 130f), ScreenSkin.Lilac, "Skip", 56, kit.Skin.PlayIcon, panel.Skip);
        panel.SkipButton = skip.GameObject;

        var flight = content.GameObject.AddComponent<InstagramPhotoAnimation>();
        flight.BackgroundImage = backdrop.GetComponent<CanvasGroup>();
        flight.CardFrame = frame.GetComponent<CanvasGroup>();
        flight.CardImage = panel.PhotoImage;
        flight.SkipButton = skip.GetComponent<CanvasGroup>();
        flight.MoveTime = 0.85f;
        panel.InstagramPhotoAnimation = flight;

        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        // Card and photo share one scale range and time because, as siblings, they would otherwise
        // grow apart. The skip group's slide must end at y 150, where it was laid out; it starts
        // at -160, where a 130-high button centred there lies wholly below the bottom edge (its
        // top is at -95).
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show,
                ScreenKit.Fade(content, 0f, 1f, 0.3f),
                ScreenKit.Scale(frame, 0.85f, 1f, 0.5f),
                ScreenKit.Scale(photoRect, 0.85f, 1f, 0.5f),
                ScreenKit.Move(skip, new Vector2(0f, -160f), new Vector2(0f, 150f), 0.5f)),
        ];
        panel.Animation = animation;
        // Kept after the wiring, so components that come alive with the canvas find their fields
        // already assigned.
        canvas.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>
    /// The title is a child of the returned rect, so the rect's CanvasGroup fades tint and title as
    /// one.
    /// </summary>
    private static RectTransform Background(ScreenKit kit, Transform parent)
    {
        var image = UiElements.Panel(parent, "Background", Backdrop);
        var rect = ScreenKit.Fadeable(image.GetComponent<RectTransform>()!);
        var title = kit.Centred("Title", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(900f, 120f));
        kit.Label(title, "New post!", 84, Color.White);
        return rect;
    }

    /// <summary>The white card around the photo: the header with portrait and name, the footer with the heart and the like counter.</summary>
    private static RectTransform CardFrame(ScreenKit kit, Transform parent, InstagramPhotoPanel panel)
    {
        var card = ScreenKit.Fadeable(kit.Centred("CardFrame", parent, new Vector2(0.5f), CardCentre, CardSize));
        kit.Shadow(card.Transform, 34f, 18f, 0.4f);
        kit.FillImage(card.Transform, "Face", kit.Skin.Card, ScreenSkin.Cream);

        var portrait = kit.Centred("Portrait", card.Transform, new Vector2(0f, 1f), new Vector2(100f, -92f), new Vector2(116f));
        kit.Image(portrait, kit.Skin.Circle, ScreenSkin.Pink, ImageType.Simple);
        var face = kit.Centred("Face", portrait.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(84f));
        panel.InstagramMiniPhoto = kit.Image(face, kit.Skin.Heart, Color.White, ImageType.Simple);
        // Fits a portrait that is not square into the 84-unit box without stretching it.
        panel.InstagramMiniPhoto.PreserveAspect = true;
        var ring = kit.Centred("Ring", portrait.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(132f));
        kit.Image(ring, kit.Skin.Ring, ScreenSkin.Pink, ImageType.Simple);
        // A 100-high box hung at -42 has its middle at -92, the portrait's centre line. The likes
        // row follows the same rule around the heart: 32 + 50 = 82.
        var name = kit.Rect("Name", card.Transform, new Vector2(0f, 1f), new Vector2(185f, -42f), new Vector2(640f, 100f));
        panel.CharacterNameText = kit.Label(name, string.Empty, 56, ScreenSkin.Ink, TextAnchor.MiddleLeft);

        var heart = kit.Centred("Heart", card.Transform, new Vector2(0f, 0f), new Vector2(100f, 82f), new Vector2(96f));
        kit.Image(heart, kit.Skin.Heart, ScreenSkin.Badge, ImageType.Simple);
        panel.HeartIcon = heart.Transform;
        var likes = kit.Rect("Likes", card.Transform, new Vector2(0f, 0f), new Vector2(170f, 32f), new Vector2(420f, 100f));
        panel.LikesText = kit.Label(likes, "0", 64, ScreenSkin.Ink, TextAnchor.MiddleLeft);
        var caption = kit.Rect("LikesCaption", card.Transform, new Vector2(1f, 0f), new Vector2(-48f, 32f), new Vector2(300f, 100f));
        kit.Label(caption, "likes", 44, ArtPalette.PinkShadow, TextAnchor.MiddleRight, bold: false);
        return card;
    }

    /// <summary>The fan spawner over the lower part of the photo; the bubbles rise over it.</summary>
    private static FanCreator Fans(ScreenKit kit, Transform parent, FanConfig? config)
    {
        // A point without size at (70, -270), 110 units above the photo's lower edge. A 620-wide
        // bubble centred on it spans x from -240 to 380, inside the photo's -410 to 410.
        var start = kit.Centred("Fans", parent, new Vector2(0.5f), PhotoCentre + new Vector2(70f, -300f), Vector2.Zero);
        var creator = start.GameObject.AddComponent<FanCreator>();
        creator.FanConfig = config;
        creator.FanStartPosition = start;
        creator.FanTemplate = FanTemplate(kit);
        return creator;
    }

    /// <summary>
    /// Makes the bubble as a scene template without a parent, so anchors, pivot and size are set by
    /// hand here.
    /// </summary>
    private static FanItem FanTemplate(ScreenKit kit)
    {
        var rect = RectTransform.Of(kit.World.CreateSceneTemplate("Fan"));
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = FanSize;
        var fan = rect.GameObject.AddComponent<FanItem>();
        // Lets one alpha value fade the shadow, the bubble and both labels together.
        fan.CanvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        kit.Shadow(rect.Transform, 14f, 8f, 0.22f);
        kit.FillImage(rect.Transform, "Bubble", kit.Skin.Pill, Color.White.WithAlpha(0.95f));
        // The 96 is the 48-unit left inset repeated on the right, which leaves both labels 524
        // wide.
        var nick = kit.Rect("NickName", rect.Transform, new Vector2(0f, 1f), new Vector2(48f, -10f), new Vector2(FanSize.X - 96f, 46f));
        fan.NickName = kit.Label(nick, string.Empty, 34, ArtPalette.HotPinkShadow, TextAnchor.MiddleLeft);
        var text = kit.Rect("Text", rect.Transform, new Vector2(0f, 0f), new Vector2(48f, 12f), new Vector2(FanSize.X - 96f, 56f));
        fan.Text = kit.Label(text, string.Empty, 40, ScreenSkin.Ink, TextAnchor.MiddleLeft, bold: false);
        return fan;
    }
}
