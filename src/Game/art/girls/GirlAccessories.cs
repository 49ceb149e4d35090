/*
 * Builds one piece of jewellery as a template object with a single mesh and a single toon
 * material. Build picks the shapes by name, collects them in one MeshBuilder and bakes them after
 * the switch. Positions are written as character-space points, and Local subtracts the bone's rest
 * position so the piece sits right once parented to that bone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The girls' own jewellery, each modelled in the space of the bone it hangs on ("Head" for earrings, hoops and the
/// hair clip, "Neck" for the choker and the pendant, "Hand_L" for the bracelet).
/// </summary>
public static class GirlAccessories
{
    /// <summary>
    /// Each name needs a case of the same spelling in Build. GirlAssets registers a lazy factory
    /// per name, so a missing case throws only when that asset is loaded.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["Earrings", "Hoops", "Choker", "Pendant", "Bracelet", "HairClip"];

    public static GameObject Build(World world, string name)
    {
        ArgumentNullException.ThrowIfNull(world);
        var builder = new MeshBuilder();
        Material material;
        switch (name)
        {
            case "Earrings":
                foreach (var side in new[] { -1f, 1f })
                {
                    Primitives.Sphere(builder, Local(HumanSkeleton.Head, new Vector3(side * 0.107f, 1.592f, -0.004f)), 0.0045f, 8, 6);
                    Primitives.Sphere(builder, Local(HumanSkeleton.Head, new Vector3(side * 0.108f, 1.576f, -0.004f)), 0.0075f, 10, 8);
                }

                material = GirlMaterials.Toon("Pearl", ArtPalette.Pearl, ArtPalette.PearlShadow);
                break;
            case "Hoops":
                foreach (var side in new[] { -1f, 1f })
                {
                    // The left matrix applies first: the hoop turns about its own centre, local Z
                    // swinging onto X, and only then moves to the ear. Swapped, the turn would
                    // also carry the offset round the bone.
                    builder.Placement = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(Local(HumanSkeleton.Head, new Vector3(side * 0.108f, 1.572f, -0.004f)));
                    Primitives.Torus(builder, Vector3.Zero, 0.018f, 0.0022f, 28, 8);
                }

                material = GirlMaterials.Toon("Gold", ArtPalette.Gold, ArtPalette.GoldShadow);
                break;
            case "Choker":
                builder.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(Local(HumanSkeleton.Neck, new Vector3(0f, 1.49f, -0.008f)));
                Primitives.Torus(builder, Vector3.Zero, 0.047f, 0.0045f, 40, 8);
                // Placement stays on the builder, so without this reset the ring's turn and offset
                // would also apply to the bead, which Local already positions.
                builder.Placement = Matrix4x4.Identity;
                Primitives.Sphere(builder, Local(HumanSkeleton.Neck, new Vector3(0f, 1.478f, 0.046f)), 0.0065f, 12, 8);
                material = GirlMaterials.Toon("Velvet", ArtPalette.Plum, ArtPalette.PlumShadow);
                break;
            case "Pendant":
                Primitives.Tube(builder, [.. Chain().Select(p => Local(HumanSkeleton.Neck, p))], 0.0014f, 48, 6, closed: true);
                // Scaling first leaves the centre alone and gives half-heights of 0.009 × 1.2 =
                // 0.0108. The top reaches 1.3628, just over the chain's lowest point at 1.36.
                builder.Placement = Matrix4x4.CreateScale(1f, 1.2f, 0.6f) * Matrix4x4.CreateTranslation(Local(HumanSkeleton.Neck, new Vector3(0f, 1.352f, 0.102f)));
                Primitives.Sphere(builder, Vector3.Zero, 0.009f, 14, 10);
                material = GirlMaterials.Toon("Silver", ArtPalette.Silver, ArtPalette.SilverShadow);
                break;
            case "Bracelet":
                var elbow = HumanSkeleton.RestPosition(HumanSkeleton.ForearmL);
                var wrist = HumanSkeleton.RestPosition(HumanSkeleton.HandL);
                var along = Vector3.Normalize(wrist - elbow);
                // The hand bone's origin is the wrist, so no Local is needed: the ring sits 0.018
                // back towards the elbow, facing along the forearm.
                builder.Placement = Matrix4x4.CreateWorld(-along * 0.018f, along, Vector3.UnitZ);
                Primitives.Torus(builder, Vector3.Zero, 0.03f, 0.0045f, 32, 8);
                material = GirlMaterials.Toon("Gold", ArtPalette.Gold, ArtPalette.GoldShadow);
                break;
            case "HairClip":
                builder.Placement = Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(Local(HumanSkeleton.Head, new Vector3(0.078f, 1.712f, 0.075f)));
                Primitives.RoundedBox(builder, Vector3.Zero, new Vector3(0.032f, 0.009f, 0.007f), 0.0035f, 4);
                material = GirlMaterials.Toon("Clip", ArtPalette.HotPink, ArtPalette.HotPinkShadow);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "No such accessory.");
        }

        // Created after the switch, so an unknown name throws before the world gains a template.
        var root = world.CreateTemplate(name);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.SharedMesh = builder.Build(name);
        renderer.SharedMaterial = material;
        return root;
    }

    /// <summary>A character-space point in the space of a bone at rest.</summary>
    private static Vector3 Local(string bone, Vector3 point) => point - HumanSkeleton.RestPosition(bone);

    /// <summary>A fine chain round the neck, down to the pendant on the chest.</summary>
    private static IEnumerable<Vector3> Chain()
    {
        const int Points = 16;
        for (var i = 0; i < Points; i++)
        {
            var a = MathF.Tau * i / Points;
            var front = (1f + MathF.Cos(a)) / 2f;
            // Cubing keeps the dip near the front: front is 1, 0.5 and 0 at the front, sides and
            // back, giving drops of 1, 0.125 and 0.
            var drop = MathF.Pow(front, 3f);
            yield return new Vector3(MathF.Sin(a) * (0.052f + (0.012f * front)), 1.468f - (0.108f * drop), -0.012f + (MathF.Cos(a) * (0.05f + (0.06f * drop))));
        }
    }
}
