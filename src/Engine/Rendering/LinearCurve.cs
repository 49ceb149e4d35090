namespace Engine.Rendering;

/// <summary>An immutable piecewise-linear curve of (time, value) keys; held flat before the first and after the last key.</summary>
public sealed class LinearCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    public LinearCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        (_times, _values) = KeyframeSearch.Split(keys.Length == 0 ? [(0f, 1f)] : keys);
    }

    public int KeyCount => _times.Length;

    public (float Time, float Value) Key(int index) => (_times[index], _values[index]);

    public static LinearCurve Constant(float value) => new((0f, value));

    /// <summary>From <paramref name="start"/> at time 0 to <paramref name="end"/> at time 1.</summary>
    public static LinearCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float time)
    {
        var (i, f) = KeyframeSearch.Locate(_times, time);
        return f <= 0f ? _values[i] : _values[i] + ((_values[i + 1] - _values[i]) * f);
    }
}
