/*
 * Measures and places children for both rows and columns, with isVertical telling which one is
 * meant. CalcAlongAxis must run before SetChildrenAlongAxis on the same axis, because placing
 * reads the totals that measuring stored. Both take their figures from ChildSizes, so they agree
 * on what each child needs. On the stacking axis sizes add up; on the other axis each child is
 * fitted on its own.
 */
namespace Engine.UI;

/// <summary>
/// Lays children out in a row or a column with spacing. With child size control the children get sizes between
/// their minimum and preferred sizes as space allows, plus a share of the surplus by flexibility; force-expand
/// gives every child at least flexibility 1. Without control a child keeps its size and is aligned in its slot.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    /// <summary>
    /// With these defaults children keep their size but spread out: two 100 wide children in a 400
    /// wide row without spacing or padding each get a slot of 200.
    /// </summary>
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth;
    private bool _childControlHeight;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        // True for the axis across the stacking direction: the width of a column or the height of
        // a row.
        var alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (alongOtherAxis)
            {
                // Across the stack the largest child decides, not the sum.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            // The loop added a gap after each child, including the last. Three children of 50 with
            // spacing 10 and padding 20 give 20 + 180 - 10 = 190.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        // Preferred is kept no smaller than the minimum, so the interpolation range in
        // SetChildrenAlongAxis is not negative.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var alignment = AlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (alongOtherAxis)
        {
            var inner = size - padding;
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // Takes the inner space within the child's limits. With 180 inside, a child of
                // minimum 50 and preferred 100 gets 100, or 180 if flexible; a minimum above 180
                // wins and the child sticks out.
                var required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = StartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    // Only moved, not resized: a child of 100 in a slot of 180 shifts by 40 at
                    // alignment 0.5.
                    SetChildAlongAxis(child, axis, start + ((required - own) * alignment));
                }
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
            {
                // Nobody takes the surplus, so the children are aligned as one block. The padding
                // is subtracted because StartOffset is given the content size alone.
                position = StartOffset(axis, TotalPreferred(axis) - padding);
            }
            else
            {
                // Surplus per unit of flexibility: 100 spare units over flexibilities 1 and 3 give
                // 25 each, so the children grow by 25 and 75.
                flexibleMultiplier = surplus / TotalFlexible(axis);
            }
        }

        var minMaxLerp = 0f;
        // Avoids dividing by zero; when the totals are equal the factor stays 0.
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            // How far the children get from minimum to preferred: a size of 150 between totals of
            // 100 and 200 gives 0.5. Below the total minimum it stays 0 and the children overflow.
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        }

        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + ((preferred - min) * minMaxLerp) + (flexible * flexibleMultiplier);
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                SetChildAlongAxis(child, axis, position + ((childSize - own) * alignment));
            }

            // Advances by the slot, not the child's own size, so an uncontrolled child smaller
            // than its slot leaves the rest empty.
            position += childSize + _spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float min, preferred, flexible;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            // Equal minimum and preferred sizes make the slot immune to shrinking when the group
            // lacks space.
            preferred = min;
            flexible = 0f;
        }

        if (forceExpand)
        {
            // Raises flexibility to at least 1 but keeps a larger value. For an uncontrolled child
            // this widens the slot, not the child.
            flexible = MathF.Max(flexible, 1f);
        }

        return (min, preferred, flexible);
    }
}
