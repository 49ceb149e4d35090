using Engine.Core;
using Engine.Scenes;
using LacePress.App;

namespace Game.Tests.Flow;

/// <summary>Turns the loading scene's panel warm-up on for one start, as a stage record asking for it would.</summary>
internal static class PanelWarmUp
{
    public static void TurnOn(World world) => world.Scenes.SceneLoaded += (scene, _) =>
    {
        if (scene.Name == Preloader.PreLoaderScene && world.Scenes.GetSceneByName(SceneManager.PersistentSceneName) is { } kept)
        {
            foreach (var root in kept.GetRootGameObjects())
            {
                root.GetComponent<DataPreloader>()?.IsPreload = true;
            }
        }
    };
}
