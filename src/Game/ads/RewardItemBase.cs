namespace LacePress.Ads;

/// <summary>One reward: its kind and amount.</summary>
public sealed class RewardItemBase
{
    public RewardType RewardType { get; init; }

    public uint Count { get; init; } = 1;
}
