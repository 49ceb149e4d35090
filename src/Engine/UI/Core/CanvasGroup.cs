namespace Engine.UI;

/// <summary>
/// A fade group: multiplies the alpha of everything below it and can make its subtree non-interactable or let
/// hits pass through. Nested groups combine (alphas multiply, any "off" wins) up to a group that ignores its parents.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the controls below do not react (buttons, sliders, fields show and act disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, hits pass through this subtree to whatever lies behind it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, the groups above this one have no effect on it or below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined interactable flag of the groups on and above <paramref name="go"/>.</summary>
    public static bool AllowsInteraction(Engine.Core.GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
            {
                continue;
            }

            if (!group.Interactable)
            {
                return false;
            }

            if (group.IgnoreParentGroups)
            {
                break;
            }
        }

        return true;
    }

    /// <summary>The combined alpha of the groups on and above <paramref name="go"/>.</summary>
    public static float CombinedAlpha(Engine.Core.GameObject go)
    {
        var alpha = 1f;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
            {
                continue;
            }

            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
            {
                break;
            }
        }

        return alpha;
    }
}
