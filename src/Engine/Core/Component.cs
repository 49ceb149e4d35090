/*
 * Ties a component to its owning GameObject and forwards name, lookup and add calls to it. Attach
 * must run before the component is used, as it supplies both the owner and the world.
 */
namespace Engine.Core;

/// <summary>A part attached to a <see cref="GameObject"/>. Created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>
    /// Null until Attach has run, despite the non-nullable type, so Transform and the lookups below
    /// throw in a component's constructor.
    /// </summary>
    public GameObject GameObject => _gameObject!;

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// A component has no name of its own: setting it renames the whole object, and before Attach
    /// the value is dropped.
    /// </summary>
    public override string Name
    {
        get => _gameObject?.Name ?? string.Empty;
        set
        {
            if (_gameObject is not null)
            {
                _gameObject.Name = value;
            }
        }
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T AddComponent<T>()
        where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>
    /// Sets the links but does not list the component on the owner; the caller does that.
    /// </summary>
    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        World = owner.World;
    }

    /// <summary>Called on the clone right after <see cref="GameObject"/> fields were copied and remapped by Instantiate.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }
}
