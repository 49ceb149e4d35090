namespace Korvane.Core;

/// <summary>A drop table of rewards.</summary>
public sealed class RewardConfig
{
    public RewardItemConfig[] RewardItemConfigs { get; init; } = [];
}
