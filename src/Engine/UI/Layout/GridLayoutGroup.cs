/*
 * Places children in equal cells and reports how much room the grid needs. The column count is
 * estimated first without looking at the width; the vertical passes then read the rectangle's
 * current width, so the horizontal layout has to be applied before them. Final positions on both
 * axes are written in SetLayoutVertical, since the cell a child lands in can depend on both
 * dimensions.
 */
using System.Numerics;

namespace Engine.UI;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    /// <summary>Fill rows first.</summary>
    Horizontal,

    /// <summary>Fill columns first.</summary>
    Vertical,
}

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    /// <summary>
    /// The row count follows from the number of children.
    /// </summary>
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Lays the children out in a grid of equal cells, from a start corner, filling rows or columns first.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        // At least 1, because the count is used as a divisor and as the length of a line of cells.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        // Flexible can shrink to one column but prefers a roughly square grid: 10 children ask for
        // 4 columns. With a fixed row count of 2, 7 children need 4 columns.
        var (minColumns, preferredColumns) = _constraint switch
        {
            GridConstraint.FixedColumnCount => (_constraintCount, _constraintCount),
            GridConstraint.FixedRowCount => (CeilDiv(n, _constraintCount), CeilDiv(n, _constraintCount)),
            _ => (1, (int)MathF.Ceiling(MathF.Sqrt(n))),
        };
        SetLayoutInputForAxis(Span(0, minColumns), Span(0, preferredColumns), -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        // A fixed row count reserves all its rows even when there are too few children to fill
        // them. Flexible counts the columns that fit the current width.
        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(n, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(n, FittingCount(0)),
        };
        var space = Span(1, rows);
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal()
    {
        foreach (var child in RectChildren)
        {
            // Only the width matters here; the offset 0 is provisional and SetLayoutVertical
            // overwrites it.
            SetChildAlongAxis(child, 0, 0f, _cellSize.X);
        }
    }

    public override void SetLayoutVertical()
    {
        var n = RectChildren.Count;
        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(n, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(n, rows);
                break;
            default:
                columns = FittingCount(0);
                rows = FittingCount(1);
                break;
        }

        // Number of cells filled before wrapping to the next line. It can be 0 only when there are
        // no children, and then the loop that divides by it does not run.
        var perMainAxis = _startAxis == GridAxis.Horizontal ? columns : rows;
        int actualColumns, actualRows;
        if (_startAxis == GridAxis.Horizontal)
        {
            // Counts only the cells in use, so that alignment works on the visible block: 3
            // children where 5 columns fit give 3 columns and 1 row. This also cuts down an
            // unlimited count from FittingCount.
            actualColumns = Math.Clamp(columns, 1, Math.Max(1, n));
            actualRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(n, perMainAxis)));
        }
        else
        {
            actualRows = Math.Clamp(rows, 1, Math.Max(1, n));
            actualColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(n, perMainAxis)));
        }

        // Block size without a trailing gap: 3 cells of 100 with spacing 10 take 320.
        var startX = StartOffset(0, (actualColumns * _cellSize.X) + ((actualColumns - 1) * _spacing.X));
        var startY = StartOffset(1, (actualRows * _cellSize.Y) + ((actualRows - 1) * _spacing.Y));
        var flipX = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var flipY = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < n; i++)
        {
            // With 3 cells per line, child 5 goes to column 2, row 1 when rows fill first, and to
            // column 1, row 2 when columns do.
            var (x, y) = _startAxis == GridAxis.Horizontal ? (i % perMainAxis, i / perMainAxis) : (i / perMainAxis, i % perMainAxis);
            if (flipX)
            {
                // Mirrors within the used columns, so an incomplete row gathers at the right edge.
                x = actualColumns - 1 - x;
            }

            if (flipY)
            {
                y = actualRows - 1 - y;
            }

            SetChildAlongAxis(RectChildren[i], 0, startX + ((_cellSize.X + _spacing.X) * x), _cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + ((_cellSize.Y + _spacing.Y) * y), _cellSize.Y);
        }
    }

    /// <summary>
    /// Length of a run of cells with padding; the last cell has no gap after it. Padding 20 and 3
    /// cells of 100 with spacing 10 give 20 + 330 - 10 = 340.
    /// </summary>
    private float Span(int axis, int cells)
    {
        var cell = axis == 0 ? _cellSize.X : _cellSize.Y;
        var spacing = axis == 0 ? _spacing.X : _spacing.Y;
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        return padding + ((cell + spacing) * cells) - spacing;
    }

    // How many cells fit along the axis of the current rectangle (at least one).
    private int FittingCount(int axis)
    {
        var step = axis == 0 ? _cellSize.X + _spacing.X : _cellSize.Y + _spacing.Y;
        if (step <= 0f)
        {
            // Cells that take no room fit without limit; callers cut this down to the number of
            // children.
            return int.MaxValue;
        }

        // One spacing is added because the last cell needs none: a width of 320 with cells of 100
        // and spacing 10 gives 330 / 110 = 3. The small addition below keeps rounding error from
        // losing a cell that just fits.
        var size = axis == 0 ? RectTransform.Rect.Width - Padding.Horizontal + _spacing.X : RectTransform.Rect.Height - Padding.Vertical + _spacing.Y;
        return Math.Max(1, (int)MathF.Floor((size + 0.001f) / step));
    }

    /// <summary>
    /// Rounds up. The sum is done in long because d may be int.MaxValue, and a d of 0 occurs for an
    /// empty grid with a fixed row count.
    /// </summary>
    private static int CeilDiv(int n, int d) => d <= 0 ? n : (int)((n + (long)d - 1) / d);
}
