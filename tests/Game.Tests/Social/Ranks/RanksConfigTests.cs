/*
 * Pins down how the rank table answers below its first entry, between entries and past its last,
 * since the widgets and the post rely on null for "no such rank".
 */
using LacePress.Content.Catalogues;

namespace Game.Tests.Social.Ranks;

/// <summary>The rank look-ups at the edges of the table (ranks at levels 1, 5 and 12).</summary>
public sealed class RanksConfigTests
{
    /// <summary>
    /// At level 0 there is no current rank, and asking for the one after null gives the first.
    /// Level 40 stays on the last rank and has no next.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, "Rank0")]
    [InlineData(1, "Rank0", null, "Rank1")]
    [InlineData(6, "Rank1", "Rank0", "Rank2")]
    [InlineData(12, "Rank2", "Rank1", null)]
    [InlineData(40, "Rank2", "Rank1", null)]
    public void Rank_around_a_level(int level, string? current, string? previous, string? next)
    {
        using var world = new RankWorld(1);
        var ranks = world.Ranks;

        Assert.Equal(current, ranks.GetRank(level)?.name);
        Assert.Equal(previous, ranks.GetPreviousRank(level)?.name);
        Assert.Equal(next, ranks.GetNextRank(ranks.GetRank(level))?.name);
    }

    /// <summary>
    /// Level 6 already holds the rank from 5, but only the day it is reached counts as new.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(12, true)]
    [InlineData(0, false)]
    public void A_new_rank_is_shown_only_on_the_exact_level(int level, bool show)
    {
        using var world = new RankWorld(1);
        Assert.Equal(show, world.Ranks.NeedToShowNewRank(level));
    }

    [Fact]
    public void Two_identical_ranks_are_still_two_places_in_the_table()
    {
        using var world = new RankWorld(1, ranks: [3, 3]);
        var twin = world.Ranks.GetRanks()[0] with { name = "Twin" };
        var ranks = new RanksConfig([twin, twin], new ItemResources("x", world.Context), 30f, world.Context);

        // Level 3 reaches both entries, so the current rank is the second and the previous one the
        // first. A search by equality would stop at index 0 and find nothing before it.
        Assert.Same(ranks.GetRanks()[0], ranks.GetPreviousRank(3));
        Assert.Null(ranks.GetPreviousRank(2));
    }
}
