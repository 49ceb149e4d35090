namespace Engine.Physics;

/// <summary>A set of the 32 object layers as bits; converts to and from the plain integer that ray casts take.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    public static LayerMask Everything => new(~0);

    public static LayerMask Nothing => new(0);

    /// <summary>The mask holding exactly <paramref name="layers"/> (each 0..31).</summary>
    public static int GetMask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(layer, nameof(layers));
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount, nameof(layers));
            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>True when <paramref name="mask"/> holds <paramref name="layer"/>; false for a layer outside 0..31.</summary>
    public static bool Includes(int mask, int layer) => layer is >= 0 and < LayerCount && (mask & (1 << layer)) != 0;

    public bool Contains(int layer) => Includes(Value, layer);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);
}
