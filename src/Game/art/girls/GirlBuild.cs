using System.Numerics;
using static LacePress.Art.Skeleton.HumanSkeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// A body build: scales of the skeleton's bones (and of the whole girl) over the one shared figure. Garments and
/// bras are skinned to the same bones, so they take the same proportions.
/// </summary>
public sealed record GirlBuild(string Name, float Height, float Legs, float Thighs, float HipWidth, float HeadSize, float Arms)
{
    /// <summary>The builds, the first under "Meshes/Girls/Body", the others under "Meshes/Girls/Body/" + name.</summary>
    public static readonly IReadOnlyList<GirlBuild> All =
    [
        new("Standard", 1f, 1f, 1f, 1f, 1f, 1f),
        new("Petite", 0.95f, 0.97f, 1f, 1f, 1.05f, 0.98f),
        new("Tall", 1.03f, 1.05f, 0.98f, 1f, 0.97f, 1.02f),
        new("Curvy", 1f, 0.99f, 1.08f, 1.05f, 1f, 1f),
        new("Slim", 1.01f, 1.02f, 0.93f, 0.97f, 1f, 0.97f),
    ];

    /// <summary>The local scale each bone of this build takes (bones not listed keep 1).</summary>
    public IEnumerable<(string Bone, Vector3 Scale)> BoneScales()
    {
        // Wider hips without a wider chest: the spine above gives the width back.
        yield return (Hips, new Vector3(HipWidth, 1f, MathF.Sqrt(HipWidth)));
        yield return (Spine, new Vector3(1f / HipWidth, 1f, 1f / MathF.Sqrt(HipWidth)));
        yield return (Head, new Vector3(HeadSize));
        foreach (var (thigh, shin) in new[] { (ThighL, ShinL), (ThighR, ShinR) })
        {
            yield return (thigh, new Vector3(Thighs, Legs, Thighs));
            yield return (shin, new Vector3(1f / Thighs, 1f, 1f / Thighs));
        }

        foreach (var arm in new[] { ArmL, ArmR })
        {
            yield return (arm, new Vector3(Arms));
        }
    }
}
