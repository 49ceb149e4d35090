using System.Collections;
using LacePress.Screens;
using LacePress.UiFramework.Panels;

namespace LacePress.App.Autoplay;

/// <summary>From the menu: closes what the menu offers over itself, waits until it has settled, taps Play and waits for the level's modules.</summary>
internal static class MenuAutoplay
{
    public const string Name = "menu";

    /// <summary>Panels the menu may open over itself; autoplay answers them by closing them.</summary>
    private static readonly string[] Overlays = [GameScenes.RateUs, GameScenes.Settings];

    public static IEnumerator Play(AutoplayContext context)
    {
        MenuPanel? menu;
        while ((menu = MenuReadyLog.SettledMenu(context.Ui)) is null || IsOverlaid(context.Ui!))
        {
            if (context.Ui is { } shown)
            {
                foreach (var overlay in Overlays)
                {
                    shown.HidePanel(overlay);
                }
            }

            yield return null;
        }

        if (menu.PlayButton is not { } play)
        {
            context.Fail("the menu has no Play button");
            yield break;
        }

        foreach (var frame in context.Tap(play))
        {
            yield return frame;
        }

        while (context.Game?.ModuleManager.ActiveModules.Count is null or 0)
        {
            yield return null;
        }
    }

    private static bool IsOverlaid(UiManager ui) => Array.Exists(Overlays, ui.IsShowed) || Array.Exists(Overlays, ui.IsLoading);
}
