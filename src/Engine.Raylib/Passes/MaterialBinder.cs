using Engine.Raylib.Gpu;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib.Passes;

/// <summary>Sets a material's properties on the mesh programs: colours, textures with tiling, toon band settings.</summary>
internal static class MaterialBinder
{
    /// <summary>Where the soft step between the lit and shadow bands sits (n·l) when a material does not say.</summary>
    public const float DefaultShadowThreshold = 0.1f;

    /// <summary>Half-width of the soft step when a material does not say.</summary>
    public const float DefaultShadowSoftness = 0.06f;

    public const float DefaultRimStrength = 0.18f;

    public static void Bind(ShaderProgram program, Material material, GpuResources gpu, EngineColor tint)
    {
        var color = material.HasProperty(Material.ColorProperty) ? material.GetColor(Material.ColorProperty) : EngineColor.White;
        program.Set(Material.ColorProperty, RaylibConvert.ToVector4(color * tint));
        program.Set("_MainTex_ST", material.GetTextureTiling(Material.MainTextureProperty));
        program.SetTexture(Material.MainTextureProperty, 0, gpu.TextureId(material.GetTexture(Material.MainTextureProperty)));
        if (!ShaderLibrary.IsLit(material.ShaderName))
        {
            return;
        }

        var shadow = material.HasProperty(Material.ShadowColorProperty) ? material.GetColor(Material.ShadowColorProperty) : color * 0.6f;
        program.Set(Material.ShadowColorProperty, RaylibConvert.ToVector4(shadow * tint));
        program.SetTexture(Material.ShadowTextureProperty, 1, gpu.TextureId(material.GetTexture(Material.ShadowTextureProperty)));
        program.Set("_ShadowThreshold", Float(material, "_ShadowThreshold", DefaultShadowThreshold));
        program.Set("_ShadowSoftness", MathF.Max(0.001f, Float(material, "_ShadowSoftness", DefaultShadowSoftness)));
        program.Set("_RimStrength", Float(material, "_RimStrength", DefaultRimStrength));
    }

    private static float Float(Material material, string name, float fallback) =>
        material.FloatProperties.TryGetValue(name, out var v) ? v : fallback;
}
