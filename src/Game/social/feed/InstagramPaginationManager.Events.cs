using Engine.Core;
using Engine.Injection;

namespace LacePress.Social.Feed;

/// <summary>The feed grid's signal to the post panel.</summary>
public sealed partial class InstagramPaginationManager
{
    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    /// <summary>Tells the post panel the cell object of the day just played, once the grid has laid it out.</summary>
    private void RaiseLastDayAvailable(GameObject cell) => _socialSignals.RaiseLastDayAvailable(cell);
}
