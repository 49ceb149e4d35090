using Engine.Core;
using Engine.Rendering;

namespace LacePress.Art.Set;

/// <summary>
/// Gives a material piece the pattern of its kind: a piece is named after its material kind, so when it starts
/// it puts "Textures/Fabrics/{name}" on its renderer's material as main and shadow texture. It works on the
/// piece's own material copy; if the piece still shares the template's material it makes its own copy first.
/// Pieces named after no fabric keep their texture.
/// </summary>
public sealed class FabricKindSkin : Behaviour
{
    /// <summary>The template's shared material, so a piece can tell whether it already has its own copy.</summary>
    public Material? TemplateMaterial { get; set; }

    protected override void Start() => Apply();

    /// <summary>Puts the pattern of the kind the object is named after on its material; true when there was one.</summary>
    public bool Apply()
    {
        var renderer = GetComponent<MeshRenderer>();
        var path = ArtPaths.FabricTextures + GameObject.Name;
        if (renderer is null || !World.Assets.Exists(path) || World.Assets.Load<Texture2D>(path) is not { } pattern)
        {
            return false;
        }

        var material = ReferenceEquals(renderer.SharedMaterial, TemplateMaterial) ? renderer.Material : renderer.SharedMaterial;
        material?.SetTexture(Material.MainTextureProperty, pattern);
        material?.SetTexture(Material.ShadowTextureProperty, pattern);
        return material is not null;
    }
}
