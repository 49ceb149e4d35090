namespace Engine.UI;

/// <summary>
/// Base of the components that set sizes and positions (layout groups, size fitters). They are laid out lazily:
/// once per frame when marked dirty or when their rectangle or their children changed.
/// </summary>
public abstract class LayoutController : UiBehaviour, ILayoutController
{
    internal bool Dirty { get; set; } = true;

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Lay this out again at the next layout pass.</summary>
    public void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    /// <summary>True when something this controller depends on changed since <see cref="Record"/>.</summary>
    internal abstract bool HasChanged();

    /// <summary>Remembers what the layout was computed from.</summary>
    internal abstract void Record();

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();
}
