using Engine.Injection;

namespace LacePress.Social.Girls;

/// <summary>The new-girl screen's signal to the feed.</summary>
public sealed partial class GirlRewardPanel
{
    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    /// <summary>Tells the feed the screen's Show clip has finished.</summary>
    private void RaiseOpen() => _socialSignals.RaiseGirlRewardOpen();
}
