/*
 * Turns pointer presses and drags into a number and mirrors that number in the anchors of two
 * rectangles. The pointer handlers go through MoveTo, which converts a screen point to a 0..1
 * fraction and assigns NormalizedValue. That setter, like those for the value and the range, ends
 * in SetValue, which limits and stores the number, updates the anchors and then optionally
 * notifies. _grabOffset carries state from a press to the drags after it, so OnPointerDown has to
 * come before OnDrag.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers optional), shown by a fill
/// rectangle stretched to the value and a handle placed at it, both through their anchors. Pressing or dragging on
/// the slider moves the value to the pointer; grabbing the handle keeps the grab offset.
/// </summary>
public class Slider : Selectable, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private Vector2 _grabOffset;
    private Action<float>? _onValueChanged;

    /// <summary>Stretched from the start to the value (its anchors span that part of its parent).</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value (its anchors sit there in its parent, the slide area).</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Re-clamps the value to the new range, and each bound takes effect at once. Going
            // from 0..1 to 5..10 with value 0.5, setting MinValue first moves the value to 1, then
            // MaxValue moves it to 5, and listeners hear both.
            SetValue(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            SetValue(_value, notify: true);
            // Needed even when SetValue returns early: raising the maximum from 1 to 2 leaves a
            // value of 0.5 alone, but its fraction drops from 0.5 to 0.25.
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValue(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>The value, kept within the range (and rounded for whole numbers).</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0, which avoids dividing zero by zero.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + ((_maxValue - _minValue) * Math.Clamp(value, 0f, 1f));
    }

    public UiEvent<float> OnValueChanged =>
        new(this, static c => ((Slider)c)._onValueChanged, static (c, v) => ((Slider)c)._onValueChanged = v);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }

        // Cleared before the branch because MoveTo subtracts it; an offset left from an earlier
        // grab would shift a press on the track.
        _grabOffset = Vector2.Zero;
        if (_handleRect.IsAlive() && _handleRect.ContainsScreenPoint(eventData.Position) &&
            _handleRect.ScreenPointToLocal(eventData.Position, out var local))
        {
            // Only the offset is recorded here, so pressing the handle does not change the value
            // until a drag arrives.
            _grabOffset = local - _handleRect.Rect.Center;
        }
        else
        {
            MoveTo(eventData.Position);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            MoveTo(eventData.Position);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var area = ClickArea();
        if (area is null || !area.ScreenPointToLocal(screenPoint, out var local))
        {
            return;
        }

        var rect = area.Rect;
        var p = local - _grabOffset;
        // With X = -100, width 200 and p.X = 50 this gives 150 / 200 = 0.75, or 0.25 once
        // reversed. Points beyond the ends are clamped by the NormalizedValue setter.
        var t = Axis == 0
            ? (rect.Width <= 0f ? 0f : (p.X - rect.X) / rect.Width)
            : (rect.Height <= 0f ? 0f : (p.Y - rect.Y) / rect.Height);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private RectTransform? ClickArea()
    {
        // The handle's parent comes first because the handle's anchors are fractions of that same
        // rectangle, which keeps the handle under the pointer.
        if (_handleRect.IsAlive() && _handleRect.ParentRectTransform is { } handleArea)
        {
            return handleArea;
        }

        return _fillRect.IsAlive() ? _fillRect.ParentRectTransform : RectTransform;
    }

    private void SetValue(float value, bool notify)
    {
        // Ordering the bounds lets MinValue exceed MaxValue; Math.Clamp would throw if given them
        // swapped.
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        // NaN and both infinities become the lower bound.
        var clamped = Math.Clamp(float.IsFinite(value) ? value : low, low, high);
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        // Stops here when nothing changed, so a listener that assigns the same value again does
        // not cause endless notifications.
        if (_value == clamped)
        {
            return;
        }

        _value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        // At n = 0.25 the fill spans 0 to 0.25 with the handle at 0.25; reversed, it spans 0.75 to
        // 1 with the handle at 0.75. Anchors on the other axis keep their values.
        var n = NormalizedValue;
        var axis = Axis;
        if (_fillRect.IsAlive())
        {
            var min = _fillRect.AnchorMin;
            var max = _fillRect.AnchorMax;
            SetAxis(ref min, axis, Reversed ? 1f - n : 0f);
            SetAxis(ref max, axis, Reversed ? 1f : n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }

        if (_handleRect.IsAlive())
        {
            var min = _handleRect.AnchorMin;
            var max = _handleRect.AnchorMax;
            var at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
