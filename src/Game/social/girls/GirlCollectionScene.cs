/*
 * Builds the girl collection panel in code and returns it wired and active. Build lays out the
 * backdrop, title, close button and framed grid, then gives the grid one cell template and the
 * panel its show and hide clips. Cell stacks four looks in the same place, all of them inactive,
 * and stores them in the item's fields, so a cell shows no look until one is switched on. Look
 * makes the card, portrait and name that the four have in common; the selected, reward and closed
 * looks add their own parts on top. The canvas is activated last, once the panel's fields are
 * filled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Girls;

/// <summary>
/// The "GirlCollection" panel scene: the title and close button over a card holding the grid of girls, three
/// portrait cards a row.
/// </summary>
internal static class GirlCollectionScene
{
    public const int Columns = 3;

    private const float PortraitSize = 250f;

    /// <summary>
    /// Used for both the grid's layout and the template's root, so the two cannot drift apart. A
    /// row takes 3 × 300 + 2 × 22 = 944 units of the 1020 wide frame, which limits how far the cell
    /// or the column count can grow.
    /// </summary>
    public static readonly Vector2 CellSize = new(300f, 400f);

    /// <summary>
    /// Runs from the cell's top centre to the middle of the disc, so a 250 disc covers 25 to 275
    /// units below the top edge. The closed look's veil reuses it to lie exactly over the portrait.
    /// </summary>
    private static readonly Vector2 PortraitPosition = new(0f, -150f);
    private static readonly Color ClosedCard = ArtPalette.Hex(0xEEE6F5);
    private static readonly Color RewardCard = ArtPalette.Hex(0xFFF0F5);
    private static readonly Vector2 GridShown = new(0f, 40f);
    /// <summary>
    /// Lies 740 units under the shown position. The frame is 1590 tall, so the slide alone does not
    /// carry it out of view; the fade of the whole content in the same clip does the rest.
    /// </summary>
    private static readonly Vector2 GridBelow = new(0f, -700f);

    public static GirlCollectionPanel Build(StageWidgets ui, GirlsSkin skin)
    {
        var kit = ui.Kit;
        var (panel, canvas, content) = kit.Panel<GirlCollectionPanel>(GameScenes.GirlCollection, 10);
        kit.Image(UiElements.Stretched(content.Transform, "Backdrop"), kit.Skin.Backdrop, Color.White, ImageType.Simple, raycast: true);
        var header = GirlWidgets.Title(kit, content.Transform, "My Girls", new Vector2(0f, -170f));
        kit.RoundButton("Close", content.Transform, new Vector2(1f, 1f), new Vector2(-110f, -120f), 130f, ScreenSkin.Pink, ui.Stage.Reset, panel.CloseButtonClick);

        var frame = ScreenKit.Fadeable(kit.Rect("Grid", content.Transform, new Vector2(0.5f, 0f), GridShown, new Vector2(1020f, 1590f)));
        kit.Shadow(frame.Transform, 14f, 10f, 0.18f);
        kit.Image(frame, kit.Skin.Card, ScreenSkin.Cream.WithAlpha(0.92f));
        var grid = kit.ScrollView<GirlCollectionScrollView>(frame, new Vector2(10f, 14f), new Vector2(10f, 14f));
        grid.ColumnCount = Columns;
        grid.PaddingTop = 30f;
        grid.PaddingBottom = 40f;
        grid.SpacingX = 22f;
        grid.SpacingY = 34f;
        grid.CellSize = CellSize;
        grid.CellTemplate = Cell(ui, skin);
        var pagination = frame.GameObject.AddComponent<GirlCollectionPaginationManager>();
        pagination.ScrollView = grid;
        panel.GirlCollectionPaginationManager = pagination;

        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        // The title scales up only on Show; on Hide it just fades with the content. The hiding
        // frame moves for 0.35 s but the fade ends at 0.3 s, so the last part of the slide is not
        // seen.
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show,
                ScreenKit.Fade(content, 0f, 1f, 0.3f),
                ScreenKit.Move(frame, GridBelow, GridShown, 0.45f),
                ScreenKit.Scale(header, 0.6f, 1f, 0.45f)),
            kit.Tweener(content.GameObject, AnimType.Hide,
                ScreenKit.Fade(content, 1f, 0f, 0.3f),
                ScreenKit.Move(frame, GridShown, GridBelow, 0.35f, ScreenKit.Curves.In)),
        ];
        panel.Animation = animation;
        canvas.GameObject.SetActive(true);
        return panel;
    }

    private static GirlCollectionItem Cell(StageWidgets ui, GirlsSkin skin)
    {
        var kit = ui.Kit;
        var rect = ui.Kit.TemplateRoot("GirlCell", CellSize);
        var item = rect.GameObject.AddComponent<GirlCollectionItem>();
        // Fully clear, so it draws nothing, yet it takes raycasts over the whole 300 × 400 cell.
        // Clicks therefore do not depend on which look is active.
        var hit = kit.Image(rect, kit.Skin.Card, Color.Clear, ImageType.Sliced, raycast: true);
        item.SelectedCollectionItem = Selected(ui, rect.Transform);
        item.OpenedCollectionItem = Look<OpenedCollectionItem>(kit, rect.Transform, Color.White, ScreenSkin.Ink);
        item.RewardCollectionItem = Reward(ui, rect.Transform);
        item.ClosedCollectionItem = Closed(kit, skin, rect.Transform);

        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.OnClick.AddListener(item.Click);
        var shake = rect.GameObject.AddComponent<ButtonShake>();
        shake.ReturnToBaseSize = true;
        shake.AnimationCurve = ScreenKit.Curves.Pop;
        button.OnClick.AddListener(shake.Shake);
        return item;
    }

    private static SelectedCollectionItem Selected(StageWidgets ui, Transform cell)
    {
        var kit = ui.Kit;
        var look = Look<SelectedCollectionItem>(kit, cell, Color.White, Color.White, namePill: ScreenSkin.Pink);
        var ring = UiElements.Stretched(look.Transform, "Ring");
        // Pushes the ring 8 units past the card on each side, 316 × 416 in all. That stays inside
        // the 22 and 34 unit gaps, so it does not touch the neighbouring cards.
        ring.OffsetMin = new Vector2(-8f);
        ring.OffsetMax = new Vector2(8f);
        kit.Image(ring, ui.Stage.FrameBold, ScreenSkin.Pink);
        // Centred 28 units in from the top right corner with a half size of 42, so the disc sticks
        // out 14 units past both edges, still less than the column gap.
        var check = kit.Centred("Check", look.Transform, new Vector2(1f, 1f), new Vector2(-28f, -28f), new Vector2(84f));
        kit.Shadow(check.Transform, 8f, 4f, 0.3f);
        kit.Image(check, kit.Skin.Circle, ScreenSkin.Pink, ImageType.Simple);
        kit.FillImage(check.Transform, "Glyph", ui.Stage.Done, Color.White, 12f, ImageType.Simple);
        return look;
    }

    private static RewardCollectionItem Reward(StageWidgets ui, Transform cell)
    {
        var kit = ui.Kit;
        var look = Look<RewardCollectionItem>(kit, cell, RewardCard, ScreenSkin.Ink);
        // Covers 225 to 299 units below the top: it overlaps the lower 50 units of the portrait
        // and stops one unit above the name's box, which starts at 300. Moving either one breaks
        // that fit.
        var badge = kit.Centred("Advert", look.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -262f), new Vector2(214f, 74f));
        kit.Shadow(badge.Transform, 8f, 4f, 0.3f);
        kit.Image(badge, kit.Skin.Pill, ScreenSkin.Badge);
        var glyph = kit.Rect("Glyph", badge.Transform, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(52f));
        kit.Image(glyph, ui.Stage.Advert, Color.White, ImageType.Simple);
        var caption = UiElements.Stretched(badge.Transform, "Caption");
        // Leaves 64 units on the left for the glyph and 14 on the right, so the caption has 214 -
        // 78 = 136 units.
        caption.OffsetMin = new Vector2(64f, 0f);
        caption.OffsetMax = new Vector2(-14f, 0f);
        kit.Label(caption, "Unlock", 34, Color.White);
        return look;
    }

    private static ClosedCollectionItem Closed(ScreenKit kit, GirlsSkin skin, Transform cell)
    {
        var look = Look<ClosedCollectionItem>(kit, cell, ClosedCard, ScreenSkin.Ink.WithAlpha(0.55f));
        // Tints the portrait itself and makes it partly transparent, before the veil darkens it
        // further. Look has always set Image, hence the null-forgiving access.
        look.Image!.Color = new Color(0.62f, 0.56f, 0.7f, 0.55f);
        var veil = kit.Centred("Veil", look.Transform, new Vector2(0.5f, 1f), PortraitPosition, new Vector2(PortraitSize));
        kit.Image(veil, kit.Skin.Circle, ScreenSkin.Ink.WithAlpha(0.25f), ImageType.Simple);
        // The lock, the word and the number are children of the veil and placed from its centre,
        // so they follow it if the portrait position changes.
        var lockIcon = kit.Centred("Lock", veil.Transform, new Vector2(0.5f), new Vector2(0f, 42f), new Vector2(96f));
        kit.Image(lockIcon, skin.Lock, Color.White, ImageType.Simple);
        var day = kit.Centred("Day", veil.Transform, new Vector2(0.5f), new Vector2(0f, -30f), new Vector2(200f, 50f));
        kit.Label(day, "DAY", 32, Color.White);
        var number = kit.Centred("RequiredLevel", veil.Transform, new Vector2(0.5f), new Vector2(0f, -80f), new Vector2(200f, 70f));
        // Kept on the look because the number differs from entry to entry, while the word above it
        // is fixed.
        look.RequiredLevelText = kit.Label(number, "1", 50, Color.White);
        return look;
    }

    /// <summary>A look filling the cell: its card, the portrait disc and the name under it (on a pill when given).</summary>
    private static T Look<T>(ScreenKit kit, Transform cell, Color card, Color nameColor, Color? namePill = null)
        where T : CollectionItem, new()
    {
        var rect = UiElements.Stretched(cell, typeof(T).Name);
        kit.Shadow(rect.Transform, 10f, 8f, 0.22f);
        kit.FillImage(rect.Transform, "Card", kit.Skin.Card, card);
        var portrait = kit.Centred("Portrait", rect.Transform, new Vector2(0.5f, 1f), PortraitPosition, new Vector2(PortraitSize));
        var image = kit.Image(portrait, kit.Skin.Circle, Color.White, ImageType.Simple);
        image.PreserveAspect = true;
        // Covers 24 to 100 units above the cell's bottom edge, which leaves 25 units between it
        // and the portrait. The pill, when given, is drawn on this same rectangle, and the text
        // fills it.
        var name = kit.Centred("Name", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(250f, 76f));
        if (namePill is { } pill)
        {
            kit.Image(name, kit.Skin.Pill, pill);
        }

        var label = UiElements.Stretched(name.Transform, "Text");
        var look = rect.GameObject.AddComponent<T>();
        look.Image = image;
        look.NameLabel = kit.Label(label, "Girl", 44, nameColor);
        // Each look leaves here inactive; otherwise the four would show on top of each other in
        // one cell.
        rect.GameObject.SetActive(false);
        return look;
    }
}
