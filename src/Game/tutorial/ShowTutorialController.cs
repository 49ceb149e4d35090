using LacePress.Screens.Show;

namespace LacePress.Tutorial;

/// <summary>The show screen's guide: taps on the pose buttons, then on the photo button once a pose is picked.</summary>
public sealed class ShowTutorialController : PanelTutorialController, IShowTutorial
{
    public const string TutorialShowKey = "TutorialShow";

    protected override string FlagKey => TutorialShowKey;

    public void InitTutorial() => Begin();
}
