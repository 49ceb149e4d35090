using System.Numerics;

namespace Engine.Physics;

/// <summary>A box in the object's local space (centre and size), turned, scaled and moved with its transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override OrientedBox WorldBox => OrientedBox.FromLocal(Transform.LocalToWorldMatrix, Center, Size);
}
