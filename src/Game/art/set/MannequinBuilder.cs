using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>
/// The dress form on its stand: "Base" and "Pole" stay, "Mannequin" turns and carries the form's mesh (swapped for
/// the legged one while the girl's lower clothes are hidden), and its child "Content" is where the bra goes —
/// at zero local position a garment of the shared skeleton fits the form.
/// </summary>
public static class MannequinBuilder
{
    public static GameObject Build(World world, Mesh form, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = SetObjects.Root(world, SetParts.MannequinStand, parent);
        var t = root.Transform;
        SetObjects.Mesh(world, SetParts.ButtonBase, t, Vector3.Zero, b =>
        {
            Primitives.Lathe(b, Vector3.Zero, [new(0f, 0.06f), new(0.3f, 0.06f), new(0.34f, 0.04f), new(0.34f, 0f), new(0f, 0f)], 48);
            b.Submesh = 1;
            Ornaments.With(b, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.045f, 0f), () => Primitives.Torus(b, Vector3.Zero, 0.335f, 0.012f, 64, 6));
        }, SetMaterials.Lilac(), SetMaterials.Gold());
        SetObjects.Mesh(world, "Pole", t, Vector3.Zero, b => Primitives.Lathe(b, Vector3.Zero, [new(0.05f, 0.06f), new(0.02f, 0.1f), new(0.02f, MannequinModel.HipCut), new(0f, MannequinModel.HipCut)], 16), SetMaterials.Gold());
        var turning = SetObjects.Mesh(world, SetParts.Mannequin, t, Vector3.Zero, form, SetMaterials.Cream());
        SetObjects.Empty(world, SetParts.Content, turning.Transform, Vector3.Zero);
        return root;
    }
}
