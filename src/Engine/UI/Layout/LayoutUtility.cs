/*
 * Answers size queries by polling the layout elements on one object, leaving its children out. The
 * public getters pick the property for the axis (0 is width, anything else height) and pass it to
 * Property, which does the choosing. Results are as fresh as the elements' last calculated inputs,
 * since nothing is recalculated here.
 */
namespace Engine.UI;

/// <summary>The layout sizes of an object: from its layout elements, the highest priority with an opinion winning.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? Property(rect, static e => e.MinWidth, 0f) : Property(rect, static e => e.MinHeight, 0f);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0
        ? MathF.Max(Property(rect, static e => e.MinWidth, 0f), Property(rect, static e => e.PreferredWidth, 0f))
        : MathF.Max(Property(rect, static e => e.MinHeight, 0f), Property(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Property(rect, static e => e.FlexibleWidth, 0f) : Property(rect, static e => e.FlexibleHeight, 0f);

    /// <summary>True when a <see cref="LayoutElement"/> takes the object out of its parent's layout.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        var element = rect.GameObject.GetComponent<LayoutElement>();
        // A disabled or inactive LayoutElement has no say, so its object stays in the layout.
        return element is not null && element.IsActiveAndEnabled && element.IgnoreLayout;
    }

    private static float Property(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        var result = fallback;
        var priority = int.MinValue;
        foreach (var c in rect.GameObject.Components)
        {
            if (c is not ILayoutElement element || c.IsDestroyed || (c is Engine.Core.Behaviour b && !b.IsActiveAndEnabled))
            {
                continue;
            }

            var value = read(element);
            // Skipped before priorities are compared, so an element without an opinion can't block
            // a lower one.
            if (value < 0f)
            {
                continue;
            }

            // If a group with priority 0 prefers 120 and a LayoutElement with priority 1 prefers
            // 80, the result is 80, though smaller. Only equal priorities are settled by the
            // larger value, which makes component order irrelevant.
            if (element.LayoutPriority > priority)
            {
                priority = element.LayoutPriority;
                result = value;
            }
            else if (element.LayoutPriority == priority && value > result)
            {
                result = value;
            }
        }

        return result;
    }
}
