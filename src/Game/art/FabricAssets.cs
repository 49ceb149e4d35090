using Engine.Rendering;
using LacePress.Art.Meshes;
using LacePress.Art.Textures;

namespace LacePress.Art;

/// <summary>The fabric kinds: a seamless pattern texture "Textures/Fabrics/{kind}" and a toon material "Materials/Fabrics/{kind}" per kind.</summary>
internal static class FabricAssets
{
    public static void Register(GameArt art)
    {
        foreach (var kind in FabricKind.All)
        {
            var texturePath = ArtPaths.FabricTextures + kind.Name;
            art.AddTexture(texturePath, FabricPatterns.Size, FabricPatterns.Size, seed => FabricPatterns.Paint(kind.Name, seed), repeat: true, ahead: true);
            art.Add(ArtPaths.FabricMaterials + kind.Name, () => ToonMaterials.Toon(kind.Name, kind.Main, kind.Shadow, art.Get<Texture2D>(texturePath), doubleSided: true));
        }
    }
}
