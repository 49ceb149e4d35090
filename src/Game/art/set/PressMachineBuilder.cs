/*
 * Assembles the press as a tree of meshes, one trigger box and effects under a single root, whose
 * origin PressStageBuilder then places on the zone. Build hands each shape method to
 * SetObjects.Mesh, and the method fills a MeshBuilder in its part's local space. The submesh
 * number set before a shape picks the material at that position in Build's list, so the two must
 * change together. Effects under the head travel with it, while the smoke hangs from the root and
 * stays put.
 */
using System.Numerics;
using Engine.Core;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>
/// The press, standing over the zone (its origin is the zone's): "Frame" (two columns and a crossbar),
/// "PressHead" (the moving head; its origin is the underside of its plate, and it carries the trigger box that
/// meets the pieces), "DecorUp" (the crown on the crossbar, raised in the finale), "DecorDown" (the plinth at
/// its feet), "Wheel" (the hand wheel on the side) and the effect emitters (inactive particle systems).
/// </summary>
public static class PressMachineBuilder
{
    /// <summary>
    /// Distance of each column's axis from the centre. The head's sleeves, the plinth blocks and
    /// the wheel follow it, but the head's side arms use a fixed 0.92 and must be moved by hand.
    /// </summary>
    public const float ColumnX = 1.12f;
    public const float HeadRestY = 1.7f;
    /// <summary>
    /// Centre height of the crossbar, which is 0.34 thick and so spans 2.45 to 2.79. The crown is
    /// placed 0.17 higher, on its top face.
    /// </summary>
    public const float CrossbarY = 2.62f;

    public static GameObject Build(World world, Accessories.EffectDesigns.Sprites sprites, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sprites);
        var root = SetObjects.Root(world, SetParts.PressMachine, parent);
        var t = root.Transform;
        SetObjects.Mesh(world, SetParts.Frame, t, Vector3.Zero, Frame, SetMaterials.Lilac(), SetMaterials.Gold());

        var head = SetObjects.Mesh(world, SetParts.PressHead, t, new Vector3(0f, HeadRestY, 0f), Head, SetMaterials.Pink(), SetMaterials.Cream(), SetMaterials.Gold(), SetMaterials.HotPink());
        // Spans local Y from -0.04 to 0.12, so it reaches 0.04 below the plate and overlaps a
        // piece slightly before the plate's surface gets there.
        SetObjects.Box(head, new Vector3(0f, 0.04f, 0f), new Vector3(1.2f, 0.16f, 1.2f), trigger: true, 0);
        AddEffect(world, sprites, "PressContact", SetParts.FxContact, head.Transform, Vector3.Zero);
        AddEffect(world, sprites, "PressImpact", SetParts.FxImpact, head.Transform, Vector3.Zero);
        AddEffect(world, sprites, "PressRise", SetParts.FxRise, head.Transform, new Vector3(0f, 0.2f, 0f));

        SetObjects.Mesh(world, SetParts.DecorUp, t, new Vector3(0f, CrossbarY + 0.17f, 0f), Crown, SetMaterials.Pink(), SetMaterials.Gold(), SetMaterials.Glow(ArtPalette.Butter));
        SetObjects.Mesh(world, SetParts.DecorDown, t, Vector3.Zero, Plinth, SetMaterials.Lavender(), SetMaterials.Gold());
        var wheel = SetObjects.Mesh(world, SetParts.Wheel, t, new Vector3(ColumnX + 0.2f, 1.9f, 0f), WheelShape, SetMaterials.Gold(), SetMaterials.HotPink());
        // The wheel is modelled in the XY plane with its hub along Z; the quarter turn about Y
        // makes it face sideways, with the hub along the machine's X.
        wheel.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        AddEffect(world, sprites, "Smoke", SetParts.SmokeLeft, t, new Vector3(-0.8f, 0.1f, -0.3f));
        AddEffect(world, sprites, "Smoke", SetParts.SmokeRight, t, new Vector3(0.8f, 0.1f, -0.3f));
        AddEffect(world, sprites, "Poof", SetParts.SmokeEnd, t, new Vector3(0f, 0.3f, -0.2f));
        return root;
    }

    /// <summary>An effect under <paramref name="parent"/>, stopped until the press plays it.</summary>
    private static void AddEffect(World world, Accessories.EffectDesigns.Sprites sprites, string design, string name, Transform parent, Vector3 localPosition)
    {
        // The design picks the look and the name identifies the instance, which is how one "Smoke"
        // design serves both sides.
        var fx = Accessories.EffectDesigns.Build(world, design, sprites, parent);
        fx.Name = name;
        fx.Transform.LocalPosition = localPosition;
    }

    private static void Frame(MeshBuilder b)
    {
        foreach (var x in new[] { -ColumnX, ColumnX })
        {
            b.Submesh = 0;
            // The foot is 0.2 in radius up to 0.12, just above the plinth block's top at 0.1, and
            // the shaft ends hidden inside the crossbar.
            Primitives.Lathe(b, new Vector3(x, 0f, 0f), [new(0f, 0.02f), new(0.2f, 0.02f), new(0.2f, 0.02f), new(0.2f, 0.12f), new(0.2f, 0.12f), new(0.1f, 0.16f), new(0.1f, CrossbarY), new(0f, CrossbarY)], 28);
            b.Submesh = 1;
            foreach (var y in new[] { 0.2f, 0.9f, 2.45f })
            {
                // The torus lies in the XY plane, so it is first turned flat and then moved; in
                // the other order the rotation would swing the offset too. Its inner radius of
                // 0.085 sinks into the 0.1 shaft, leaving no gap.
                Ornaments.With(b, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, y, 0f), () => Primitives.Torus(b, Vector3.Zero, 0.11f, 0.025f, 24, 8));
            }
        }

        b.Submesh = 0;
        Primitives.RoundedBox(b, new Vector3(0f, CrossbarY, 0f), new Vector3((ColumnX * 2f) + 0.5f, 0.34f, 0.52f), 0.12f, 8);
        b.Submesh = 1;
        Primitives.Tube(b, [new(-ColumnX - 0.25f, CrossbarY - 0.1f, -0.265f), new(ColumnX + 0.25f, CrossbarY - 0.1f, -0.265f)], 0.022f, 16, 8);
    }

    private static void Head(MeshBuilder b)
    {
        b.Submesh = 0;
        Primitives.RoundedBox(b, new Vector3(0f, 0.25f, 0f), new Vector3(1.55f, 0.26f, 1.3f), 0.1f, 8);
        foreach (var x in new[] { -ColumnX, ColumnX })
        {
            // The sleeve's open ends match the shaft's radius of 0.1, so it appears to slide on
            // the column.
            Primitives.Lathe(b, new Vector3(x, 0.1f, 0f), [new(0.1f, 0f), new(0.17f, 0.02f), new(0.18f, 0.15f), new(0.17f, 0.28f), new(0.1f, 0.3f)], 24);
            Primitives.RoundedBox(b, new Vector3(MathF.Sign(x) * 0.92f, 0.25f, 0f), new Vector3(0.4f, 0.14f, 0.24f), 0.05f, 4);
        }

        b.Submesh = 1;
        // Spans Y from 0 to 0.1, which keeps the head's origin on the pressing face.
        Primitives.RoundedBox(b, new Vector3(0f, 0.05f, 0f), new Vector3(1.3f, 0.1f, 1.3f), 0.04f, 8);
        b.Submesh = 2;
        Primitives.Tube(b, [new(-0.64f, 0.1f, -0.64f), new(0.64f, 0.1f, -0.64f), new(0.64f, 0.1f, 0.64f), new(-0.64f, 0.1f, 0.64f)], 0.016f, 64, 8, closed: true);
        b.Submesh = 3;
        Ornaments.With(b, Matrix4x4.CreateTranslation(0f, 0.26f, -0.66f), () => Ornaments.PuffyHeart(b, 0.3f, 0.05f));
    }

    private static void Crown(MeshBuilder b)
    {
        // An arch over the crossbar with a heart in the middle and a row of bulbs.
        b.Submesh = 0;
        var arch = Enumerable.Range(0, 9).Select(i =>
        {
            // Nine points trace half an ellipse from left to right: i = 0 gives (-0.95, 0), i = 4
            // the top at (0, 0.55).
            var a = MathF.PI * i / 8f;
            return new Vector3(-MathF.Cos(a) * 0.95f, MathF.Sin(a) * 0.55f, 0f);
        }).ToList();
        Primitives.Strap(b, arch, _ => -Vector3.UnitZ, 0.16f, 0.08f, 48);
        Ornaments.With(b, Matrix4x4.CreateTranslation(0f, 0.4f, -0.02f), () => Ornaments.PuffyHeart(b, 0.42f, 0.08f));
        b.Submesh = 1;
        Primitives.RoundedBox(b, Vector3.Zero, new Vector3(2.1f, 0.06f, 0.3f), 0.03f, 4);
        b.Submesh = 2;
        // Repeats the arch's formula, so change both together. Leaving out 0 and 8 keeps bulbs off
        // the arch's feet.
        for (var i = 1; i < 8; i++)
        {
            var a = MathF.PI * i / 8f;
            Primitives.Sphere(b, new Vector3(-MathF.Cos(a) * 0.95f, MathF.Sin(a) * 0.55f, -0.09f), 0.045f, 12, 6);
        }
    }

    private static void Plinth(MeshBuilder b)
    {
        b.Submesh = 0;
        foreach (var x in new[] { -ColumnX, ColumnX })
        {
            Primitives.RoundedBox(b, new Vector3(x, 0.05f, 0f), new Vector3(0.56f, 0.1f, 0.7f), 0.04f, 6);
        }

        // The sill's back edge is at Z -0.78, clear of the zone pad, which ends at -0.72.
        Primitives.RoundedBox(b, new Vector3(0f, 0.035f, -0.86f), new Vector3((ColumnX * 2f) + 0.3f, 0.07f, 0.16f), 0.03f, 6);
        b.Submesh = 1;
        Ornaments.With(b, Matrix4x4.CreateTranslation(0f, 0.1f, -0.95f), () => Ornaments.PuffyHeart(b, 0.16f, 0.03f));
    }

    private static void WheelShape(MeshBuilder b)
    {
        b.Submesh = 0;
        Primitives.Torus(b, Vector3.Zero, 0.34f, 0.035f, 40, 10);
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6f;
            var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // Both ends are buried, in the hub of radius 0.07 and in the rim.
            Primitives.Tube(b, [d * 0.06f, d * 0.33f], 0.018f, 4, 8);
            b.Submesh = 1;
            Primitives.Sphere(b, d * 0.37f, 0.04f, 10, 6);
            // Without this reset the next spoke, and finally the hub, would take the knobs'
            // material.
            b.Submesh = 0;
        }

        Ornaments.With(b, Matrix4x4.CreateRotationX(MathF.PI / 2f), () => Primitives.Lathe(b, Vector3.Zero, [new(0f, -0.07f), new(0.07f, -0.05f), new(0.07f, 0.22f), new(0f, 0.22f)], 16));
    }
}
