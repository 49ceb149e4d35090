using Engine.UI;

namespace LacePress.Tutorial;

/// <summary>The show guide: taps on the pose buttons ("PoseElement" 0 to 3), then on the photo button.</summary>
public sealed class ShowTutorialStage : ButtonGuideStage
{
    protected override string ElementKey => TutorialData.PoseElementKey;

    protected override Button? FindButton(string key) =>
        World.Container.HasBinding<Button>(key) ? World.Container.Resolve<Button>(key) : null;
}
