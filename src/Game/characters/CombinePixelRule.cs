using Engine.Mathematics;

namespace LacePress.Characters;

/// <summary>How one overlay pixel lands on the overlay layer: opaque replaces, clear keeps, translucent over
/// transparent black copies, translucent over colour averages the colour and lays the alpha over.</summary>
public static class CombinePixelRule
{
    /// <summary>The layer pixel after <paramref name="source"/> (channels in 0..1) is put on <paramref name="destination"/>.</summary>
    public static Color32 Apply(Color source, Color32 destination)
    {
        var a = source.A;
        if (a >= 1f)
        {
            return ToColor32(source);
        }

        if (a <= 0f)
        {
            return destination;
        }

        if (destination.R == 0 && destination.G == 0 && destination.B == 0)
        {
            return ToColor32(source);
        }

        var alpha = (a + ((1f - a) * destination.A / 255f)) * 255f;
        return new Color32(
            Average(source.R, destination.R),
            Average(source.G, destination.G),
            Average(source.B, destination.B),
            (byte)Math.Clamp((int)alpha, 0, 255));
    }

    /// <summary>A channel in 8 bits: clamped to 0..1, times 255, rounded to the nearest with halves to even.</summary>
    public static byte ToByte(float channel) =>
        (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    private static Color32 ToColor32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte Average(float source, byte destination) => ToByte((source + (destination / 255f)) / 2f);
}
