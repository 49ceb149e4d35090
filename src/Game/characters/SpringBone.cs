using System.Numerics;
using Engine.Core;

namespace LacePress.Characters;

/// <summary>
/// Hair physics for one chain of bones (a lock, a ponytail, a braid): each bone's tip is a point mass pulled back
/// towards where the animated pose puts it, slowed by drag, pulled by gravity, kept at the bone's length and out of
/// the colliders, and the bone is turned to point at it. Runs after the animator has posed the skeleton.
/// </summary>
[ExecutionOrder(100)]
public sealed class SpringBone : Behaviour, IKeptGirlPart
{
    /// <summary>The bones from the root of the chain to its last bone.</summary>
    public Transform[] Bones = [];

    /// <summary>Offset of the chain's end from its last bone, in that bone's local space.</summary>
    public Vector3 TipOffset = new(0f, -0.08f, 0f);

    /// <summary>How strongly each tip returns to its posed place (per second squared).</summary>
    public float StiffnessForce = 120f;

    /// <summary>Fraction of the velocity lost each step (0..1).</summary>
    public float DragForce = 0.35f;

    public Vector3 Gravity = new(0f, -0.4f, 0f);

    /// <summary>Radius of each tip against the colliders.</summary>
    public float Radius = 0.02f;

    public List<SpringBoneCollider> Colliders = [];

    private const float MaxStep = 1f / 60f;

    private Node[]? _nodes;

    /// <summary>World positions of the simulated tips, one per bone (empty before the first update).</summary>
    public IReadOnlyList<Vector3> Tips => _nodes?.Select(static n => n.Tip).ToArray() ?? [];

    /// <summary>Forgets the motion: the tips jump back to the posed places.</summary>
    public void ResetChain() => _nodes = null;

    void IKeptGirlPart.Restart() => ResetChain();

    protected override void OnEnable() => ResetChain();

    protected override void LateUpdate()
    {
        var dt = World.Time.DeltaTime;
        if (Bones.Length == 0 || dt <= 0f)
        {
            return;
        }

        _nodes ??= CreateNodes();

        // Long frames are split so the spring stays stable.
        var steps = Math.Clamp((int)MathF.Ceiling(dt / MaxStep), 1, 4);
        var step = MathF.Min(dt / steps, MaxStep);
        for (var s = 0; s < steps; s++)
        {
            for (var i = 0; i < _nodes.Length; i++)
            {
                Step(_nodes[i], step);
            }
        }
    }

    protected override void OnCloned(Component original) => _nodes = null;

    private Node[] CreateNodes()
    {
        var nodes = new Node[Bones.Length];
        for (var i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            var localTip = i + 1 < Bones.Length ? Bones[i + 1].LocalPosition : TipOffset;
            nodes[i] = new Node(bone, bone.LocalRotation, localTip);
            nodes[i].Tip = nodes[i].Previous = bone.TransformPoint(localTip);
        }

        return nodes;
    }

    private void Step(Node node, float dt)
    {
        var bone = node.Bone;
        if (!bone.IsAlive())
        {
            return;
        }

        // The pose the animation gives this frame (the chain itself is not animated, so its rest).
        bone.LocalRotation = node.RestRotation;
        var origin = bone.Position;
        var posed = bone.TransformPoint(node.LocalTip);
        var length = Vector3.Distance(origin, posed);
        if (length < 1e-6f)
        {
            return;
        }

        var velocity = (node.Tip - node.Previous) * (1f - Math.Clamp(DragForce, 0f, 1f));
        var force = ((posed - node.Tip) * StiffnessForce) + Gravity;
        var next = node.Tip + velocity + (force * dt * dt);
        next = origin + (SafeNormalize(next - origin, posed - origin) * length);
        // Pushing out and keeping the length pull against each other; a few rounds settle them.
        for (var round = 0; round < 4 && Collide(ref next); round++)
        {
            next = origin + (SafeNormalize(next - origin, posed - origin) * length);
        }

        node.Previous = node.Tip;
        node.Tip = next;
        var turn = FromTo(Vector3.Normalize(posed - origin), Vector3.Normalize(next - origin));
        bone.Rotation = Quaternion.Normalize(turn * bone.Rotation);
    }

    private bool Collide(ref Vector3 point)
    {
        var moved = false;
        foreach (var collider in Colliders)
        {
            if (collider.IsAlive() && collider.IsActiveAndEnabled && collider.PushOut(ref point, Radius))
            {
                moved = true;
            }
        }

        return moved;
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Normalize(fallback);

    /// <summary>The shortest rotation taking direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private sealed class Node(Transform bone, Quaternion restRotation, Vector3 localTip)
    {
        public Transform Bone { get; } = bone;

        public Quaternion RestRotation { get; } = restRotation;

        public Vector3 LocalTip { get; } = localTip;

        public Vector3 Tip { get; set; }

        public Vector3 Previous { get; set; }
    }
}
