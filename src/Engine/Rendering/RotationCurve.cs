using System.Numerics;

namespace Engine.Rendering;

/// <summary>An immutable track of (time, rotation) keys for one bone, sampled with spherical interpolation.</summary>
public sealed class RotationCurve
{
    private readonly float[] _times;
    private readonly Quaternion[] _rotations;

    public RotationCurve(params (float Time, Quaternion Rotation)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A rotation curve needs at least one key.", nameof(keys));
        }

        (_times, _rotations) = KeyframeSearch.Split(keys.Select(static k => (k.Time, Quaternion.Normalize(k.Rotation))));
    }

    /// <summary>Time of the last key.</summary>
    public float Duration => _times[^1];

    public int KeyCount => _times.Length;

    public (float Time, Quaternion Rotation) Key(int index) => (_times[index], _rotations[index]);

    /// <summary>A curve that holds one rotation.</summary>
    public static RotationCurve Constant(Quaternion rotation) => new((0f, rotation));

    public Quaternion Evaluate(float time)
    {
        var (i, f) = KeyframeSearch.Locate(_times, time);
        return f <= 0f ? _rotations[i] : Quaternion.Slerp(_rotations[i], _rotations[i + 1], f);
    }
}
