using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Set;

namespace LacePress.Press;

/// <summary>
/// Dresses the press template in the decorated set when the game's art is loaded: the quilted table with its
/// piping and legs, heart pads under the piles, and the press with its arch, crown and gold fittings. The stage's
/// own objects keep their colliders and behaviours; only what they draw changes, the set's parts drawn at
/// <see cref="PressLayout.SetScale"/>. Without the art (bare test worlds) the plain shapes stay.
/// </summary>
internal static class PressStageDressing
{
    /// <summary>The button is drawn larger than the rest of the set, so the finger finds it at once.</summary>
    private const float ButtonScale = 1.5f;

    public static void Dress(World world, Transform table, IReadOnlyList<Transform> layoutPoints, TriggerPress head, GameObject up)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(layoutPoints);
        ArgumentNullException.ThrowIfNull(head);
        ArgumentNullException.ThrowIfNull(up);
        if (Template(world, ArtPaths.PressTable) is not { } tableArt || Template(world, ArtPaths.PressMachine) is not { } machineArt)
        {
            return;
        }

        DressTable(world, table, tableArt);
        DressPiles(layoutPoints, tableArt);
        DressMachine(world, head, up, machineArt);
    }

    /// <summary>
    /// The set's button on its pedestal in place of the plain one: its base at the table's height, its heart cap
    /// carried by the cap the held press moves.
    /// </summary>
    public static void DressButton(World world, DynamicClickPress button)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(button);
        if (Template(world, ArtPaths.PressButton) is not { } art || button.ButtonPressed is not { } cap)
        {
            return;
        }

        var set = Place(world, art, button.Transform, new Vector3(0f, -SetParts.TableTop * PressLayout.SetScale * ButtonScale, 0f));
        set.Transform.LocalScale *= ButtonScale;
        world.DestroyImmediate(set.GetComponent<BoxCollider>());
        set.Transform.FindDeep(SetParts.ButtonCap)?.SetParent(cap.Transform, true);
        world.DestroyImmediate(button.Transform.Find("Base")?.GameObject);
        Unrender(cap);
    }

    private static GameObject? Template(World world, string path) =>
        world.Assets.Exists(path) ? world.Assets.Load<GameObject>(path) : null;

    /// <summary>The set's table in place of the plain top, which keeps only its touch collider.</summary>
    private static void DressTable(World world, Transform table, GameObject art)
    {
        var set = Place(world, art, table, new Vector3(0f, -SetParts.TableTop * PressLayout.SetScale, 0f));
        foreach (var name in new[] { SetParts.TouchSurface, SetParts.LayoutPoints, SetParts.Content })
        {
            world.DestroyImmediate(set.Transform.Find(name)?.GameObject);
        }

        Unrender(table.Find("TableTop")?.GameObject);
    }

    /// <summary>Each pile anchor draws the set's heart pad under its pile (on the anchor itself, which must stay childless).</summary>
    private static void DressPiles(IReadOnlyList<Transform> layoutPoints, GameObject art)
    {
        var mat = art.Transform.FindDeep(SetParts.PilePrefix + 1)?.GetComponent<MeshRenderer>();
        var pad = PressTableBuilder.PadMesh(PressLayout.PieceScale.Y / 2f, PressLayout.PieceScale.X);
        foreach (var point in layoutPoints)
        {
            foreach (var anchor in point.Children)
            {
                var renderer = anchor.GameObject.AddComponent<MeshRenderer>();
                renderer.SharedMesh = pad;
                renderer.SharedMaterials = mat?.SharedMaterials ?? [];
            }
        }
    }

    /// <summary>
    /// The set's press over the zone: its frame and plinth stand still, its head is carried by the moving head,
    /// its crown by the part that rises at the end, and the plain shapes are gone.
    /// </summary>
    private static void DressMachine(World world, TriggerPress head, GameObject up, GameObject art)
    {
        var machine = up.Transform.Parent!;
        var set = Place(world, art, machine, Vector3.Zero);
        foreach (var name in new[] { SetParts.SmokeLeft, SetParts.SmokeRight, SetParts.SmokeEnd })
        {
            world.DestroyImmediate(set.Transform.Find(name)?.GameObject);
        }

        if (set.Transform.Find(SetParts.PressHead) is { } artHead)
        {
            foreach (var fx in new[] { SetParts.FxContact, SetParts.FxImpact, SetParts.FxRise })
            {
                world.DestroyImmediate(artHead.Find(fx)?.GameObject);
            }

            world.DestroyImmediate(artHead.GameObject.GetComponent<BoxCollider>());
            artHead.SetParent(head.Transform, false);
            artHead.LocalPosition = Vector3.Zero;
            artHead.LocalScale = new Vector3(PressLayout.SetScale);
        }

        set.Transform.Find(SetParts.DecorUp)?.SetParent(up.Transform, true);
        foreach (var plain in new[] { "ColumnLeft", "ColumnRight", "Beam" })
        {
            world.DestroyImmediate(machine.Find(plain)?.GameObject);
        }

        foreach (var plain in new[] { "Plate", "Rod" })
        {
            world.DestroyImmediate(head.Transform.Find(plain)?.GameObject);
        }

        if (set.Transform.Find(SetParts.Wheel) is { } wheel)
        {
            world.DestroyImmediate(head.DecorPressWheel);
            head.DecorPressWheel = wheel.GameObject;
        }
    }

    private static GameObject Place(World world, GameObject art, Transform parent, Vector3 position)
    {
        var set = world.Instantiate(art, parent);
        set.Name = "Set" + art.Name;
        set.Transform.LocalPosition = position;
        set.Transform.LocalScale = new Vector3(PressLayout.SetScale);
        return set;
    }

    private static void Unrender(GameObject? go)
    {
        if (go?.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }
}
