/*
 * Assembles the studio as one object tree and later swaps the image on its back wall. Build makes
 * the root first, then hangs the floor, backdrop, lights, podium, anchors and lamps below it, so
 * everything moves with the root. SetWall can only work on a tree that has the backdrop, since it
 * finds that object by its SetParts name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>
/// The photo studio everything stands in: a wide pastel floor, the backdrop wall that follows the camera and
/// shows the level's wall image, a warm key light and a cool fill light, two softbox lamps, the girl's podium
/// ("GirlSpot", where she stands for the show) and anchors for the mannequin and the press stage.
/// </summary>
public static class StudioBuilder
{
    /// <summary>
    /// Both anchors are local to the studio root; they equal world positions only while the root is
    /// unmoved, unturned and unscaled.
    /// </summary>
    public static readonly Vector3 MannequinSpotPosition = new(-2.6f, 0f, 0.6f);
    public static readonly Vector3 PressSpotPosition = new(14f, 0f, 0f);

    public static GameObject Build(World world, Texture2D floor, Texture2D wall, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = SetObjects.Root(world, SetParts.Studio, parent);
        var t = root.Transform;
        var floorMaterial = SetMaterials.Textured("Studio Floor", floor, ArtPalette.Mix(ArtPalette.Cream, ArtPalette.Lavender, 0.35f), ArtPalette.LavenderShadow);
        SetObjects.Mesh(world, SetParts.Floor, t, Vector3.Zero, b => Primitives.Disc(b, Vector3.Zero, 30f, 3f, ArtPalette.White, ArtPalette.Mix(ArtPalette.White, ArtPalette.Lavender, 0.5f), 96, 12), floorMaterial);

        var backdrop = SetObjects.Mesh(world, SetParts.Backdrop, t, new Vector3(0f, 6f, -20f), b => Primitives.Quad(b, Vector3.Zero, Vector2.One), ToonMaterials.Unlit("Backdrop", ArtPalette.White, wall));
        backdrop.AddComponent<BackdropFollower>();
        // The quad is built at unit size and stretched here, so the wall's proportions of 40 to 24
        // live in the transform and not in the mesh.
        backdrop.Transform.LocalScale = new Vector3(40f, 24f, 1f);
        // A half turn about Y reverses the quad's local X and Z, which decides the side that faces
        // the set from z = -20.
        backdrop.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        SetObjects.DirectionalLight(world, SetParts.KeyLight, t, new Vector3(38f, 205f, 0f), new Engine.Mathematics.Color(1f, 0.96f, 0.93f), 1f);
        // At 0.35 against the key light's 1, the fill softens shadows without cancelling them. Its
        // yaw of 140 degrees matches the left softbox.
        SetObjects.DirectionalLight(world, SetParts.FillLight, t, new Vector3(18f, 140f, 0f), new Engine.Mathematics.Color(0.78f, 0.8f, 1f), 0.35f);

        Podium(world, t);
        SetObjects.Empty(world, SetParts.MannequinSpot, t, MannequinSpotPosition);
        SetObjects.Empty(world, SetParts.PressSpot, t, PressSpotPosition);
        Softbox(world, t, "Softbox_L", new Vector3(-2.2f, 0f, 2.6f), 140f);
        Softbox(world, t, "Softbox_R", new Vector3(2.3f, 0f, 2.4f), -140f);
        return root;
    }

    /// <summary>Puts the level's wall image on the studio's backdrop.</summary>
    public static void SetWall(GameObject studio, Texture2D wall)
    {
        ArgumentNullException.ThrowIfNull(studio);
        // The lookup goes by name through the whole tree. If the backdrop, its renderer or its
        // material is missing, the call does nothing and raises no error.
        var backdrop = studio.Transform.FindDeep(SetParts.Backdrop)?.GameObject.GetComponent<MeshRenderer>();
        backdrop?.Material?.SetTexture(Material.MainTextureProperty, wall);
    }

    private static void Podium(World world, Transform parent)
    {
        var spot = SetObjects.Empty(world, SetParts.GirlSpot, parent, Vector3.Zero).Transform;
        SetObjects.Mesh(world, "Podium", spot, Vector3.Zero, b =>
        {
            // The profile pairs are radius and height: a flat top at 0.12, then a bevelled edge
            // widening from 0.66 to 0.72 on the way down to the floor.
            Primitives.Lathe(b, Vector3.Zero, [new(0f, 0.12f), new(0.66f, 0.12f), new(0.7f, 0.1f), new(0.72f, 0.06f), new(0.72f, 0f)], 64);
        }, SetMaterials.Lavender());
        // The matrix product turns the ring first and lifts it second; swapped, the lift of 0.085
        // would be turned into Z. At that height the podium's edge is about 0.7075 wide, so a ring
        // of radius 0.715 and thickness 0.014 sits partly sunk in it.
        SetObjects.Mesh(world, "PodiumGlow", spot, Vector3.Zero, b => Ornaments.With(b, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.085f, 0f), () => Primitives.Torus(b, Vector3.Zero, 0.715f, 0.014f, 96, 8)), SetMaterials.Glow(ArtPalette.Pink));
    }

    /// <summary>
    /// Builds geometry only: the lamp glows through its material and adds no light to the scene.
    /// The yaw turns the stand's +Z, the diffuser side, towards the podium; from (-2.2, 2.6) the
    /// exact angle would be about 139.8 degrees.
    /// </summary>
    private static void Softbox(World world, Transform parent, string name, Vector3 position, float yaw)
    {
        var stand = SetObjects.Empty(world, name, parent, position).Transform;
        stand.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        SetObjects.Mesh(world, "Stand", stand, Vector3.Zero, b =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Three legs a third of a turn apart meet the pole at height 0.7. The pole starts
                // lower, at 0.6, so the joint is covered.
                var a = (MathF.Tau * i / 3f) + 0.5f;
                Primitives.Tube(b, [new Vector3(MathF.Cos(a) * 0.45f, 0f, MathF.Sin(a) * 0.45f), new Vector3(0f, 0.7f, 0f)], 0.016f, 6, 8);
            }

            Primitives.Tube(b, [new Vector3(0f, 0.6f, 0f), new Vector3(0f, 2.1f, 0f)], 0.022f, 6, 10);
        }, SetMaterials.Silver());
        var head = SetObjects.Empty(world, "Lamp", stand, new Vector3(0f, 2.15f, 0f)).Transform;
        head.LocalEulerAngles = new Vector3(12f, 0f, 0f);
        SetObjects.Mesh(world, "Box", head, Vector3.Zero, b => Primitives.RoundedBox(b, new Vector3(0f, 0f, -0.2f), new Vector3(0.85f, 0.85f, 0.4f), 0.08f, 6), SetMaterials.Lilac());
        SetObjects.Mesh(world, "Diffuser", head, new Vector3(0f, 0f, 0.005f), b => Primitives.RoundedBox(b, Vector3.Zero, new Vector3(0.74f, 0.74f, 0.02f), 0.05f, 4), SetMaterials.Glow(ArtPalette.Cream));
    }
}
