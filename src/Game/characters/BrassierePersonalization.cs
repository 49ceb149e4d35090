using Engine.Core;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>
/// Owns the bra model of the level while it is made and dressed: takes it over from the press, puts the default
/// corset and harness on it and moves its skinning between its own skeleton and the girl's.
/// </summary>
public sealed class BrassierePersonalization : Behaviour
{
    private GameObject? currentBrassiere;
    private GameObject? objCorset;
    private GameObject? objHarness;
    private Transform? defaultMainBone;
    private Transform?[] defaultBones = [];

    public GameObject? CurrentBrassiere => currentBrassiere.IsAlive() ? currentBrassiere : null;

    public GameObject? Corset => objCorset.IsAlive() ? objCorset : null;

    public GameObject? Harness => objHarness.IsAlive() ? objHarness : null;

    /// <summary>Takes over a freshly instantiated bra model.</summary>
    public void SetBrassiere(GameObject bra)
    {
        currentBrassiere = bra;
        objCorset = null;
        objHarness = null;
        if (FirstSkin(bra) is { } skin)
        {
            defaultMainBone = skin.RootBone;
            defaultBones = skin.Bones;
        }
    }

    public GameObject SetDefaultCorset(GameObject template) => objCorset = AttachToBra(template);

    public GameObject SetDefaultHarness(GameObject template) => objHarness = AttachToBra(template);

    /// <summary>Skins the bra, corset and harness onto the given skeleton, remembering the bra's own one.</summary>
    public void SetRoot(Transform? mainBone, Transform?[] bones)
    {
        if (CurrentBrassiere is { } bra && FirstSkin(bra) is { } skin)
        {
            defaultMainBone = skin.RootBone;
            defaultBones = skin.Bones;
            Bind(skin, mainBone, bones);
        }

        foreach (var part in new[] { Corset, Harness })
        {
            if (part is not null && FirstSkin(part) is { } partSkin)
            {
                Bind(partSkin, mainBone, bones);
            }
        }
    }

    /// <summary>Returns the bra to the skeleton it came with.</summary>
    public void SetDefaultRoot() => SetRoot(defaultMainBone, defaultBones);

    /// <summary>Breadth-first search of a hierarchy by object name.</summary>
    public static Transform? FindDeepChild(Transform parent, string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(parent);
        while (queue.Count > 0)
        {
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

    private GameObject AttachToBra(GameObject template)
    {
        var bra = CurrentBrassiere ?? throw new InvalidOperationException("No bra to attach to.");
        var instance = Instantiate(template, bra.Transform);
        instance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        instance.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return instance;
    }

    private static SkinnedMeshRenderer? FirstSkin(GameObject model) => model.GetComponentInChildren<SkinnedMeshRenderer>(true);

    private static void Bind(SkinnedMeshRenderer skin, Transform? mainBone, Transform?[] bones)
    {
        skin.RootBone = mainBone;
        skin.Bones = bones;
    }
}
