using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Screens;
using LacePress.Screens.RankProgress;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Ranks;

/// <summary>Registers the scene builders of the "Ranks" list and the "RewardRank" celebration.</summary>
public static class RankScenes
{
    public static readonly string[] Scenes = [GameScenes.Ranks, GameScenes.RewardRank];

    /// <summary>Registers both panel scenes; the rank table comes from the catalogues bound in the container, if any.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        RankWidgets? widgets = null;
        RankWidgets Widgets() => widgets ??= new RankWidgets(ScreenKit.For(world), ScreenKit.Shared(world, static () => new RankSkin()));
        RanksConfig? Ranks() => world.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues.Ranks : null;
        world.Scenes.Register(GameScenes.Ranks, _ => RanksScene.Build(Widgets(), Ranks()));
        world.Scenes.Register(GameScenes.RewardRank, _ => RewardRankScene.Build(Widgets(), Ranks()));
    }
}
