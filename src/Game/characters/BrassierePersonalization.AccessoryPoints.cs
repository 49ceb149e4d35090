/*
 * Creates an object under each configured bone of the bra for accessories to hang on, and offers
 * each placement's group to the girl's points. SetBrassiere runs this last, once the new bra is
 * current. The groups stay in _accessoryPoints, which SetRoot reads to move the points between
 * skeletons by bone name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using LacePress.Content.Catalogues;

namespace LacePress.Characters;

/// <summary>The accessory points made on the bra's bones and registered with the girl.</summary>
public sealed partial class BrassierePersonalization
{
    /// <summary>Makes the accessory points on the bra's bones and registers them with the girl.</summary>
    public void SetAccessoryBonesToBrassiere()
    {
        _accessoryPoints.Clear();
        if (CurrentBrassiere is not { } bra || PointConfig is not { } config)
        {
            return;
        }

        foreach (var placement in config.placementBones)
        {
            var points = new List<Transform>();
            var infos = new List<InfoAccessoryBone>();
            foreach (var info in placement.infoAccessoryBones)
            {
                var bone = FindDeepChild(bra.Transform, info.nameBone);
                if (bone is null)
                {
                    World.Log.Warning($"BrassierePersonalization: bra '{bra.Name}' has no bone '{info.nameBone}' for an accessory point");
                    // Skipping both lists keeps points[j] and infos[j] on the same bone, as
                    // SetRoot expects: of bones A, B, C with B missing, index 1 is C in both.
                    continue;
                }

                var point = World.CreateObject(info.nameBone, bone);
                Place(point.Transform, info);
                point.Transform.LocalScale = Vector3.One;
                points.Add(point.Transform);
                infos.Add(info);
            }

            _accessoryPoints.Add((placement, points, infos));
            GirlPoints?.AddPosition(placement.placement, points);
        }
    }

    /// <summary>Breadth-first search of a hierarchy by object name.</summary>
    public static Transform? FindDeepChild(Transform parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var queue = new Queue<Transform>();
        queue.Enqueue(parent);
        while (queue.Count > 0)
        {
            // A parent leaves the queue before its children, so a bone is found ahead of the
            // accessory point below it that bears the same name.
            var current = queue.Dequeue();
            if (current.Name == name)
            {
                return current;
            }

            foreach (var child in current.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    /// <summary>
    /// Both values are relative to the parent, so SetRoot calls this again after moving a point to
    /// another bone.
    /// </summary>
    private static void Place(Transform point, InfoAccessoryBone info)
    {
        point.LocalPosition = info.offsetBone;
        point.LocalRotation = Mathf.Euler(info.rotateBone);
    }
}
