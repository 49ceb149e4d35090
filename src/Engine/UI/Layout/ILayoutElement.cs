namespace Engine.UI;

/// <summary>
/// Something that tells layout groups how big it wants to be. Values below 0 mean "no opinion"; when several
/// components of an object answer, the highest <see cref="LayoutPriority"/> wins.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Called children first, before widths are read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after widths were set and before heights are read.</summary>
    void CalculateLayoutInputVertical();
}

/// <summary>Something that sets sizes and positions: its own (a size fitter) or its children's (a layout group).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
