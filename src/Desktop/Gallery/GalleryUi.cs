/*
 * Builds the static widget showcase of the gallery in one pass, on a canvas created in the given
 * world. Build is the way in: it makes a short-lived instance that holds the kit and the sprites,
 * then runs the header and the widget card under the same canvas. The card builder passes each row
 * a hand-set top offset, and the row builders create rectangles first, add images and labels to
 * them, and finally wire the interactive components to those parts. Nothing here runs per frame;
 * afterwards only the slider listener and the tile click handler react to input.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// The UI half of the gallery on a 1080 × 1920 canvas: a title card with a progress ring and rich text at the top,
/// and a widget card at the bottom with a slider, an input field, a fill bar, a scrolling grid of tiles and two
/// buttons, in several text sizes, colours and alignments.
/// </summary>
internal sealed class GalleryUi
{
    // Sliced sprites are drawn at these multiples of their pixel size, which sets how round the corners are.
    private const float CardRoundness = 0.55f;
    /// <summary>
    /// Shared by the name field and the frame round the tile grid, so the two inset surfaces keep
    /// matching corners.
    /// </summary>
    private const float FieldRoundness = 0.8f;
    private const float ButtonRoundness = 0.55f;

    /// <summary>
    /// Six colours in a fixed order, run through twice. With three columns the twelve entries fill
    /// four rows, and the colours repeat from the third row on.
    /// </summary>
    private static readonly GalleryItem[] Items =
    [
        new("Lace", "♥", Palette.PinkLit),
        new("Silk", "★", Palette.ButterLit),
        new("Satin", "✓", Palette.FloorLit),
        new("Cotton", "•", Palette.SkyBlueLit),
        new("Velvet", "♥", Palette.LavenderLit),
        new("Tulle", "★", Palette.PeachLit),
        new("Mesh", "✓", Palette.PinkLit),
        new("Chiffon", "→", Palette.ButterLit),
        new("Linen", "•", Palette.FloorLit),
        new("Denim", "★", Palette.SkyBlueLit),
        new("Crepe", "♥", Palette.LavenderLit),
        new("Jersey", "✓", Palette.PeachLit),
    ];

    private readonly UiKit _kit;
    /// <summary>
    /// One set of sprites per instance, reused by every widget below; the sizes, tints and
    /// roundness values at the call sites make the shapes differ.
    /// </summary>
    private readonly GallerySprites _sprites = new();

    private GalleryUi(World world) => _kit = new UiKit(world);

    /// <summary>
    /// The instance is not stored anywhere: the objects it creates belong to the world, and the two
    /// event handlers capture only the components they need.
    /// </summary>
    public static void Build(World world)
    {
        var ui = new GalleryUi(world);
        // The value is discarded, so the read matters only for what the getter itself does; it
        // happens before the canvas and its widgets are created.
        _ = world.GetSystem<UiSystem>().EventSystem;
        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        ui.BuildHeader(canvasObject.Transform);
        ui.BuildWidgets(canvasObject.Transform);
    }

    private void BuildHeader(Transform canvas)
    {
        var holder = _kit.Band("Header", canvas, 48f, 270f, 40f);
        var body = Card(holder, Palette.Header);

        var title = _kit.Band("Title", body.Transform, 26f, 124f, 52f);
        _kit.Label(title, "LacePress", 96, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var subtitle = _kit.Band("Subtitle", body.Transform, 146f, 50f, 52f);
        _kit.Label(subtitle, "Widget & 3D gallery", 40, Palette.MutedInk);
        var stats = _kit.Band("Stats", body.Transform, 200f, 46f, 52f);
        var statsLabel = _kit.Label(stats, "<color=#E0608C>♥</color> 1,280   <color=#F2A93B>★</color> 4.9   <color=#3FB58C>✓</color> Daily", 34, Palette.Ink);
        // The string above colours its three symbols with tags, which need rich text switched on
        // to be read as markup.
        statsLabel.SupportRichText = true;

        // A progress ring: a faint full ring under a radially filled one, the percentage in the middle.
        var ring = _kit.Rect("Progress ring", body.Transform, new Vector2(1f, 0.5f), new Vector2(-44f, 0f), new Vector2(176f, 176f));
        _kit.Image(ring, _sprites.Ring, Color.White.WithAlpha(0.7f), ImageType.Simple);
        // A child of the faint ring using the same sprite, so the coloured arc lies exactly over
        // it.
        var fill = _kit.Fill("Fill", ring.Transform);
        var fillImage = _kit.Image(fill, _sprites.Ring, Palette.Accent, ImageType.Filled);
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillOrigin = FillOrigin.Top;
        fillImage.FillClockwise = true;
        // The arc starts at the top and runs clockwise over 0.72 of the circle, about 259 degrees.
        // The "72%" below is separate literal text, so change both together.
        fillImage.FillAmount = 0.72f;
        _kit.Label(_kit.Fill("Percent", ring.Transform), "72%", 44, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
    }

    private void BuildWidgets(Transform canvas)
    {
        var holder = _kit.Rect("Widgets", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1000f, 912f));
        var body = Card(holder, Palette.Card);
        var content = body.Transform;

        var heading = _kit.Band("Heading", content, 44f, 56f, 56f);
        _kit.Label(heading, "Settings", 48, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        // Takes the same band as the heading; the two share one line because the heading is
        // aligned left and the hint right.
        var hint = _kit.Band("Hint", content, 44f, 56f, 56f);
        _kit.Label(hint, "tap • drag • type", 30, Palette.MutedInk, TextAnchor.MiddleRight);

        // Tops are measured within the card and must clear the row above. The slider spans 124 to
        // 200, the input 224 to 332, the progress rows 358 to 458, the grid 476 to 758 and the
        // buttons 780 to 888, inside a card 912 high. Making one row taller means moving all the
        // rows after it.
        BuildSlider(content, 124f);
        BuildInput(content, 224f);
        BuildFillBar(content, 358f);
        BuildGrid(content, 476f);
        BuildButtons(content, 780f);
    }

    private void BuildSlider(Transform parent, float top)
    {
        var row = _kit.Band("Volume", parent, top, 76f, 56f);
        _kit.Label(_kit.Rect("Label", row.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(220f, 60f)), "Volume", 40, Palette.Ink);
        var value = _kit.Label(_kit.Rect("Value", row.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(90f, 60f)), "65", 40, Palette.AccentDark, TextAnchor.MiddleRight, bold: true);

        var area = _kit.Fill("Slider", row.Transform);
        // Keeps the slider clear of its neighbours: the label is 220 wide, so 10 remain on the
        // left, and the value is 90 wide, so 30 remain on the right.
        area.OffsetMin = new Vector2(230f, 0f);
        area.OffsetMax = new Vector2(-120f, 0f);
        var slider = area.GameObject.AddComponent<Slider>();

        var track = _kit.Fill("Track", area.Transform);
        // Trims 24 above and below, which leaves a 28 high track in the 76 high row. The fill area
        // repeats these offsets so that the fill covers the track exactly.
        track.OffsetMin = new Vector2(0f, 24f);
        track.OffsetMax = new Vector2(0f, -24f);
        _kit.Image(track, _sprites.Rounded, Palette.Track).PixelsPerUnitMultiplier = 2f;

        var fillArea = _kit.Fill("Fill Area", area.Transform);
        fillArea.OffsetMin = new Vector2(0f, 24f);
        fillArea.OffsetMax = new Vector2(0f, -24f);
        var fill = _kit.Fill("Fill", fillArea.Transform);
        _kit.Image(fill, _sprites.Rounded, Palette.Accent).PixelsPerUnitMultiplier = 2f;

        var handleArea = _kit.Fill("Handle Area", area.Transform);
        var handle = _kit.Rect("Handle", handleArea.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(68f, 68f));
        _kit.Shadow(handle.Transform, _sprites.Shadow, 10f, 6f);
        var knob = _kit.Image(_kit.Fill("Knob", handle.Transform), _sprites.Disc, Color.White, ImageType.Simple);
        var dot = _kit.Rect("Dot", handle.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(26f, 26f));
        // The dot lies over the knob, so it ignores pointer hits and leaves them to the knob, the
        // slider's target graphic.
        _kit.Image(dot, _sprites.Disc, Palette.Accent, ImageType.Simple).RaycastTarget = false;

        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = knob;
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        slider.Value = 65f;
        // Added after the starting value is set, so the label shows its own literal "65" until the
        // first change; keep that text equal to the value above. The invariant culture keeps the
        // digits the same on every system.
        slider.OnValueChanged.AddListener(v => value.Text = v.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }

    private void BuildInput(Transform parent, float top)
    {
        var field = _kit.Band("Name field", parent, top, 108f, 56f);
        var background = _kit.Image(field, _sprites.Rounded, Palette.Track);
        background.PixelsPerUnitMultiplier = FieldRoundness;
        var input = field.GameObject.AddComponent<InputField>();

        var placeholder = _kit.Label(_kit.Fill("Placeholder", field.Transform, 0f), "Your name…", 40, Palette.MutedInk);
        placeholder.RectTransform.OffsetMin = new Vector2(40f, 0f);
        var text = _kit.Label(_kit.Fill("Text", field.Transform, 0f), string.Empty, 40, Palette.Ink);
        text.RectTransform.OffsetMin = new Vector2(40f, 0f);
        // Stops the typed text short of the badge, which takes 28 of margin plus 110 of width, 138
        // in all, leaving a gap of 12.
        text.RectTransform.OffsetMax = new Vector2(-150f, 0f);

        var badge = _kit.Rect("Limit", field.Transform, new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(110f, 56f));
        _kit.Image(badge, _sprites.Rounded, Color.White).PixelsPerUnitMultiplier = 1.2f;
        // Literal text that matches the starting name, seven characters counting the space and the
        // heart, and the limit of 16 set below.
        _kit.Label(_kit.Fill("Count", badge.Transform), "7 / 16", 28, Palette.MutedInk, TextAnchor.MiddleCenter);

        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.TargetGraphic = background;
        input.CharacterLimit = 16;
        input.ContentType = InputContentType.Name;
        // Assigned last, once the label, the limit and the content type that apply to it are in
        // place.
        input.Text = "Lacey ♥";
    }

    private void BuildFillBar(Transform parent, float top)
    {
        var labels = _kit.Band("Progress", parent, top, 48f, 56f);
        _kit.Label(labels, "Level progress", 36, Palette.Ink);
        _kit.Label(_kit.Fill("Count", labels.Transform), "7 / 10", 36, Palette.MutedInk, TextAnchor.MiddleRight);

        // The label row is 48 high, so an offset of 60 leaves 12 between it and the bar. The 0.7
        // fill and the "7 / 10" text are set separately and must agree.
        var bar = _kit.Band("Bar", parent, top + 60f, 40f, 56f);
        _kit.Image(bar, _sprites.Pill, Palette.Track, ImageType.Simple);
        var fill = _kit.Image(_kit.Fill("Fill", bar.Transform), _sprites.Pill, Palette.Mint, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0.7f;
    }

    private void BuildGrid(Transform parent, float top)
    {
        var frame = _kit.Band("Materials", parent, top, 282f, 40f);
        _kit.Image(frame, _sprites.Rounded, Palette.Track.WithAlpha(0.6f)).PixelsPerUnitMultiplier = FieldRoundness;

        var viewport = _kit.Fill("Viewport", frame.Transform, 12f);
        // Clips the tiles to the viewport. Four rows of 96 with three gaps of 20 and 14 of padding
        // at each end come to 472, more than the 282 high frame, so the rest is reached by
        // scrolling.
        viewport.GameObject.AddComponent<RectMask>();
        var content = _kit.Fill("Content", viewport.Transform);

        var grid = frame.GameObject.AddComponent<GalleryGrid>();
        grid.Horizontal = false;
        grid.Vertical = true;
        grid.Viewport = viewport;
        grid.Content = content;
        grid.ColumnCount = 3;
        grid.PaddingTop = 14f;
        grid.PaddingBottom = 14f;
        grid.SpacingX = 20f;
        grid.SpacingY = 20f;
        grid.CellSize = new Vector2(280f, 96f);
        grid.CellTemplate = CellTemplate(grid);
        // Comes last because the tiles are made from the template and laid out by the sizes set
        // above.
        grid.UpdateContents(Items);
    }

    /// <summary>
    /// Takes the grid because the click handler writes to its context. The size here repeats the
    /// grid's cell size, so the two must change together.
    /// </summary>
    private GalleryCell CellTemplate(GalleryGrid grid)
    {
        var template = _kit.World.CreateTemplate("Tile");
        var rect = RectTransform.Of(template);
        rect.SizeDelta = new Vector2(280f, 96f);
        var cell = template.AddComponent<GalleryCell>();
        cell.Tile = _kit.Image(rect, _sprites.Rounded, Color.White);
        cell.Tile.PixelsPerUnitMultiplier = 1.1f;

        var symbol = _kit.Rect("Symbol", template.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(72f, 72f));
        // Lets presses on the disc through to the tile behind it, which is the button's target
        // graphic.
        _kit.Image(symbol, _sprites.Disc, Color.White.WithAlpha(0.85f), ImageType.Simple).RaycastTarget = false;
        cell.Symbol = _kit.Label(_kit.Fill("Glyph", symbol.Transform), "♥", 38, Palette.AccentDark, TextAnchor.MiddleCenter, bold: true);

        var caption = _kit.Fill("Caption", template.Transform);
        // Starts the caption after the disc: 18 of margin, 72 of disc and a gap of 14.
        caption.OffsetMin = new Vector2(104f, 0f);
        cell.Caption = _kit.Label(caption, "Lace", 36, Palette.Ink);

        var button = template.AddComponent<Button>();
        button.TargetGraphic = cell.Tile;
        button.OnClick.AddListener(() =>
        {
            // The selection is kept in the context the grid owns, not in a tile, and is written
            // before the refresh so that the refresh works with the new index.
            grid.Context.Selected = cell.Index;
            grid.Refresh();
        });
        return cell;
    }

    private void BuildButtons(Transform parent, float top)
    {
        var row = _kit.Band("Buttons", parent, top, 108f, 56f);
        // The group sets the position and size of both buttons, which is why they are created
        // without any; forced expansion shares out the width left after the 32 gap.
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 32f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;

        PillButton(row.Transform, "Shop", primary: false);
        PillButton(row.Transform, "Play →", primary: true);
    }

    private void PillButton(Transform parent, string text, bool primary)
    {
        // An outer object for the layout group to size. Shadow and face are its children, so they
        // follow that size together, with the shadow added first to lie beneath the face.
        var holder = RectTransform.Of(_kit.World.CreateObject(text, parent));
        _kit.Shadow(holder.Transform, _sprites.Shadow, 8f, 10f, primary ? 1f : 0.6f);
        var face = _kit.Fill("Face", holder.Transform);
        var image = _kit.Image(face, _sprites.Rounded, primary ? Palette.Accent : Color.White);
        image.PixelsPerUnitMultiplier = ButtonRoundness;
        _kit.Label(_kit.Fill("Label", face.Transform), text, 46, primary ? Color.White : Palette.AccentDark, TextAnchor.MiddleCenter, bold: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
    }

    // A card: a soft shadow, then the rounded body that holds the content.
    private RectTransform Card(RectTransform holder, Color color)
    {
        _kit.Shadow(holder.Transform, _sprites.Shadow, 14f, 12f);
        var body = _kit.Fill("Body", holder.Transform);
        _kit.Image(body, _sprites.Rounded, color).PixelsPerUnitMultiplier = CardRoundness;
        return body;
    }
}
