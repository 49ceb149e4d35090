/*
 * Gathers the children that take part in layout, keeps the group's own sizes per axis (index 0
 * horizontal, 1 vertical), and detects when a new layout is due. LayoutRebuilder calls
 * CalculateLayoutInputHorizontal first in a pass, and the child list filled there serves the later
 * steps. Derived groups store their totals with SetLayoutInputForAxis and position children
 * through StartOffset and SetChildAlongAxis. Once the pass ends, Record stores the sizes it left
 * behind, and HasChanged compares against them on later passes.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Base of the layout groups: arranges the active children (those not ignoring layout) inside the padding, and
/// reports the size it needs as a layout element so groups nest.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectTransform> _children = [];
    /// <summary>
    /// Kept apart from _children because it holds sizes as they were after layout, in sibling
    /// order, which HasChanged relies on.
    /// </summary>
    private readonly List<(RectTransform Child, Vector2 Size)> _recorded = [];
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];
    private Padding _padding;
    private TextAnchor _childAlignment;
    private Vector2 _recordedSize;

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public float MinWidth => _min[0];

    public float PreferredWidth => _preferred[0];

    public float FlexibleWidth => _flexible[0];

    public float MinHeight => _min[1];

    public float PreferredHeight => _preferred[1];

    public float FlexibleHeight => _flexible[1];

    public int LayoutPriority => 0;

    /// <summary>The children laid out, gathered at the start of each layout.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => _children;

    /// <summary>
    /// An override must call this before using RectChildren, or it works with the children of the
    /// previous pass.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal() => CollectChildren(_children);

    public abstract void CalculateLayoutInputVertical();

    /// <summary>
    /// Polls for changes that don't set Dirty, such as a resized child or reordered siblings. Sizes
    /// are compared exactly, without a tolerance.
    /// </summary>
    internal override bool HasChanged()
    {
        if (RectTransform.Rect.Size != _recordedSize)
        {
            return true;
        }

        var i = 0;
        foreach (var child in Transform.Children)
        {
            var rt = LayoutChild(child);
            if (rt is null)
            {
                continue;
            }

            // Compares by position, so swapping two children of equal size still counts as a
            // change.
            if (i >= _recorded.Count || _recorded[i].Child != rt || _recorded[i].Size != rt.Rect.Size)
            {
                return true;
            }

            // Counts only children in the layout, which keeps it in step with _recorded, where
            // Record skips the others too.
            i++;
        }

        // Catches children gone from the end: with three recorded and two still matching, i is 2
        // and the group needs a layout.
        return i != _recorded.Count;
    }

    internal override void Record()
    {
        _recordedSize = RectTransform.Rect.Size;
        _recorded.Clear();
        foreach (var child in Transform.Children)
        {
            if (LayoutChild(child) is { } rt)
            {
                _recorded.Add((rt, rt.Rect.Size));
            }
        }
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => _min[axis];

    protected float TotalPreferred(int axis) => _preferred[axis];

    protected float TotalFlexible(int axis) => _flexible[axis];

    /// <summary>0, 0.5 or 1: where the children sit along the axis (0 is left or top).</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along the axis, after padding and alignment.</summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        // With a width of 200, Left 10, Horizontal 20, content of 100 and centre alignment,
        // required is 120, the surplus 80 and the start 10 + 40 = 50. Content of 220 gives a
        // surplus of -40 and a start of -10, so centred content overflows evenly on both sides.
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + (surplus * AlignmentOnAxis(axis));
    }

    /// <summary>Places a child from the top-left corner along the axis, with a size or keeping its own.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null) =>
        child.PlaceAlongAxis(axis, position, size);

    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }

    private void CollectChildren(List<RectTransform> into)
    {
        into.Clear();
        foreach (var child in Transform.Children)
        {
            if (LayoutChild(child) is { } rt)
            {
                into.Add(rt);
            }
        }
    }

    /// <summary>
    /// The one test of membership, shared by collecting, recording and change detection. If they
    /// disagreed, HasChanged could report a change on each pass.
    /// </summary>
    private static RectTransform? LayoutChild(Engine.Core.Transform child)
    {
        if (!child.GameObject.ActiveSelf || child.IsDestroyed)
        {
            return null;
        }

        var rt = child.GameObject.GetComponent<RectTransform>();
        return rt is null || LayoutUtility.IgnoresLayout(rt) ? null : rt;
    }
}
