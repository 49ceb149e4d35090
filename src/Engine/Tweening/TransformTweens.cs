/*
 * Builds tweens that move, turn or scale a transform, as extension methods that differ mainly in
 * which property they read and write. Vector and single-axis calls go through two shared helpers,
 * while quaternion rotations call the tween system directly. Either way the tween comes from the
 * system of the transform's own world, is given a getter and a setter that work on the transform,
 * and has the transform as its target. Creating it already registers it, so callers use the
 * returned tweener only for settings or control.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale, bound to the transform (they die with it).</summary>
public static class TransformTweens
{
    /// <summary>
    /// These delegates take the transform as an argument and capture nothing, so one pair serves
    /// the whole-vector and the single-axis tweens of a property for any transform.
    /// </summary>
    private static readonly Func<Transform, Vector3> GetPosition = static t => t.Position;
    private static readonly Action<Transform, Vector3> SetPosition = static (t, v) => t.Position = v;
    private static readonly Func<Transform, Vector3> GetLocalPosition = static t => t.LocalPosition;
    private static readonly Action<Transform, Vector3> SetLocalPosition = static (t, v) => t.LocalPosition = v;
    private static readonly Func<Transform, Vector3> GetLocalScale = static t => t.LocalScale;
    private static readonly Action<Transform, Vector3> SetLocalScale = static (t, v) => t.LocalScale = v;

    /// <summary>
    /// Writes X, Y and Z on each step, so alongside a single-axis move of the same transform the
    /// tween that updates last decides the shared axis.
    /// </summary>
    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, GetPosition, SetPosition, end, duration, ValueMath.Vector3);

    /// <summary>
    /// Axis numbers follow the Vector3 indexer: 0 is X, 1 is Y and 2 is Z.
    /// </summary>
    public static Tweener<float> TweenMoveX(this Transform transform, float end, float duration) =>
        Axis(transform, GetPosition, SetPosition, 0, end, duration);

    public static Tweener<float> TweenMoveY(this Transform transform, float end, float duration) =>
        Axis(transform, GetPosition, SetPosition, 1, end, duration);

    public static Tweener<float> TweenMoveZ(this Transform transform, float end, float duration) =>
        Axis(transform, GetPosition, SetPosition, 2, end, duration);

    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, GetLocalPosition, SetLocalPosition, end, duration, ValueMath.Vector3);

    public static Tweener<float> TweenLocalMoveX(this Transform transform, float end, float duration) =>
        Axis(transform, GetLocalPosition, SetLocalPosition, 0, end, duration);

    public static Tweener<float> TweenLocalMoveY(this Transform transform, float end, float duration) =>
        Axis(transform, GetLocalPosition, SetLocalPosition, 1, end, duration);

    public static Tweener<float> TweenLocalMoveZ(this Transform transform, float end, float duration) =>
        Axis(transform, GetLocalPosition, SetLocalPosition, 2, end, duration);

    /// <summary>World rotation to Euler angles in degrees, the short way or, with FastBeyond360, through the angles themselves.</summary>
    public static Tweener<Vector3> TweenRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Vector(transform, static t => t.EulerAngles, static (t, v) => t.EulerAngles = v, endEuler, duration, EulerMath(mode));

    /// <summary>
    /// Interpolates the quaternion itself through the system's Quaternion overload, so no Euler
    /// angles and no RotateMode are involved.
    /// </summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Quaternion end, float duration) =>
        System(transform).To(() => transform.Rotation, q => transform.Rotation = q, end, duration).SetTarget(transform);

    /// <summary>Local rotation to Euler angles in degrees; see <see cref="TweenRotate(Transform, Vector3, float, RotateMode)"/>.</summary>
    public static Tweener<Vector3> TweenLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Vector(transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, endEuler, duration, EulerMath(mode));

    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Quaternion end, float duration) =>
        System(transform).To(() => transform.LocalRotation, q => transform.LocalRotation = q, end, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, GetLocalScale, SetLocalScale, end, duration, ValueMath.Vector3);

    /// <summary>Uniform local scale.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        TweenScale(transform, new Vector3(end), duration);

    public static Tweener<float> TweenScaleX(this Transform transform, float end, float duration) =>
        Axis(transform, GetLocalScale, SetLocalScale, 0, end, duration);

    public static Tweener<float> TweenScaleY(this Transform transform, float end, float duration) =>
        Axis(transform, GetLocalScale, SetLocalScale, 1, end, duration);

    public static Tweener<float> TweenScaleZ(this Transform transform, float end, float duration) =>
        Axis(transform, GetLocalScale, SetLocalScale, 2, end, duration);

    /// <summary>
    /// Runs before anything is created, so a null transform fails here in the creating call, not
    /// later when the getter first runs.
    /// </summary>
    private static TweenSystem System(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.World.GetSystem<TweenSystem>();
    }

    /// <summary>
    /// Any mode but FastBeyond360 takes the short way. From 350 to 10 degrees, plain vector
    /// arithmetic passes 180 at the halfway point, while the short way turns only 20 degrees.
    /// </summary>
    private static TweenMath<Vector3> EulerMath(RotateMode mode) =>
        mode == RotateMode.FastBeyond360 ? ValueMath.Vector3 : ValueMath.ShortestEuler;

    /// <summary>
    /// Wraps the shared delegates in closures over this transform, because the system's getter
    /// takes no argument and its setter only the value.
    /// </summary>
    private static Tweener<Vector3> Vector(
        Transform transform,
        Func<Transform, Vector3> get,
        Action<Transform, Vector3> set,
        Vector3 end,
        float duration,
        TweenMath<Vector3> math) =>
        System(transform).To(() => get(transform), v => set(transform, v), end, duration, math).SetTarget(transform);

    /// <summary>
    /// Tweens a plain float, so end, easing and relative changes concern one component only.
    /// </summary>
    private static Tweener<float> Axis(
        Transform transform,
        Func<Transform, Vector3> get,
        Action<Transform, Vector3> set,
        int axis,
        float end,
        float duration) =>
        System(transform).To(
            () => get(transform)[axis],
            v =>
            {
                // Reads the vector afresh on each step, so changes made to the other two axes
                // meanwhile survive. With (1, 2, 3), axis 1 and v = 5, it writes back (1, 5, 3),
                // and X and Y tweens can run together.
                var value = get(transform);
                // Changes only the local copy, since Vector3 is a struct; the transform moves when
                // the setter gets the whole vector.
                value[axis] = v;
                set(transform, value);
            },
            end,
            duration).SetTarget(transform);
}
