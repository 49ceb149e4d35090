namespace UI.GirlCollectionAdditional;

/// <summary>The new-girl screen's signal to the feed.</summary>
public sealed partial class GirlRewardPanel
{
    /// <summary>Raised when the screen's Show clip has finished.</summary>
    public static event Action? Open;

    public static void ResetStatics() => Open = null;

    private static void RaiseOpen() => Open?.Invoke();
}
