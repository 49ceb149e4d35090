/*
 * Holds one node's components and works out whether that node is active. Each object owns a
 * transform from construction, and the transforms' parent links form the tree that the searches
 * and activity checks walk. Activity is computed on demand from the node's own state and its
 * ancestors' flags, so a change is reported by reading it before and after and telling the world
 * only if it differs. New components go through one attach step that binds them, lists them and
 * then informs the world.
 */
using Engine.Scenes;

namespace Engine.Core;

/// <summary>A named node of the scene: a transform, a layer, an active flag and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    internal GameObject(World world, string name, bool isTemplate)
        : base(world)
    {
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform();
        Transform.Attach(this);
        // Listed directly rather than through AttachComponent, so the transform comes first in the
        // list and World.ComponentAdded is not called for it.
        _components.Add(Transform);
    }

    public Transform Transform { get; }

    /// <summary>Templates are blueprints for Instantiate: they belong to no scene and never run callbacks.</summary>
    public bool IsTemplate { get; internal set; }

    public Scene? Scene { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        // Out-of-range values are clamped, not rejected: 40 becomes 31 and -1 becomes 0.
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // These checks look at this node only, not its ancestors, which is why the template
            // flag and the scene are written to a whole subtree.
            if (IsDestroyed || IsTemplate || Scene is { AwaitsActivation: true })
            {
                return false;
            }

            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// A live view of the list, so adding or removing a component while enumerating it throws.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (IsDestroyed || active == _activeSelf)
        {
            return;
        }

        // Must be read before the flag changes. Under an inactive parent it is false both before
        // and after, so toggling the child there notifies nobody.
        var was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActiveChanged(was);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        }

        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// Returns the first live match in list order; T may also be an interface or a base class.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // A template never counts as active, so it is exempt here; its inactive children are
        // searched too.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // Depth first: one child's whole subtree is searched before its next sibling.
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object itself and ignores active state on the way up.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        if (IsDestroyed)
        {
            // Adding to a destroyed object does nothing: the new component reads as absent and never runs.
            c.IsDestroyed = true;
            return;
        }

        _components.Add(c);
        // Called after the component is bound and listed, so lookups made during this call already
        // find it.
        World.ComponentAdded(c);
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    /// <summary>
    /// Changes the list only: unlike AttachComponent, it neither binds the component nor informs
    /// the world.
    /// </summary>
    internal void AddComponentInternal(Component c) => _components.Add(c);

    internal void HierarchyActiveChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now != wasActive)
        {
            World.ActiveChanged(this, now);
        }
    }

    internal int SceneRootIndex() => Scene?.RootIndexOf(this) ?? 0;

    internal void SetSceneRootIndex(int index) => Scene?.SetRootIndex(this, index);

    /// <summary>
    /// Leaves the Scene property set; only SetSceneRecursive changes it for the subtree.
    /// </summary>
    internal void LeaveSceneRoots() => Scene?.RemoveRoot(this);

    /// <summary>
    /// A null scene clears Scene on the whole subtree and adds the object to no root list.
    /// </summary>
    internal void JoinSceneRoots(Scene? scene)
    {
        SetSceneRecursive(scene);
        scene?.AddRoot(this);
    }

    /// <summary>
    /// Sets the flag, despite reading like a query.
    /// </summary>
    internal void IsTemplateRecursive(bool isTemplate)
    {
        IsTemplate = isTemplate;
        foreach (var child in Transform.Children)
        {
            child.GameObject.IsTemplateRecursive(isTemplate);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetSceneRecursive(scene);
        }
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            // Skips the whole subtree, since nothing below an inactive node can be active.
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }
}
