namespace Engine.Core;

/// <summary>
/// A service of the world that takes part in the frame (tweens, physics, UI events, rendering registries).
/// Get one with <see cref="World.GetSystem{T}"/>; it is created on first use and torn down with the world.
/// </summary>
public abstract class WorldSystem
{
    private World? _world;

    public World World => _world ?? throw new InvalidOperationException("System is not attached to a world.");

    internal void Attach(World world)
    {
        _world = world;
        OnAttached();
    }

    /// <summary>Called once when the system joins its world.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>After the behaviours' FixedUpdate, once per fixed step.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    /// <summary>After Update and the routines of the frame.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>After LateUpdate, before the frame is drawn.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>At the very end of the frame, after destroyed objects were removed.</summary>
    protected internal virtual void OnEndOfFrame()
    {
    }

    /// <summary>When the world is torn down.</summary>
    protected internal virtual void OnTeardown()
    {
    }
}
