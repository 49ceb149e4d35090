using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>Overlap of world boxes, the cheap first check before the exact shape test.</summary>
internal static class BoundsOverlap
{
    /// <summary>True when the boxes overlap or touch.</summary>
    public static bool Intersects(this Bounds a, in Bounds b)
    {
        var d = Vector3.Abs(b.Center - a.Center);
        var r = a.Extents + b.Extents;
        return d.X <= r.X && d.Y <= r.Y && d.Z <= r.Z;
    }
}
