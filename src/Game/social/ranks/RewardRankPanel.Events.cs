using Engine.Injection;

namespace LacePress.Social.Ranks;

/// <summary>The new-rank celebration's signal to the feed.</summary>
public sealed partial class RewardRankPanel
{
    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    /// <summary>Tells the feed the celebration has closed and its card has flown onto the feed's badge.</summary>
    private void RaiseCloseRewardRankPanel() => _socialSignals.RaiseCloseRewardRankPanel();
}
