/*
 * Moves the eight corners of a world box into clip space and counts, for each of the six planes,
 * how many lie beyond it. A box that misses the view but has no single plane with all eight beyond
 * it still passes.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Passes;

/// <summary>Conservative view-volume test of world boxes in clip space.</summary>
internal static class Frustum
{
    /// <summary>False only when all eight corners lie beyond the same clip plane.</summary>
    public static bool MayBeVisible(Bounds bounds, Matrix4x4 viewProjection)
    {
        Span<int> outside = stackalloc int[6];
        var min = bounds.Min;
        var max = bounds.Max;
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick max over min for X, Y and Z: i = 5 gives (max.X, min.Y,
            // max.Z).
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            outside[0] += c.X < -c.W ? 1 : 0;
            outside[1] += c.X > c.W ? 1 : 0;
            outside[2] += c.Y < -c.W ? 1 : 0;
            outside[3] += c.Y > c.W ? 1 : 0;
            outside[4] += c.Z < -c.W ? 1 : 0;
            outside[5] += c.Z > c.W ? 1 : 0;
        }

        foreach (var count in outside)
        {
            if (count == 8)
            {
                return false;
            }
        }

        return true;
    }
}
