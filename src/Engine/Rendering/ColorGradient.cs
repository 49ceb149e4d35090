using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>An immutable colour ramp of (time, colour) keys, blended linearly; held flat outside the keys.</summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        (_times, _colors) = KeyframeSearch.Split(keys.Length == 0 ? [(0f, Color.White)] : keys);
    }

    public int KeyCount => _times.Length;

    public (float Time, Color Color) Key(int index) => (_times[index], _colors[index]);

    /// <summary>From <paramref name="start"/> at time 0 to <paramref name="end"/> at time 1.</summary>
    public static ColorGradient Between(Color start, Color end) => new((0f, start), (1f, end));

    public Color Evaluate(float time)
    {
        var (i, f) = KeyframeSearch.Locate(_times, time);
        return f <= 0f ? _colors[i] : Color.LerpUnclamped(_colors[i], _colors[i + 1], f);
    }
}
