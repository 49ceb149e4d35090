using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A colour drawn uniformly on the blend between two colours (a constant when they are equal).</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static ColorRange Constant(Color value) => new(value, value);

    public Color Sample(RandomSource random) => Min == Max ? Min : Color.LerpUnclamped(Min, Max, random.Value);

    public static implicit operator ColorRange(Color value) => Constant(value);
}
