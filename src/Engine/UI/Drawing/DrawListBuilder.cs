/*
 * Flattens the canvas trees into the command list a backend replays. Build empties the list, then
 * starts a recursive Visit at each active root canvas with alpha 1. Visit hands the fade down as
 * an argument, but clipping lives in the list's scissor stack, so pushes and pops must stay
 * paired. Layout must run first, because culling and masks read ScreenRect.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Walks the canvases in draw order into a draw list: parents before children, siblings in order, except that a
/// child graphic marked to draw behind its parent comes just before the parent.
/// </summary>
internal static class DrawListBuilder
{
    public static void Build(UiDrawList list, IEnumerable<Canvas> canvases, Screen screen)
    {
        list.Clear(screen.Width, screen.Height);
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                Visit(list, canvas.GameObject, 1f);
            }
        }
    }

    private static void Visit(UiDrawList list, GameObject go, float alpha)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            // Nested fades multiply (0.5 inside 0.5 gives 0.25); a group ignoring its parents
            // restarts from its own alpha, so a subtree at zero must still be walked.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        // Runs before the mask below is pushed, so this object's own mask clips neither these
        // children nor its own graphic.
        foreach (var child in go.Transform.Children)
        {
            if (IsDrawn(child) && UiNode.GraphicOf(child.GameObject) is { DrawBehindParent: true })
            {
                Visit(list, child.GameObject, alpha);
            }
        }

        var graphic = UiNode.GraphicOf(go);
        if (graphic is not null && alpha > 0f && graphic.Color.A * graphic.TintColor.A > 0f && IsInClip(list, graphic))
        {
            graphic.Draw(list, alpha);
        }

        var mask = go.GetComponent<RectMask>();
        var clips = mask is not null && mask.IsActiveAndEnabled;
        if (clips)
        {
            list.PushScissor(mask!.RectTransform.ScreenRect);
        }

        // Takes the children the first loop left, including those without an enabled graphic.
        foreach (var child in go.Transform.Children)
        {
            if (IsDrawn(child) && UiNode.GraphicOf(child.GameObject) is not { DrawBehindParent: true })
            {
                Visit(list, child.GameObject, alpha);
            }
        }

        if (clips)
        {
            list.PopScissor();
        }
    }

    private static bool IsDrawn(Transform child) => child.GameObject.ActiveSelf && !child.IsDestroyed;

    private static bool IsInClip(UiDrawList list, Graphic graphic)
    {
        if (list.CurrentScissor is not { } clip)
        {
            return true;
        }

        var bounds = graphic.RectTransform.ScreenRect;
        // Touching edges count as inside: bounds ending at 100 pass a clip starting at 100.
        return bounds.XMax >= clip.X && bounds.X <= clip.XMax && bounds.YMax >= clip.Y && bounds.Y <= clip.YMax && clip.Width > 0f && clip.Height > 0f;
    }
}
