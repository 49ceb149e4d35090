/*
 * Checks layout groups, the size fitter and layout rebuilding through the rectangles they produce.
 * Each test builds a small tree in a UiFixture, sets the group's options, runs a frame so that
 * pending layout is applied, then compares positions or sizes with numbers worked out by hand. On
 * the fixture's default 1080 × 1920 screen a rectangle without a given parent is centred on (540,
 * 960), and y grows upwards, so stacking down a list lowers y. Sizes read before the next frame
 * are still the old ones unless a rebuild is forced.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using static Engine.Tests.UI.CanvasScalingTests;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void Vertical_group_stacks_children_with_padding_spacing_and_alignment()
    {
        using var ui = new UiFixture();
        var group = ui.Rect("List", null, Vector2.Zero, new Vector2(400, 600)).GameObject.AddComponent<VerticalLayoutGroup>();
        // The four values are left, right, top and bottom: the expected rectangles start 10 in
        // from the left edge and 30 below the top, and 400 - 10 - 20 leaves 370 of width.
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildAlignment = TextAnchor.UpperCenter;
        group.ChildForceExpandHeight = false;
        group.ChildForceExpandWidth = false;
        var a = ui.Rect("A", group.Transform, Vector2.Zero, new Vector2(100, 50));
        var b = ui.Rect("B", group.Transform, Vector2.Zero, new Vector2(200, 80));
        ui.Frame();

        // The list spans x 340..740 and y 660..1260 on screen; content width 370 from x 350.
        AssertClose(new Rect(350 + 135, 1260 - 30 - 50, 100, 50), a.ScreenRect);
        // B lies below A and one gap, so its lower edge is at 1260 - 30 - 50 - 5 - 80 = 1095; (370
        // - 200) / 2 = 85 centres it in the padded width.
        AssertClose(new Rect(350 + 85, 1260 - 30 - 50 - 5 - 80, 200, 80), b.ScreenRect);
        // Spacing counts only between children, so two children add one gap of 5 and the total is
        // 205.
        Assert.Equal(30 + 50 + 5 + 80 + 40, group.PreferredHeight);
    }

    [Fact]
    public void Horizontal_group_sizes_controlled_children_between_preferred_and_flexible()
    {
        using var ui = new UiFixture();
        var group = ui.Rect("Row", null, Vector2.Zero, new Vector2(500, 100)).GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        // Without forced expansion the surplus is shared by flexible width, so Fixed stays at its
        // preferred 100.
        group.ChildForceExpandWidth = false;
        group.Spacing = 10;
        var fixedChild = ui.Rect("Fixed", group.Transform, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<LayoutElement>();
        fixedChild.PreferredWidth = 100;
        var grow = ui.Rect("Grow", group.Transform, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<LayoutElement>();
        grow.PreferredWidth = 50;
        grow.FlexibleWidth = 1;
        var ignored = ui.Rect("Ignored", group.Transform, new Vector2(7, 7), new Vector2(30, 30)).GameObject.AddComponent<LayoutElement>();
        // An ignored child takes neither width nor a gap; counted in, it would cost Grow at least
        // another 10 of spacing.
        ignored.IgnoreLayout = true;
        ui.Frame();

        // 500 = 100 + 10 + 390: the flexible child takes the surplus; heights fill the row.
        Assert.Equal(new Vector2(100, 100), fixedChild.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(390, 100), grow.RectTransform.Rect.Size);
        // The row is centred on x 540 and so starts at 540 - 250 = 290; Grow follows Fixed's 100
        // and the gap of 10.
        Assert.Equal(290f + 110f, grow.RectTransform.ScreenRect.X, 2);
        Assert.Equal(new Vector2(7, 7), ignored.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Grid_group_fills_rows_of_cells_from_its_start_corner()
    {
        using var ui = new UiFixture();
        var grid = ui.Rect("Grid", null, Vector2.Zero, new Vector2(340, 400)).GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three columns need 3 × 100 + 2 × 20 = 340, exactly the width of the grid.
        grid.ConstraintCount = 3;
        var cells = Enumerable.Range(0, 5).Select(i => ui.Rect($"Cell{i}", grid.Transform, Vector2.Zero, Vector2.One)).ToList();
        ui.Frame();

        // Grid spans x 370..710, y 760..1160: three per row, 120 apart, rows 110 apart from the top.
        Assert.Equal([370f, 490f, 610f, 370f, 490f], cells.Select(c => MathF.Round(c.ScreenRect.X, 2)));
        Assert.Equal([1060f, 1060f, 1060f, 950f, 950f], cells.Select(c => MathF.Round(c.ScreenRect.Y, 2)));
        // Five cells in threes make two rows: 2 × 100 + 10.
        Assert.Equal(210f, grid.PreferredHeight);

        grid.StartCorner = GridCorner.LowerRight;
        ui.Frame();
        // The block stays at the top (upper-left alignment); within it the first cell is now bottom-right.
        AssertClose(new Rect(610, 950, 100, 100), cells[0].ScreenRect);
    }

    [Fact]
    public void Layouts_rebuild_lazily_on_change_or_at_once_when_forced()
    {
        using var ui = new UiFixture();
        var list = ui.Rect("List", null, Vector2.Zero, new Vector2(400, 100)).GameObject.AddComponent<VerticalLayoutGroup>();
        list.ChildForceExpandHeight = false;
        var fitter = list.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var first = ui.Rect("First", list.Transform, Vector2.Zero, new Vector2(400, 100));
        ui.Frame();
        Assert.Equal(100f, list.RectTransform.Rect.Height);

        var second = ui.Rect("Second", list.Transform, Vector2.Zero, new Vector2(400, 50));
        // Adding a child only marks the layout as out of date; the height stays at 100 until the
        // frame.
        Assert.Equal(100f, list.RectTransform.Rect.Height);
        ui.Frame();
        Assert.Equal(150f, list.RectTransform.Rect.Height);
        // The group has anchored the child to its top edge: 100 down past First, then 25 to the
        // centre pivot. From the centre anchor the fixture sets, the value would be 75 - 125 =
        // -50.
        Assert.Equal(-100f - 25f, second.AnchoredPosition.Y);

        // An inactive child drops out of the sum, which leaves Second's 50.
        first.GameObject.SetActive(false);
        ui.Frame();
        Assert.Equal(50f, list.RectTransform.Rect.Height);

        second.SizeDelta = new Vector2(400, 70);
        // The call names the child, yet the list is resized without a frame, so the rebuild must
        // reach up to the parent group and its fitter.
        LayoutRebuilder.ForceRebuildLayoutImmediate(second);
        Assert.Equal(70f, list.RectTransform.Rect.Height);
    }

    [Fact]
    public void Nested_groups_grow_with_a_label_inside()
    {
        using var ui = new UiFixture();
        var outer = ui.Rect("Outer", null, Vector2.Zero, new Vector2(300, 10)).GameObject.AddComponent<VerticalLayoutGroup>();
        outer.ChildControlHeight = true;
        outer.ChildControlWidth = true;
        outer.ChildForceExpandHeight = false;
        outer.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var inner = ui.Rect("Inner", outer.Transform, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<VerticalLayoutGroup>();
        inner.ChildControlHeight = true;
        inner.ChildControlWidth = true;
        inner.Padding = Padding.All(10);
        var label = ui.Add<Label>("Label", inner.Transform, Vector2.Zero, Vector2.Zero);
        label.FontSize = 20;
        label.Text = "aa";
        ui.Frame();
        // One line at size 20 is 24 high and Inner pads 10 above and below, so a single frame
        // carries 44 up through both groups.
        Assert.Equal(24f + 20f, outer.RectTransform.Rect.Height, 3);

        label.Text = "aa\naa\naa";
        ui.Frame();
        Assert.Equal(72f + 20f, outer.RectTransform.Rect.Height, 3);
        // Width comes down the tree while height goes up: 300 less Inner's padding of 10 on both
        // sides.
        Assert.Equal(280f, label.RectTransform.Rect.Width, 3);
    }
}
