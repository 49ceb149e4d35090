/*
 * Converts between the content's anchored position and scroll offsets or normalized values, and
 * works out the correction that brings stray content back to its ends. BoundsInView underlies all
 * of it: it measures the content in viewport units, axis 0 being X and axis 1 being Y with up
 * positive. Nothing measured is cached, so each call sees the current transforms. Position writes
 * go through SetContentPosition, which raises no events; Notify in the other half compares and
 * reports. RubberDelta and SmoothDamp are pure helpers for elastic dragging and spring-back.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

// Where the content is relative to the viewport: extents, offsets, normalized positions and the bounds.
public partial class ScrollRect
{
    private bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;

    private float ViewExtent(int axis) => axis == 0 ? Viewport.Rect.Width : Viewport.Rect.Height;

    private float ContentExtent(int axis)
    {
        if (!_content.IsAlive())
        {
            return 0f;
        }

        var (min, max) = BoundsInView(_content, axis);
        return max - min;
    }

    private float OffsetOf(int axis)
    {
        if (!_content.IsAlive())
        {
            return 0f;
        }

        var (min, max) = BoundsInView(_content, axis);
        var view = Viewport.Rect;
        // Vertical start is the top edge, so a content top at 150 over a view top at 100 gives 50.
        // The result is unclamped: content pulled past its start reads negative.
        return axis == 1 ? max - view.YMax : view.X - min;
    }

    private void SetOffset(int axis, float offset)
    {
        if (!_content.IsAlive())
        {
            return;
        }

        // MaxScrollOffset is measured along ScrollAxis, so this range only suits a call made with
        // that axis.
        offset = Math.Clamp(offset, 0f, MaxScrollOffset);
        var delta = OffsetOf(axis) - offset;

        // Positive delta: scrolled too far; move the content back towards its start.
        var position = _content.AnchoredPosition;
        // The signs differ because a growing offset moves content up (+Y) but left (-X).
        position = axis == 1 ? position with { Y = position.Y - delta } : position with { X = position.X + delta };
        SetContentPosition(position);
    }

    private float Normalized(int axis)
    {
        if (!_content.IsAlive())
        {
            return 0f;
        }

        var (min, max) = BoundsInView(_content, axis);
        var view = Viewport.Rect;
        var viewMin = axis == 0 ? view.X : view.Y;
        var hidden = (max - min) - ViewExtent(axis);
        // Content from -300 to 100 in a view from 0 to 100 hides 300, giving 300 / 300 = 1, the
        // top. With nothing hidden the division is skipped and the answer is just 0 or 1.
        return hidden <= 0f ? (viewMin > min ? 1f : 0f) : (viewMin - min) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!_content.IsAlive())
        {
            return;
        }

        var (min, max) = BoundsInView(_content, axis);
        var view = Viewport.Rect;
        var viewMin = axis == 0 ? view.X : view.Y;
        var hidden = (max - min) - ViewExtent(axis);
        // Inverts Normalized by solving for the content's minimum edge; value is not clamped, so
        // numbers outside 0 to 1 move it past an end.
        var delta = (viewMin - (value * hidden)) - min;
        var position = _content.AnchoredPosition;
        SetContentPosition(With(position, axis, Get(position, axis) + delta));
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to be within its ends.</summary>
    private Vector2 BoundsOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || !_content.IsAlive())
        {
            return Vector2.Zero;
        }

        var view = Viewport.Rect;
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis))
            {
                continue;
            }

            var (min, max) = BoundsInView(_content, axis);
            min += Get(delta, axis);
            max += Get(delta, axis);
            var viewMin = axis == 0 ? view.X : view.Y;
            var viewMax = axis == 0 ? view.XMax : view.YMax;

            // Content shorter than the view counts as filling it, placed by the content's pivot.
            var excess = (viewMax - viewMin) - (max - min);
            // Content 60 long in a view of 100 with pivot 1 has all 40 of the excess added below
            // its minimum, so it rests against the top or right edge.
            if (excess > 0f)
            {
                var pivot = Get(_content.Pivot, axis);
                min -= excess * pivot;
                max += excess * (1f - pivot);
            }

            float o;
            if (axis == 1)
            {
                // The padded extent is at least as long as the view, so a gap can open at one end
                // only. A top at 80 under a view top at 100 yields +20.
                o = max < viewMax ? viewMax - max : min > viewMin ? viewMin - min : 0f;
            }
            else
            {
                o = min > viewMin ? viewMin - min : max < viewMax ? viewMax - max : 0f;
            }

            result = With(result, axis, o);
        }

        return result;
    }

    /// <summary>The extent of a rectangle along an axis in the viewport's local units.</summary>
    private (float Min, float Max) BoundsInView(RectTransform rect, int axis)
    {
        var toView = rect.Transform.LocalToWorldMatrix * Viewport.Transform.WorldToLocalMatrix;
        var r = rect.Rect;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), toView);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), toView);
        // Rotation or negative scale can make any corner the extreme one, so all four are
        // compared.
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return (Get(min, axis), Get(max, axis));
    }

    /// <summary>
    /// Callers must have checked that the content is alive. A disabled axis keeps its current
    /// coordinate whatever was requested.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var current = _content!.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        _content.AnchoredPosition = position;
    }

    /// <summary>
    /// Resistance grows with distance and the result stays below viewSize: a pull of 100 in a view
    /// of 100 shows about 35.5. The sign follows the input.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Damped spring step; velocity carries over between frames, so the caller must store it and
    /// pass it back.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // True when the step reached or crossed the target, so it is pinned there with no speed
        // left to oscillate.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
