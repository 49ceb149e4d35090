using Engine.Core;
using Engine.Mathematics;

namespace LacePress.Content.Catalogues;

/// <summary>One gradient of the animated UI background.</summary>
public readonly record struct GradientData(Color startColor, Color endColor, float angle);

/// <summary>The gradients the animated UI background moves through, and the seconds per transition.</summary>
public sealed class GradientPreset(string id, IEnumerable<GradientData> gradients, float lerpDuration)
{
    public string Id { get; } = id ?? throw new ArgumentNullException(nameof(id));

    public List<GradientData> m_gradients { get; } = [.. gradients];

    public float lerpDuration { get; } = lerpDuration;

    /// <summary>Authoring: appends a gradient of two random opaque colours (uniform hue, saturation and value) at angle 0.</summary>
    public void AddRandom(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        m_gradients.Add(new GradientData(RandomHsvColor(random), RandomHsvColor(random), 0f));
    }

    private static Color RandomHsvColor(RandomSource random) => FromHsv(random.Value, random.Value, random.Value);

    private static Color FromHsv(float hue, float saturation, float value)
    {
        var h = hue * 6f % 6f;
        var sector = (int)MathF.Floor(h);
        var f = h - sector;
        var p = value * (1f - saturation);
        var q = value * (1f - (saturation * f));
        var t = value * (1f - (saturation * (1f - f)));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
