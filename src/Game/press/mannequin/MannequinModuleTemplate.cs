using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Set;

namespace LacePress.Press.Mannequin;

/// <summary>
/// Builds the mannequin stage's module template at its station: the dress form on its stand, turned to face the
/// camera, whose turning part carries the content root the bra goes under.
/// </summary>
public static class MannequinModuleTemplate
{
    public static readonly Color PaintMain = ArtPalette.Pink;
    public static readonly Color PaintShadow = ArtPalette.PinkShadow;

    public static MannequinModule Build(World world, Vector3 station)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateTemplate(nameof(MannequinModule));
        root.Transform.LocalPosition = station;
        var module = root.AddComponent<MannequinModule>();
        var normal = MeshOf(world, ArtPaths.MannequinMesh, withThighs: false);
        var legs = MeshOf(world, ArtPaths.MannequinLegsMesh, withThighs: true);
        var stand = MannequinBuilder.Build(world, normal, root.Transform);
        stand.Transform.LocalRotation = Mathf.Euler(0f, 180f, 0f);
        var turning = stand.Transform.Find(SetParts.Mannequin) ?? stand.Transform;
        module.Mannequin = turning.GameObject;
        module.ContentModule = turning.Find(SetParts.Content)?.GameObject ?? turning.GameObject;
        module.MeshMannequin = [normal, legs];
        module.MainColorPaintMannequin = PaintMain;
        module.ShadowColorPaintMannequin = PaintShadow;
        return module;
    }

    private static Mesh MeshOf(World world, string path, bool withThighs) =>
        world.Assets.Exists(path) && world.Assets.Load<Mesh>(path) is { } mesh ? mesh : MannequinModel.Build(withThighs);
}
