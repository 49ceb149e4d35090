using System.Numerics;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Bench;

/// <summary>The frame benchmark's scene: rows of objects with a busy component each, some of them tweened for ever.</summary>
internal static class BenchScene
{
    public static void Build(HeadlessHost host, FrameBenchmarkOptions options)
    {
        var world = host.World;
        var root = world.CreateObject("bench root");
        for (var i = 0; i < options.Objects; i++)
        {
            // Groups of ten under a shared parent, so world matrices have a hierarchy to follow.
            var parent = i % 10 == 0 ? world.CreateObject($"group {i / 10}", root.Transform).Transform : root.Transform.GetChild(root.Transform.ChildCount - 1);
            var go = world.CreateObject($"object {i}", parent);
            go.Transform.LocalPosition = new Vector3(i % 50, i / 50, 0f);
            go.AddComponent<BusyComponent>();
            if (i < options.Tweens)
            {
                var duration = world.Random.Range(0.5f, 2f);
                go.Transform.TweenScale(1.5f, duration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
            }
        }
    }
}
