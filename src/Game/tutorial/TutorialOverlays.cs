/*
 * Builds the pointing-hand layers of three screens under their canvases and hands the resulting
 * controllers to the panels. Each entry point stretches a layer over the canvas, puts a hand in
 * it, then gives the hand's rectangle and clips to the stage components. The two guide screens
 * share one generic builder whose layer starts inactive, while the main screen also gets an order
 * board and a second hand for the idle hint. Every call creates new objects, so an entry point
 * belongs in the one-time construction of its screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Ui;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;
using LacePress.UiFramework;

namespace LacePress.Tutorial;

/// <summary>
/// The tutorial overlays of the three screens: a layer over the panel that takes no touches, holding the
/// pointing hand(s) and the component that drives them.
/// </summary>
internal static class TutorialOverlays
{
    public const string OverlayName = "Tutorial";
    public const string IdleHintName = "TutorialFinger";
    public const float HandSize = 230f;
    /// <summary>
    /// The ring is centred on the fingertip, so it reaches 75 units from it on each side.
    /// </summary>
    public const float RingSize = 150f;
    public const float BoardWidth = 280f;
    /// <summary>
    /// All five rows are created up front, labelled 1 to 5.
    /// </summary>
    public const int MaxBoardRows = 5;

    /// <summary>"MainUI": the first level's press tutorial (two stages on one hand) and the idle hint.</summary>
    public static TutorialController AddToMainUi(ScreenKit kit, MainPanel panel, Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(canvas);
        var overlay = Overlay(kit, canvas.Transform, OverlayName);
        var (finger, clips) = Finger(kit, overlay.Transform);
        var controller = overlay.GameObject.AddComponent<TutorialController>();
        // Both stages hold the same finger and clips, so they start disabled: with two enabled at
        // once, both would respond to the same touch on one hand.
        for (var i = 0; i < 2; i++)
        {
            var stage = overlay.GameObject.AddComponent<FirstTutorialStage>();
            stage.Animator = clips;
            stage.ObjectToMove = finger;
            stage.Enabled = false;
            controller.TutorialStages.Add(stage);
        }

        panel.TutorialController = controller;

        // Each overlay becomes the last sibling when it is created, so the order of calls fixes
        // the stack on the canvas: tutorial hand, order board, idle hand. Moving this call changes
        // what covers what.
        AddOrderBoard(kit, canvas);

        var idle = Overlay(kit, canvas.Transform, IdleHintName);
        var (idleFinger, idleClips) = Finger(kit, idle.Transform);
        var hint = idle.GameObject.AddComponent<TutorialFinger>();
        hint.Animator = idleClips;
        hint.ObjectToMove = idleFinger;
        return controller;
    }

    /// <summary>"Personalization": taps on the item tiles, then on <paramref name="nextButton"/>.</summary>
    public static PersonalizationTutorialController AddToPersonalization(ScreenKit kit, PersonalizationPanel panel, Canvas canvas, Button? nextButton)
    {
        // Only the panel is checked here; Guide checks the kit and canvas before it creates
        // anything.
        ArgumentNullException.ThrowIfNull(panel);
        var controller = Guide<PersonalizationTutorialController, HighlightStage>(kit, canvas, nextButton);
        panel.TutorialController = controller;
        return controller;
    }

    /// <summary>"Show": taps on the pose buttons, then on <paramref name="nextButton"/>.</summary>
    public static ShowTutorialController AddToShow(ScreenKit kit, ShowPanel panel, Canvas canvas, Button? nextButton)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var controller = Guide<ShowTutorialController, ShowTutorialStage>(kit, canvas, nextButton);
        panel.TutorialController = controller;
        return controller;
    }

    /// <summary>
    /// The two guide screens differ only in the controller and stage types. The single stage
    /// receives the next button as given, null included.
    /// </summary>
    private static TController Guide<TController, TStage>(ScreenKit kit, Canvas canvas, Button? nextButton)
        where TController : PanelTutorialController, new()
        where TStage : ButtonGuideStage, new()
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(canvas);
        var overlay = Overlay(kit, canvas.Transform, OverlayName);
        var (finger, clips) = Finger(kit, overlay.Transform);
        var stage = overlay.GameObject.AddComponent<TStage>();
        stage.Animator = clips;
        stage.ObjectToMove = finger;
        stage.NextButton = nextButton;
        // The hand is switched off separately from its layer, so activating the layer alone does
        // not reveal it; the finger object must be activated too.
        finger.GameObject.SetActive(false);

        // The controller sits outside the layer it shows and hides.
        var controller = canvas.GameObject.AddComponent<TController>();
        controller.TutorialPanel = overlay.GameObject;
        controller.TutorialStages.Add(stage);
        // Hidden only once everything is wired. The controller is a component of the canvas
        // object, so it stays active while the layer is off and can switch it on again.
        overlay.GameObject.SetActive(false);
        return controller;
    }

    /// <summary>The order board beside the press, and the wrong-order caption over the table.</summary>
    private static OrderBoard AddOrderBoard(ScreenKit kit, Canvas canvas)
    {
        var layer = Overlay(kit, canvas.Transform, "Order");
        var boardRect = kit.Rect("OrderBoard", layer.Transform, Vector2.Zero, Vector2.Zero, new Vector2(BoardWidth, 400f));
        // With the pivot at the middle of the left edge, the board's position refers to that edge,
        // and a change of height spreads equally up and down.
        boardRect.Pivot = new Vector2(0f, 0.5f);
        kit.Shadow(boardRect.Transform, 18f, 10f, 0.3f);
        kit.Image(boardRect, kit.Skin.Card, ScreenSkin.Cream);
        var board = layer.GameObject.AddComponent<OrderBoard>();
        board.Board = boardRect;
        var tick = CheckSprite(kit);
        for (var i = 0; i < MaxBoardRows; i++)
        {
            // Centre of row i, measured up from the board's bottom edge: the padding, i full steps
            // of row plus gap, then half a row. Row 0 sits at Padding + RowHeight / 2 and row 2
            // two steps above it, so the board fills from the bottom like a stack.
            var y = OrderBoard.Padding + (i * (OrderBoard.RowHeight + OrderBoard.RowGap)) + (OrderBoard.RowHeight / 2f);
            var row = kit.Centred($"Layer{i + 1}", boardRect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(BoardWidth - (2f * OrderBoard.Padding), OrderBoard.RowHeight));
            var card = kit.Image(row, kit.Skin.Card, Color.White);
            var swatchRect = kit.Centred("Fabric", row.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(112f));
            var swatch = kit.Image(swatchRect, kit.Skin.Card, Color.White, ImageType.Simple);
            // The tick is a child of the swatch, so it moves and hides with it. At 96 units inside
            // 112 it leaves a margin of 8 on each side.
            var tickRect = kit.Centred("Done", swatchRect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(96f));
            kit.Image(tickRect, tick, Color.White, ImageType.Simple);
            // Anchored to the row's right edge: a centre 52 units inside it and a width of 90
            // leave 7 units free.
            var number = kit.Centred("Number", row.Transform, new Vector2(1f, 0.5f), new Vector2(-52f, 0f), new Vector2(90f, 110f));
            kit.Label(number, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 84, ScreenSkin.Ink);
            // Rows are added in the order they are built, so index 0 is the bottom row, labelled
            // 1.
            board.Rows.Add(new OrderBoard.Row
            {
                Root = row.GameObject,
                Card = card,
                Swatch = swatch,
                Tick = tickRect.GameObject,
                CardColor = Color.White,
                DoneColor = ArtPalette.Mint,
                FlashColor = ScreenSkin.Badge,
            });
        }

        var caption = kit.Centred("TryAnotherOrder", layer.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 130f));
        kit.Shadow(caption.Transform, 16f, 10f, 0.3f);
        kit.Image(caption, kit.Skin.Pill, ScreenSkin.Badge);
        kit.Label(UiElements.Stretched(caption.Transform, "Text"), OrderBoard.WrongOrderText, 64, Color.White);
        // The caption starts hidden, and the board gets its object so that it can be shown later.
        caption.GameObject.SetActive(false);
        board.Caption = caption.GameObject;
        return board;
    }

    /// <summary>
    /// Falls back to the skin's sparkle when the icon is missing or does not load as a texture. The
    /// board calls this once and shares the sprite between its rows.
    /// </summary>
    private static Sprite CheckSprite(ScreenKit kit)
    {
        var path = ArtPaths.UiIcons + "Check";
        return kit.World.Assets.Exists(path) && kit.World.Assets.Load<Texture2D>(path) is { } texture
            ? new Sprite(texture) { Name = "Check" }
            : kit.Skin.Sparkle;
    }

    private static RectTransform Overlay(ScreenKit kit, Transform parent, string name)
    {
        var rect = UiElements.Stretched(parent, name);
        rect.Transform.SetAsLastSibling();
        return rect;
    }

    /// <summary>The hand, its fingertip on the returned rectangle's origin, with the tap ring round the tip.</summary>
    private static (RectTransform Finger, FingerClips Clips) Finger(ScreenKit kit, Transform overlay)
    {
        // A one-unit rectangle serves as a movable point: stages move this object, and the ring
        // and hand follow as its children.
        var finger = kit.Rect("Finger", overlay, Vector2.Zero, Vector2.Zero, new Vector2(1f));
        finger.Pivot = new Vector2(0.5f);

        var ringRect = kit.Centred("Ring", finger.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(RingSize));
        var ring = kit.Image(ringRect, kit.Skin.Ring, Color.White.WithAlpha(0f), ImageType.Simple);

        var handRect = kit.Rect("Hand", finger.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(HandSize));
        // The tip's Y is measured down from the top of the picture, but a pivot counts up from the
        // bottom, hence the flip: a tip Y of 0.1 would give a pivot Y of 0.9.
        handRect.Pivot = new Vector2(TutorialHandArt.Tip.X, 1f - TutorialHandArt.Tip.Y);
        // The position refers to the pivot, so zero, set after the pivot, puts the fingertip
        // rather than the middle of the hand on the finger's origin.
        handRect.AnchoredPosition = Vector2.Zero;
        kit.Image(handRect, HandSprite(kit.World), Color.White, ImageType.Simple);

        var clips = finger.GameObject.AddComponent<FingerClips>();
        clips.Hand = handRect.Transform;
        clips.Ring = ring;
        return (finger, clips);
    }

    /// <summary>
    /// Prefers the icon asset and paints the hand in code when the asset is absent or loads as
    /// null, so a hand is shown either way.
    /// </summary>
    private static Sprite HandSprite(World world)
    {
        var path = ArtPaths.UiIcons + TutorialHandArt.Name;
        var texture = world.Assets.Exists(path) ? world.Assets.Load<Texture2D>(path) : null;
        return new Sprite(texture ?? TutorialHandArt.Paint().ToTexture("UI/" + TutorialHandArt.Name)) { Name = TutorialHandArt.Name };
    }
}
