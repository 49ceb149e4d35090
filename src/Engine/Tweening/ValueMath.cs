/*
 * Supplies the arithmetic a tweener needs to animate floats, vectors, colours and rotations. A
 * tweener calls Lerp on each render, Add to turn a relative change into an end value, and Subtract
 * with Scale to shift later loops of an incremental tween. Each pair must therefore agree: adding
 * the difference of two values to the first has to give the second. The implementations hold no
 * state, so one shared instance per kind serves all tweens.
 */
using System.Numerics;
using Engine.Mathematics;
using Color = Engine.Mathematics.Color;

namespace Engine.Tweening;

/// <summary>The tween arithmetic of the engine's value types.</summary>
public static class ValueMath
{
    public static TweenMath<float> Float { get; } = new FloatMath();

    public static TweenMath<Vector2> Vector2 { get; } = new Vector2Math();

    public static TweenMath<Vector3> Vector3 { get; } = new Vector3Math();

    public static TweenMath<Color> Color { get; } = new ColorMath();

    /// <summary>Spherical interpolation the short way; changes compose as rotations.</summary>
    public static TweenMath<Quaternion> Quaternion { get; } = new QuaternionMath();

    /// <summary>Euler angles in degrees that travel the short way between orientations.</summary>
    public static TweenMath<Vector3> ShortestEuler { get; } = new ShortestEulerMath();

    private sealed class FloatMath : TweenMath<float>
    {
        /// <summary>
        /// Leaves t unclamped so an overshooting ease carries past the end: from 10 to 20 at t =
        /// 1.1 gives 21.
        /// </summary>
        public override float Lerp(float from, float to, float t) => from + ((to - from) * t);

        public override float Add(float value, float change) => value + change;

        public override float Subtract(float to, float from) => to - from;

        public override float Scale(float change, float times) => change * times;
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

        public override Vector2 Add(Vector2 value, Vector2 change) => value + change;

        public override Vector2 Subtract(Vector2 to, Vector2 from) => to - from;

        public override Vector2 Scale(Vector2 change, float times) => change * times;
    }

    private class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

        public override Vector3 Add(Vector3 value, Vector3 change) => value + change;

        public override Vector3 Subtract(Vector3 to, Vector3 from) => to - from;

        public override Vector3 Scale(Vector3 change, float times) => change * times;
    }

    /// <summary>
    /// Only Lerp goes through quaternions; the inherited Add, Subtract and Scale still work on each
    /// angle separately.
    /// </summary>
    private sealed class ShortestEulerMath : Vector3Math
    {
        public override Vector3 Lerp(Vector3 from, Vector3 to, float t) =>
            Mathf.ToEuler(System.Numerics.Quaternion.Slerp(Mathf.Euler(from), Mathf.Euler(to), t));
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color from, Color to, float t) => Mathematics.Color.LerpUnclamped(from, to, t);

        /// <summary>
        /// Alpha is summed too, so a relative change with alpha 0 keeps the opacity.
        /// </summary>
        public override Color Add(Color value, Color change) =>
            new(value.R + change.R, value.G + change.G, value.B + change.B, value.A + change.A);

        public override Color Subtract(Color to, Color from) =>
            new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

        public override Color Scale(Color change, float times) => change * times;
    }

    private sealed class QuaternionMath : TweenMath<Quaternion>
    {
        public override Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
            System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Slerp(from, to, t));

        /// <summary>
        /// The change multiplies on the right, so it turns about the value's own axes; Subtract
        /// relies on this order.
        /// </summary>
        public override Quaternion Add(Quaternion value, Quaternion change) =>
            System.Numerics.Quaternion.Normalize(value * change);

        /// <summary>
        /// Solves from * change = to, hence the inverse on the left.
        /// </summary>
        public override Quaternion Subtract(Quaternion to, Quaternion from) =>
            System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Inverse(from) * to);

        public override Quaternion Scale(Quaternion change, float times)
        {
            var q = System.Numerics.Quaternion.Normalize(change);
            if (q.W < 0f)
            {
                // q and -q are the same rotation; a non-negative W picks the turn of at most 180
                // degrees, so 270 degrees becomes 90 the other way.
                q = -q;
            }

            // Rounding can push W just past 1, where Acos would return NaN.
            var halfAngle = MathF.Acos(Math.Clamp(q.W, -1f, 1f));
            var sin = MathF.Sin(halfAngle);
            if (sin < 1e-6f)
            {
                // With almost no rotation the axis is undefined and the division below would blow
                // up.
                return System.Numerics.Quaternion.Identity;
            }

            var axis = new Vector3(q.X / sin, q.Y / sin, q.Z / sin);
            // A 90 degree change scaled by 3 has a half angle of 45, giving 2 * 45 * 3 = 270
            // degrees.
            return System.Numerics.Quaternion.CreateFromAxisAngle(axis, 2f * halfAngle * times);
        }
    }
}
