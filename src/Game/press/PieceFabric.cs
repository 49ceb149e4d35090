using Engine.Core;
using Engine.Rendering;
using LacePress.Art;

namespace LacePress.Press;

/// <summary>Puts the fabric pattern of the piece's kind (the piece is named after it) on the piece's own material.</summary>
public sealed class PieceFabric : Behaviour
{
    protected override void Start()
    {
        var kind = GetComponentInParent<MaterialItem>()?.GameObject.Name;
        var path = ArtPaths.FabricTextures + kind;
        if (kind is null || !World.Assets.Exists(path) || GetComponent<Renderer>()?.SharedMaterial is not { } material)
        {
            return;
        }

        var pattern = World.Assets.Load<Texture2D>(path);
        material.SetTexture(Material.MainTextureProperty, pattern);
        material.SetTexture(Material.ShadowTextureProperty, pattern);
    }
}
