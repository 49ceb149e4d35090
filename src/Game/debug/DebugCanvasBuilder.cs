/*
 * Assembles the debug overlay in code and hands its parts to a DebugCanvas component. Create makes
 * an inactive root that survives scene changes, adds the component, fills its fields row by row,
 * and only then activates the root, so that Awake finds the buttons it has to wire. The small
 * helpers at the end turn row and column numbers into positions. Clicks are handled in
 * DebugCanvas, not here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.UiFramework;

namespace LacePress.Debug;

/// <summary>Builds the debug overlay: rows of command buttons at the top of the screen, above the game's canvases.</summary>
public static class DebugCanvasBuilder
{
    public const int SortingOrder = short.MaxValue - 1;
    public const int BraSets = 4;

    private static readonly Vector2 ButtonSize = new(320f, 90f);
    private static readonly Color Grey = new(0.85f, 0.85f, 0.85f, 1f);

    public static DebugCanvas Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = UiElements.CreateCanvas(world, nameof(DebugCanvas), SortingOrder);
        var root = canvas.GameObject;
        world.Scenes.DontDestroyOnLoad(root);
        // Inactive while it is built: if Awake ran as soon as the component was added, the fields
        // would still be null and no button would get its handler.
        root.SetActive(false);
        var debug = root.AddComponent<DebugCanvas>();

        var overlay = UiElements.Stretched(canvas.Transform, "Overlay");
        debug.Overlay = overlay.GameObject;
        // Takes no raycasts, so the full-screen backdrop does not catch clicks meant for what lies
        // beneath it.
        UiElements.Panel(overlay.Transform, "Backdrop", new Color(0f, 0f, 0f, 0.55f)).RaycastTarget = false;

        var levels = Row(overlay.Transform, "ArrowLevel", 0);
        debug.ArrowLevel = levels.GameObject;
        debug.BackLevel = Cell(levels, "Prev level", 0);
        debug.NextLevelButton = Cell(levels, "Next level", 1);
        debug.SkipLevelButton = Cell(levels, "Skip level", 2);

        // Uses row 0 like the level buttons; EnableArrow shows just one of the two, depending on
        // custom mode.
        var girls = Row(overlay.Transform, "ArrowGirl", 0);
        debug.ArrowGirl = girls.GameObject;
        debug.PrevGirlButton = Cell(girls, "Prev girl", 0);
        debug.NextGirlButton = Cell(girls, "Next girl", 1);

        var backgrounds = Row(overlay.Transform, "ArrowBackground", 1);
        debug.ArrowBackground = backgrounds.GameObject;
        debug.PrevBackgroundButton = Cell(backgrounds, "Prev wall", 0);
        debug.NextBackgroundButton = Cell(backgrounds, "Next wall", 1);

        var level = Row(overlay.Transform, "Level", 2);
        debug.InLevel = Field(level, "Level", 0);
        debug.SetLevelButton = Cell(level, "Set level", 1);
        debug.SkipModuleButton = Cell(level, "Skip module", 2);

        var subscribers = Row(overlay.Transform, "Subscribers", 3);
        debug.InSub = Field(subscribers, "Subscribers", 0);
        debug.SetSub = Cell(subscribers, "Set subs", 1);
        debug.DebugEnableList = Cell(subscribers, "Modes", 2);

        // A child of the overlay, so the mode rows vanish with it, while the Modes button can also
        // fold them away alone.
        var window = UiElements.Stretched(overlay.Transform, "WindowListDebug");
        debug.WindowListDebug = window.GameObject;
        var modes = Row(window.Transform, "Modes", 4);
        debug.CustomMode = Cell(modes, "Custom", 0);
        debug.AllContentMode = Cell(modes, "All content", 1);
        debug.TutorialButton = Cell(modes, "Tutorial", 2);
        var more = Row(window.Transform, "MoreModes", 5);
        debug.ButModeLevelVariants = Cell(more, "Variants", 0);
        debug.ButModeGirlCollection = Cell(more, "Girls", 1);
        debug.ButModeButtonPress = Cell(more, "Press button", 2);
        var danger = Row(window.Transform, "Data", 6);
        debug.DeleteAllDataButton = Cell(danger, "Delete photos", 0);

        var sets = Row(overlay.Transform, "SetBrassiereGroup", 7);
        debug.SetBrassiereGroup = sets.GameObject;
        // Four columns instead of three: centres at -390, -130, 130 and 390, each 240 wide, leave
        // gaps of 20 and span 1020 of the row's 1040. The array position is the index that
        // DebugCanvas stores as the chosen set.
        debug.SetBrassiere = [.. Enumerable.Range(0, BraSets).Select(i => UiElements.Button<Button>(
            sets, $"Set {i}", $"Set {i}", new Vector2(-390f + (i * 260f), 0f), new Vector2(240f, 90f), Color.White))];

        root.SetActive(true);
        return debug;
    }

    /// <summary>
    /// Rows hang from the top centre, 110 apart and 100 high: row 0 sits at -80, row 7 at -850.
    /// </summary>
    private static Transform Row(Transform parent, string name, int index) =>
        UiElements.Placed(parent, name, new Vector2(0f, -80f - (index * 110f)), new Vector2(1040f, 100f), new Vector2(0.5f, 1f)).Transform;

    private static Button Cell(Transform row, string caption, int column) =>
        UiElements.Button<Button>(row, caption, caption, CellPosition(column), ButtonSize, Grey);

    private static InputField Field(Transform row, string name, int column)
    {
        var rect = UiElements.Placed(row, name, CellPosition(column), ButtonSize);
        rect.GameObject.AddComponent<Image>().Color = Color.White;
        var field = rect.GameObject.AddComponent<InputField>();
        // Limits typing to whole numbers; range and sign are still checked by DebugNumberInput
        // when the value is submitted.
        field.ContentType = InputContentType.IntegerNumber;
        var text = UiElements.Label(rect.Transform, "Text", string.Empty, 40, Vector2.Zero, ButtonSize);
        text.Color = Color.Black;
        field.TextComponent = text;
        return field;
    }

    /// <summary>
    /// Columns 0, 1 and 2 are centred at -340, 0 and 340; with buttons 320 wide that leaves gaps of
    /// 20.
    /// </summary>
    private static Vector2 CellPosition(int column) => new(-340f + (column * 340f), 0f);
}
