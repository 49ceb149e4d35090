/*
 * Gives a material the starting property values of its shader and picks the render queue it is
 * drawn in. Apply matches the shader name against the ShaderNames constants, writes straight into
 * the material passed in, and overwrites values already set under those properties.
 */
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>The properties each known shader declares, set on a new material of that shader.</summary>
internal static class ShaderDefaults
{
    /// <summary>
    /// Shadow tint for toon materials, slightly blue because its blue part is 0.65 against 0.55 for
    /// the others.
    /// </summary>
    private static readonly Color DefaultShadow = new(0.55f, 0.55f, 0.65f);

    /// <summary>Declares the shader's properties on the material and returns the shader's render queue.</summary>
    public static int Apply(Material material, string shaderName)
    {
        switch (shaderName)
        {
            case ShaderNames.Toon:
                material.SetColor(Material.ColorProperty, Color.White);
                material.SetColor(Material.ShadowColorProperty, DefaultShadow);
                // A null texture still goes through SetTexture, so the property is declared
                // without an image.
                material.SetTexture(Material.MainTextureProperty, null);
                material.SetTexture(Material.ShadowTextureProperty, null);
                return RenderQueue.Geometry;
            case ShaderNames.Unlit:
            case ShaderNames.BlitCopy:
                material.SetColor(Material.ColorProperty, Color.White);
                material.SetTexture(Material.MainTextureProperty, null);
                return RenderQueue.Geometry;
            case ShaderNames.UnlitColor:
                material.SetColor(Material.ColorProperty, Color.White);
                return RenderQueue.Geometry;
            case ShaderNames.Particle:
                material.SetColor(Material.ColorProperty, Color.White);
                material.SetTexture(Material.MainTextureProperty, null);
                return RenderQueue.Transparent;
            default:
                // An unknown name sets no properties and is queued as ordinary geometry.
                return RenderQueue.Geometry;
        }
    }
}
