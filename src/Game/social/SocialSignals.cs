using Engine.Core;

namespace LacePress.Social;

/// <summary>
/// What the social screens tell each other, one per world: the new-girl screens, the feed grid, the post panel,
/// the photo preview and the new-rank celebration.
/// </summary>
public sealed class SocialSignals
{
    /// <summary>Raised when the new-girl screen with a reward has finished its Show clip.</summary>
    public event Action? GirlRewardOpen;

    /// <summary>Raised when the new-girl screen without a reward has finished its Show clip.</summary>
    public event Action? GirlWithoutRewardOpen;

    /// <summary>Raised with the cell object of the day just played, once the feed grid has laid it out.</summary>
    public event Action<GameObject>? LastDayAvailable;

    /// <summary>Raised when the posted photo card has landed in its day cell of the feed.</summary>
    public event Action? OnCompleteAnimation;

    /// <summary>Raised when the photo preview closes, by its close button or by replaying its day.</summary>
    public event Action? ClosePreview;

    /// <summary>Raised when the new-rank celebration has closed and its card has flown onto the feed's badge.</summary>
    public event Action? CloseRewardRankPanel;

    /// <summary>The landing handlers subscribed right now, as one delegate (the card flight calls them when it lands).</summary>
    public Action? CompleteAnimationHandlers => OnCompleteAnimation;

    public void RaiseGirlRewardOpen() => GirlRewardOpen?.Invoke();

    public void RaiseGirlWithoutRewardOpen() => GirlWithoutRewardOpen?.Invoke();

    public void RaiseLastDayAvailable(GameObject cell) => LastDayAvailable?.Invoke(cell);

    public void RaiseClosePreview() => ClosePreview?.Invoke();

    public void RaiseCloseRewardRankPanel() => CloseRewardRankPanel?.Invoke();
}
