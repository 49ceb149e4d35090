using Engine.Core;
using LacePress.Persistence;
using LacePress.Screens;
using LacePress.Tutorial;
using LacePress.UiFramework.Panels;

namespace LacePress.App.Autoplay;

/// <summary>
/// Lets a first-time tutorial show its finger before the driver touches, as a new player would look at it: the
/// finger is watched for <see cref="Look"/> seconds (waiting at most <see cref="MaxWait"/> for it).
/// </summary>
public static class TutorialWatch
{
    public const float Look = 1f;
    public const float MaxWait = 4f;

    /// <summary>The first level's press tutorial, while it runs.</summary>
    public static IEnumerable<object?> Press(AutoplayContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if ((context.Ui?.FindInitialisedUiPanel(GameScenes.MainUI) as MainPanel)?.TutorialController is not TutorialController tutorial
            || TutorialFlags.IsDone(tutorial.World, SaveData.TutorialKey))
        {
            return [];
        }

        return Watch(tutorial.World, () => tutorial.IsPointing, () => tutorial.GameObject.ActiveInHierarchy);
    }

    /// <summary>A screen's guide, while it shows.</summary>
    public static IEnumerable<object?> Guide(PanelTutorialController? guide) =>
        guide is not null && guide.IsShowing ? Watch(guide.World, () => guide.IsPointing, () => guide.IsShowing) : [];

    private static IEnumerable<object?> Watch(World world, Func<bool> pointing, Func<bool> running)
    {
        var shownFor = 0f;
        for (var waited = 0f; waited < MaxWait && shownFor < Look; waited += world.Time.DeltaTime)
        {
            // A tutorial that hid itself has nothing more to show.
            if (waited > Look && !running())
            {
                yield break;
            }

            shownFor = pointing() ? shownFor + world.Time.DeltaTime : 0f;
            yield return null;
        }
    }
}
