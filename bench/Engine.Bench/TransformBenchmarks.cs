/*
 * Times reading the deepest matrix of a parent chain built in setup, with and without a change at
 * the top just before. Both benchmarks return the matrix so that the read isn't optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Engine.Bench;

/// <summary>World matrix of a transform six levels deep: cached, and after its root moved.</summary>
public sealed class TransformBenchmarks : IDisposable
{
    private World _world = null!;
    private Transform _root = null!;
    private Transform _leaf = null!;
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1);
        _root = _world.CreateObject("root").Transform;
        var t = _root;
        // Five descendants below the root make the six levels, and t ends on the deepest.
        for (var depth = 1; depth < 6; depth++)
        {
            t = _world.CreateObject($"level {depth}", t).Transform;
            t.LocalPosition = new Vector3(1f, 0.5f, 0f);
            t.LocalEulerAngles = new Vector3(0f, 15f * depth, 0f);
        }

        _leaf = t;
    }

    [GlobalCleanup]
    public void Dispose() => _world.Dispose();

    [Benchmark]
    public Matrix4x4 CachedWorldMatrix() => _leaf.LocalToWorldMatrix;

    [Benchmark]
    public Matrix4x4 WorldMatrixAfterRootMoved()
    {
        // Shifts the position between calls, so the root isn't just assigned the same value again.
        _x += 0.001f;
        _root.LocalPosition = new Vector3(_x, 0f, 0f);
        return _leaf.LocalToWorldMatrix;
    }
}
