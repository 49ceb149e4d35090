using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace LacePress.UiFramework;

/// <summary>
/// Fits its UI element into the screen's safe area (around a notch or rounded corners), keeping a configured share
/// of each inset. A safe area that covers the whole screen leaves the configured anchors alone, and so does a
/// zero-sized window (a minimised one), which has no area to fit into.
/// </summary>
public sealed class SafeArea : Behaviour
{
    public float m_leftNotSafeAreaMultiplier = 1f;
    public float m_rightNotSafeAreaMultiplier = 1f;
    public float m_topNotSafeAreaMultiplier = 1f;
    public float m_bottomNotSafeAreaMultiplier = 1f;

    private Rect? m_lastAppliedSafeArea;

    public float ScreenWidth => World.Screen.Width;

    public float ScreenHeight => World.Screen.Height;

    /// <summary>Scales each inset of <paramref name="rect"/> by its multiplier and applies the result.</summary>
    public void ApplySafeAreaWithCoefficients(Rect rect)
    {
        var left = rect.X * m_leftNotSafeAreaMultiplier;
        var right = (ScreenWidth - (rect.X + rect.Width)) * m_rightNotSafeAreaMultiplier;
        var bottom = rect.Y * m_bottomNotSafeAreaMultiplier;
        var top = (ScreenHeight - (rect.Y + rect.Height)) * m_topNotSafeAreaMultiplier;
        ApplySafeArea(new Rect(left, bottom, ScreenWidth - (left + right), ScreenHeight - (bottom + top)));
    }

    /// <summary>Sets the element's anchors to <paramref name="rect"/> (pixels from the bottom left) unless it is the whole screen.</summary>
    public void ApplySafeArea(Rect rect)
    {
        if (ScreenWidth <= 0f || ScreenHeight <= 0f)
        {
            return;
        }

        m_lastAppliedSafeArea ??= new Rect(0f, 0f, ScreenWidth, ScreenHeight);
        var last = m_lastAppliedSafeArea.Value;
        if (Mathf.Approximately(rect.X, last.X) && Mathf.Approximately(rect.Y, last.Y)
            && Mathf.Approximately(rect.Width, last.Width) && Mathf.Approximately(rect.Height, last.Height))
        {
            return;
        }

        ApplySafeArea(
            new Vector2(rect.X / ScreenWidth, rect.Y / ScreenHeight),
            new Vector2((rect.X + rect.Width) / ScreenWidth, (rect.Y + rect.Height) / ScreenHeight));
    }

    public void ApplySafeArea(Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = RectTransform.Of(GameObject);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
    }

    protected override void OnEnable() => ApplySafeAreaWithCoefficients(World.Screen.SafeArea);
}
