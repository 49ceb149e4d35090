using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A vertical scroll view over a list of items shown in a grid of equal cells, <see cref="ColumnCount"/> per row.
/// Only the rows in and next to the viewport exist: each is a "CellGroup" object under the content holding a row
/// of cells instantiated from <see cref="CellTemplate"/>; rows that scroll away wait in an inactive pool (not under
/// the content) and are reused. <see cref="JumpTo"/> and <see cref="ScrollTo"/> bring an item to an alignment of
/// the viewport (0 top, 0.5 middle, 1 bottom). Setting a padding or spacing lays the grid out again.
/// </summary>
public abstract class GridScrollView<TItem, TContext> : ScrollRect
    where TContext : class, new()
{
    private const string PoolName = "CellPool";

    private IReadOnlyList<TItem> _items = [];
    private TContext? _context;
    private int _columnCount = 1;
    private float _paddingTop;
    private float _paddingBottom;
    private float _spacingX;
    private float _spacingY;
    private Vector2 _cellSize;
    private int _version;
    private GameObject? _pool;

    /// <summary>The cell instantiated for each slot of a row.</summary>
    public GridCell<TItem, TContext>? CellTemplate { get; set; }

    public TContext Context => _context ??= new TContext();

    public IReadOnlyList<TItem> Items => _items;

    public int ColumnCount
    {
        get => _columnCount;
        set => Relayout(ref _columnCount, Math.Max(1, value));
    }

    public float PaddingTop
    {
        get => _paddingTop;
        set => Relayout(ref _paddingTop, value);
    }

    public float PaddingBottom
    {
        get => _paddingBottom;
        set => Relayout(ref _paddingBottom, value);
    }

    /// <summary>Space between the cells of a row.</summary>
    public float SpacingX
    {
        get => _spacingX;
        set => Relayout(ref _spacingX, value);
    }

    /// <summary>Space between rows.</summary>
    public float SpacingY
    {
        get => _spacingY;
        set => Relayout(ref _spacingY, value);
    }

    /// <summary>The cell size; zero for the template's size.</summary>
    public Vector2 CellSize
    {
        get => _cellSize != Vector2.Zero || CellTemplate is null ? _cellSize : CellTemplate.RectTransform.Rect.Size;
        set => Relayout(ref _cellSize, value);
    }

    public int RowCount => (_items.Count + _columnCount - 1) / _columnCount;

    /// <summary>The height of all rows with the paddings.</summary>
    public float ContentHeight => _paddingTop + _paddingBottom + (RowCount * CellSize.Y) + (Math.Max(0, RowCount - 1) * _spacingY);

    /// <summary>The cells currently showing items, row by row.</summary>
    public IEnumerable<GridCell<TItem, TContext>> VisibleCells =>
        Rows().Where(static r => r.Row >= 0).OrderBy(static r => r.Row).SelectMany(CellsOf).Where(static c => c.Index >= 0);

    /// <summary>Shows a new list of items from the current position.</summary>
    public void UpdateContents(IReadOnlyList<TItem> items)
    {
        _items = items ?? [];
        _version++;
        Horizontal = false;
        Vertical = true;
        LayOutContent();
        EnsureRows();
    }

    /// <summary>Fills the visible cells again (after a change of selection or context).</summary>
    public void Refresh()
    {
        _version++;
        EnsureRows();
    }

    /// <summary>The offset that brings item <paramref name="index"/> to <paramref name="alignment"/> of the viewport.</summary>
    public float OffsetForIndex(int index, float alignment)
    {
        var row = Math.Clamp(index, 0, Math.Max(0, _items.Count - 1)) / _columnCount;
        var start = _paddingTop + (row * (CellSize.Y + _spacingY));
        return OffsetForItem(start, CellSize.Y, Viewport.Rect.Height, ContentHeight, alignment);
    }

    public void JumpTo(int index, float alignment)
    {
        LayOutContent();
        JumpToOffset(OffsetForIndex(index, alignment));
        EnsureRows();
    }

    public void ScrollTo(int index, float duration, Func<float, float>? easing, float alignment, Action? onComplete = null)
    {
        LayOutContent();
        ScrollToOffset(OffsetForIndex(index, alignment), duration, easing, onComplete);
    }

    /// <summary>The cell showing item <paramref name="index"/>, if its row is in view.</summary>
    public GridCell<TItem, TContext>? CellFor(int index) => VisibleCells.FirstOrDefault(c => c.Index == index);

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        EnsureRows();
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _context = null;
    }

    private void Relayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _version++;
        LayOutContent();
        EnsureRows();
    }

    private void LayOutContent()
    {
        var content = Content;
        if (!content.IsAlive())
        {
            return;
        }

        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, ContentHeight);
    }

    private void EnsureRows()
    {
        var content = Content;
        if (!content.IsAlive() || CellTemplate is null)
        {
            return;
        }

        var step = CellSize.Y + _spacingY;
        var offset = ScrollOffset;
        var view = Viewport.Rect.Height;
        var first = 0;
        var last = RowCount - 1;
        if (step > 0f)
        {
            first = Math.Max(0, (int)MathF.Floor((offset - _paddingTop) / step) - 1);
            last = Math.Min(RowCount - 1, (int)MathF.Floor((offset + view - _paddingTop) / step) + 1);
        }

        var shown = new Dictionary<int, CellGroup>();
        foreach (var row in Rows())
        {
            if (row.Row >= first && row.Row <= last && row.GameObject.ActiveSelf && shown.TryAdd(row.Row, row))
            {
                continue;
            }

            Recycle(row);
        }

        for (var r = first; r <= last; r++)
        {
            if (!shown.TryGetValue(r, out var row))
            {
                row = TakeRow(content);
                row.Row = r;
                row.BoundVersion = -1;
            }

            Place(row, content);
            if (row.BoundVersion != _version)
            {
                Bind(row);
            }
        }
    }

    private IEnumerable<CellGroup> Rows()
    {
        var content = Content;
        if (!content.IsAlive())
        {
            return [];
        }

        return content.Transform.Children.ToArray()
            .Select(static t => t.GameObject.GetComponent<CellGroup>())
            .Where(static g => g.IsAlive())!;
    }

    private static IEnumerable<GridCell<TItem, TContext>> CellsOf(CellGroup row) =>
        row.Transform.Children.Select(static t => t.GameObject.GetComponent<GridCell<TItem, TContext>>()).Where(static c => c.IsAlive())!;

    private GameObject Pool
    {
        get
        {
            if (!_pool.IsAlive())
            {
                _pool = World.CreateObject(PoolName, Transform);
                RectTransform.Of(_pool);
                _pool.SetActive(false);
            }

            return _pool;
        }
    }

    private CellGroup TakeRow(RectTransform content)
    {
        foreach (var child in Pool.Transform.Children)
        {
            if (child.GameObject.GetComponent<CellGroup>() is { } pooled && pooled.IsAlive())
            {
                pooled.Transform.SetParent(content.Transform, worldPositionStays: false);
                return pooled;
            }
        }

        var go = World.CreateObject(CellGroup.ObjectName, content.Transform);
        RectTransform.Of(go);
        return go.AddComponent<CellGroup>();
    }

    private void Recycle(CellGroup row)
    {
        row.Row = -1;
        row.BoundVersion = -1;
        foreach (var cell in CellsOf(row))
        {
            cell.Index = -1;
        }

        row.Transform.SetParent(Pool.Transform, worldPositionStays: false);
    }

    private void Place(CellGroup row, RectTransform content)
    {
        var cell = CellSize;
        var rt = RectTransform.Of(row.GameObject);
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(0f, cell.Y);
        rt.AnchoredPosition = new Vector2(0f, -(_paddingTop + (row.Row * (cell.Y + _spacingY))));

        var cells = CellsOf(row).ToList();
        for (var i = cells.Count; i < _columnCount; i++)
        {
            cells.Add(World.Instantiate(CellTemplate!, row.Transform));
        }

        var rowWidth = (_columnCount * cell.X) + ((_columnCount - 1) * _spacingX);
        var start = (content.Rect.Width - rowWidth) * 0.5f;
        for (var c = 0; c < cells.Count; c++)
        {
            var cellRect = cells[c].RectTransform;
            cellRect.PlaceAlongAxis(0, start + (c * (cell.X + _spacingX)), cell.X);
            cellRect.PlaceAlongAxis(1, 0f, cell.Y);
        }
    }

    private void Bind(CellGroup row)
    {
        var c = 0;
        foreach (var cell in CellsOf(row).ToList())
        {
            var index = (row.Row * _columnCount) + c;
            var inRow = c < _columnCount && index < _items.Count;
            cell.GameObject.SetActive(inRow);
            cell.Index = inRow ? index : -1;
            cell.Context = Context;
            if (inRow)
            {
                var item = _items[index];
                UiEventListeners.Guard(cell, () => cell.UpdateContent(item));
            }

            c++;
        }

        row.BoundVersion = _version;
    }
}
