using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A world stepped at 50 frames per second with its tween system.</summary>
internal sealed class TweenWorld : IDisposable
{
    public const float Step = 0.02f;

    public TweenWorld()
    {
        Tweens = World.GetSystem<TweenSystem>();
    }

    public World World { get; } = new();

    public TweenSystem Tweens { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.Frame(Step);
        }
    }

    /// <summary>Runs <paramref name="seconds"/> of real time; it must be a whole number of frames.</summary>
    public void Run(float seconds)
    {
        var frames = seconds / Step;
        var whole = MathF.Round(frames);
        Assert.True(MathF.Abs(frames - whole) < 1e-3f, $"{seconds} s is not a whole number of frames.");
        Frames((int)whole);
    }

    public Transform CreateTransform(string name = "Object") => World.CreateObject(name).Transform;

    public void Dispose() => World.Dispose();
}
