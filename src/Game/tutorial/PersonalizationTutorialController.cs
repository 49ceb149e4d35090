using LacePress.Screens.Personalization;

namespace LacePress.Tutorial;

/// <summary>The personalization screen's guide: taps on the item tiles, then on the next arrow once one is picked.</summary>
public sealed class PersonalizationTutorialController : PanelTutorialController, IPersonalizationTutorial
{
    public const string TutorialPersonalizationKey = "TutorialPersonalization";

    protected override string FlagKey => TutorialPersonalizationKey;

    /// <summary>Runs on every category change; with <paramref name="itemTypeSelected"/> the finger goes straight to next.</summary>
    public void InitTutorial(bool itemTypeSelected)
    {
        if (Begin() && itemTypeSelected && Stage is HighlightStage highlight)
        {
            highlight.ButtonClick();
        }
    }
}
