using Engine.Mathematics;

namespace Desktop.Tests;

/// <summary>Colour tests for screenshots: near a colour, skin-like, saturated.</summary>
internal static class Looks
{
    public static Func<Color32, bool> Near(Color color, int tolerance)
    {
        var c = color.ToColor32();
        return p => Screenshot.Distance(p, c) <= tolerance;
    }

    public static Func<Color32, bool> Away(Color color, int tolerance)
    {
        var near = Near(color, tolerance);
        return p => !near(p);
    }

    /// <summary>Skin of any of the girls' tones, lit or in shadow: warm (red over green over blue) and clearly not grey.</summary>
    public static bool Skin(Color32 p) => p.R > p.G && p.G > p.B && p.R - p.B > 35 && p.R > 70;

    /// <summary>A colour well away from grey (HSV saturation above <paramref name="least"/>): garments, fabrics, icons.</summary>
    public static Func<Color32, bool> Saturated(float least) => p =>
    {
        var max = Math.Max(p.R, Math.Max(p.G, p.B));
        var min = Math.Min(p.R, Math.Min(p.G, p.B));
        return max > 40 && (max - min) / (float)max > least;
    };
}
