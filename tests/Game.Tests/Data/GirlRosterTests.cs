/*
 * Checks which girls the roster opens, offers or returns for a given level, and how ranks are
 * found from it. Each test builds a RosterFixture whose arguments are the days on which the girls
 * become available, sets the level and flags, and calls the collection or the ranks directly.
 * Several of these calls also open girls or request a selection, so the order of calls and
 * assertions matters.
 */
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Catalogues;

namespace Game.Tests.GameData;

public sealed class GirlRosterTests
{
    [Fact]
    public void While_todays_girl_is_locked_nobody_is_unlocked_automatically()
    {
        using var roster = new RosterFixture(1, 3, 5) { Level = 3 };

        Assert.True(roster.Roster.IsWillNewCharacterCollection());
        Assert.Same(roster.Girls[1], roster.Roster.GetNextCharacterConfig());
        Assert.Equal(3, roster.Roster.CharacterConfigsCollectionRequirementDay().Count);
        Assert.Equal([false, false, false], roster.OpenFlags);

        // With the day 3 girl open, this call also opens the day 1 girl. The day 5 girl stays
        // locked because level 3 has not reached her.
        roster.Girls[1].IsOpen = true;
        roster.Roster.CharacterConfigsCollectionRequirementDay();

        Assert.Equal([true, true, false], roster.OpenFlags);
        Assert.Null(roster.Roster.GetNextCharacterConfig());
    }

    [Fact]
    public void With_rewarded_unlocking_the_available_locked_girls_are_offered_for_an_advert()
    {
        using var roster = new RosterFixture(1, 3, 5) { Level = 3, IsEnableRVGirlCollection = true };

        roster.Roster.CharacterConfigsCollectionRequirementDay();

        Assert.Equal([false, false, false], roster.OpenFlags);
        // Days 1 and 3 are within level 3 and day 5 is not. The girls are marked for an advert and
        // remain locked.
        Assert.Equal([true, true, false], roster.Roster.characterRequirementCollections.Select(e => e.IsAds));
    }

    [Fact]
    public void With_nobody_unlocked_the_open_girl_is_the_first()
    {
        using var roster = new RosterFixture(1, 3, 5) { Level = 9 };

        // The call itself opens girl 0 and stores that, so the flags and the store are checked
        // after it.
        Assert.Equal(0, roster.Roster.GetOpenCharacter());
        Assert.Equal([true, false, false], roster.OpenFlags);
        Assert.Equal(1, roster.Store.GetInt("SAVE_Girl0"));

        roster.Girls[2].IsOpen = true;
        // Girls 0 and 2 are now open: the later one is returned, and girl 1 is the one still
        // required.
        Assert.Equal(2, roster.Roster.GetOpenCharacter());
        Assert.Equal(1, roster.Roster.GetRequirementCharacter());
    }

    [Fact]
    public void A_girl_listed_twice_is_found_at_her_last_entry()
    {
        using var roster = new RosterFixture(1, 3, 5);
        var twice = new CharacterCollection(
            roster.Girls,
            roster.Ranks,
            [.. roster.Roster.characterRequirementCollections, roster.Roster.characterRequirementCollections[0]],
            roster.Context);

        // The entries are girls 0, 1, 2, 0, so the last match is index 3. An unknown girl gives 0,
        // and so does the lookup for open girls while girl 0 is locked.
        Assert.Equal(3, twice.FindIndexSelectCharacter(roster.Girls[0]));
        Assert.Equal(0, twice.FindIndexSelectCharacter(roster.Girl("Stranger")));
        Assert.Equal(0, twice.FindIndexSelectAndOpenCharacter(roster.Girls[0]));
    }

    /// <summary>
    /// With ranks at 2, 6 and 10, level 3 lies between 2 and 6 and takes days 2 and 4, at indexes 1
    /// and 2. Day 2 is not yet listed at level 1, and level 12 has no next rank.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(6, new[] { 3 })]
    [InlineData(12, new int[0])]
    public void Girls_on_the_way_to_the_next_rank_never_include_the_first(int level, int[] expected)
    {
        using var roster = new RosterFixture(1, 2, 4, 7) { Level = level };

        var entries = roster.Roster.GetCharacterCollectionRequirementDayToRank();

        Assert.Equal(expected, entries.Select(e => roster.Roster.characterRequirementCollections.ToList().IndexOf(e)));
    }

    [Fact]
    public void A_locked_collection_girl_for_a_level_falls_back_to_girl_zero_first()
    {
        using var roster = new RosterFixture(1, 3, 5) { Level = 4 };

        // The locked girl is still returned, but a selection of index 0 is requested as well. Once
        // she is open, no further request follows, nor does one for index 7, which is out of range
        // and gives girl 0.
        Assert.Same(roster.Girls[1], roster.Roster.GetToIndex(1));
        Assert.Equal([0], roster.Selected);

        roster.Girls[1].IsOpen = true;
        Assert.Same(roster.Girls[1], roster.Roster.GetToIndex(1));
        Assert.Same(roster.Girls[0], roster.Roster.GetToIndex(7));
        Assert.Equal([0], roster.Selected);
    }

    [Fact]
    public void With_the_collection_off_a_girl_past_the_plain_roster_is_random()
    {
        using var roster = new RosterFixture(1, 3, 5, 8) { IsEnableGirlCollection = false };

        Assert.Same(roster.Girls[2], roster.Roster.GetToIndex(2));
        // Index 4 is one past the four girls. Forty draws must produce at least two different
        // ones.
        var picks = Enumerable.Range(0, 40).Select(_ => roster.Roster.GetToIndex(4)).Distinct().Count();
        Assert.True(picks > 1);
        Assert.Empty(roster.Selected);
    }

    [Fact]
    public void The_current_rank_is_the_last_reached_one()
    {
        using var roster = new RosterFixture(1) { Level = 7 };
        var ranks = roster.Ranks;

        Assert.Equal("Second", ranks.GetCurrentRank()!.name);
        Assert.Null(ranks.GetRank(1));
        Assert.Equal("First", ranks.GetNextRank(null)!.name);
        // Level 7 holds the rank from level 6, so the next one starts at 10. Level 50 already
        // holds the last rank and gets null.
        Assert.Equal("Third", ranks.GetNextRank(ranks.GetRank(7))!.name);
        Assert.Null(ranks.GetNextRank(ranks.GetRank(50)));
        Assert.Equal("First", ranks.GetPreviousRank(7)!.name);
        Assert.Null(ranks.GetPreviousRank(3));
        // True on the exact level where a rank starts, and false one level later.
        Assert.True(ranks.NeedToShowNewRank(6));
        Assert.False(ranks.NeedToShowNewRank(7));
        Assert.Equal(2f, ranks.GetFirstRankLevelRequirements());
    }
}
