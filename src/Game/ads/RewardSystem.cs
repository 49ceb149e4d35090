using Engine.Core;
using Engine.Diagnostics;

namespace LacePress.Ads;

/// <summary>Weighted random draws from a drop table.</summary>
public class RewardSystem
{
    public const string NotFoundWarning = "!!!!!! Was not current found!!!!!!";

    private readonly RewardItemConfig[] _configs;
    private readonly RandomSource _random;
    private readonly Log _log;

    public RewardSystem(RewardItemConfig[] configs, RandomSource random, Log log)
    {
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _random = random ?? throw new ArgumentNullException(nameof(random));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    protected IReadOnlyList<RewardItemConfig> Configs => _configs;

    /// <summary>A hook for subclasses that check or fix the weights before a draw.</summary>
    public virtual void CheckWeights()
    {
    }

    /// <summary>
    /// Draws r in [0, total weight] and returns the first entry whose running sum exceeds r. When r hits the total
    /// exactly, or the chosen entry has no item, the last entry's item is returned with a warning.
    /// </summary>
    public RewardItemBase? GetRewardItem()
    {
        CheckWeights();
        if (_configs.Length == 0)
        {
            _log.Warning(NotFoundWarning);
            return null;
        }

        var total = 0f;
        foreach (var config in _configs)
        {
            total += config.WeightToDrop;
        }

        var r = _random.Range(0f, total);
        var sum = 0f;
        foreach (var config in _configs)
        {
            sum += config.WeightToDrop;
            if (r < sum)
            {
                if (config.RewardItemBase is { } item)
                {
                    return item;
                }

                break;
            }
        }

        _log.Warning(NotFoundWarning);
        return _configs[^1].RewardItemBase;
    }
}
