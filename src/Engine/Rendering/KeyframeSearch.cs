namespace Engine.Rendering;

/// <summary>Finds the pair of keyframes around a time, shared by the curves and animation clips.</summary>
internal static class KeyframeSearch
{
    /// <summary>
    /// Index i of the key at or before <paramref name="time"/> and the fraction towards key i + 1 (times sorted
    /// ascending, at least one). Before the first key gives (0, 0); after the last gives (last, 0).
    /// </summary>
    public static (int Index, float Fraction) Locate(ReadOnlySpan<float> times, float time)
    {
        if (times.Length <= 1 || time <= times[0])
        {
            return (0, 0f);
        }

        var last = times.Length - 1;
        if (time >= times[last])
        {
            return (last, 0f);
        }

        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = times[hi] - times[lo];
        return (lo, span > 0f ? (time - times[lo]) / span : 0f);
    }

    /// <summary>Sorts keys by time and splits them into a time array and a value array.</summary>
    public static (float[] Times, T[] Values) Split<T>(IEnumerable<(float Time, T Value)> keys)
    {
        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        return ([.. sorted.Select(static k => k.Time)], [.. sorted.Select(static k => k.Value)]);
    }
}
