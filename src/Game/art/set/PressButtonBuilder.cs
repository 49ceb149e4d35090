using System.Numerics;
using Engine.Core;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>
/// The big 3D button held to drive the press, on a pedestal standing on the floor beside the table: "Base" (at
/// table height) stays, its child "Cap" moves between local Y <see cref="SetParts.CapReleasedY"/> and
/// <see cref="SetParts.CapPressedY"/>. The root carries the trigger collider the touch ray finds.
/// </summary>
public static class PressButtonBuilder
{
    public static GameObject Build(World world, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = SetObjects.Root(world, SetParts.PressButton, parent);
        SetObjects.Box(root, new Vector3(0f, SetParts.TableTop + 0.16f, 0f), new Vector3(0.95f, 0.34f, 0.95f), trigger: true, 0);
        SetObjects.Mesh(world, "Pedestal", root.Transform, Vector3.Zero, b =>
        {
            Primitives.Lathe(b, Vector3.Zero, [new(0f, 0f), new(0.42f, 0f), new(0.42f, 0.06f), new(0.42f, 0.06f), new(0.2f, 0.12f), new(0.16f, SetParts.TableTop - 0.08f), new(0.36f, SetParts.TableTop), new(0f, SetParts.TableTop)], 40);
        }, SetMaterials.Pink());
        var basePart = SetObjects.Mesh(world, SetParts.ButtonBase, root.Transform, new Vector3(0f, SetParts.TableTop, 0f), b =>
        {
            Primitives.Lathe(b, Vector3.Zero, [new(0f, 0.14f), new(0.36f, 0.14f), new(0.36f, 0.14f), new(0.42f, 0.12f), new(0.46f, 0.06f), new(0.46f, 0f), new(0f, 0f)], 48);
            b.Submesh = 1;
            Ornaments.With(b, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.12f, 0f), () => Primitives.Torus(b, Vector3.Zero, 0.43f, 0.02f, 64, 8));
        }, SetMaterials.Lavender(), SetMaterials.Gold());
        SetObjects.Mesh(world, SetParts.ButtonCap, basePart.Transform, new Vector3(0f, SetParts.CapReleasedY, 0f), b =>
        {
            Primitives.Lathe(b, Vector3.Zero, [new(0.3f, -0.1f), new(0.32f, 0.02f), new(0.3f, 0.08f), new(0.22f, 0.13f), new(0f, 0.15f)], 48);
            b.Submesh = 1;
            Ornaments.With(b, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.152f, 0f), () => Ornaments.PuffyHeart(b, 0.22f, 0.02f));
        }, SetMaterials.HotPink(), SetMaterials.Cream());
        return root;
    }
}
