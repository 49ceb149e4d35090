/*
 * Wraps a headless host so that a test gets its own world, creates named objects and components in
 * it, and advances it by whole frames; disposing the scene disposes the host.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Rendering;

/// <summary>A headless host stepping 0.02 s a frame (one fixed step each), for rendering-model tests.</summary>
internal sealed class RenderScene : IDisposable
{
    public RenderScene(int screenWidth = 540, int screenHeight = 960, int seed = 1)
    {
        // The constant step lets tests turn frames into seconds: 50 frames are 1 s.
        Host = new HeadlessHost(seed, 0.02f, screenWidth: screenWidth, screenHeight: screenHeight);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public T Create<T>(string name, Transform? parent = null)
        where T : Component, new() => World.CreateObject(name, parent).AddComponent<T>();

    public Transform Node(string name, Transform? parent = null) => World.CreateObject(name, parent).Transform;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
