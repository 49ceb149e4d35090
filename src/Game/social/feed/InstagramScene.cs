/*
 * Builds the feed panel's object tree in code and returns the wired InstagramPanel. Build creates
 * the panel and canvas, then Profile and Days make the two cards, store the labels, images and
 * components they create in the panel's fields, and return their rectangles so that Build can
 * animate them. The home button sits outside the body the cards share and has its own clips. The
 * subscriber flight targets the counter label made by Profile, so it is attached afterwards, and
 * the canvas is activated last.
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

namespace LacePress.Social.Feed;

/// <summary>
/// The "Instgram" panel scene: the profile card (portrait, editable name, posts, subscribers, rank badge) over the
/// card of day tiles, three to a row, and the home button below.
/// </summary>
internal static class InstagramScene
{
    /// <summary>Above the menu, below the post panel's flying card and the screens opened over the feed.</summary>
    public const int SortingOrder = 15;

    /// <summary>
    /// Sized so that three tiles and two gaps fill a row: 3 * 308 + 2 * 18 = 960, which is the 1000
    /// wide card less 20 on each side. Change it together with TileSpacing, CardWidth and the
    /// scroll view's side insets.
    /// </summary>
    public const float TileSize = 308f;
    public const float TileSpacing = 18f;

    private const float CardWidth = 1000f;
    /// <summary>
    /// Each Shown position is both where the part is built and where its Show clip ends, so layout
    /// and animation cannot drift apart. NextRoot is measured from the bottom centre of the
    /// content, the two cards from the top centre of the body.
    /// </summary>
    private static readonly Vector2 NextShown = new(0f, 150f);
    /// <summary>
    /// The root is 200 high and centred on this point, so its top edge rests at -260 + 100 = -160,
    /// wholly under the bottom edge.
    /// </summary>
    private static readonly Vector2 NextBelow = new(0f, -260f);
    private static readonly Vector2 ProfileShown = new(0f, -60f);
    private static readonly Vector2 ProfileAbove = new(0f, 520f);
    private static readonly Vector2 DaysShown = new(0f, -630f);
    private static readonly Vector2 DaysBelow = new(0f, -1500f);

    public static InstagramPanel Build(ScreenKit kit, FeedSkin skin, RanksConfig? ranks)
    {
        var (panel, canvas, content) = kit.Panel<InstagramPanel>(GameScenes.Instagram, SortingOrder);
        panel.RanksConfig = ranks;
        // A child of the content rather than of the body, so it keeps full opacity while the body
        // fades. It takes raycasts, so taps between the cards land on it.
        kit.Image(UiElements.Stretched(content.Transform, "Backdrop"), kit.Skin.Backdrop, Color.White, ImageType.Simple, raycast: true);

        // Holds both cards so that one fade covers them together; NextRoot stays outside and keeps
        // its brightness when the body dims.
        var body = ScreenKit.Fadeable(UiElements.Stretched(content.Transform, "Body"));
        var profile = Profile(kit, skin, body.Transform, panel);
        var days = Days(kit, skin, body.Transform, panel);
        var next = ScreenKit.Fadeable(kit.Centred("NextRoot", content.Transform, new Vector2(0.5f, 0f), NextShown, new Vector2(620f, 200f)));
        var home = kit.PillButton("Next", next.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(560f, 170f), ScreenSkin.Pink, "Home", 64, kit.Skin.Home, panel.NextButtonClick);
        panel.NextButton = home.GameObject;

        // The index 2 clip ends at alpha 0.4 and scale 0.96, exactly where the index 1 clip
        // starts, so leaving for the preview and returning join without a jump. Change these
        // values in pairs. Hide likewise runs Show's moves backwards, only faster.
        panel.Animation = Clips(kit, body.GameObject,
            [ScreenKit.Fade(body, 0f, 1f, 0.3f), ScreenKit.Move(profile, ProfileAbove, ProfileShown, 0.45f), ScreenKit.Move(days, DaysBelow, DaysShown, 0.5f)],
            [ScreenKit.Fade(body, 0.4f, 1f, 0.3f), ScreenKit.Scale(days, 0.96f, 1f, 0.3f, ScreenKit.Curves.Smooth)],
            [ScreenKit.Fade(body, 1f, 0.4f, 0.3f), ScreenKit.Scale(days, 1f, 0.96f, 0.3f, ScreenKit.Curves.Smooth)],
            [ScreenKit.Fade(body, 1f, 0f, 0.3f), ScreenKit.Move(profile, ProfileShown, ProfileAbove, 0.3f, ScreenKit.Curves.In), ScreenKit.Move(days, DaysShown, DaysBelow, 0.35f, ScreenKit.Curves.In)]);
        // While the cards merely dim for the preview, the button slides right out and later slides
        // back. Its return is Show's move in 0.3 instead of 0.45.
        panel.NextAnimation = Clips(kit, next.GameObject,
            [ScreenKit.Move(next, NextBelow, NextShown, 0.45f)],
            [ScreenKit.Move(next, NextBelow, NextShown, 0.3f)],
            [ScreenKit.Move(next, NextShown, NextBelow, 0.3f, ScreenKit.Curves.In)],
            [ScreenKit.Move(next, NextShown, NextBelow, 0.3f, ScreenKit.Curves.In), ScreenKit.Fade(next, 1f, 0f, 0.3f)]);
        // SubscribersText is assigned inside Profile, so this call must stay below it. The
        // flight's layer becomes the canvas's last sibling, which draws the icons over the content
        // built above.
        SubscriberFlight.Build(kit, canvas, panel, panel.SubscribersText!.Transform);
        // Done last, so the panel goes active with its fields and clips already assigned.
        canvas.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>The clips of a part: Show, index 1 (back from the preview), index 2 (off to the preview), Hide.</summary>
    private static UiTweenerComponent Clips(ScreenKit kit, GameObject owner, UiAnimTweenObj[] show, UiAnimTweenObj[] back, UiAnimTweenObj[] away, UiAnimTweenObj[] hide)
    {
        var animation = owner.AddComponent<UiTweenerComponent>();
        // The order matters: both middle clips carry AnimType.None, so only their positions, 1 and
        // 2, tell them apart.
        animation.Tweeners =
        [
            kit.Tweener(owner, AnimType.Show, show),
            kit.Tweener(owner, AnimType.None, back),
            kit.Tweener(owner, AnimType.None, away),
            kit.Tweener(owner, AnimType.Hide, hide),
        ];
        return animation;
    }

    /// <summary>
    /// Fills the panel's portrait, counter, rank and name fields as it goes; the returned card is
    /// what the Show and Hide clips move.
    /// </summary>
    private static RectTransform Profile(ScreenKit kit, FeedSkin skin, Transform parent, InstagramPanel panel)
    {
        var card = kit.Rect("Profile", parent, new Vector2(0.5f, 1f), ProfileShown, new Vector2(CardWidth, 530f));
        kit.Shadow(card.Transform, 30f, 14f, 0.3f);
        kit.FillImage(card.Transform, "Card", kit.Skin.Card, ScreenSkin.Cream);

        // Three nested circles make the ring: pink at 250, white inset by 10, and the photo inset
        // by 18. That leaves 10 of pink, 8 of white and a photo 250 - 36 = 214 across.
        var portrait = kit.Centred("Portrait", card.Transform, new Vector2(0f, 1f), new Vector2(180f, -185f), new Vector2(250f));
        kit.Image(portrait, kit.Skin.Circle, ScreenSkin.Pink, ImageType.Simple);
        kit.FillImage(portrait.Transform, "Gap", kit.Skin.Circle, Color.White, 10f, ImageType.Simple);
        panel.InstagramMiniPhoto = kit.FillImage(portrait.Transform, "Photo", skin.Person, Color.White, 18f, ImageType.Simple);
        panel.InstagramMiniPhoto.PreserveAspect = true;

        // The columns are centred on 470, 690 and 890. Number boxes are 220 wide, so the first two
        // meet at 580 without overlapping, and the rank badge shares their height of -150.
        panel.PostsText = Stat(kit, card.Transform, "Posts", 470f);
        panel.SubscribersText = Stat(kit, card.Transform, "Subscribers", 690f);
        var badge = kit.Centred("Rank", card.Transform, new Vector2(0f, 1f), new Vector2(890f, -150f), new Vector2(130f));
        panel.RankImage = kit.Image(badge, kit.Skin.Circle, Color.White, ImageType.Simple);
        panel.RankImage.PreserveAspect = true;
        Caption(kit, card.Transform, "RankCaption", "Rank", 890f);

        NameField(kit, skin, card.Transform, panel);
        var bio = kit.Rect("Bio", card.Transform, new Vector2(0f, 1f), new Vector2(60f, -450f), new Vector2(880f, 56f));
        kit.Label(bio, "Bra designer · a new look every day", 36, FeedSkin.MutedInk, TextAnchor.MiddleLeft, bold: false);
        return card;
    }

    /// <summary>
    /// Returns only the number label, which starts at "0" for the panel to overwrite. The caption
    /// serves as visible text and as the prefix of both object names, so renaming it renames the
    /// objects.
    /// </summary>
    private static Label Stat(ScreenKit kit, Transform card, string caption, float x)
    {
        var number = kit.Centred(caption + "Count", card, new Vector2(0f, 1f), new Vector2(x, -150f), new Vector2(220f, 90f));
        var label = kit.Label(number, "0", 64, FeedSkin.Ink);
        Caption(kit, card, caption + "Caption", caption, x);
        return label;
    }

    /// <summary>
    /// Sits 90 below the number or badge, centred on the same x.
    /// </summary>
    private static void Caption(ScreenKit kit, Transform card, string name, string text, float x) =>
        kit.Label(kit.Centred(name, card, new Vector2(0f, 1f), new Vector2(x, -240f), new Vector2(240f, 50f)), text, 34, FeedSkin.MutedInk, bold: false);

    /// <summary>The girl's name: a verified badge, the editable text, the pen, and the background shown while editing.</summary>
    private static void NameField(ScreenKit kit, FeedSkin skin, Transform card, InstagramPanel panel)
    {
        var row = kit.Rect("Name", card, new Vector2(0f, 1f), new Vector2(40f, -340f), new Vector2(780f, 100f));
        // Invisible, but it takes raycasts, so a tap anywhere on the row reaches the input field
        // and not just one on the letters.
        var hit = kit.Image(row, kit.Skin.Pill, Color.Clear, ImageType.Sliced, raycast: true);
        var background = kit.FillImage(row.Transform, "EditBackground", kit.Skin.Pill, ArtPalette.Lavender);
        // Starts hidden; it is handed to the decoration component below.
        background.Enabled = false;
        var line = UiElements.Stretched(row.Transform, "Line");
        // Lays out badge, text and pen in the order they are created. Without forced expansion the
        // pen follows the end of the name instead of being pushed to the far edge. With the badge
        // shown, the text starts at 20 + 62 + 18 = 100.
        var layout = line.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new Padding(20, 20, 0, 0);
        layout.Spacing = 18f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var verified = Icon(kit, line.Transform, "Verified", skin.VerifiedBadge, Color.White, 62f);
        var text = kit.Label(RectTransform.Of(kit.World.CreateObject("Text", line.Transform)), "", 58, FeedSkin.Ink, TextAnchor.MiddleLeft);
        var pen = Icon(kit, line.Transform, "Pen", skin.Pen, ScreenSkin.Lilac, 58f);

        var field = row.GameObject.AddComponent<InputField>();
        field.TargetGraphic = hit;
        // The target graphic is the clear hit area, so there is nothing to tint on a state change.
        field.Transition = Transition.None;
        field.TextComponent = text;
        field.CharacterLimit = 16;
        field.ContentType = InputContentType.Name;
        field.CaretColor = ScreenSkin.Pink;
        var decoration = row.GameObject.AddComponent<CharacterNameInputFieldAdditional>();
        decoration.InputField = field;
        decoration.IconPen = pen;
        decoration.IconCheck = verified;
        decoration.Background = background;
        panel.CharacterNameInputField = field;
        panel.InputFieldAdditional = decoration;
    }

    /// <summary>An icon of a layout row, of a fixed size.</summary>
    private static Image Icon(ScreenKit kit, Transform parent, string name, Sprite sprite, Color color, float size)
    {
        var rect = RectTransform.Of(kit.World.CreateObject(name, parent));
        // The row's layout group controls its children's width and height, so the icon states its
        // size here as a preferred size; one set on the rectangle would be overridden.
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = size;
        element.PreferredHeight = size;
        return kit.Image(rect, sprite, color, ImageType.Simple);
    }

    /// <summary>
    /// Builds the tab heading, the scrolling grid and the pagination manager that feeds it, and
    /// stores the manager in the panel.
    /// </summary>
    private static RectTransform Days(ScreenKit kit, FeedSkin skin, Transform parent, InstagramPanel panel)
    {
        var card = kit.Rect("Days", parent, new Vector2(0.5f, 1f), DaysShown, new Vector2(CardWidth, 990f));
        kit.Shadow(card.Transform, 30f, 14f, 0.3f);
        kit.FillImage(card.Transform, "Card", kit.Skin.Card, ScreenSkin.Cream);

        var tab = kit.Rect("Tab", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(360f, 86f));
        kit.Image(kit.Centred("Icon", tab.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(60f)), kit.Skin.Camera, ScreenSkin.Pink, ImageType.Simple);
        kit.Label(kit.Rect("Caption", tab.Transform, new Vector2(0f, 0.5f), new Vector2(125f, 0f), new Vector2(220f, 80f)), "Days", 46, ScreenSkin.Pink, TextAnchor.MiddleLeft);
        kit.Image(kit.Centred("Underline", tab.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(300f, 8f)), kit.Skin.Pill, ScreenSkin.Pink);

        // The top inset of 112 clears the tab, whose offset and height add up to 14 + 86 = 100.
        var grid = kit.ScrollView<InstagramScrollView>(card, new Vector2(20f, 20f), new Vector2(20f, 112f));
        grid.PaddingTop = 6f;
        grid.PaddingBottom = 24f;
        grid.SpacingX = TileSpacing;
        grid.SpacingY = TileSpacing;
        grid.CellSize = new Vector2(TileSize);
        grid.CellTemplate = Tile(kit, skin);

        var manager = card.GameObject.AddComponent<InstagramPaginationManager>();
        manager.InstagramScrollView = grid;
        manager.InstagramPhotoRoot = grid.Content!.Transform;
        // Taken from the manager so that both agree on the row length. TileSize only fits three
        // columns, so another count needs a new tile size.
        grid.ColumnCount = manager.AmountInSingleRow;
        panel.InstagramPaginationManager = manager;
        return card;
    }

    /// <summary>
    /// A day tile: its rectangle is the photo (or the placeholder card) that the posted card flies onto. The frame
    /// over it trims a photo to the placeholder's rounded card, so photos and placeholders line up in the grid.
    /// </summary>
    private static InstagramPhotoDay Tile(ScreenKit kit, FeedSkin skin)
    {
        // A template for the grid's cells, not a tile on show.
        var rect = RectTransform.Of(kit.World.CreateSceneTemplate("Day"));
        rect.SizeDelta = new Vector2(TileSize);
        var cell = rect.GameObject.AddComponent<InstagramPhotoDay>();
        // InstagramPhotoDay puts these basic values back whenever a tile returns to its
        // placeholder, so they must match the look given to the image and labels below.
        cell.BasicImageSprite = kit.Skin.Card;
        cell.BasicImageColor = FeedSkin.TileColor;
        cell.BasicTextColor = FeedSkin.TileInk;
        cell.Image = kit.Image(rect, kit.Skin.Card, FeedSkin.TileColor, ImageType.Sliced, raycast: true);
        cell.Icon = kit.Image(kit.Centred("Icon", rect.Transform, new Vector2(0.5f), new Vector2(0f, 34f), new Vector2(110f)), kit.Skin.Camera, FeedSkin.TileInk, ImageType.Simple);
        // Day 1 is only a starting text; binding a placeholder writes the real day.
        cell.DaysText = kit.Label(kit.Centred("Days", rect.Transform, new Vector2(0.5f), new Vector2(0f, -70f), new Vector2(280f, 70f)), FeedTexts.Day(1), 46, FeedSkin.TileInk);
        // Added after the icon and text, so it draws over them as well as over the photo on the
        // root.
        kit.FillImage(rect.Transform, "Frame", skin.PhotoFrame, Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = cell.Image;
        button.Colors = ColorBlock.Default with { PressedColor = new Color(0.88f, 0.88f, 0.88f, 1f) };
        button.OnClick.AddListener(cell.Click);
        return cell;
    }
}
