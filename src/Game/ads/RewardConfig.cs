namespace LacePress.Ads;

/// <summary>A drop table of rewards.</summary>
public sealed class RewardConfig
{
    public RewardItemConfig[] RewardItemConfigs { get; init; } = [];
}
