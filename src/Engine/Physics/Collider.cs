using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// A shape for ray casts and trigger contacts. It takes part in physics while it is enabled and its object is
/// active in the hierarchy; its layer is its object's layer.
/// </summary>
public abstract class Collider : Behaviour
{
    private protected Collider()
    {
    }

    /// <summary>A trigger reports contacts instead of being solid; ray casts hit triggers too.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>World-space box around the shape, from the current transform.</summary>
    public Bounds Bounds => WorldBox.Bounds;

    /// <summary>The shape in world space, from the current transform (position, rotation, scale and parents).</summary>
    public abstract OrientedBox WorldBox { get; }

    /// <summary>Slot in the physics system's list while registered, otherwise -1.</summary>
    internal int SystemIndex { get; set; } = -1;

    protected internal override void OnEnable() => World.GetSystem<PhysicsSystem>().Add(this);

    protected internal override void OnDisable() => World.GetSystem<PhysicsSystem>().Remove(this);

    protected internal override void OnCloned(Component original) => SystemIndex = -1;
}
