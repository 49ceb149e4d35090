using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>
/// A headless host whose container holds a <see cref="CallLog"/> for recorders. The default step of 0.02 s is one
/// fixed step per frame, so every frame reads FixedUpdate, Update, LateUpdate.
/// </summary>
internal sealed class TestHost : IDisposable
{
    public TestHost(float frameDelta = 0.02f, int seed = 0)
    {
        Host = new HeadlessHost(seed, frameDelta);
        Host.World.Container.BindInstance(Calls);
    }

    public HeadlessHost Host { get; }

    public CallLog Calls { get; } = new();

    public World World => Host.World;

    /// <summary>A root object named <paramref name="name"/> with one <typeparamref name="T"/>.</summary>
    public T Create<T>(string name, Transform? parent = null)
        where T : Component, new() => World.CreateObject(name, parent).AddComponent<T>();

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
