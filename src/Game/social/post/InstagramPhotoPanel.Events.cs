using Engine.Injection;

namespace LacePress.Social.Post;

/// <summary>The post panel's signal to the feed.</summary>
public sealed partial class InstagramPhotoPanel
{
    [Inject]
    private readonly SocialSignals _socialSignals = null!;

    /// <summary>The feed's landing handlers subscribed right now, as one delegate (the card flight calls them when it lands).</summary>
    private Action? CompleteAnimationHandlers => _socialSignals.CompleteAnimationHandlers;
}
