using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the graphics under a screen point in the tree of its object (normally a canvas), topmost first: later
/// siblings and children above their parents, inside every rect mask on the way, skipping subtrees whose fade
/// groups let hits through. Only enabled raycast targets count. Disabling it makes its canvas ignore the pointer.
/// </summary>
public sealed class HitTester : UiBehaviour
{
    /// <summary>Adds the hits at <paramref name="screenPoint"/> to <paramref name="results"/>, topmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<UiRaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var canvas = GetComponent<Canvas>();
        Walk(GameObject, screenPoint, blocks: true, canvas, results);
    }

    /// <summary>True when something of this tree takes hits at <paramref name="screenPoint"/>.</summary>
    public bool IsOverUi(Vector2 screenPoint)
    {
        var results = new List<UiRaycastResult>();
        Raycast(screenPoint, results);
        return results.Count > 0;
    }

    private static void Walk(GameObject go, Vector2 point, bool blocks, Canvas? canvas, List<UiRaycastResult> results)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        var mask = go.GetComponent<RectMask>();
        if (mask is not null && mask.IsActiveAndEnabled && !mask.RectTransform.ScreenRect.Contains(point))
        {
            return;
        }

        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.GameObject.ActiveSelf && !child.IsDestroyed)
            {
                Walk(child.GameObject, point, blocks, canvas, results);
            }
        }

        if (!blocks)
        {
            return;
        }

        var graphic = UiNode.GraphicOf(go);
        if (graphic is not null && graphic.RaycastTarget && graphic.Raycast(point))
        {
            results.Add(new UiRaycastResult(go, graphic, canvas, point));
        }
    }
}
