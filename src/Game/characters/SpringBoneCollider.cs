using System.Numerics;
using Engine.Core;

namespace LacePress.Characters;

/// <summary>A sphere that hair spring bones are kept out of, on a bone of the girl (head, neck, shoulders).</summary>
public sealed class SpringBoneCollider : Behaviour
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center;

    /// <summary>Radius in the object's local units (scaled with the object).</summary>
    public float Radius = 0.1f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    /// <summary>Moves <paramref name="point"/>, a sphere of <paramref name="pointRadius"/>, out of the collider; true when it was inside.</summary>
    public bool PushOut(ref Vector3 point, float pointRadius)
    {
        var c = WorldCenter;
        var reach = WorldRadius + pointRadius;
        var offset = point - c;
        var distance = offset.Length();
        if (distance >= reach)
        {
            return false;
        }

        point = distance > 1e-6f ? c + (offset / distance * reach) : c + new Vector3(0f, 0f, -reach);
        return true;
    }
}
