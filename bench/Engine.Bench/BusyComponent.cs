using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Bench;

/// <summary>A small per-frame job like the game's own components: bob, spin and read the world position.</summary>
internal sealed class BusyComponent : Behaviour
{
    private float _phase;
    private Vector3 _home;

    public float Checksum { get; private set; }

    protected override void Start()
    {
        _home = Transform.LocalPosition;
        _phase = World.Random.Range(0f, MathF.Tau);
    }

    protected override void Update()
    {
        _phase += World.Time.DeltaTime * 2f;
        Transform.LocalPosition = _home + new Vector3(0f, MathF.Sin(_phase) * 0.1f, 0f);
        Transform.LocalRotation = Mathf.Euler(0f, _phase * Mathf.Rad2Deg, 0f);
        Checksum += Transform.Position.Y;
    }
}
