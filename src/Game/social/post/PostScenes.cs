/*
 * Registers a builder for the photo post scene, putting off the kit and catalogue lookups until
 * the scene is built.
 */
using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Screens;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Post;

/// <summary>Registers the scene builder of the photo post panel "InstagramPhoto".</summary>
public static class PostScenes
{
    public static readonly string[] Scenes = [GameScenes.InstagramPhoto];

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        ScreenKit? kit = null;
        // Created by the first build and shared by later ones; the catalogues are looked up anew
        // each time.
        ScreenKit Kit() => kit ??= ScreenKit.For(world);
        GameCatalogues? Catalogues() => world.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues : null;
        world.Scenes.Register(GameScenes.InstagramPhoto, _ => InstagramPhotoScene.Build(Kit(), Catalogues()));
    }
}
