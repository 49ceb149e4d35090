using Engine.Raylib.Gpu;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib.Passes;

/// <summary>Sets a material's properties on the mesh programs: colours, textures with tiling, toon band settings.</summary>
internal static class MaterialBinder
{
    public static void Bind(ShaderProgram program, Material material, GpuResources gpu, EngineColor tint)
    {
        var look = ToonMaterial.Of(material, tint);
        program.Set(Material.ColorProperty, look.Color);
        program.Set("_MainTex_ST", material.GetTextureTiling(Material.MainTextureProperty));
        program.SetTexture(Material.MainTextureProperty, 0, gpu.TextureId(material.GetTexture(Material.MainTextureProperty)));
        if (!ShaderLibrary.IsLit(material.ShaderName))
        {
            return;
        }

        program.Set(Material.ShadowColorProperty, look.ShadowColor);
        program.SetTexture(Material.ShadowTextureProperty, 1, gpu.TextureId(material.GetTexture(Material.ShadowTextureProperty)));
        program.Set("_ShadowThreshold", look.ShadowThreshold);
        program.Set("_ShadowSoftness", look.ShadowSoftness);
        program.Set("_RimStrength", look.RimStrength);
    }
}
