using System.Collections;
using LacePress.Game;
using LacePress.Press;
using LacePress.Screens.Personalization;
using LacePress.Tutorial;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.App.Autoplay;

/// <summary>
/// Plays the mannequin stage like a player: on the personalization screen it picks one fabric tile when the fabric
/// category comes up, and taps the right arrow through the categories until the last one completes the stage.
/// </summary>
public sealed class MannequinStageAutoplay : IAutoplayStage
{
    public string Name => "mannequin";

    public bool Handles(ModuleBase module) => module is MannequinModule;

    public IEnumerator Play(AutoplayContext context, ModuleBase module)
    {
        if (context.Game?.ModuleManager is not { } modules)
        {
            context.Fail("there is no game");
            yield break;
        }

        var index = modules.IndexModule;
        foreach (var frame in context.WaitForPanel(GameScenes.Personalization))
        {
            yield return frame;
        }

        var panel = context.Ui?.FindInitialisedUiPanel(GameScenes.Personalization) as PersonalizationPanel;
        if (panel?.ActiveTabs is not { EndStageButtons: { RightArrow: { } next } arrows } tabs)
        {
            context.Fail("the personalization screen has no next arrow");
            yield break;
        }

        foreach (var frame in TutorialWatch.Guide(panel.TutorialController as PanelTutorialController))
        {
            yield return frame;
        }

        var fabricPicked = false;
        while (modules.IndexModule == index)
        {
            if (!fabricPicked && FabricTile(panel) is { } tile)
            {
                fabricPicked = true;
                foreach (var frame in context.Tap(tile))
                {
                    yield return frame;
                }
            }

            var shown = tabs.ActiveButton;
            var completes = arrows.LastStage;
            foreach (var frame in context.Tap(next))
            {
                yield return frame;
            }

            // The last arrow plays the screen's hide clip before the pipeline moves on: no second tap meanwhile.
            while (modules.IndexModule == index && (completes || tabs.ActiveButton == shown))
            {
                yield return null;
            }
        }
    }

    /// <summary>The last fabric tile shown that is not locked behind an advert, while the fabric category is shown.</summary>
    private static ButtonController? FabricTile(PersonalizationPanel panel) =>
        panel.TextureTabCollection?.ActiveTab?.Elements
            .LastOrDefault(static t => t.GameObject.ActiveInHierarchy && t.Graphic?.AdsButton is not { ActiveSelf: true } && t.Button is not null)
            ?.Button;
}
