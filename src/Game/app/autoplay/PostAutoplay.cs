using System.Collections;
using Engine.Core;
using Engine.UI;
using LacePress.Social.Girls;
using LacePress.UiFramework.Panels;

namespace LacePress.App.Autoplay;

/// <summary>
/// After the photo: watches the post and the feed play out and answers what they lead to — Continue on a new rank,
/// Skip on a new girl offered for an advert, Continue on a new girl given at once — until the menu is back.
/// </summary>
internal static class PostAutoplay
{
    public const string Name = "post";

    private const string ContinueButton = "Continue";

    public static IEnumerator Play(AutoplayContext context)
    {
        var answered = new HashSet<UiPanelBase>();
        while (!IsBackOnMenu(context.Ui))
        {
            if (context.Ui is { } ui && Answer(ui, answered) is { } button)
            {
                foreach (var frame in context.Tap(button))
                {
                    yield return frame;
                }
            }
            else
            {
                yield return null;
            }
        }
    }

    private static bool IsBackOnMenu(UiManager? ui) =>
        ui is not null && ui.PanelName == GameScenes.Menu && ui.IsShowed(GameScenes.Menu)
        && !ui.IsShowed(GameScenes.InstagramPhoto) && !ui.IsShowed(GameScenes.Instagram) && !ui.IsShowed(GameScenes.RewardRank);

    /// <summary>The button to tap on a panel that waits for the player, once per panel; none while nothing waits.</summary>
    private static Button? Answer(UiManager ui, HashSet<UiPanelBase> answered)
    {
        foreach (var name in (string[])[GameScenes.RewardRank, GameScenes.GirlReward, GameScenes.GirlWithoutReward])
        {
            if (!ui.IsShowed(name) || ui.FindInitialisedUiPanel(name) is not { } panel || answered.Contains(panel) || panel.IsInAnimation())
            {
                continue;
            }

            var button = panel is GirlRewardPanel reward
                ? (reward.SkipButton is { IsShown: true } skip ? skip.Button : null)
                : Named(panel.GameObject, ContinueButton);
            if (button is not null)
            {
                answered.Add(panel);
                return button;
            }
        }

        return null;
    }

    private static Button? Named(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name);
}
