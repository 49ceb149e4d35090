/*
 * Checks the weighted draw of RewardSystem and its fallback to the last entry. Fixed seeds make
 * each run draw the same sequence.
 */
using Engine.Core;
using Engine.Diagnostics;
using LacePress.Ads;

namespace Game.Tests.Services.Ads;

public sealed class RewardSystemTests
{
    /// <summary>
    /// Without an item the entry still carries its weight, so it can be drawn and then turn out
    /// empty.
    /// </summary>
    private static RewardItemConfig Entry(RewardType type, float weight, bool withItem = true) =>
        new() { RewardItemBase = withItem ? new RewardItemBase { RewardType = type } : null, WeightToDrop = weight };

    [Fact]
    public void An_entry_of_weight_zero_is_never_drawn()
    {
        var configs = new[] { Entry(RewardType.Soft, 1), Entry(RewardType.Hard, 0), Entry(RewardType.Special, 3) };
        var system = new RewardSystem(configs, new RandomSource(3), new Log());

        // Weights 1, 0 and 3 give Soft about 500 of the 2000 draws and Special about 1500, so both
        // are sure to appear.
        var drawn = Enumerable.Range(0, 2000).Select(_ => system.GetRewardItem()!.RewardType).ToList();

        Assert.DoesNotContain(RewardType.Hard, drawn);
        Assert.Contains(RewardType.Soft, drawn);
        Assert.Contains(RewardType.Special, drawn);
    }

    [Fact]
    public void A_chosen_entry_without_an_item_falls_back_to_the_last_entry_with_a_warning()
    {
        var log = new Log();
        // The empty entry holds the whole weight, so the draw must land on it whatever the seed.
        var configs = new[] { Entry(RewardType.Soft, 1, withItem: false), Entry(RewardType.Special, 0) };
        var system = new RewardSystem(configs, new RandomSource(1), log);

        var item = system.GetRewardItem();

        Assert.Equal(RewardType.Special, item?.RewardType);
        Assert.True(log.Contains(RewardSystem.NotFoundWarning, LogLevel.Warning));
    }

    [Fact]
    public void All_weights_zero_give_the_last_item()
    {
        // With a total of zero no weight can decide, so the position in the list does.
        var system = new RewardSystem([Entry(RewardType.Soft, 0), Entry(RewardType.Hard, 0)], new RandomSource(1), new Log());

        Assert.Equal(RewardType.Hard, system.GetRewardItem()?.RewardType);
    }
}
