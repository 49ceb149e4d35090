/*
 * Covers the ranks list from its data to its cells. BuildItems turns the ranks, lowest first, into
 * items with a fill and an open flag; the panel shows them reversed, so row 0 is the highest rank,
 * and scrolls to the rank reached. Opened builds and initialises the panel with a frame before and
 * after, so the cells and the scroll offset can be read at once.
 */
using System.Numerics;
using LacePress.Social.Ranks;

namespace Game.Tests.Social.Ranks;

/// <summary>The ranks list: the path fills, which ranks are open, the reversed order and where the list opens.</summary>
public sealed class RanksListTests
{
    [Fact]
    public void Fills_and_open_ranks_follow_the_saved_level()
    {
        using var world = new RankWorld(8);

        var items = RanksPaginationManager.BuildItems(world.Ranks.GetRanks(), 8);

        // An item's fill is the share of the way from the rank before it: at level 8, (8 - 5) /
        // (12 - 5) = 3/7 for the rank at 12. Passed segments are capped at 1.
        Assert.Equal([1f, 1f, 3f / 7f], items.Select(i => i.FillAmount));
        Assert.Equal([true, true, false], items.Select(i => i.Open));
        Assert.Equal([false, true, false], items.Select(i => i.Even));
        Assert.Equal([0, 1, 2], items.Select(i => i.Index));
        Assert.Equal([1000L, 5000L, 12_000L], items.Select(i => i.RequiredPoints));
    }

    /// <summary>
    /// The segment from 5 to 5 has no length, so its share would divide by zero. It stays empty
    /// even at level 9, when the rank itself has been reached.
    /// </summary>
    [Theory]
    [InlineData(4, 0f)]
    [InlineData(5, 0f)]
    [InlineData(9, 0f)]
    public void A_rank_needing_the_same_level_as_the_one_before_has_an_empty_segment(int level, float fill)
    {
        using var world = new RankWorld(level, ranks: [1, 5, 5]);
        Assert.Equal(fill, RanksPaginationManager.BuildItems(world.Ranks.GetRanks(), level)[2].FillAmount);
    }

    [Fact]
    public void The_list_shows_the_highest_rank_first_and_opens_on_the_row_after_the_top_one()
    {
        using var world = new RankWorld(8);
        var panel = Opened(world);
        var list = panel.RanksPaginationManager!.RanksScrollView!;

        Assert.Equal(["Rank2", "Rank1", "Rank0"], list.Items.Select(i => i.RankName));
        Assert.Equal(1, list.Context.SelectedIndex);
        // The 0.5 asks for the offset that puts the row in the middle of the view.
        Assert.Equal(list.OffsetForIndex(1, 0.5f), list.ScrollOffset, 2);
    }

    /// <summary>
    /// Eight ranks give rows 0 to 7 from level 60 down to level 1, so level 12 is row 5. The list
    /// never centres on row 0: at level 60 the highest rank is reached there, yet row 1 is centred.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 5)]
    [InlineData(60, 0, 1)]
    [InlineData(59, 1, 1)]
    public void The_list_centres_on_the_highest_rank_reached(int level, int reachedRow, int centredRow)
    {
        using var world = new RankWorld(level, ranks: [1, 5, 12, 20, 30, 40, 50, 60]);
        var list = Opened(world).RanksPaginationManager!.RanksScrollView!;

        Assert.True(list.Items[reachedRow].Open);
        // Rows above the reached one are higher ranks and must be locked. For row 0 there are
        // none, and the check passes on an empty list.
        Assert.All(list.Items.Take(reachedRow), i => Assert.False(i.Open));
        Assert.Equal(centredRow, list.Context.SelectedIndex);
        // Makes sure the list is longer than its view; otherwise the offset compared next would
        // say nothing.
        Assert.True(list.MaxScrollOffset > 0f);
        Assert.Equal(list.OffsetForIndex(centredRow, 0.5f), list.ScrollOffset, 2);
    }

    [Fact]
    public void With_no_rank_reached_the_list_opens_without_a_jump()
    {
        // The lowest rank is at 2, so level 1 reaches none. The selection is then -1, and the
        // offset stays at 0.
        using var world = new RankWorld(1, ranks: [2, 5, 12, 20, 30, 40, 50, 60]);
        var list = Opened(world).RanksPaginationManager!.RanksScrollView!;

        Assert.All(list.Items, i => Assert.False(i.Open));
        Assert.Equal(-1, list.Context.SelectedIndex);
        Assert.Equal(0f, list.ScrollOffset);
    }

    [Fact]
    public void Cells_zig_zag_and_the_first_rank_starts_the_path()
    {
        using var world = new RankWorld(8);
        var list = Opened(world).RanksPaginationManager!.RanksScrollView!;
        // Keyed by list row, which runs against the rank order.
        var cells = list.VisibleCells.Cast<RankItem>().ToDictionary(c => c.Index);

        // List rows 0, 1, 2 hold ranks 2, 1, 0.
        var top = cells[0];
        Assert.True(top.RankItemLocked!.GameObject.ActiveSelf);
        Assert.False(top.RankItemUnlocked!.GameObject.ActiveSelf);
        Assert.Equal(world.Save.FormatValue(12_000), top.RankItemLocked.SubsCounter!.Text);
        // Cells alternate by row: rows 0 and 2 sit right of the centre, row 1 left. The path image
        // is mirrored in x for row 0, so that it bends towards the other side.
        Assert.True(X(top.RankItemLocked) > 0f);
        Assert.Equal(new Vector3(-1f, 1f, 1f), top.Line!.Image!.Transform.LocalScale);
        Assert.Equal(3f / 7f, top.Line.FillRankLine!.FillAmount, 4);

        var middle = cells[1];
        Assert.True(middle.RankItemUnlocked!.GameObject.ActiveSelf);
        Assert.Equal("Rank1", middle.RankItemUnlocked.RankName!.Text);
        Assert.True(X(middle.RankItemUnlocked) < 0f);
        Assert.Equal(Vector3.One, middle.Line!.Image!.Transform.LocalScale);
        Assert.True(middle.Line.Image.Enabled && middle.Line.FillRankLine!.Enabled);
        Assert.False(middle.Line.StartImage!.ActiveSelf);

        var first = cells[2];
        // The lowest rank has no rank before it to draw a path from, so the usual line is off and
        // a start image with its own fill takes its place.
        Assert.False(first.Line!.Image!.Enabled || first.Line.FillRankLine!.Enabled);
        Assert.True(first.Line.StartImage!.ActiveSelf);
        Assert.Equal(1f, first.Line.FillFirstLine!.FillAmount);
        Assert.True(X(first.RankItemUnlocked!) > 0f);
    }

    [Fact]
    public void A_tapped_rank_reports_its_number_and_does_nothing_else()
    {
        using var world = new RankWorld(8);
        var pagination = Opened(world).RanksPaginationManager!;
        var reported = new List<int>();
        pagination.RankSelected = reported.Add;

        var cell = pagination.RanksScrollView!.VisibleCells.Cast<RankItem>().First(c => c.Index == 2);
        cell.Click();

        // Row 2 reports 3: the number is the list row plus one, counted from the top, although the
        // row holds the lowest rank. The selection stays on row 1, so a tap does not scroll the
        // list.
        Assert.Equal([3], reported);
        Assert.Equal(1, pagination.RanksScrollView.Context.SelectedIndex);
    }

    /// <summary>
    /// Init comes a frame after the build, and another frame follows it before the caller reads
    /// cells or offsets.
    /// </summary>
    private static RanksPanel Opened(RankWorld world)
    {
        var panel = RanksScene.Build(world.Screens(), world.Ranks);
        world.Host.Step();
        panel.Init();
        world.Host.Step();
        return panel;
    }

    /// <summary>
    /// Measured from the anchor, so the sign alone tells the side of the path.
    /// </summary>
    private static float X(Engine.Core.Component view) => view.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.X;
}
