/*
 * Wires the press stages into a world. Register installs the signal bindings first, then hands
 * over builders for two module templates and two panel scenes. The builders look up the catalogues
 * themselves, so a world without them still registers: a station falls back to the default vector
 * and the ranks to null.
 */
using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Press.Mannequin;
using LacePress.Press.Presentation;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;
using LacePress.UiFramework.Panels;

namespace LacePress.Press;

/// <summary>
/// Registers the stages of a level: their signals (<see cref="StageSignalsInstaller"/>), the mannequin and
/// presentation module templates (at the stations of the stage layout) and the "Personalization" and "Show" panel
/// scenes.
/// </summary>
public static class StageTemplates
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // GameSignals must already be resolvable here unless the picks are bound, because the
        // installer creates PersonalizationPicks from it.
        world.Container.Install(new StageSignalsInstaller());
        var templates = world.Container.Resolve<ModuleTemplates>();
        templates.Register(nameof(MannequinModule), w => MannequinModuleTemplate.Build(w, Stage(w)?.MannequinStation ?? default));
        templates.Register(nameof(PresentationModule), w => PresentationModuleTemplate.Build(w, Stage(w)?.ShowStation ?? default));

        StageWidgets? widgets = null;
        // Both scene builders capture this one local, so the first panel built creates the widgets
        // and the other reuses them.
        StageWidgets Widgets() => widgets ??= new StageWidgets(ScreenKit.For(world), ScreenKit.Shared(world, static () => new StageSkin()));
        RanksConfig? Ranks() => Catalogues(world)?.Ranks;
        world.Scenes.Register(GameScenes.Personalization, _ => PersonalizationScene.Build(Widgets(), Ranks()));
        world.Scenes.Register(GameScenes.Show, _ => ShowScene.Build(Widgets(), Ranks()));
    }

    private static GameCatalogues? Catalogues(World world) => world.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues : null;

    private static StageLayout? Stage(World world) => Catalogues(world)?.Stage;
}
