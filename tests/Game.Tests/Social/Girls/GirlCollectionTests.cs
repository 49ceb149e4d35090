/*
 * Boots a headless game at level 10, opens the real collection panel and compares three things:
 * the records of its pagination manager, the cells drawn from them, and the saved progress. Each
 * test builds its own game through DayTen and disposes it, so nothing carries over between tests.
 * Taps travel through the pointer, while a rewarded advert stays open until the test closes it
 * through the test SDK. Types reads the records and also serves the new-girl screen tests, and
 * Cell fetches the drawn card for an index.
 */
using LacePress.Ads;
using LacePress.Device;
using LacePress.Social.Girls;
using LacePress.UiFramework.Panels;
using static LacePress.Social.Girls.CollectionItemType;

namespace Game.Tests.Social.Girls;

/// <summary>
/// The girl collection on day 10 with Anna and Chloe open and Chloe the level's girl: the look of every card,
/// taps that change nothing, switching girls, and a reward girl bought with an advert.
/// </summary>
public sealed class GirlCollectionTests
{
    /// <summary>
    /// A girl counts as reached once her day is at most this level: Daria's day 8 is the last one
    /// reached and Elena's day 12 the first one not.
    /// </summary>
    private const int Day = 10;
    /// <summary>
    /// The indices follow the roster order and are also the numbers stored in the save as the
    /// level's girl, so the same constants serve for cells and for SavedGirl.
    /// </summary>
    private const int AnnaIndex = 0;
    private const int BellaIndex = 1;
    private const int ChloeIndex = 2;
    private const int ElenaIndex = 4;

    public static TheoryData<bool, CollectionItemType[]> Looks => new()
    {
        // Rewarded unlocking on: the reached but closed girls (Bella day 3, Daria day 8) are offered for an advert.
        { true, [Opened, Reward, Selected, Reward, Closed, Closed, Closed, Closed] },

        // Off: building the list opens every reached girl, as no girl is due today.
        { false, [Opened, Opened, Selected, Opened, Closed, Closed, Closed, Closed] },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_card_takes_the_look_of_its_girl(bool rewarded, CollectionItemType[] looks)
    {
        using var game = DayTen(rewarded);
        var panel = game.Open<GirlCollectionPanel>(GameScenes.GirlCollection);

        Assert.Equal(looks, Types(panel));
        // The records are the data and Shown is what the cell has drawn, so this catches a cell
        // left out of step with its record.
        Assert.Equal(looks, Enumerable.Range(0, looks.Length).Select(i => Cell(panel, i).Shown));
        var elena = Cell(panel, ElenaIndex);
        Assert.True(elena.ClosedCollectionItem!.GameObject.ActiveSelf);
        Assert.False(elena.OpenedCollectionItem!.GameObject.ActiveSelf);
        Assert.Equal("12", elena.ClosedCollectionItem.RequiredLevelText!.Text);
        Assert.Equal("Elena", elena.ClosedCollectionItem.NameLabel!.Text);
        // DayTen opens only Anna and Chloe, so Daria can be open here only because building the
        // list wrote it to the store.
        Assert.Equal(!rewarded, game.IsOpen("Daria"));
    }

    [Fact]
    public void Tapping_a_closed_girl_or_the_selected_one_changes_nothing()
    {
        using var game = DayTen(rewarded: true);
        var panel = game.Open<GirlCollectionPanel>(GameScenes.GirlCollection);
        var before = Types(panel);

        game.Tap(Cell(panel, ElenaIndex));
        game.Tap(Cell(panel, ChloeIndex));
        // A second of frames gives any delayed reaction to the taps time to appear before the
        // checks.
        game.Host.RunFor(1f);

        Assert.Equal(before, Types(panel));
        Assert.Equal(ChloeIndex, game.SavedGirl);
        Assert.False(game.IsOpen("Elena"));
        Assert.Empty(game.Sdk.Interstitials);
        Assert.Empty(game.Sdk.OpenRewarded);
    }

    [Fact]
    public void Selecting_another_open_girl_saves_her_and_asks_for_one_interstitial_per_change()
    {
        using var game = DayTen(rewarded: true);
        var panel = game.Open<GirlCollectionPanel>(GameScenes.GirlCollection);
        // Taken as a baseline, so that only impacts caused by the taps below are counted.
        var impacts = game.Haptics.ImpactCount(ImpactFeedback.Medium);

        game.Tap(Cell(panel, AnnaIndex));

        Assert.Equal(AnnaIndex, game.SavedGirl);
        Assert.Equal([Selected, Reward, Opened], Types(panel).Take(3));
        Assert.Equal(Selected, Cell(panel, AnnaIndex).Shown);
        Assert.Equal([TarvikAdsType.InterstitialSwitchElementCollection], game.Sdk.Interstitials);

        // Anna is already selected, so this tap must add nothing: three taps in all, but two
        // changes, two interstitials and two impacts.
        game.Tap(Cell(panel, AnnaIndex));
        game.Tap(Cell(panel, ChloeIndex));

        Assert.Equal(ChloeIndex, game.SavedGirl);
        Assert.Equal(2, game.Sdk.Interstitials.Count(p => p == TarvikAdsType.InterstitialSwitchElementCollection));
        Assert.Equal(impacts + 2, game.Haptics.ImpactCount(ImpactFeedback.Medium));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_girl_opens_and_is_selected_only_after_a_watched_advert(bool watched)
    {
        using var game = DayTen(rewarded: true);
        var panel = game.Open<GirlCollectionPanel>(GameScenes.GirlCollection);
        var impacts = game.Haptics.ImpactCount(ImpactFeedback.Medium);

        game.Tap(Cell(panel, BellaIndex));
        Assert.Equal(TarvikAdsType.RewardGirlInCollection, Assert.Single(game.Sdk.OpenRewarded));
        // The test SDK delivers the advert's result here, and the frames stepped next let the
        // panel act on it.
        game.Sdk.CloseRewarded(watched);
        game.Host.Step(2);

        Assert.Equal(watched, game.IsOpen(GirlsGame.Bella));
        Assert.Equal(watched ? BellaIndex : ChloeIndex, game.SavedGirl);
        // A watched advert moves the selection, so Chloe falls back from Selected to Opened; an
        // unwatched one leaves all three cards as they were.
        Assert.Equal(watched ? [Opened, Selected, Opened] : [Opened, Reward, Selected], Types(panel).Take(3));
        Assert.Equal(watched ? Selected : Reward, Cell(panel, BellaIndex).Shown);
        Assert.Equal(impacts + (watched ? 1 : 0), game.Haptics.ImpactCount(ImpactFeedback.Medium));
        Assert.Empty(game.Sdk.Interstitials);
    }

    private static GirlsGame DayTen(bool rewarded) => new(Day, rewarded, open: [GirlsGame.Anna, GirlsGame.Chloe], girl: ChloeIndex);

    internal static CollectionItemType[] Types(GirlCollectionPanel panel) =>
        [.. panel.GirlCollectionPaginationManager!.Records.Select(r => r.CollectionItemType)];

    /// <summary>
    /// The result is null when the scroll view has no cell for the index, and the caller then fails
    /// on its first use.
    /// </summary>
    internal static GirlCollectionItem Cell(GirlCollectionPanel panel, int index) =>
        (GirlCollectionItem)panel.GirlCollectionPaginationManager!.ScrollView!.CellFor(index)!;
}
