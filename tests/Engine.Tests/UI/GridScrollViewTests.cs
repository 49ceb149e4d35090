/*
 * Checks a scrolling grid that creates rows for the visible part of a long list and reuses them as
 * it moves. The Grid helper builds the common setup: a 660 by 500 view, three columns of 200 by
 * 200 cells, and items numbered from 100, so that an item's value is its index plus 100. Tests
 * then jump, scroll, refresh or change the layout and compare offsets, row numbers and cell
 * contents. DayCell keeps a record of what it was given, which shows when a cell is filled again.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class GridScrollViewTests
{
    /// <summary>
    /// Sixty items in three columns make 20 rows, so the content is 10 + 20 × 200 + 19 × 20 + 10 =
    /// 4400 high. The four existing rows hold 12 cells, for items 100 to 111.
    /// </summary>
    [Fact]
    public void Only_the_rows_in_view_exist_and_show_their_items_in_order()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui, items: 60);

        // Rows are 200 high and 220 apart after a padding of 10; a 500 view at the top touches rows 0 to 2, plus one spare.
        var rows = grid.Content!.Transform.Children.Select(t => t.GameObject.GetComponent<CellGroup>()).ToList();
        Assert.Equal([0, 1, 2, 3], rows.Select(r => r!.Row));
        Assert.Equal(Enumerable.Range(100, 12), grid.VisibleCells.Select(c => ((DayCell)c).Day));
        Assert.Equal(4400f, grid.ContentHeight);

        // Three 200-wide cells 30 apart, centred in the 660-wide content; the first row 10 below the top.
        var view = grid.Viewport.ScreenRect;
        var first = grid.CellFor(0)!.RectTransform.ScreenRect;
        var third = grid.CellFor(2)!.RectTransform.ScreenRect;
        Assert.Equal(view.X, first.X, 2);
        Assert.Equal(view.XMax, third.XMax, 2);
        Assert.Equal(view.YMax - 10f, first.YMax, 2);
    }

    /// <summary>
    /// Item 31 is in row 31 / 3 = 10, whose top is 10 + 10 × 220 = 2210. The view is 300 higher
    /// than a row, so centring subtracts 150 and end alignment 300. All three offsets are below the
    /// limit of 4400 - 500 = 3900, so none is clamped.
    /// </summary>
    [Theory]
    [InlineData(ScrollAlignment.Start, 2210f)]
    [InlineData(ScrollAlignment.Center, 2060f)]
    [InlineData(ScrollAlignment.End, 1910f)]
    public void Jump_to_brings_the_item_row_to_the_alignment_and_recycles_the_rest(float alignment, float offset)
    {
        using var ui = new UiFixture();
        var grid = Grid(ui, items: 60);

        grid.JumpTo(31, alignment);

        Assert.Equal(offset, grid.ScrollOffset, 2);
        var cell = (DayCell)grid.CellFor(31)!;
        Assert.Equal(131, cell.Day);
        var view = grid.Viewport.ScreenRect;
        var rect = cell.RectTransform.ScreenRect;
        // The same rule in screen space: the alignment is the share of the spare height left above
        // the row, 0 at the start and 1 at the end.
        Assert.Equal(view.YMax - (alignment * (view.Height - rect.Height)), rect.YMax, 2);
        Assert.Null(grid.CellFor(0));
        // Rows 8 to 12 cross the view at one of the alignments; at most one spare row on each side exists.
        var rows = grid.Content!.Transform.Children.Select(t => t.GameObject.GetComponent<CellGroup>()!.Row).ToList();
        Assert.All(rows, r => Assert.InRange(r, 7, 13));
        Assert.InRange(rows.Count, 4, 5);
    }

    [Fact]
    public void Scrolling_reuses_pooled_rows_and_refresh_fills_the_cells_again()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui, items: 60);

        // Jumps to both ends and then an animated scroll make the grid replace its rows several
        // times; 40 frames are enough for the half second of scrolling.
        grid.JumpTo(59, ScrollAlignment.End);
        grid.JumpTo(0, ScrollAlignment.Start);
        grid.ScrollTo(30, 0.5f, null, ScrollAlignment.Center);
        ui.Frame(40);

        // Counts inactive rows too, so pooled ones are included. Without reuse the count would
        // grow with each move.
        var rowObjects = ui.World.Scenes.LoadedScenes.SelectMany(s => s.Roots)
            .SelectMany(r => r.GetComponentsInChildren<CellGroup>(includeInactive: true)).Count();
        Assert.InRange(rowObjects, 4, 10);
        Assert.Equal(2060f, grid.ScrollOffset, 2);

        var cell = (DayCell)grid.CellFor(30)!;
        var shown = cell.Shown.Count;
        grid.Refresh();
        // The day stays the same, so the extra entry in Shown is the evidence that Refresh filled
        // the cell again.
        Assert.Equal(shown + 1, cell.Shown.Count);

        // Forty items make 14 rows and a height of 3080, so the offset of 2060 is still valid and
        // item 30 stays in view, now showing 500 + 30.
        grid.UpdateContents(Enumerable.Range(500, 40).ToList());
        Assert.Equal(530, ((DayCell)grid.CellFor(30)!).Day);
    }

    /// <summary>
    /// Seven items make three rows; without spacing the height is 10 + 3 × 200 + 10 = 620. No frame
    /// runs after the change, so the new layout must be in place as soon as the setter returns.
    /// </summary>
    [Fact]
    public void Changing_the_spacing_lays_the_grid_out_again()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui, items: 7);

        grid.SpacingY = 0f;

        Assert.Equal(620f, grid.ContentHeight);
        Assert.Equal(620f, grid.Content!.Rect.Height);
        // Item 3 opens the second row, whose top is now 10 + 200 = 210 below the top of the view.
        var second = grid.CellFor(3)!.RectTransform.ScreenRect;
        Assert.Equal(grid.Viewport.ScreenRect.YMax - 210f, second.YMax, 2);

        // The last row holds one item: its other two cells are off.
        Assert.Single(grid.VisibleCells, c => c.Index == 6);
        Assert.Equal(7, grid.VisibleCells.Count());
    }

    /// <summary>
    /// Builds the grid under test. The template, columns, spacing and padding are set before the
    /// items are supplied, and one frame runs before the grid is returned. The content starts with
    /// no size, as the grid sets its height from the rows.
    /// </summary>
    private static DayGrid Grid(UiFixture ui, int items)
    {
        var view = ui.Add<Image>("Feed", null, Vector2.Zero, new Vector2(660, 500));
        view.GameObject.AddComponent<RectMask>();
        var grid = view.GameObject.AddComponent<DayGrid>();
        grid.Content = ui.Rect("Cells", view.Transform, Vector2.Zero, Vector2.Zero);

        var template = ui.World.CreateTemplate("Day");
        RectTransform.Of(template).SizeDelta = new Vector2(200, 200);
        template.AddComponent<Image>();
        grid.CellTemplate = template.AddComponent<DayCell>();

        grid.ColumnCount = 3;
        grid.SpacingX = 30;
        grid.SpacingY = 20;
        grid.PaddingTop = 10;
        grid.PaddingBottom = 10;
        grid.UpdateContents(Enumerable.Range(100, items).ToList());
        ui.Frame();
        return grid;
    }

    internal sealed class DayContext
    {
        public int SelectedIndex { get; set; } = -1;
    }

    internal sealed class DayCell : GridCell<int, DayContext>
    {
        public int Day { get; private set; }

        /// <summary>
        /// Holds one entry for each fill, including fills with an unchanged item, which Day alone
        /// could not show.
        /// </summary>
        public List<int> Shown { get; } = [];

        public override void UpdateContent(int item)
        {
            Day = item;
            Shown.Add(item);
        }
    }

    /// <summary>
    /// Fixes the item and context types and adds nothing, so the tests exercise the base class's
    /// own behaviour.
    /// </summary>
    internal sealed class DayGrid : GridScrollView<int, DayContext>
    {
    }
}
