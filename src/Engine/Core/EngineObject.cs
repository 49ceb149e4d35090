namespace Engine.Core;

/// <summary>Base of everything that lives in a <see cref="World"/>: objects, components and assets made at run time.</summary>
public abstract class EngineObject
{
    private static long _nextId;

    private World? _world;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    protected EngineObject(World world)
        : this()
    {
        _world = world;
    }

    /// <summary>The world the object belongs to; set when a component is attached.</summary>
    public World World
    {
        get => _world ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a world yet.");
        private protected set => _world = value;
    }

    public long InstanceId { get; private set; }

    /// <summary>A field-by-field copy with a fresh id, alive; Instantiate remaps its references afterwards.</summary>
    internal EngineObject CloneShallow()
    {
        var copy = (EngineObject)MemberwiseClone();
        copy.InstanceId = Interlocked.Increment(ref _nextId);
        copy.IsDestroyed = false;
        return copy;
    }

    public virtual string Name { get; set; } = string.Empty;

    /// <summary>True once the object was destroyed; it then reads as absent and operations on it do nothing.</summary>
    public bool IsDestroyed { get; internal set; }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}

public static class EngineObjectExtensions
{
    /// <summary>The engine's null check: false for null and for destroyed objects.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;
}
