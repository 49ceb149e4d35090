using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>One pose: its identity, the animation state that plays it, its button icon and its reward lock.
/// Two poses are the same when these four fields are equal.</summary>
public sealed class PoseData : IEquatable<PoseData>
{
    private readonly ContentContext _context;

    public PoseData(string id, string animationKey, string iconPath, bool isReward, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(animationKey);
        ArgumentNullException.ThrowIfNull(iconPath);
        ArgumentNullException.ThrowIfNull(context);
        this.id = id;
        this.animationKey = animationKey;
        this.iconPath = iconPath;
        this.isReward = isReward;
        _context = context;
    }

    public string id { get; }

    public string animationKey { get; }

    public string iconPath { get; }

    /// <summary>Locked until a rewarded advert.</summary>
    public bool isReward { get; }

    /// <summary>The button icon sprite.</summary>
    public Sprite? icon => _context.LoadSprite(iconPath);

    public bool Equals(PoseData? other) =>
        other is not null && id == other.id && animationKey == other.animationKey && iconPath == other.iconPath && isReward == other.isReward;

    public override bool Equals(object? obj) => Equals(obj as PoseData);

    public override int GetHashCode() => HashCode.Combine(id, animationKey, iconPath, isReward);

    public override string ToString() => $"Pose '{id}'";
}
