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
    public float LeftNotSafeAreaMultiplier = 1f;
    public float RightNotSafeAreaMultiplier = 1f;
    public float TopNotSafeAreaMultiplier = 1f;
    public float BottomNotSafeAreaMultiplier = 1f;

    private Rect? _lastAppliedSafeArea;

    public float ScreenWidth => World.Screen.Width;

    public float ScreenHeight => World.Screen.Height;

    /// <summary>Scales each inset of <paramref name="rect"/> by its multiplier and applies the result.</summary>
    public void ApplySafeAreaWithCoefficients(Rect rect)
    {
        var left = rect.X * LeftNotSafeAreaMultiplier;
        var right = (ScreenWidth - (rect.X + rect.Width)) * RightNotSafeAreaMultiplier;
        var bottom = rect.Y * BottomNotSafeAreaMultiplier;
        var top = (ScreenHeight - (rect.Y + rect.Height)) * TopNotSafeAreaMultiplier;
        ApplySafeArea(new Rect(left, bottom, ScreenWidth - (left + right), ScreenHeight - (bottom + top)));
    }

    /// <summary>Sets the element's anchors to <paramref name="rect"/> (pixels from the bottom left) unless it is the whole screen.</summary>
    public void ApplySafeArea(Rect rect)
    {
        if (ScreenWidth <= 0f || ScreenHeight <= 0f)
        {
            return;
        }

        _lastAppliedSafeArea ??= new Rect(0f, 0f, ScreenWidth, ScreenHeight);
        var last = _lastAppliedSafeArea.Value;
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
