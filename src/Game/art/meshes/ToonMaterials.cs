/*
 * Builds materials for three shaders, each method returning a new instance that the caller may
 * adjust further. Toon is the base for lit surfaces and Shiny layers float settings over it, while
 * Unlit and Particle set up their own shaders with a single colour and texture.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Art.Meshes;

/// <summary>The materials the art is drawn with: two-tone toon (main and shadow colour, optional pattern) and unlit.</summary>
public static class ToonMaterials
{
    public static Material Toon(string name, Color main, Color shadow, Texture? pattern = null, bool doubleSided = false)
    {
        var m = new Material(ShaderNames.Toon) { Name = name, DoubleSided = doubleSided };
        m.SetColor(Material.ColorProperty, main);
        m.SetColor(Material.ShadowColorProperty, shadow);
        // Without a pattern both texture slots stay untouched; with one, both get the same texture
        // so that it carries on across lit and shaded areas.
        if (pattern is not null)
        {
            m.SetTexture(Material.MainTextureProperty, pattern);
            m.SetTexture(Material.ShadowTextureProperty, pattern);
        }

        return m;
    }

    /// <summary>A glossy-looking toon material: a narrow, bright lit band (for metal, pearls and lacquer).</summary>
    public static Material Shiny(string name, Color main, Color shadow)
    {
        // Takes Toon's defaults, so the result has no pattern and is single-sided.
        var m = Toon(name, main, shadow);
        m.SetFloat("_ShadowThreshold", 0.35f);
        m.SetFloat("_ShadowSoftness", 0.03f);
        m.SetFloat("_RimStrength", 0.45f);
        return m;
    }

    public static Material Unlit(string name, Color color, Texture? texture = null, bool transparent = false)
    {
        var m = new Material(ShaderNames.Unlit) { Name = name, IsTransparent = transparent };
        m.SetColor(Material.ColorProperty, color);
        // Assigned even when null, unlike the pattern in Toon.
        m.SetTexture(Material.MainTextureProperty, texture);
        return m;
    }

    public static Material Particle(string name, Texture texture, Color color)
    {
        var m = new Material(ShaderNames.Particle) { Name = name };
        m.SetColor(Material.ColorProperty, color);
        m.SetTexture(Material.MainTextureProperty, texture);
        return m;
    }
}
