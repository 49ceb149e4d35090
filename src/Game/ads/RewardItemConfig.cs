namespace LacePress.Ads;

/// <summary>A reward with its weight in a drop table.</summary>
public sealed class RewardItemConfig
{
    public RewardItemBase? RewardItemBase { get; init; }

    public float WeightToDrop { get; init; }
}
