using System.Collections;
using Engine.UI;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Press;
using LacePress.Screens.Show;
using LacePress.Tutorial;
using LacePress.UiFramework.Panels;

namespace LacePress.App.Autoplay;

/// <summary>
/// Plays the presentation stage like a player: on the show screen it taps a pose, then "Take photo"; the stage is
/// done once the level photo is stored or the photo-post screen is asked for.
/// </summary>
public sealed class PresentationStageAutoplay : IAutoplayStage
{
    /// <summary>The name of the show screen's photo button.</summary>
    public const string TakePhotoButton = "Next";

    public string Name => "presentation";

    public bool Handles(ModuleBase module) => module is PresentationModule;

    public IEnumerator Play(AutoplayContext context, ModuleBase module)
    {
        foreach (var frame in context.WaitForPanel(GameScenes.Show))
        {
            yield return frame;
        }

        var panel = context.Ui?.FindInitialisedUiPanel(GameScenes.Show) as ShowPanel;
        if (panel?.Transform.FindDeep(TakePhotoButton)?.GetComponent<Button>() is not { } takePhoto)
        {
            context.Fail("the show screen has no photo button");
            yield break;
        }

        var guide = panel.TutorialController as PanelTutorialController;
        foreach (var frame in TutorialWatch.Guide(guide))
        {
            yield return frame;
        }

        if (Pose(panel) is { } pose)
        {
            foreach (var frame in context.Tap(pose))
            {
                yield return frame;
            }

            // The guide moves on to the photo button.
            foreach (var frame in TutorialWatch.Guide(guide))
            {
                yield return frame;
            }
        }

        var photos = PhotoCount(context);
        foreach (var frame in context.Tap(takePhoto))
        {
            yield return frame;
        }

        while (PhotoCount(context) == photos && !IsPhotoPostAsked(context.Ui))
        {
            yield return null;
        }
    }

    private static int PhotoCount(AutoplayContext context) => PhotoAlbum.Of(context.World)?.TextureAmount() ?? 0;

    /// <summary>A pose not locked behind an advert, other than the first (chosen when the screen opens) if there is one.</summary>
    private static Button? Pose(ShowPanel panel)
    {
        var open = panel.PoseCollection?.PoseButtons.Where(static p => !p.IsReward && p.Button is not null).ToList() ?? [];
        return (open.Count > 1 ? open[1] : open.FirstOrDefault())?.Button;
    }

    private static bool IsPhotoPostAsked(UiManager? ui) =>
        ui is not null && (ui.PanelName == GameScenes.InstagramPhoto || ui.IsShowed(GameScenes.InstagramPhoto) || ui.IsLoading(GameScenes.InstagramPhoto));
}
