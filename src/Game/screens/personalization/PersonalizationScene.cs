/*
 * Builds the whole screen in code and returns its panel with the references filled in. Build
 * creates the card first, then the title, the shared arrows, one tab row for each category count
 * from 1 to 6, and the model, material and palette grids as children of the card. Rows and grids
 * start inactive: the panel later activates the row that fits the level, and the collections
 * choose a grid by entry count. Most positions are measured from the card's top edge, so they
 * follow it when the panel changes the card's height. The clip order in Animation must match the
 * panel's clip constants.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Screens.Show;
using LacePress.Tutorial;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Personalization;

/// <summary>
/// The "Personalization" panel scene: home, settings and the day along the top, and a card at the bottom with the
/// turn hint over its top edge, the category title between its arrows, the category rows (one per category
/// count) and the entry grids (fixed and unlimited, for models and for materials, and the palettes of the colour
/// category in their place).
/// </summary>
internal static class PersonalizationScene
{
    public const int MaxCategories = 6;
    /// <summary>
    /// Each fixed tile takes Slots[i + 1], so this may be at most one less than the number of
    /// slots; 5 would read past the end of the array.
    /// </summary>
    public const int FixedTiles = 4;
    /// <summary>
    /// Six dots get a step of 1040 / 6 = 173.3, which leaves gaps between dots 150 wide. A seventh
    /// would bring the step to 148.6 and make them overlap.
    /// </summary>
    public const int MaxFixedPalettes = 6;
    public const float TileSize = 180f;
    public const float DotSize = 150f;
    public const float PaletteStep = 215f;
    public const float PaletteRowWidth = 1040f;

    private static readonly Vector2 CardShown = Vector2.Zero;
    /// <summary>
    /// The drop of 900 is more than the tallest card, 780, so the card ends wholly below the
    /// screen's bottom edge.
    /// </summary>
    private static readonly Vector2 CardBelow = new(0f, -900f);
    /// <summary>
    /// Centres lie 204 apart, which is a tile of 180 plus a gap of 24, the same spacing as in the
    /// unlimited grid. The first slot belongs to the reset tile.
    /// </summary>
    private static readonly float[] Slots = [-408f, -204f, 0f, 204f, 408f];

    public static PersonalizationPanel Build(StageWidgets ui, RanksConfig? ranks)
    {
        var kit = ui.Kit;
        var (panel, canvas, content) = kit.Panel<PersonalizationPanel>(GameScenes.Personalization, 10);
        panel.MousePressCounter = canvas.GameObject.AddComponent<MousePressCounter>();
        (panel.HomeButton, panel.DaysText) = ui.TopBar(content.Transform, ranks, panel.HomeButtonClick, panel.SettingsButtonClick);
        // Starts at the two-row height; the panel's FitCard sets the height again whenever a
        // category is selected.
        var card = ScreenKit.Fadeable(kit.Rect("Card", content.Transform, new Vector2(0.5f, 0f), CardShown, new Vector2(1080f, panel.CardHeightTwoRows)));
        panel.Card = card;
        // The same constant sets the collections' limits, so the card grows at the very count, 5,
        // at which the model collection moves to its unlimited grid.
        panel.CardRowTiles = FixedTiles;
        kit.Shadow(card.Transform, 30f, -10f, 0.2f);
        kit.Image(card, kit.Skin.Card, ScreenSkin.Cream);

        // Over the card's top edge, below the mannequin's garments.
        var hint = ui.Hint(card.Transform, StageWidgets.TurnHintCaption, new Vector2(0.5f, 1f), new Vector2(0f, 80f));
        var title = kit.Centred("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -75f), new Vector2(640f, 100f));
        panel.TopPanelText = kit.Label(title, string.Empty, 60, ScreenSkin.Ink);

        // Built before the rows because all six share this one pair of arrows.
        var arrows = Arrows(ui, card.Transform);
        // Covers every count from 1 to MaxCategories, as the panel looks for a row with exactly as
        // many buttons as the level has categories. A level with 7 would find none.
        for (var count = 1; count <= MaxCategories; count++)
        {
            panel.Tabs.Add(Row(ui, card.Transform, count, arrows));
        }

        panel.ItemTypeTabCollection = ModelGrids(ui, card.Transform);
        panel.TextureTabCollection = MaterialGrids(ui, card.Transform);
        panel.ColorsTabCollection = PaletteGrids(ui, card.Transform);
        panel.Animation = Animation(kit, content, card, hint);
        TutorialOverlays.AddToPersonalization(kit, panel, canvas, arrows.RightArrow);
        // Activated last, when the panel's rows, grids, clips and tutorial are in place, so
        // whatever activation sets off finds them there.
        canvas.GameObject.SetActive(true);
        return panel;
    }

    private static EndStageButtons Arrows(StageWidgets ui, Transform card)
    {
        var kit = ui.Kit;
        var arrows = kit.World.CreateObject("EndStageButtons", card).AddComponent<EndStageButtons>();
        // The arrows stand level with the title. At 430 from the centre and 120 wide they begin at
        // 370, which clears the title's half width of 320.
        arrows.LeftArrow = kit.RoundButton("Left", card, new Vector2(0.5f, 1f), new Vector2(-430f, -75f), 120f, ScreenSkin.Lilac, ui.Stage.Left, arrows.Prev);
        arrows.RightArrow = kit.RoundButton("Right", card, new Vector2(0.5f, 1f), new Vector2(430f, -75f), 120f, ScreenSkin.Pink, ui.Stage.Right, arrows.Next);
        arrows.RightArrowIcon = StageWidgets.GlyphOf(arrows.RightArrow);
        arrows.NextBaseSprite = ui.Stage.Right;
        arrows.NextSkipSprite = ui.Stage.Done;
        return arrows;
    }

    private static TabsController Row(StageWidgets ui, Transform card, int count, EndStageButtons arrows)
    {
        var kit = ui.Kit;
        var rect = kit.Centred($"Tabs{count}", card, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(1000f, 150f));
        var row = rect.GameObject.AddComponent<TabsController>();
        row.EndStageButtons = arrows;
        const float step = 165f;
        for (var i = 0; i < count; i++)
        {
            // Centres the buttons around zero: three stand at −165, 0 and 165, two at −82.5 and
            // 82.5. Dividing by 2f matters, since integer division would put two buttons at 0 and
            // 165.
            var x = (i - ((count - 1) / 2f)) * step;
            var buttonRect = kit.Centred($"Category{i}", rect.Transform, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(140f));
            var select = buttonRect.GameObject.AddComponent<SelectButton>();
            var back = kit.Centred("Background", buttonRect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(140f));
            select.Background = kit.Image(back, kit.Skin.Circle, ScreenSkin.Pink, ImageType.Simple);
            // An almost invisible image, alpha 0.01, that takes the presses for the whole 140
            // square and serves as the button's target graphic.
            var hit = kit.Image(buttonRect, kit.Skin.Circle, new Color(1f, 1f, 1f, 0.01f), ImageType.Simple, raycast: true);
            var icon = kit.Centred("Icon", buttonRect.Transform, new Vector2(0.5f), Vector2.Zero, select.NonActiveIconSize);
            select.Icon = kit.Image(icon, kit.Skin.Sparkle, ScreenSkin.Ink, ImageType.Simple);
            select.Icon.PreserveAspect = true;
            select.ActiveIconSize = new Vector2(104f);
            select.NonActiveIconSize = new Vector2(80f);
            var button = buttonRect.GameObject.AddComponent<Button>();
            button.TargetGraphic = hit;
            button.OnClick.AddListener(select.Click);
            // Buttons are added from left to right, so a button's place in the list is also its
            // place in the row.
            row.SelectButtons.Add(select);
        }

        rect.GameObject.SetActive(false);
        return row;
    }

    private static ItemTypeTabCollection ModelGrids(StageWidgets ui, Transform card)
    {
        var collection = ui.Kit.World.CreateObject("ItemTypeTabCollection", card).AddComponent<ItemTypeTabCollection>();
        // Up to 4 entries use the fixed grid and a fifth switches the category to the unlimited
        // one. A higher limit than the fixed grid's tile count would leave entries without a tile.
        collection.MaxAmountItemType = FixedTiles;
        collection.ItemTypeVariationsDoubleLine = FixedGrid<ItemTypeTab, ItemTypeTabElement>(ui, card, "ItemTypeTab");
        collection.UnlimitedItemTypeVariationsDoubleLine = UnlimitedGrid<ItemTypeTabElement>(ui, card, "UnlimitedItemTypeTab");
        return collection;
    }

    private static TextureTabCollection MaterialGrids(StageWidgets ui, Transform card)
    {
        var collection = ui.Kit.World.CreateObject("TextureTabCollection", card).AddComponent<TextureTabCollection>();
        collection.MaxAmountItems = FixedTiles;
        collection.TextureTabSingle = FixedGrid<TextureTab, TextureTabElement>(ui, card, "TextureTab");
        collection.TextureTabUnlimited = UnlimitedGrid<TextureTabElement>(ui, card, "UnlimitedTextureTab");
        return collection;
    }

    /// <summary>A grid of <see cref="FixedTiles"/> tiles in one row, after its reset tile.</summary>
    private static ItemsTab FixedGrid<TGrid, TTile>(StageWidgets ui, Transform card, string name)
        where TGrid : ItemsTab, new()
        where TTile : ItemsTabElement, new()
    {
        var kit = ui.Kit;
        var rect = kit.Centred(name, card, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(1040f, 260f));
        var grid = rect.GameObject.AddComponent<TGrid>();
        grid.ResetButton = ResetTile(ui, rect.Transform);
        for (var i = 0; i < FixedTiles; i++)
        {
            // Skips slot 0, where the reset tile stands, so the tiles are centred at −204, 0, 204
            // and 408.
            var tileRect = kit.Centred($"Tile{i}", rect.Transform, new Vector2(0.5f), new Vector2(Slots[i + 1], 0f), new Vector2(TileSize));
            grid.ElementList.Add(ui.Tile<TTile>(tileRect, TileSize, round: false));
        }

        rect.GameObject.SetActive(false);
        return grid;
    }

    /// <summary>A grid that makes its tiles from a template into a wrapping container beside its reset tile.</summary>
    private static UnlimitedItemTypeTab UnlimitedGrid<TTile>(StageWidgets ui, Transform card, string name)
        where TTile : ItemsTabElement, new()
    {
        var kit = ui.Kit;
        // This grid is 160 taller than the fixed one and its centre sits 80 lower, so both share
        // the same top edge and the extra height goes downwards. Two rows need 180 + 24 + 180 =
        // 384 of the 420.
        var rect = kit.Centred(name, card, new Vector2(0.5f, 1f), new Vector2(0f, -500f), new Vector2(1040f, 420f));
        var grid = rect.GameObject.AddComponent<UnlimitedItemTypeTab>();
        // Raised above the grid's middle to stand beside the upper row instead of between the two
        // rows.
        grid.ResetButton = ResetTile(ui, rect.Transform, new Vector2(Slots[0], 100f));
        var container = kit.Rect("Container", rect.Transform, new Vector2(0f, 1f), new Vector2(310f, 0f), new Vector2(720f, 420f));
        var layout = container.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(TileSize);
        layout.Spacing = new Vector2(24f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Four columns, so entry index 4 opens the second row, matching the panel's rule for the
        // taller card.
        layout.ConstraintCount = 4;
        grid.TabContainer = container.Transform;
        grid.TabElement = ui.Tile<TTile>(ui.Kit.TemplateRoot(name + "Tile", new Vector2(TileSize)), TileSize, round: false);
        rect.GameObject.SetActive(false);
        return grid;
    }

    /// <summary>
    /// Serves model and material grids alike with a model tile. It gets only its look here; the
    /// press action comes later through SetResetEvent.
    /// </summary>
    private static ItemTypeTabElement ResetTile(StageWidgets ui, Transform grid, Vector2? position = null)
    {
        var rect = ui.Kit.Centred("Reset", grid, new Vector2(0.5f), position ?? new Vector2(Slots[0], 0f), new Vector2(TileSize));
        var tile = ui.Tile<ItemTypeTabElement>(rect, TileSize, round: false);
        tile.InitGraphic(ui.Stage.Reset, fullScreen: false);
        if (tile.Graphic?.Icon is { } icon)
        {
            // Tinting once is enough, because the graphic's Init replaces the icon's sprite but
            // not its colour.
            icon.Color = ScreenSkin.Ink;
        }

        return tile;
    }

    /// <summary>The palette grids of the colour category, where the model tiles stand in the other categories.</summary>
    private static ColorsTabCollection PaletteGrids(StageWidgets ui, Transform card)
    {
        var kit = ui.Kit;
        var collection = kit.World.CreateObject("ColorsTabCollection", card).AddComponent<ColorsTabCollection>();
        for (var count = 1; count <= MaxFixedPalettes; count++)
        {
            var rect = PaletteRow(kit, card, $"ColorTab{count}");
            var grid = rect.GameObject.AddComponent<ColorTab>();
            // Few dots keep the full step of 215; from five on the row width limits it. Four stay
            // at 215 because 1040 / 4 is 260, while five get 208.
            var step = Math.Min(PaletteStep, PaletteRowWidth / count);
            for (var i = 0; i < count; i++)
            {
                var x = (i - ((count - 1) / 2f)) * step;
                var dot = kit.Centred($"Color{i}", rect.Transform, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(DotSize));
                grid.ElementList.Add(ui.Tile<ColorTabElement>(dot, DotSize, round: true));
            }

            rect.GameObject.SetActive(false);
            // Added in ascending order, so the grid for n palettes is at index n − 1.
            collection.ColorTabs.Add(grid);
        }

        // For palette counts beyond the fixed grids. The dots are made from a template, so a
        // layout group places them instead of computed positions.
        var unlimited = PaletteRow(kit, card, "UnlimitedColorTab");
        var tab = unlimited.GameObject.AddComponent<UnlimitedColorTab>();
        var container = UiElements.Stretched(unlimited.Transform, "Container");
        var layout = container.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the dots stay together in the middle with gaps of 24, rather
        // than being spread over the full row.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        tab.ColorContainer = container.Transform;
        tab.ColorTemplate = ui.Tile<ColorTabElement>(ui.Kit.TemplateRoot("ColorTile", new Vector2(DotSize)), DotSize, round: true);
        unlimited.GameObject.SetActive(false);
        collection.UnlimitedTab = tab;
        return collection;
    }

    /// <summary>
    /// Uses the same offset and height as the fixed model grid, so the palettes appear exactly
    /// where its tiles would be.
    /// </summary>
    private static RectTransform PaletteRow(ScreenKit kit, Transform card, string name) =>
        kit.Centred(name, card, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(PaletteRowWidth, 260f));

    /// <summary>Clips: 0 show, 1 hide (completion), 2 exit home, 3 arrows hint away, 4 arrows hint in.</summary>
    private static UiTweenerComponent Animation(ScreenKit kit, RectTransform content, RectTransform card, RectTransform hint)
    {
        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        // The position in this list is the clip's index. The last three share the type None and
        // can be told apart only by index, so a new clip belongs at the end.
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show, ScreenKit.Fade(content, 0f, 1f, 0.3f), ScreenKit.Move(card, CardBelow, CardShown, 0.45f)),
            kit.Tweener(content.GameObject, AnimType.Hide, ScreenKit.Fade(content, 1f, 0f, 0.3f), ScreenKit.Move(card, CardShown, CardBelow, 0.35f, ScreenKit.Curves.In)),
            kit.Tweener(content.GameObject, AnimType.None, ScreenKit.Fade(content, 1f, 0f, 0.3f)),
            kit.Tweener(content.GameObject, AnimType.None, StageWidgets.HintFade(hint, 1f, 0f)),
            kit.Tweener(content.GameObject, AnimType.None, StageWidgets.HintFade(hint, 0f, 1f), ScreenKit.Scale(hint, 0.8f, 1f, 0.4f)),
        ];
        return animation;
    }
}
