using System.Numerics;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib.Passes;

/// <summary>A material's values on the mesh programs (colours already tinted), with the defaults for what the material does not say.</summary>
public readonly record struct ToonMaterial(Vector4 Color, Vector4 ShadowColor, float ShadowThreshold, float ShadowSoftness, float RimStrength)
{
    /// <summary>Where the soft step between the lit and shadow bands sits (n·l) when a material does not say.</summary>
    public const float DefaultShadowThreshold = 0.1f;

    /// <summary>Half-width of the soft step when a material does not say.</summary>
    public const float DefaultShadowSoftness = 0.06f;

    public const float DefaultRimStrength = 0.18f;

    public static ToonMaterial Of(Material material, EngineColor tint)
    {
        ArgumentNullException.ThrowIfNull(material);
        var color = material.HasProperty(Material.ColorProperty) ? material.GetColor(Material.ColorProperty) : EngineColor.White;
        var shadow = material.HasProperty(Material.ShadowColorProperty) ? material.GetColor(Material.ShadowColorProperty) : color * 0.6f;
        return new ToonMaterial(
            RaylibConvert.ToVector4(color * tint),
            RaylibConvert.ToVector4(shadow * tint),
            Float(material, "_ShadowThreshold", DefaultShadowThreshold),
            MathF.Max(0.001f, Float(material, "_ShadowSoftness", DefaultShadowSoftness)),
            Float(material, "_RimStrength", DefaultRimStrength));
    }

    private static float Float(Material material, string name, float fallback) =>
        material.FloatProperties.TryGetValue(name, out var v) ? v : fallback;
}
