using Game.Tests.GameData.Fixtures;
using LacePress.Content.Catalogues;

namespace Game.Tests.GameData;

public sealed class GirlRosterTests
{
    [Fact]
    public void WhileTodaysGirlIsLockedNobodyIsUnlockedAutomatically()
    {
        using var roster = new RosterFixture(1, 3, 5) { Level = 3 };

        Assert.True(roster.Roster.IsWillNewCharacterCollection());
        Assert.Same(roster.Girls[1], roster.Roster.GetNextCharacterConfig());
        Assert.Equal(3, roster.Roster.CharacterConfigsCollectionRequirementDay().Count);
        Assert.Equal([false, false, false], roster.OpenFlags);

        roster.Girls[1].IsOpen = true;
        roster.Roster.CharacterConfigsCollectionRequirementDay();

        Assert.Equal([true, true, false], roster.OpenFlags);
        Assert.Null(roster.Roster.GetNextCharacterConfig());
    }

    [Fact]
    public void WithRewardedUnlockingTheAvailableLockedGirlsAreOfferedForAnAdvert()
    {
        using var roster = new RosterFixture(1, 3, 5) { Level = 3, IsEnableRVGirlCollection = true };

        roster.Roster.CharacterConfigsCollectionRequirementDay();

        Assert.Equal([false, false, false], roster.OpenFlags);
        Assert.Equal([true, true, false], roster.Roster.characterRequirementCollections.Select(e => e.IsAds));
    }

    [Fact]
    public void WithNobodyUnlockedTheOpenGirlIsTheFirst()
    {
        using var roster = new RosterFixture(1, 3, 5) { Level = 9 };

        Assert.Equal(0, roster.Roster.GetOpenCharacter());
        Assert.Equal([true, false, false], roster.OpenFlags);
        Assert.Equal(1, roster.Store.GetInt("SAVE_Girl0"));

        roster.Girls[2].IsOpen = true;
        Assert.Equal(2, roster.Roster.GetOpenCharacter());
        Assert.Equal(1, roster.Roster.GetRequirementCharacter());
    }

    [Fact]
    public void AGirlListedTwiceIsFoundAtHerLastEntry()
    {
        using var roster = new RosterFixture(1, 3, 5);
        var twice = new CharacterCollection(
            roster.Girls,
            roster.Ranks,
            [.. roster.Roster.characterRequirementCollections, roster.Roster.characterRequirementCollections[0]],
            roster.Context);

        Assert.Equal(3, twice.FindIndexSelectCharacter(roster.Girls[0]));
        Assert.Equal(0, twice.FindIndexSelectCharacter(roster.Girl("Stranger")));
        Assert.Equal(0, twice.FindIndexSelectAndOpenCharacter(roster.Girls[0]));
    }

    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(6, new[] { 3 })]
    [InlineData(12, new int[0])]
    public void GirlsOnTheWayToTheNextRankNeverIncludeTheFirst(int level, int[] expected)
    {
        using var roster = new RosterFixture(1, 2, 4, 7) { Level = level };

        var entries = roster.Roster.GetCharacterCollectionRequirementDayToRank();

        Assert.Equal(expected, entries.Select(e => roster.Roster.characterRequirementCollections.ToList().IndexOf(e)));
    }

    [Fact]
    public void ALockedCollectionGirlForALevelFallsBackToGirlZeroFirst()
    {
        using var roster = new RosterFixture(1, 3, 5) { Level = 4 };

        Assert.Same(roster.Girls[1], roster.Roster.GetToIndex(1));
        Assert.Equal([0], roster.Selected);

        roster.Girls[1].IsOpen = true;
        Assert.Same(roster.Girls[1], roster.Roster.GetToIndex(1));
        Assert.Same(roster.Girls[0], roster.Roster.GetToIndex(7));
        Assert.Equal([0], roster.Selected);
    }

    [Fact]
    public void WithTheCollectionOffAGirlPastThePlainRosterIsRandom()
    {
        using var roster = new RosterFixture(1, 3, 5, 8) { IsEnableGirlCollection = false };

        Assert.Same(roster.Girls[2], roster.Roster.GetToIndex(2));
        var picks = Enumerable.Range(0, 40).Select(_ => roster.Roster.GetToIndex(4)).Distinct().Count();
        Assert.True(picks > 1);
        Assert.Empty(roster.Selected);
    }

    [Fact]
    public void TheCurrentRankIsTheLastReachedOne()
    {
        using var roster = new RosterFixture(1) { Level = 7 };
        var ranks = roster.Ranks;

        Assert.Equal("Second", ranks.GetCurrentRank()!.name);
        Assert.Null(ranks.GetRank(1));
        Assert.Equal("First", ranks.GetNextRank(null)!.name);
        Assert.Equal("Third", ranks.GetNextRank(ranks.GetRank(7))!.name);
        Assert.Null(ranks.GetNextRank(ranks.GetRank(50)));
        Assert.Equal("First", ranks.GetPreviousRank(7)!.name);
        Assert.Null(ranks.GetPreviousRank(3));
        Assert.True(ranks.NeedToShowNewRank(6));
        Assert.False(ranks.NeedToShowNewRank(7));
        Assert.Equal(2f, ranks.GetFirstRankLevelRequirements());
    }
}
