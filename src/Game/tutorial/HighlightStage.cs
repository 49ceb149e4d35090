using Engine.UI;
using LacePress.UiFramework;

namespace LacePress.Tutorial;

/// <summary>The personalization guide: taps on the item tiles ("ItemTabElement" 0 to 3), then on the next arrow.</summary>
public sealed class HighlightStage : ButtonGuideStage
{
    protected override string ElementKey => TutorialData.ItemTabElementKey;

    /// <summary>The item step is done: the same as a tap on a tile.</summary>
    public void CompleteFirstStage() => ButtonClick();

    protected override Button? FindButton(string key) =>
        World.Container.HasBinding<ButtonController>(key) ? World.Container.Resolve<ButtonController>(key) : null;
}
