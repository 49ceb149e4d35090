namespace UI.Instagram;

/// <summary>The post panel's signal to the feed.</summary>
public sealed partial class InstagramPhotoPanel
{
    /// <summary>Raised when the posted photo card has landed in its day cell of the feed.</summary>
    public static event Action? OnCompleteAnimation;

    /// <summary>The handlers subscribed right now, as one delegate (the card flight calls them when it lands).</summary>
    public static Action? CompleteAnimationHandlers => OnCompleteAnimation;

    public static void ResetStatics() => OnCompleteAnimation = null;
}
