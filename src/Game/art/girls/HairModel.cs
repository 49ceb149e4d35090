using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;
using LacePress.Characters;

namespace LacePress.Art.Girls;

/// <summary>
/// Collects one hairstyle: the parts that sit still on the head (a plain mesh) and the locks that swing (a mesh
/// skinned to chains of hair bones, each chain driven by a <see cref="SpringBone"/>). Everything is modelled in the
/// girl's character space and placed under her head's hair root.
/// </summary>
public sealed class HairModel
{
    private readonly List<Chain> _chains = [];

    /// <summary>Where the hair root sits in character space (the head bone's rest position).</summary>
    public static Vector3 Origin => HumanSkeleton.RestPosition(HumanSkeleton.Head);

    /// <summary>The still parts, in character space.</summary>
    public MeshBuilder Still { get; } = new();

    /// <summary>The swinging parts, in character space; give each vertex its weights (<see cref="Weight"/>).</summary>
    public MeshBuilder Locks { get; } = new() { Skin = _ => BoneWeight.Single(0) };

    /// <summary>Adds a chain of hair bones at <paramref name="joints"/> (the last point is the chain's end) and returns its number.</summary>
    public int AddChain(float stiffness, float drag, params Vector3[] joints)
    {
        ArgumentNullException.ThrowIfNull(joints);
        if (joints.Length < 2)
        {
            throw new ArgumentException("A chain needs a start and an end.", nameof(joints));
        }

        _chains.Add(new Chain(joints, 1 + _chains.Sum(static c => c.BoneCount), stiffness, drag));
        return _chains.Count - 1;
    }

    /// <summary>
    /// Weights of a point a fraction <paramref name="along"/> (0 at the chain's start, 1 at its end) down the chains,
    /// <paramref name="across"/> between chain <paramref name="first"/> and <paramref name="second"/> (0 all the first).
    /// Points above the start (negative along) stay with the head.
    /// </summary>
    public BoneWeight Weight(float along, int first, int second = -1, float across = 0f)
    {
        Span<float> bones = stackalloc float[1 + _chains.Sum(static c => c.BoneCount)];
        Add(bones, _chains[first], along, second < 0 ? 1f : 1f - across);
        if (second >= 0)
        {
            Add(bones, _chains[second], along, across);
        }

        return SkinWeights.Strongest(bones);
    }

    /// <summary>The hairstyle as a template: the still mesh on the root, the locks on a child, one spring per chain.</summary>
    public GameObject Build(World world, string name, Material material)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateTemplate(name);
        var still = root.AddComponent<MeshRenderer>();
        still.SharedMesh = BuildStill(name);
        still.SharedMaterial = material;
        if (_chains.Count == 0)
        {
            return root;
        }

        var bones = new List<Transform> { root.Transform };
        var bindPoses = new List<Matrix4x4> { Matrix4x4.CreateTranslation(-Origin) };
        for (var c = 0; c < _chains.Count; c++)
        {
            var chain = _chains[c];
            var parent = root.Transform;
            var parentPosition = Origin;
            var chainBones = new Transform[chain.BoneCount];
            for (var j = 0; j < chain.BoneCount; j++)
            {
                var bone = world.CreateObject($"Hair_{c}_{j}", parent);
                bone.Transform.LocalPosition = chain.Joints[j] - parentPosition;
                chainBones[j] = bone.Transform;
                bones.Add(bone.Transform);
                bindPoses.Add(Matrix4x4.CreateTranslation(-chain.Joints[j]));
                parent = bone.Transform;
                parentPosition = chain.Joints[j];
            }

            var spring = root.AddComponent<SpringBone>();
            spring.Bones = chainBones;
            spring.TipOffset = chain.Joints[^1] - chain.Joints[^2];
            spring.StiffnessForce = chain.Stiffness;
            spring.DragForce = chain.Drag;
        }

        var locks = world.CreateObject("Locks", root.Transform);
        var skin = locks.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = Locks.Build(name + " locks", [.. bindPoses]);
        skin.Bones = [.. bones];
        skin.RootBone = root.Transform;
        skin.SharedMaterial = material;
        return root;
    }

    private Mesh BuildStill(string name)
    {
        var mesh = Still.Build(name);
        // The still mesh was collected before its placement was known; move it into the root's space.
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] -= Origin;
        }

        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void Add(Span<float> bones, Chain chain, float along, float share)
    {
        if (share <= 0f)
        {
            return;
        }

        var c = Math.Clamp(along, -1f, 1f) * chain.BoneCount;
        if (c <= 0f)
        {
            // Above the chain: blend from the head into the first bone.
            var t = Math.Clamp(1f + (c * 2f), 0f, 1f) * 0.5f;
            bones[0] += share * (1f - t);
            bones[chain.FirstBone] += share * t;
            return;
        }

        var k = Math.Min((int)c, chain.BoneCount - 1);
        var f = c - k;
        if (f < 0.5f && k > 0)
        {
            bones[chain.FirstBone + k] += share * (0.5f + f);
            bones[chain.FirstBone + k - 1] += share * (0.5f - f);
        }
        else if (f < 0.5f)
        {
            bones[chain.FirstBone] += share * (0.5f + f);
            bones[0] += share * (0.5f - f);
        }
        else
        {
            bones[chain.FirstBone + k] += share;
        }
    }

    private sealed record Chain(Vector3[] Joints, int FirstBone, float Stiffness, float Drag)
    {
        public int BoneCount => Joints.Length - 1;
    }
}
