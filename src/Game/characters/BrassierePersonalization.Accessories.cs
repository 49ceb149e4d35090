/*
 * Replaces the accessories placed on the girl and the bra with those of a new selection.
 * PickAccessories first removes the previous set, then sends each item by type to PlaceEffect or
 * PlaceObjects, which both create instances through PlaceAt. The instances and the material copies
 * are tracked in two shared lists, and RemoveAccessories depends on these to undo a selection.
 */
using System.Numerics;
using Engine.Core;
using LacePress.Content.Catalogues;

namespace LacePress.Characters;

/// <summary>The accessories: effects on the girl's effect point and objects on the bra's accessory points, painted ones in copies.</summary>
public sealed partial class BrassierePersonalization
{
    private void PickAccessories(IReadOnlyList<object?> assets)
    {
        RemoveAccessories();
        foreach (var asset in assets)
        {
            // Null entries and assets of other kinds are skipped.
            if (asset is not AccessoryItem item)
            {
                continue;
            }

            switch (item.AccessoryType)
            {
                case AccessoryType.Effect:
                    PlaceEffect(item);
                    break;
                case AccessoryType.Object:
                    PlaceObjects(item);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(assets), item.AccessoryType, "Unsupported accessory type.");
            }
        }
    }

    private void PlaceEffect(AccessoryItem item)
    {
        if (item.AccessoryTemplate is not { } template)
        {
            return;
        }

        // A destroyed transform can still be a non-null reference, so it is checked for life as
        // well.
        if (GirlPoints?.GetEffectPosition() is not { } point || !point.IsAlive())
        {
            World.Log.Warning($"BrassierePersonalization: no effect point for accessory '{item.Path}'");
            return;
        }

        _objsAccessories.Add(PlaceAt(template, point));
    }

    private void PlaceObjects(AccessoryItem item)
    {
        if (item.AccessoryTemplate is not { } template)
        {
            return;
        }

        foreach (var point in PointsOf(item.Placement))
        {
            var instance = PlaceAt(template, point);
            if (item.IsPaint && FirstRenderer(instance, skinned: false) is { } renderer)
            {
                // Painted instances get copies, so painting them leaves the template's shared
                // materials alone. The copies are listed for release with the selection.
                _matAccessories.AddRange(WhiteCopies(renderer.SharedMaterials));
                Assign(instance, _matAccessories, skinned: false);
                Reapply();
            }

            _objsAccessories.Add(instance);
        }
    }

    // The points this bra registered for the placement (its first entry of that placement), live ones only.
    private List<Transform> PointsOf(Placement placement)
    {
        foreach (var (entry, points, _) in _accessoryPoints)
        {
            if (entry.placement == placement)
            {
                // The search ends at the first match, so if its points are all dead the result is
                // empty and no later entry is tried.
                return points.Where(p => p.IsAlive()).ToList();
            }
        }

        return [];
    }

    private GameObject PlaceAt(GameObject template, Transform point)
    {
        var instance = Instantiate(template, point);
        // Parenting comes first, so these zeros put the instance exactly on the point, whatever
        // offset or rotation the template had. Scale is not touched.
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        return instance;
    }

    private void RemoveAccessories()
    {
        foreach (var accessory in _objsAccessories)
        {
            Destroy(accessory);
        }

        // Destroying the instances doesn't cover the material copies, which are released
        // separately.
        Release(_matAccessories);
        _objsAccessories.Clear();
    }
}
