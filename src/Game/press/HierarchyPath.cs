using Engine.Core;

namespace LacePress.Press;

/// <summary>Finds, in a copied hierarchy, the component that sits where a component of the original sits.</summary>
internal static class HierarchyPath
{
    /// <summary>
    /// The component of the copy matching <paramref name="target"/> of the original, given the original
    /// <paramref name="owner"/> and its copy <paramref name="copyOwner"/> (the copy's root is the copied object).
    /// </summary>
    public static T? Find<T>(Transform owner, Transform copyOwner, T target)
        where T : Component
    {
        var copyRoot = copyOwner.Root;
        var originalRoot = owner;
        for (var t = copyOwner; t != copyRoot; t = t.Parent!)
        {
            originalRoot = originalRoot.Parent;
            if (originalRoot is null)
            {
                return null;
            }
        }

        var path = new Stack<int>();
        for (var t = target.Transform; t != originalRoot; t = t.Parent)
        {
            if (t.Parent is null)
            {
                return null;
            }

            path.Push(t.GetSiblingIndex());
        }

        var node = copyRoot;
        foreach (var index in path)
        {
            if (index >= node.ChildCount)
            {
                return null;
            }

            node = node.GetChild(index);
        }

        return node.GameObject.GetComponent<T>();
    }
}
