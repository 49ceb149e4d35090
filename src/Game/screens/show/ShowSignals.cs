using Engine.UI;

namespace LacePress.Screens.Show;

/// <summary>What the show screen tells the presentation stage in one world: the photo taken, the pose chosen and the screen's hit tester.</summary>
public sealed class ShowSignals
{
    /// <summary>Raised after the level photo has been stored.</summary>
    public event Action? OnNextStageClick;

    /// <summary>Raised with the chosen pose's animation key.</summary>
    public event Action<string>? OnPoseClick;

    /// <summary>Raised at the end of the show panel's initialisation with its hit tester.</summary>
    public event Action<HitTester>? RaycasterInitialised;

    public void RaiseNextStageClick() => OnNextStageClick?.Invoke();

    public void RaisePoseClick(string animationKey) => OnPoseClick?.Invoke(animationKey);

    public void RaiseRaycasterInitialised(HitTester hitTester) => RaycasterInitialised?.Invoke(hitTester);
}
