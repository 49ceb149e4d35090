using Engine.Raylib.Gpu;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib.Passes;

/// <summary>Sets a material's properties on the mesh programs: colours, textures with tiling, toon band settings.</summary>
internal static class MaterialBinder
{
    /// <summary>Sets the material's values on <paramref name="program"/>, with its main and shadow textures as GL textures
    /// (a program that reads the shadow band from the main texture has no shadow sampler to bind).</summary>
    public static void Bind(ShaderProgram program, Material material, uint mainTexture, uint shadowTexture, EngineColor tint)
    {
        var look = ToonMaterial.Of(material, tint);
        program.Set(Material.ColorProperty, look.Color);
        program.Set("_MainTex_ST", material.GetTextureTiling(Material.MainTextureProperty));
        program.SetTexture(Material.MainTextureProperty, 0, mainTexture);
        if (!ShaderLibrary.IsLit(material.ShaderName))
        {
            return;
        }

        program.Set(Material.ShadowColorProperty, look.ShadowColor);
        program.SetTexture(Material.ShadowTextureProperty, 1, shadowTexture);
        program.Set("_ShadowThreshold", look.ShadowThreshold);
        program.Set("_ShadowSoftness", look.ShadowSoftness);
        program.Set("_RimStrength", look.RimStrength);
    }
}
