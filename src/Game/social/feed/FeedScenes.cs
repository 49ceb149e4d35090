/*
 * Registers deferred builders for the feed and its preview: each scene's parts are made only when
 * its builder runs, through local functions that capture the world.
 */
using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Screens;
using LacePress.Screens.Settings;
using LacePress.Social.Preview;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Feed;

/// <summary>Registers the scene builders of the photo feed "Instgram" and the photo preview "InstagramPhotoPreview".</summary>
public static class FeedScenes
{
    public static readonly string[] Scenes = [GameScenes.Instagram, GameScenes.InstagramPhotoPreview];

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Captured by the builders below, so both scenes reuse one skin, and a rebuilt scene gets
        // the same objects again.
        ScreenKit? kit = null;
        FeedSkin? skin = null;
        SettingsWidgets? overlays = null;
        ScreenKit Kit() => kit ??= ScreenKit.For(world);
        FeedSkin Skin() => skin ??= ScreenKit.Shared(world, static () => new FeedSkin());
        SettingsWidgets Overlays() => overlays ??= new SettingsWidgets(Kit(), ScreenKit.Shared(world, static () => new SettingsSkin()));
        // Looked up at every build, not cached like the three above, so catalogues added after
        // registration are still found; null without them.
        RanksConfig? Ranks() => world.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues.Ranks : null;
        world.Scenes.Register(GameScenes.Instagram, _ => InstagramScene.Build(Kit(), Skin(), Ranks()));
        world.Scenes.Register(GameScenes.InstagramPhotoPreview, _ => InstagramPhotoPreviewScene.Build(Overlays(), Skin()));
    }
}
