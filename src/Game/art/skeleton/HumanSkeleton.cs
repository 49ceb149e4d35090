using System.Numerics;
using Engine.Core;

namespace LacePress.Art.Skeleton;

/// <summary>
/// The one humanoid skeleton every skinned model of the game is bound to — bras, corsets, harnesses and the
/// girls — with the same bone names in the same order, so a garment's bone array can be swapped for a girl's.
/// Character space: feet on the ground at the origin, Y up, the front facing +Z, the character's left at −X;
/// metres. At rest every bone has no rotation; the rest positions put the arms in a relaxed A pose.
/// </summary>
public static class HumanSkeleton
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string ChestBand = "Chest_Band";
    public const string BreastL = "Breast_L";
    public const string BreastR = "Breast_R";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string ShoulderL = "Shoulder_L";
    public const string ArmL = "Arm_L";
    public const string ForearmL = "Forearm_L";
    public const string HandL = "Hand_L";
    public const string ShoulderR = "Shoulder_R";
    public const string ArmR = "Arm_R";
    public const string ForearmR = "Forearm_R";
    public const string HandR = "Hand_R";
    public const string ThighL = "Thigh_L";
    public const string ShinL = "Shin_L";
    public const string FootL = "Foot_L";
    public const string ThighR = "Thigh_R";
    public const string ShinR = "Shin_R";
    public const string FootR = "Foot_R";

    /// <summary>The name of the object that holds the bone hierarchy in every skinned model.</summary>
    public const string ArmatureName = "Armature";

    /// <summary>The bones in bind order; a bone's parent always comes before it.</summary>
    public static readonly IReadOnlyList<BoneDefinition> Bones =
    [
        new(Hips, -1, new Vector3(0f, 0.98f, 0f)),
        new(Spine, 0, new Vector3(0f, 1.08f, -0.005f)),
        new(Chest, 1, new Vector3(0f, 1.225f, 0.015f)),
        new(ChestBand, 2, new Vector3(0f, 1.185f, 0f)),
        new(BreastL, 2, new Vector3(-0.073f, 1.272f, 0.078f)),
        new(BreastR, 2, new Vector3(0.073f, 1.272f, 0.078f)),
        new(Neck, 2, new Vector3(0f, 1.45f, -0.01f)),
        new(Head, 6, new Vector3(0f, 1.55f, 0f)),
        new(ShoulderL, 2, new Vector3(-0.06f, 1.41f, -0.01f)),
        new(ArmL, 8, new Vector3(-0.175f, 1.40f, -0.01f)),
        new(ForearmL, 9, new Vector3(-0.349f, 1.193f, -0.01f)),
        new(HandL, 10, new Vector3(-0.51f, 1.001f, 0f)),
        new(ShoulderR, 2, new Vector3(0.06f, 1.41f, -0.01f)),
        new(ArmR, 12, new Vector3(0.175f, 1.40f, -0.01f)),
        new(ForearmR, 13, new Vector3(0.349f, 1.193f, -0.01f)),
        new(HandR, 14, new Vector3(0.51f, 1.001f, 0f)),
        new(ThighL, 0, new Vector3(-0.09f, 0.93f, 0f)),
        new(ShinL, 16, new Vector3(-0.095f, 0.50f, 0f)),
        new(FootL, 17, new Vector3(-0.10f, 0.08f, -0.01f)),
        new(ThighR, 0, new Vector3(0.09f, 0.93f, 0f)),
        new(ShinR, 19, new Vector3(0.095f, 0.50f, 0f)),
        new(FootR, 20, new Vector3(0.10f, 0.08f, -0.01f)),
    ];

    /// <summary>The bone names in bind order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Bones.Select(static b => b.Name)];

    public static int IndexOf(string name)
    {
        for (var i = 0; i < Bones.Count; i++)
        {
            if (Bones[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public static Vector3 RestPosition(string name) => Bones[IndexOf(name)].RestPosition;

    /// <summary>Bind poses for a mesh modelled in character space: bone i's inverse rest matrix.</summary>
    public static Matrix4x4[] BindPoses() => [.. Bones.Select(static b => Matrix4x4.CreateTranslation(-b.RestPosition))];

    /// <summary>
    /// Creates the bone objects under a new "Armature" child of <paramref name="parent"/> (a template or a live
    /// object) in their rest pose, and returns the bones in bind order.
    /// </summary>
    public static Transform[] Build(World world, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(parent);
        var armature = world.CreateObject(ArmatureName, parent);
        var bones = new Transform[Bones.Count];
        for (var i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i];
            var boneParent = bone.Parent < 0 ? armature.Transform : bones[bone.Parent];
            var parentRest = bone.Parent < 0 ? Vector3.Zero : Bones[bone.Parent].RestPosition;
            var go = world.CreateObject(bone.Name, boneParent);
            go.Transform.LocalPosition = bone.RestPosition - parentRest;
            bones[i] = go.Transform;
        }

        return bones;
    }
}
