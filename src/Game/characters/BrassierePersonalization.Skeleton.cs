using Engine.Core;

namespace LacePress.Characters;

/// <summary>The skin-root swap: the bra, corset and harness skinned onto the girl's skeleton or back onto their own.</summary>
public sealed partial class BrassierePersonalization
{
    /// <summary>Skins the bra, corset and harness onto the given skeleton, with the accessory points on its bones.</summary>
    public void SetRoot(Transform? mainBone, Transform?[] bones)
    {
        ArgumentNullException.ThrowIfNull(bones);
        foreach (var part in new[] { CurrentBrassiere, Corset, Harness })
        {
            if (part is not null && FirstSkin(part) is { } skin)
            {
                skin.RootBone = mainBone;
                skin.Bones = bones;
            }
        }

        if (_objsAccessories.Count == 0)
        {
            return;
        }

        foreach (var (_, points, infos) in _accessoryPoints)
        {
            for (var j = 0; j < points.Count; j++)
            {
                if (!points[j].IsAlive())
                {
                    continue;
                }

                points[j].SetParent(Array.Find(bones, b => b.IsAlive() && b.Name == infos[j].nameBone), false);
                Place(points[j], infos[j]);
            }
        }
    }

    /// <summary>Returns the bra to the skeleton it came with.</summary>
    public void SetDefaultRoot() => SetRoot(_defaultMainBone, _defaultBones);
}
