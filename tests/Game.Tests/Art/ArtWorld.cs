using Engine.Core;
using LacePress.Art;

namespace Game.Tests.Art;

/// <summary>One world with the game's art registered (no cache folder), shared by the tests of a class.</summary>
public sealed class ArtWorld : IDisposable
{
    public ArtWorld()
    {
        World = new World(seed: 1);
        Art = GameArt.Register(World, cache: null);
    }

    public World World { get; }

    public GameArt Art { get; }

    public T Load<T>(string path)
        where T : class =>
        World.Assets.Load<T>(path) ?? throw new Xunit.Sdk.XunitException($"'{path}' did not load as {typeof(T).Name}.");

    public void Dispose() => World.Dispose();
}
