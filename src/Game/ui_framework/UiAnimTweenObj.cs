using System.Numerics;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.UiFramework;

/// <summary>One tween of a <see cref="UiTweener"/>: what is animated on which element, from where to where, how long and how.</summary>
public sealed class UiAnimTweenObj
{
    public UiTweener.TweenAnimType TweenAnimType { get; init; } = UiTweener.TweenAnimType.Rotate;

    public RectTransform? Rect { get; init; }

    /// <summary>Euler angles in degrees, a scale, or an anchored position (x and y).</summary>
    public Vector3 StartValue { get; init; }

    public Vector3 EndValue { get; init; }

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White;

    public float StartAlpha { get; init; }

    public float EndAlpha { get; init; } = 1f;

    /// <summary>For a fade: also switch the group's interactivity.</summary>
    public bool ChangeInteractable { get; init; }

    public float Time { get; init; }

    public bool NeedLoop { get; init; }

    public LoopType LoopTweenType { get; init; } = LoopType.Restart;

    public AnimationCurve AnimCurveType { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
