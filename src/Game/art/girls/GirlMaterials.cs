using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Art.Girls;

/// <summary>The two-tone toon materials the girls' templates are made with (tinted per girl when she is dressed).</summary>
public static class GirlMaterials
{
    public static Material Toon(string name, Color main, Color shadow, Texture2D? texture = null, Vector2? tiling = null, bool doubleSided = false)
    {
        var material = new Material(ShaderNames.Toon) { Name = name, DoubleSided = doubleSided };
        material.SetColor(Material.ColorProperty, main);
        material.SetColor(Material.ShadowColorProperty, shadow);
        if (texture is not null)
        {
            material.SetTexture(Material.MainTextureProperty, texture);
            material.SetTexture(Material.ShadowTextureProperty, texture);
            material.SetTextureScale(Material.MainTextureProperty, tiling ?? Vector2.One);
            material.SetTextureScale(Material.ShadowTextureProperty, tiling ?? Vector2.One);
        }

        return material;
    }

    /// <summary>White over a soft shade: the tints of the record colour it.</summary>
    public static Material Tintable(string name, Texture2D? texture = null, Vector2? tiling = null, bool doubleSided = false) =>
        Toon(name, Color.White, new Color(0.8f, 0.78f, 0.84f), texture, tiling, doubleSided);
}
