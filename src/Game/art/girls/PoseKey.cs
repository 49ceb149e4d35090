using System.Numerics;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// One still of the skeleton: local rotations (Euler degrees) per bone name; bones it does not name stay at rest.
/// Left-side values can be mirrored onto the right. Conventions at rest: Z+ lowers the left arm and raises the
/// right one, X+ swings a hanging limb backwards, Y+ turns towards the character's right.
/// </summary>
public sealed class PoseKey
{
    private readonly Dictionary<string, Vector3> _bones = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Vector3> Bones => _bones;

    public PoseKey Set(string bone, float x, float y, float z)
    {
        _bones[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets a left bone and its right twin, mirrored across the body.</summary>
    public PoseKey Both(string leftBone, float x, float y, float z) =>
        Set(leftBone, x, y, z).Set(Twin(leftBone), x, -y, -z);

    /// <summary>Sets the right twin of a left bone from left-side values (so one description serves both sides).</summary>
    public PoseKey Right(string leftBone, float x, float y, float z) => Set(Twin(leftBone), x, -y, -z);

    /// <summary>A copy with every rotation moved a fraction <paramref name="t"/> towards <paramref name="other"/>.</summary>
    public PoseKey Towards(PoseKey other, float t)
    {
        ArgumentNullException.ThrowIfNull(other);
        var result = new PoseKey();
        foreach (var name in _bones.Keys.Union(other._bones.Keys))
        {
            var a = _bones.GetValueOrDefault(name);
            var b = other._bones.GetValueOrDefault(name);
            result._bones[name] = Vector3.Lerp(a, b, t);
        }

        return result;
    }

    public PoseKey Copy() => Towards(this, 0f);

    /// <summary>The same still with one bone changed.</summary>
    public PoseKey With(string bone, float x, float y, float z) => Copy().Set(bone, x, y, z);

    private static string Twin(string leftBone) =>
        leftBone.EndsWith("_L", StringComparison.Ordinal) ? leftBone[..^2] + "_R" : throw new ArgumentException($"'{leftBone}' is not a left bone.", nameof(leftBone));

    /// <summary>The skeleton's bones a pose can move (the chest band and breasts follow the chest).</summary>
    public static readonly IReadOnlyList<string> Animated =
    [
        HumanSkeleton.Hips, HumanSkeleton.Spine, HumanSkeleton.Chest, HumanSkeleton.Neck, HumanSkeleton.Head,
        HumanSkeleton.ShoulderL, HumanSkeleton.ArmL, HumanSkeleton.ForearmL, HumanSkeleton.HandL,
        HumanSkeleton.ShoulderR, HumanSkeleton.ArmR, HumanSkeleton.ForearmR, HumanSkeleton.HandR,
        HumanSkeleton.ThighL, HumanSkeleton.ShinL, HumanSkeleton.FootL, HumanSkeleton.ThighR, HumanSkeleton.ShinR, HumanSkeleton.FootR,
    ];
}
