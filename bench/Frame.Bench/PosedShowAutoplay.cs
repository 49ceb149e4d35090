using System.Collections;
using LacePress.App.Autoplay;
using LacePress.Game;
using LacePress.Press;
using LacePress.Screens.Show;
using LacePress.Tutorial;
using LacePress.UiFramework.Panels;

namespace Frame.Bench;

/// <summary>
/// Plays the presentation stage up to the girl posed: on the show screen it follows the guide, taps a pose other
/// than the first and then stands there, never taking the photo, so the show screen stays up to be timed.
/// </summary>
internal sealed class PosedShowAutoplay : IAutoplayStage
{
    /// <summary>True once the pose is tapped and the guide has moved on.</summary>
    public bool IsPosed { get; private set; }

    public string Name => "presentation";

    public bool Handles(ModuleBase module) => module is PresentationModule;

    public IEnumerator Play(AutoplayContext context, ModuleBase module)
    {
        foreach (var frame in context.WaitForPanel(GameScenes.Show))
        {
            yield return frame;
        }

        var panel = context.Ui?.FindInitialisedUiPanel(GameScenes.Show) as ShowPanel;
        var guide = panel?.TutorialController as PanelTutorialController;
        foreach (var frame in TutorialWatch.Guide(guide))
        {
            yield return frame;
        }

        var open = panel?.PoseCollection?.PoseButtons.Where(static p => !p.IsReward && p.Button is not null).ToList() ?? [];
        if ((open.Count > 1 ? open[1] : open.FirstOrDefault())?.Button is { } pose)
        {
            foreach (var frame in context.Tap(pose))
            {
                yield return frame;
            }

            foreach (var frame in TutorialWatch.Guide(guide))
            {
                yield return frame;
            }
        }

        IsPosed = true;
        while (true)
        {
            yield return null;
        }
    }
}
