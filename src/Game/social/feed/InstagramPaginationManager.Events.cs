using Engine.Core;

namespace UI.Instagram;

/// <summary>The feed grid's signal to the post panel.</summary>
public sealed partial class InstagramPaginationManager
{
    /// <summary>Raised with the cell object of the day just played, once the grid has laid it out.</summary>
    public static event Action<GameObject>? LastDayAvailable;

    public static void ResetStatics() => LastDayAvailable = null;

    private static void RaiseLastDayAvailable(GameObject cell) => LastDayAvailable?.Invoke(cell);
}
