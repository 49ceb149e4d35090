using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Runs layouts: lazily, once per frame for the controllers marked dirty or whose rectangle or children changed,
/// or at once on request. A layout always starts from the layout root (the highest ancestor reached through
/// parents that are layout groups) and runs widths before heights: sizes wanted (children first), sizes set
/// (parents first), for each axis in turn.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Marks the layout controllers on the object and on its parent for the next layout pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (!rect.IsAlive())
        {
            return;
        }

        MarkControllers(rect.GameObject);
        if (rect.Transform.Parent is { } parent)
        {
            MarkControllers(parent.GameObject);
        }
    }

    /// <summary>Lays out the layout tree that contains <paramref name="rect"/> now (nothing for an inactive object).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (rect.IsAlive() && rect.GameObject.ActiveInHierarchy)
        {
            Rebuild(LayoutRoot(rect));
        }
    }

    /// <summary>Lays out what changed under <paramref name="root"/>.</summary>
    internal static void RebuildDirty(GameObject root)
    {
        var dirty = new List<RectTransform>();
        CollectDirty(root, dirty);
        if (dirty.Count == 0)
        {
            return;
        }

        var roots = dirty.Select(LayoutRoot).Distinct().ToList();
        foreach (var r in roots)
        {
            if (!roots.Any(other => other != r && r.Transform.IsChildOf(other.Transform)))
            {
                Rebuild(r);
            }
        }
    }

    private static void MarkControllers(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is LayoutController controller)
            {
                controller.Dirty = true;
            }
        }
    }

    private static void CollectDirty(GameObject go, List<RectTransform> dirty)
    {
        foreach (var c in go.Components)
        {
            if (c is LayoutController controller && controller.IsActiveAndEnabled && (controller.Dirty || controller.HasChanged()))
            {
                dirty.Add(controller.RectTransform);
                break;
            }
        }

        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
            {
                CollectDirty(child.GameObject, dirty);
            }
        }
    }

    private static RectTransform LayoutRoot(RectTransform rect)
    {
        var root = rect;
        for (var t = rect.Transform.Parent; t is not null; t = t.Parent)
        {
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt is null || !t.GameObject.Components.Any(static c => c is LayoutGroup { IsActiveAndEnabled: true }))
            {
                break;
            }

            root = rt;
        }

        return root;
    }

    private static void Rebuild(RectTransform root)
    {
        var go = root.GameObject;
        CalculateInputs(go, horizontal: true);
        SetLayouts(go, horizontal: true);
        CalculateInputs(go, horizontal: false);
        SetLayouts(go, horizontal: false);
        Record(go);
    }

    private static void CalculateInputs(GameObject go, bool horizontal)
    {
        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
            {
                CalculateInputs(child.GameObject, horizontal);
            }
        }

        foreach (var c in go.Components.ToArray())
        {
            if (c is ILayoutElement element && IsLive(c))
            {
                if (horizontal)
                {
                    element.CalculateLayoutInputHorizontal();
                }
                else
                {
                    element.CalculateLayoutInputVertical();
                }
            }
        }
    }

    private static void SetLayouts(GameObject go, bool horizontal)
    {
        // Size fitters first: a group lays its children out in the size its object ends up with.
        var controllers = go.Components.Where(static c => c is ILayoutController && IsLive(c))
            .OrderBy(static c => c is ContentSizeFitter ? 0 : 1)
            .Cast<ILayoutController>()
            .ToArray();
        foreach (var controller in controllers)
        {
            if (horizontal)
            {
                controller.SetLayoutHorizontal();
            }
            else
            {
                controller.SetLayoutVertical();
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
            {
                SetLayouts(child.GameObject, horizontal);
            }
        }
    }

    private static void Record(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is LayoutController controller)
            {
                controller.Record();
                controller.Dirty = false;
            }
        }

        foreach (var child in go.Transform.Children)
        {
            Record(child.GameObject);
        }
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
