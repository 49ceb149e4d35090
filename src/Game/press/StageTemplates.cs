using Engine.Core;
using Korvane.Core.Ui;
using LacePress.Characters;
using LacePress.Content;
using LacePress.Game;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;

namespace LacePress.Press;

/// <summary>
/// Registers the mannequin and presentation stages: their module templates (at the stations of the stage layout)
/// and the "Personalization" and "Show" panel scenes.
/// </summary>
public static class StageTemplates
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.TearingDown -= ResetStatics;
        world.TearingDown += ResetStatics;
        var templates = world.Container.Resolve<ModuleTemplates>();
        templates.Register(nameof(MannequinModule), w => MannequinModuleTemplate.Build(w, Stage(w)?.MannequinStation ?? default));
        templates.Register(nameof(PresentationModule), w => PresentationModuleTemplate.Build(w, Stage(w)?.ShowStation ?? default));

        StageWidgets? widgets = null;
        StageWidgets Widgets() => widgets ??= new StageWidgets(ScreenKit.For(world), ScreenKit.Shared(world, static () => new StageSkin()));
        RanksConfig? Ranks() => Catalogues(world)?.Ranks;
        world.Scenes.Register(GameScenes.Personalization, _ => PersonalizationScene.Build(Widgets(), Ranks()));
        world.Scenes.Register(GameScenes.Show, _ => ShowScene.Build(Widgets(), Ranks()));
    }

    /// <summary>Forgets the stages' static events and remembered picks; run when a game is torn down.</summary>
    public static void ResetStatics()
    {
        PersonalizationPanel.ResetStatics();
        ShowPanel.ResetStatics();
        BrassierePersonalization.ResetStatics();
    }

    private static GameCatalogues? Catalogues(World world) => world.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues : null;

    private static StageLayout? Stage(World world) => Catalogues(world)?.Stage;
}
