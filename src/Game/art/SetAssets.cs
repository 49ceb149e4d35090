/*
 * Registers the templates of the studio, press, mannequin and fabric piece, with the meshes and
 * textures they are built from. Textures may be painted ahead on a worker thread, while each
 * template's factory pulls its inputs through art.Get, so loading a template loads what it needs
 * first. Since those lookups run inside the factories, the order of registration here does not
 * matter to them.
 */
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;
using LacePress.Art.Set;
using LacePress.Art.Textures;

namespace LacePress.Art;

/// <summary>The set's templates, meshes and textures (see <see cref="SetParts"/> for the names of their parts).</summary>
internal static class SetAssets
{
    public const string Floor = ArtPaths.SetTextures + "Floor";
    public const string Quilt = ArtPaths.SetTextures + "Quilt";

    public static void Register(GameArt art)
    {
        var world = art.World;
        art.AddTexture(Floor, 512, 512, SetTextures.Floor, repeat: true, ahead: true);
        art.AddTexture(Quilt, 512, 512, SetTextures.Quilt, repeat: true, ahead: true);
        art.AddTexture(ArtPaths.HintMain, 512, 336, SetTextures.HintMain, ahead: true);
        art.AddTexture(ArtPaths.HintVariant, 512, 336, SetTextures.HintVariant, ahead: true);
        // Both variants come from one builder; the Mannequin template below uses the one without
        // thighs.
        art.Add(ArtPaths.MannequinMesh, () => MannequinModel.Build(withThighs: false));
        art.Add(ArtPaths.MannequinLegsMesh, () => MannequinModel.Build(withThighs: true));

        // This is just a lookup delegate; no sprite is loaded until a builder calls it.
        var sprites = EffectAssets.Sprites(art);
        art.Add<GameObject>(ArtPaths.Studio, () => StudioBuilder.Build(world, art.Get<Texture2D>(Floor), art.Get<Texture2D>(ArtPaths.Walls + "Studio")));
        art.Add<GameObject>(ArtPaths.PressTable, () => PressTableBuilder.Build(world, art.Get<Texture2D>(Quilt)));
        art.Add<GameObject>(ArtPaths.PressZone, () => PressZoneBuilder.Build(world, art.Get<Texture2D>(ArtPaths.HintMain)));
        art.Add<GameObject>(ArtPaths.PressMachine, () => PressMachineBuilder.Build(world, sprites));
        art.Add<GameObject>(ArtPaths.PressButton, () => PressButtonBuilder.Build(world));
        art.Add<GameObject>(ArtPaths.PressStage, () => PressStageBuilder.Build(world, art.Get<Texture2D>(Quilt), art.Get<Texture2D>(ArtPaths.HintMain), sprites));
        art.Add<GameObject>(ArtPaths.Mannequin, () => MannequinBuilder.Build(world, art.Get<Mesh>(ArtPaths.MannequinMesh)));
        art.Add<GameObject>(ArtPaths.MaterialPiece, () =>
        {
            // The piece gets a material of its own with the Woven pattern under neutral white and
            // gray, not the registered Woven material with its beige colours.
            var material = ToonMaterials.Toon("Material Piece", ArtPalette.White, ArtPalette.Gray(0.72f), art.Get<Texture2D>(ArtPaths.FabricTextures + "Woven"));
            return FabricPieceBuilder.Build(world, material, sprites);
        });
    }
}
