/*
 * Times two ray queries over geometry that the setup builds beforehand, so neither timing includes
 * creating objects. The benchmark bodies only read the prepared fields and return the hit flag,
 * which keeps the work from being optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Bench;

/// <summary>A ray against one turned box, and the nearest hit among a hundred colliders.</summary>
public sealed class RaycastBenchmarks : IDisposable
{
    private World _world = null!;
    private PhysicsSystem _physics = null!;
    private OrientedBox _box;
    private Ray _ray;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1);
        _physics = _world.GetSystem<PhysicsSystem>();
        for (var i = 0; i < 100; i++)
        {
            var go = _world.CreateObject($"box {i}");
            // Ten columns by ten rows, two units apart at z = 10: i = 37 lands at (14, 6, 10).
            go.Transform.LocalPosition = new Vector3((i % 10) * 2f, (i / 10) * 2f, 10f);
            go.Transform.LocalEulerAngles = new Vector3(0f, i * 7f, 0f);
            go.AddComponent<BoxCollider>();
        }

        // This object gets no collider; it only supplies the matrix the oriented box is built
        // from.
        var box = _world.CreateObject("single").Transform;
        box.LocalEulerAngles = new Vector3(20f, 30f, 0f);
        _box = OrientedBox.FromLocal(box.LocalToWorldMatrix, Vector3.Zero, Vector3.One);
        _ray = new Ray(new Vector3(9f, 9f, -5f), new Vector3(0.01f, 0.02f, 1f));
    }

    [GlobalCleanup]
    public void Dispose() => _world.Dispose();

    [Benchmark]
    public bool RayVersusOneBox() => _box.Raycast(new Vector3(0.1f, 0.2f, -5f), Vector3.UnitZ, out _, out _);

    [Benchmark]
    public bool NearestHitAmongHundredColliders() => _physics.Raycast(_ray, out _);
}
