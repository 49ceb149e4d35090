using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum ScrollMovementType
{
    /// <summary>The content may be moved anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>The content stays within its ends.</summary>
    Clamped,
}

/// <summary>Where an item lands in the viewport when scrolled to: 0 at the start (top or left), 0.5 centred, 1 at the end.</summary>
public static class ScrollAlignment
{
    public const float Start = 0f;
    public const float Center = 0.5f;
    public const float End = 1f;
}

/// <summary>
/// A viewport over larger content moved by dragging (with elastic ends and inertia) and by the mouse wheel.
/// Positions along the scroll axis are "offsets": how far the content is scrolled from its start (top, or left),
/// 0 to <see cref="MaxScrollOffset"/>. It can jump or animate (on unscaled time) to an offset or to a child of the
/// content with an alignment, and with <see cref="SnapToPages"/> it settles on whole viewport-sized pages.
/// </summary>
public partial class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _dragging;
    private bool _animating;
    private float _animationFrom;
    private float _animationTo;
    private float _animationElapsed;
    private float _animationDuration;
    private Func<float, float>? _animationEasing;
    private Action? _animationDone;
    private Vector2 _lastNormalized = new(float.NaN);
    private int _lastPage = -1;
    private Action<Vector2>? _onValueChanged;
    private Action<int>? _onPageChanged;

    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The visible area; the scroll view's own rectangle when unset.</summary>
    public RectTransform Viewport
    {
        get => _viewport.IsAlive() ? _viewport : RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Settle on pages after a drag or wheel step.</summary>
    public bool SnapToPages { get; set; }

    /// <summary>Page length along the scroll axis; 0 for the viewport's length.</summary>
    public float PageSize { get; set; }

    public float SnapDuration { get; set; } = 0.25f;

    /// <summary>Release speed (canvas units per second) above which a drag moves to the next page in its direction.</summary>
    public float PageSwipeSpeed { get; set; } = 500f;

    public bool IsDragging => _dragging;

    public bool IsAnimating => _animating;

    /// <summary>0 when the content cannot scroll along the axis.</summary>
    public float MaxScrollOffset => MathF.Max(0f, ContentExtent(ScrollAxis) - ViewExtent(ScrollAxis));

    /// <summary>How far the content is scrolled from its start along the scroll axis.</summary>
    public float ScrollOffset
    {
        get => OffsetOf(ScrollAxis);
        set => SetOffset(ScrollAxis, value);
    }

    /// <summary>Horizontal 0 (left) to 1 (right), vertical 0 (bottom) to 1 (top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public int PageCount
    {
        get
        {
            var max = MaxScrollOffset;
            var page = EffectivePageSize;
            return max <= 0f || page <= 0f ? 1 : (int)MathF.Ceiling((max / page) - 0.001f) + 1;
        }
    }

    public int CurrentPage
    {
        get
        {
            var page = EffectivePageSize;
            return page <= 0f ? 0 : Math.Clamp((int)MathF.Round(ScrollOffset / page), 0, PageCount - 1);
        }
    }

    public UiEvent<Vector2> OnValueChanged =>
        new(this, static c => ((ScrollRect)c)._onValueChanged, static (c, v) => ((ScrollRect)c)._onValueChanged = v);

    public UiEvent<int> OnPageChanged =>
        new(this, static c => ((ScrollRect)c)._onPageChanged, static (c, v) => ((ScrollRect)c)._onPageChanged = v);

    /// <summary>The axis offsets and pages refer to: vertical when vertical scrolling is on, else horizontal.</summary>
    protected int ScrollAxis => Vertical ? 1 : 0;

    private float EffectivePageSize => PageSize > 0f ? PageSize : ViewExtent(ScrollAxis);

    /// <summary>
    /// The offset that puts an item at <paramref name="alignment"/> of the viewport: its start at the view's start
    /// (0), its centre at the view's centre (0.5), its end at the view's end (1); kept within the content.
    /// </summary>
    public static float OffsetForItem(float itemStart, float itemSize, float viewSize, float contentSize, float alignment)
    {
        var offset = itemStart + (alignment * itemSize) - (alignment * viewSize);
        return Math.Clamp(offset, 0f, MathF.Max(0f, contentSize - viewSize));
    }

    /// <summary>Stops coasting and any animated scroll.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _animating = false;
        _animationDone = null;
    }

    public void JumpToOffset(float offset)
    {
        StopMovement();
        ScrollOffset = offset;
        Notify();
    }

    /// <summary>Scrolls to <paramref name="offset"/> over <paramref name="duration"/> unscaled seconds (ease out by default).</summary>
    public void ScrollToOffset(float offset, float duration, Func<float, float>? easing = null, Action? onComplete = null)
    {
        StopMovement();
        var target = Math.Clamp(offset, 0f, MaxScrollOffset);
        if (duration <= 0f)
        {
            // There at once; like any animation, it reports completion on a later frame, not inside this call.
            ScrollOffset = target;
            Notify();
        }

        _animating = true;
        _animationFrom = ScrollOffset;
        _animationTo = target;
        _animationElapsed = 0f;
        _animationDuration = MathF.Max(0f, duration);
        _animationEasing = easing;
        _animationDone = onComplete;
    }

    /// <summary>Jumps so that <paramref name="item"/> (inside the content) sits at <paramref name="alignment"/> of the viewport.</summary>
    public void JumpTo(RectTransform item, float alignment) => JumpToOffset(OffsetFor(item, alignment));

    /// <summary>Animates so that <paramref name="item"/> (inside the content) ends at <paramref name="alignment"/> of the viewport.</summary>
    public void ScrollTo(RectTransform item, float alignment, float duration, Func<float, float>? easing = null, Action? onComplete = null) =>
        ScrollToOffset(OffsetFor(item, alignment), duration, easing, onComplete);

    public void ScrollToPage(int page, float duration)
    {
        page = Math.Clamp(page, 0, PageCount - 1);
        ScrollToOffset(MathF.Min(page * EffectivePageSize, MaxScrollOffset), duration);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !_content.IsAlive())
        {
            return;
        }

        // From the press, so the content stays under the finger once the drag threshold is passed.
        StopMovement();
        Viewport.ScreenPointToLocal(eventData.PressPosition, out _pointerStart);
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !_content.IsAlive() || !Viewport.ScreenPointToLocal(eventData.Position, out var local))
        {
            return;
        }

        var target = _contentStart + (local - _pointerStart);
        var current = _content.AnchoredPosition;
        var offset = BoundsOffset(target - current);
        target += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f)
            {
                target.X -= RubberDelta(offset.X, ViewExtent(0));
            }

            if (offset.Y != 0f)
            {
                target.Y -= RubberDelta(offset.Y, ViewExtent(1));
            }
        }

        SetContentPosition(target);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging)
        {
            return;
        }

        _dragging = false;
        if (SnapToPages)
        {
            SnapAfterRelease();
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !_content.IsAlive())
        {
            return;
        }

        if (SnapToPages)
        {
            ScrollToPage(CurrentPage - Math.Sign(eventData.ScrollDelta), SnapDuration);
            return;
        }

        StopMovement();
        var position = _content.AnchoredPosition;
        if (Vertical)
        {
            position.Y -= eventData.ScrollDelta * ScrollSensitivity;
        }
        else if (Horizontal)
        {
            position.X += eventData.ScrollDelta * ScrollSensitivity;
        }

        if (MovementType != ScrollMovementType.Unrestricted)
        {
            position += BoundsOffset(position - _content.AnchoredPosition);
        }

        SetContentPosition(position);
        Notify();
    }

    protected internal override void LateUpdate()
    {
        if (!_content.IsAlive())
        {
            return;
        }

        var dt = World.Time.UnscaledDeltaTime;
        if (_animating)
        {
            Animate(dt);
        }
        else if (!_dragging)
        {
            Coast(dt);
        }
        else if (Inertia && dt > 0f)
        {
            var measured = (_content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }

        _previousPosition = _content.AnchoredPosition;
        Notify();
    }

    /// <summary>Raises the change events when the position or the page changed.</summary>
    protected virtual void Notify()
    {
        var normalized = NormalizedPosition;
        if (normalized != _lastNormalized)
        {
            _lastNormalized = normalized;
            OnValueChanged.Invoke(normalized);
        }

        var page = CurrentPage;
        if (page != _lastPage)
        {
            var first = _lastPage < 0;
            _lastPage = page;
            if (!first)
            {
                OnPageChanged.Invoke(page);
            }
        }
    }

    private float OffsetFor(RectTransform item, float alignment)
    {
        if (!_content.IsAlive())
        {
            return 0f;
        }

        var axis = ScrollAxis;
        var (itemMin, itemMax) = BoundsInView(item, axis);
        var (contentMin, contentMax) = BoundsInView(_content, axis);
        var itemStart = axis == 1 ? contentMax - itemMax : itemMin - contentMin;
        return OffsetForItem(itemStart, itemMax - itemMin, ViewExtent(axis), contentMax - contentMin, alignment);
    }

    private void Animate(float dt)
    {
        _animationElapsed += dt;
        var t = _animationDuration <= 0f ? 1f : Math.Clamp(_animationElapsed / _animationDuration, 0f, 1f);
        var eased = _animationEasing?.Invoke(t) ?? (1f - ((1f - t) * (1f - t)));
        ScrollOffset = _animationFrom + ((_animationTo - _animationFrom) * eased);
        if (t < 1f)
        {
            return;
        }

        var done = _animationDone;
        _animating = false;
        _animationDone = null;
        if (done is not null)
        {
            UiEventListeners.Guard(this, done);
        }
    }

    private void Coast(float dt)
    {
        var offset = BoundsOffset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }

        var position = _content!.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis))
            {
                velocity = With(velocity, axis, 0f);
                continue;
            }

            var p = Get(position, axis);
            var v = Get(velocity, axis);
            var o = Get(offset, axis);
            if (MovementType == ScrollMovementType.Elastic && o != 0f)
            {
                p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                if (MathF.Abs(v) < 1f)
                {
                    v = 0f;
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1f)
                {
                    v = 0f;
                }

                p += v * dt;
            }
            else
            {
                v = 0f;
            }

            position = With(position, axis, p);
            velocity = With(velocity, axis, v);
        }

        Velocity = velocity;
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += BoundsOffset(position - _content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    private void SnapAfterRelease()
    {
        var page = EffectivePageSize;
        if (page <= 0f)
        {
            return;
        }

        // Offsets grow as the content moves up (vertical) or left (horizontal).
        var speed = ScrollAxis == 1 ? Velocity.Y : -Velocity.X;
        var position = ScrollOffset / page;
        var target = MathF.Abs(speed) > PageSwipeSpeed
            ? (speed > 0f ? MathF.Ceiling(position) : MathF.Floor(position))
            : MathF.Round(position);
        ScrollToPage((int)target, SnapDuration);
    }
}
