/*
 * Connects the three girl panels to the world: it adds the skin's textures to the game's art when
 * that is available, then registers one builder per panel. The builders share a single set of
 * widgets and a single skin, created by the first one that runs.
 */
using Engine.Core;
using LacePress.Art;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Girls;

/// <summary>Registers the scene builders of the "GirlCollection", "GirlReward" and "GirlWithoutReward" panels, and the art of their skin.</summary>
public static class GirlScenes
{
    /// <summary>
    /// Holds the same three names that Register handles; a new panel needs an entry in both.
    /// </summary>
    public static readonly string[] Scenes = [GameScenes.GirlCollection, GameScenes.GirlReward, GameScenes.GirlWithoutReward];

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Container.TryResolve<GameArt>(out var art))
        {
            GirlsSkin.Register(art);
        }

        // Captured by the local functions below, so later builds reuse the same objects.
        StageWidgets? widgets = null;
        GirlsSkin? skin = null;
        StageWidgets Widgets() => widgets ??= new StageWidgets(ScreenKit.For(world), ScreenKit.Shared(world, static () => new StageSkin()));
        GirlsSkin Skin() => skin ??= new GirlsSkin(world.Assets);
        world.Scenes.Register(GameScenes.GirlCollection, _ => GirlCollectionScene.Build(Widgets(), Skin()));
        world.Scenes.Register(GameScenes.GirlReward, _ => NewGirlScene.BuildReward(Widgets(), Skin()));
        world.Scenes.Register(GameScenes.GirlWithoutReward, _ => NewGirlScene.BuildWithoutReward(Widgets(), Skin()));
    }
}
