/*
 * Resizes its own rectangle, one axis per layout pass, to the size LayoutUtility reports for it.
 * Record stores the resulting size and HasChanged compares against it, which reveals a resize made
 * since then.
 */
using System.Numerics;

namespace Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rectangle to the minimum or preferred size of its content (a label, a layout group).</summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;
    private Vector2 _recordedSize;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            if (_horizontalFit != value)
            {
                _horizontalFit = value;
                SetDirty();
            }
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            if (_verticalFit != value)
            {
                _verticalFit = value;
                SetDirty();
            }
        }
    }

    public override void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public override void SetLayoutVertical() => Fit(1, _verticalFit);

    /// <summary>
    /// Exact comparison with the size last passed to Record; before any Record call that is zero,
    /// so a rectangle with a size counts as changed.
    /// </summary>
    internal override bool HasChanged() => RectTransform.Rect.Size != _recordedSize;

    internal override void Record() => _recordedSize = RectTransform.Rect.Size;

    private void Fit(int axis, FitMode mode)
    {
        // Leaves this axis entirely alone, so its size can still be set by hand or by anchors.
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(RectTransform, axis) : LayoutUtility.GetPreferredSize(RectTransform, axis);
        RectTransform.SetSizeWithCurrentAnchors(axis, size);
    }
}
