using Engine.Core;

namespace Engine.UI;

/// <summary>Walks the canvases in draw order (parents before children, siblings in order) into a draw list.</summary>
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
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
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

        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.ActiveSelf && !child.IsDestroyed)
            {
                Visit(list, child.GameObject, alpha);
            }
        }

        if (clips)
        {
            list.PopScissor();
        }
    }

    private static bool IsInClip(UiDrawList list, Graphic graphic)
    {
        if (list.CurrentScissor is not { } clip)
        {
            return true;
        }

        var bounds = graphic.RectTransform.ScreenRect;
        return bounds.XMax >= clip.X && bounds.X <= clip.XMax && bounds.YMax >= clip.Y && bounds.Y <= clip.YMax && clip.Width > 0f && clip.Height > 0f;
    }
}
