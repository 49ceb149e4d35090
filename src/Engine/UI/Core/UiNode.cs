using Engine.Core;

namespace Engine.UI;

/// <summary>Lookups shared by the tree walks of drawing and hit testing.</summary>
internal static class UiNode
{
    /// <summary>The enabled graphic of an object (one per object), or null.</summary>
    public static Graphic? GraphicOf(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is Graphic g && g.IsActiveAndEnabled)
            {
                return g;
            }
        }

        return null;
    }
}
