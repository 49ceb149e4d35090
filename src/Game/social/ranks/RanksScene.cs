/*
 * Builds the object tree of the ranks list and wires it to the behaviours that fill it. Build
 * makes the panel, the list and the top bar; List sets up the scroll view, and Cell makes its row
 * template from a path piece, a reached view and a locked view. Names, figures and fill amounts
 * set here are starting values, which RankItemUnlocked, RankItemLocked and RankLine overwrite for
 * each rank. Path, trophies and plates share the same few measures, so those have to change
 * together.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Content.Catalogues;
using LacePress.Screens;
using LacePress.Screens.RankProgress;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Ranks;

/// <summary>
/// The "Ranks" panel scene: the back button and title over a scrolling zig-zag path of trophies, one rank per
/// row, joined by segments that fill up towards each rank.
/// </summary>
internal static class RanksScene
{
    /// <summary>How far left or right of the middle the ranks sit.</summary>
    public const float SideX = 230f;
    /// <summary>
    /// Also the height of a path segment: with no spacing between rows, a segment hung from one
    /// row's centre ends exactly on the centre of the row below.
    /// </summary>
    public const float RowHeight = 380f;

    private const float TrophySize = 230f;
    /// <summary>
    /// Centre of the name plate, measured from the trophy's centre. With a 90-high plate the top
    /// edge is at -160 + 45 = -115, just where the 230-high trophy ends.
    /// </summary>
    private const float PlateY = -160f;
    private const float LineThickness = 26f;

    private static readonly Color PathColor = Color.White.WithAlpha(0.8f);
    private static readonly Color LockedColor = ArtPalette.Hex(0xE4DCF0);
    private static readonly Color LockChipColor = ArtPalette.Hex(0xA08CC8);

    /// <summary>The height of the bar with the title and the back button; the list scrolls under it.</summary>
    private const float TopBarHeight = 230f;

    /// <summary>
    /// With null ranks the scene is still built, but RanksPanel.Init then skips filling the list.
    /// </summary>
    public static RanksPanel Build(RankWidgets ui, RanksConfig? ranks)
    {
        var kit = ui.Kit;
        var (panel, canvas, content) = kit.Panel<RanksPanel>(GameScenes.Ranks, 10);
        panel.RanksConfig = ranks;
        var backdrop = UiElements.Stretched(content.Transform, "Backdrop");
        kit.Image(backdrop, kit.Skin.Backdrop, Color.White, ImageType.Simple, raycast: true);

        // The list runs up to the screen's top edge and fades out under the top bar, so no rank is cut off by a hard line.
        var frame = UiElements.Stretched(content.Transform, "List");
        var list = List(ui, frame);
        var pagination = frame.GameObject.AddComponent<RanksPaginationManager>();
        pagination.RanksScrollView = list;
        // The manager destroys the children of this container on each Init, so only cells belong
        // in it.
        pagination.RanksItemRoot = list.Content!.Transform;
        panel.RanksPaginationManager = pagination;

        var top = ScreenKit.Fadeable(kit.Rect("TopBar", content.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, TopBarHeight)));
        var veil = kit.Rect("Veil", top.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, TopBarHeight + 10f));
        kit.Image(veil, ui.Ranks.Veil, ArtPalette.Blush, ImageType.Simple);
        ui.Title(top, "RANKS", new Vector2(0f, -120f));
        kit.RoundButton("Back", top.Transform, new Vector2(0f, 1f), new Vector2(115f, -120f), 140f, ScreenSkin.Pink, kit.Skin.Home, panel.Return);

        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        // Show drops the bar in from 240 above, the height of the veil, so it starts wholly off
        // the screen, and lifts the list by 260 to the place it has now. Hide sends the bar back
        // up, while the list only fades with the content.
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show,
                ScreenKit.Fade(content, 0f, 1f, 0.3f),
                ScreenKit.Move(top, new Vector2(0f, 240f), Vector2.Zero, 0.45f),
                ScreenKit.Move(frame, frame.AnchoredPosition - new Vector2(0f, 260f), frame.AnchoredPosition, 0.5f)),
            kit.Tweener(content.GameObject, AnimType.Hide,
                ScreenKit.Fade(content, 1f, 0f, 0.3f),
                ScreenKit.Move(top, Vector2.Zero, new Vector2(0f, 240f), 0.3f, ScreenKit.Curves.In)),
        ];
        panel.Animation = animation;
        // Switched on last, when the panel, list and clips hold their references.
        canvas.GameObject.SetActive(true);
        return panel;
    }

    private static RanksScrollView List(RankWidgets ui, RectTransform frame)
    {
        var kit = ui.Kit;
        var view = kit.ScrollView<RanksScrollView>(frame, Vector2.Zero, Vector2.Zero);
        view.ColumnCount = 1;
        // 170 + 230 = 400, so that when scrolled to its top the list shows the highest rank clear
        // of the title bar.
        view.PaddingTop = 170f + TopBarHeight;
        // Room for the start marker, which reaches 400 below the first rank's centre, 210 past
        // that row's edge at 190.
        view.PaddingBottom = 300f;
        view.SpacingY = 0f;
        view.CellSize = new Vector2(1080f, RowHeight);
        view.CellTemplate = Cell(ui);
        return view;
    }

    /// <summary>
    /// The template carries both the reached and the locked view, so one cell can show either kind
    /// of rank. Both start hidden, and the Init of the matching view turns it on.
    /// </summary>
    private static RankItem Cell(RankWidgets ui)
    {
        var rect = ui.Kit.TemplateRoot("RankItem", new Vector2(1080f, RowHeight));
        var cell = rect.GameObject.AddComponent<RankItem>();
        cell.Line = Line(ui, rect);
        cell.RankItemUnlocked = Unlocked(ui, rect);
        cell.RankItemLocked = Locked(ui, rect);
        // An invisible graphic gives the button a surface to catch taps; the transition is off
        // because there is nothing visible to tint.
        var face = ui.Kit.Image(rect, ui.Kit.Skin.Circle, Color.Clear, ImageType.Simple, raycast: true);
        var tap = rect.GameObject.AddComponent<Button>();
        tap.TargetGraphic = face;
        tap.Transition = Transition.None;
        tap.OnClick.AddListener(cell.Click);
        return cell;
    }

    /// <summary>The segment down to the rank below (drawn top-left to bottom-right, mirrored for the other side), and the start of the path.</summary>
    private static RankLine Line(RankWidgets ui, RectTransform cell)
    {
        var kit = ui.Kit;
        var line = UiElements.Stretched(cell.Transform, "Line").GameObject.AddComponent<RankLine>();
        var segmentSprite = RankSkin.Diagonal("RankSegment", (int)(2f * SideX), (int)RowHeight, TrophySize * 0.5f, LineThickness * 0.5f);
        var segment = kit.Rect("Segment", line.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(2f * SideX, RowHeight));
        // With its pivot on the top edge the piece hangs from the cell's centre down to the next
        // row's. Its width of 460 spans the two sides, from -230 to 230.
        segment.Pivot = new Vector2(0.5f, 1f);
        segment.AnchoredPosition = Vector2.Zero;
        line.Image = kit.Image(segment, segmentSprite, PathColor, ImageType.Simple);
        // The fill is a child of the segment, so RankLine mirrors both by flipping the segment's
        // scale alone.
        line.FillRankLine = Fill(kit, segment, segmentSprite);

        // A sibling of the segment, so mirroring leaves it on the right, where the first rank
        // sits. Its centre is at -160 - 140 = -300 and it is 200 high, so it spans -200 to -400.
        var start = kit.Rect("Start", line.Transform, new Vector2(0.5f), new Vector2(SideX, PlateY - 140f), new Vector2(120f, 200f));
        start.Pivot = new Vector2(0.5f);
        start.AnchoredPosition = new Vector2(SideX, PlateY - 140f);
        var stub = kit.Centred("StartLine", start.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(LineThickness, 90f));
        kit.Image(stub, ui.Ranks.Line, PathColor, ImageType.Simple);
        line.FillFirstLine = Fill(kit, stub, ui.Ranks.Line);
        var flag = kit.Centred("Flag", start.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(100f));
        kit.Shadow(flag.Transform, 12f, 6f, 0.3f);
        kit.Image(flag, kit.Skin.Circle, ScreenSkin.Pink, ImageType.Simple);
        kit.Image(kit.Centred("Glyph", flag.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(60f)), ui.Ranks.Flag, Color.White, ImageType.Simple);
        line.StartImage = start.GameObject;
        // Off until RankLine.InitStart turns it on, which RankLine.Init does for index 0 alone.
        start.GameObject.SetActive(false);
        return line;
    }

    /// <summary>A pink copy of a path piece over it, filled from its lower end.</summary>
    private static Image Fill(ScreenKit kit, RectTransform piece, Sprite sprite)
    {
        // The same sprite over the same rect keeps the pink exactly on the pale path. A rank
        // needing level 7 after one needing level 3 gets (5 - 3) / (7 - 3) = 0.5 at level 5, which
        // colours the lower half.
        var fill = kit.Image(UiElements.Stretched(piece.Transform, "Fill"), sprite, ScreenSkin.Pink, ImageType.Filled);
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 0f;
        return fill;
    }

    private static RankItemUnlocked Unlocked(RankWidgets ui, RectTransform cell)
    {
        var kit = ui.Kit;
        var view = Side(kit, cell, "Unlocked");
        var unlocked = view.GameObject.AddComponent<RankItemUnlocked>();
        kit.Image(kit.Centred("Glow", view.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(TrophySize * 1.45f)), ui.Ranks.Glow, ArtPalette.Butter.WithAlpha(0.9f), ImageType.Simple);
        // This trophy stays as the picture when the rank has no sprite of its own to give.
        var icon = kit.Image(kit.Centred("Trophy", view.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(TrophySize)), kit.Skin.Trophy, Color.White, ImageType.Simple);
        icon.PreserveAspect = true;
        unlocked.RankIcon = icon;
        var plate = kit.Centred("Plate", view.Transform, new Vector2(0.5f), new Vector2(0f, PlateY), new Vector2(380f, 90f));
        kit.Shadow(plate.Transform, 12f, 6f, 0.3f);
        unlocked.RankNameBackground = kit.Image(plate, kit.Skin.Pill, ScreenSkin.Pink);
        kit.FillImage(plate.Transform, "Gloss", kit.Skin.Gloss, Color.White, 8f);
        unlocked.RankName = kit.Label(UiElements.Stretched(plate.Transform, "Name"), "Rank", 44, Color.White);
        view.GameObject.SetActive(false);
        return unlocked;
    }

    private static RankItemLocked Locked(RankWidgets ui, RectTransform cell)
    {
        var kit = ui.Kit;
        var view = Side(kit, cell, "Locked");
        var locked = view.GameObject.AddComponent<RankItemLocked>();
        var disc = kit.Centred("Disc", view.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(TrophySize * 0.82f));
        kit.Shadow(disc.Transform, 14f, 8f, 0.25f);
        kit.Image(disc, kit.Skin.Circle, LockedColor, ImageType.Simple);
        kit.Image(kit.Centred("Ring", disc.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(TrophySize * 0.82f)), kit.Skin.Ring, Color.White.WithAlpha(0.8f), ImageType.Simple);
        locked.RankIcon = kit.Image(kit.Centred("Badge", disc.Transform, new Vector2(0.5f), new Vector2(0f, 8f), new Vector2(TrophySize * 0.78f)), ui.Ranks.Padlock, Color.White, ImageType.Simple);
        locked.RankIcon.PreserveAspect = true;
        // The anchor puts the chip 0.35 * 188.6 = 66 to the right of and below the disc's centre,
        // about 93 away, so it straddles the disc's rim at radius 94.
        var chip = kit.Centred("Padlock", disc.Transform, new Vector2(0.85f, 0.15f), Vector2.Zero, new Vector2(76f));
        kit.RoundShadow(chip.Transform, 6f, 3f, 0.3f);
        kit.Image(chip, kit.Skin.Circle, LockChipColor, ImageType.Simple);
        kit.Image(kit.Centred("Glyph", chip.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(50f)), ui.Ranks.Padlock, Color.White, ImageType.Simple);
        // 14 lower but 28 taller than the reached plate, so both have their top edge at -115 (here
        // -174 + 59).
        var plate = kit.Centred("Plate", view.Transform, new Vector2(0.5f), new Vector2(0f, PlateY - 14f), new Vector2(380f, 118f));
        kit.Shadow(plate.Transform, 12f, 6f, 0.25f);
        kit.Image(plate, kit.Skin.Card, ScreenSkin.Cream);
        locked.RankName = kit.Label(kit.Centred("Name", plate.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(360f, 50f)), "Rank", 40, ScreenSkin.Ink);
        var figure = kit.Centred("Figure", plate.Transform, new Vector2(0.5f, 0f), new Vector2(-62f, 32f), new Vector2(36f));
        kit.Image(figure, ui.Ranks.Person, ScreenSkin.PinkShadow, ImageType.Simple);
        locked.SubsCounter = kit.Label(kit.Centred("Subscribers", plate.Transform, new Vector2(0.5f, 0f), new Vector2(24f, 32f), new Vector2(150f, 44f)), "0", 36, ScreenSkin.PinkShadow, TextAnchor.MiddleLeft);
        view.GameObject.SetActive(false);
        return locked;
    }

    /// <summary>A rank's view, placed <see cref="SideX"/> from the middle; the cell moves it to its side of the path.</summary>
    private static RectTransform Side(ScreenKit kit, RectTransform cell, string name) =>
        kit.Centred(name, cell.Transform, new Vector2(0.5f), new Vector2(SideX, 0f), new Vector2(420f, RowHeight));
}
