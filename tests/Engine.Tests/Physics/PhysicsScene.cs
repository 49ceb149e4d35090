using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A world with helpers to place box colliders and step physics frame by frame.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public World World { get; } = new();

    public PhysicsSystem Physics => World.GetSystem<PhysicsSystem>();

    public BoxCollider Box(string name, Vector3 position, Vector3? size = null, int layer = 0, bool trigger = false, Transform? parent = null)
    {
        var go = World.CreateObject(name, parent);
        go.Layer = layer;
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>One frame of exactly one fixed step.</summary>
    public void Frame() => World.Frame(Step);

    public void Dispose() => World.Dispose();
}
