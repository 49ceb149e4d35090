namespace UI.Ranks;

/// <summary>The new-rank celebration's signal to the feed.</summary>
public sealed partial class RewardRankPanel
{
    /// <summary>Raised when the celebration has closed and its card has flown onto the feed's badge.</summary>
    public static event Action? CloseRewardRankPanel;

    public static void ResetStatics() => CloseRewardRankPanel = null;

    private static void RaiseCloseRewardRankPanel() => CloseRewardRankPanel?.Invoke();
}
