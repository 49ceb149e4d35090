/*
 * Checks that the main scene is built early but wakes only after the preload. The set-up callback
 * hooks the preload and scene events of the world; the completion handler takes a snapshot of the
 * main scene at that very moment, as the scene is awake by the time the test's own checks run. The
 * events are also recorded by name, so that their order can be compared afterwards.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Tests.Scenarios;
using LacePress.App;
using LacePress.Game;

namespace Game.Tests.Flow;

/// <summary>The game scene built during the SDK wait: it stands built but asleep until the preload is complete.</summary>
public sealed class GameSceneAheadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_scene_is_built_before_the_preload_completes_but_nothing_of_it_wakes_until_after(bool warmUp)
    {
        var seen = new List<string>();
        var built = new List<string>();
        // Stays false if the handler never finds the main scene, so a scene that was not built
        // ahead fails the test too.
        var asleep = false;
        using var game = new BootedGame(3, string.Empty, host =>
        {
            var world = host.World;
            if (warmUp)
            {
                PanelWarmUp.TurnOn(world);
            }

            world.Container.Resolve<PreloadSignals>().OnComplete += () =>
            {
                seen.Add("preload complete");
                if (world.Scenes.GetSceneByName(Preloader.MainScene) is { } main)
                {
                    built.AddRange(main.GetRootGameObjects().Select(static r => r.Name));
                    // Asleep means four things at once: the scene awaits activation, no root
                    // object is active, no GameManager is bound, and no registered camera belongs
                    // to the scene.
                    asleep = main.AwaitsActivation
                        && main.GetRootGameObjects().All(static r => !r.ActiveInHierarchy)
                        && !world.Container.TryResolve<GameManager>(out _)
                        && world.GetSystem<RenderRegistry>().Cameras.All(c => c.GameObject.Scene != main);
                }
            };
            world.Scenes.SceneLoaded += (scene, _) => seen.Add($"loaded {scene.Name}");
            world.Scenes.SceneUnloaded += scene => seen.Add($"unloaded {scene.Name}");
        });

        Assert.Contains("Main Camera", built);
        Assert.Contains("Game", built);
        Assert.True(asleep, "the game scene woke before the preload was complete");
        // Other scenes are filtered out, since the warm-up case loads panels as well and their
        // place in the order does not matter here.
        var order = seen.Where(static s => s is "preload complete" or "loaded Main" or "unloaded PreLoader").ToList();
        Assert.Equal(["preload complete", "loaded Main", "unloaded PreLoader"], order);
        Assert.False(game.World.Scenes.GetSceneByName(Preloader.MainScene)!.AwaitsActivation);
        Assert.NotNull(game.World.GetSystem<RenderRegistry>().MainCamera);
    }
}
