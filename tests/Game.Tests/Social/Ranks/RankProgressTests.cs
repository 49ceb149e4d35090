/*
 * Tests which rank widget the menu picks and how far its bar fills. Init on the collection chooses
 * a widget from the remote flag, the ranks around the saved level and the girls between them, then
 * starts a tween from the remembered value to the new one. The tests set levels and saved values
 * before Init, because it reads them there, and call Settle before reading the final fill.
 * RankWorld supplies the ranks, girls and flag.
 */
using LacePress.Content.Catalogues;
using LacePress.Screens.RankProgress;

namespace Game.Tests.Social.Ranks;

/// <summary>The menu's rank bar: which widget is chosen, where its bar goes, and what it remembers between visits.</summary>
public sealed class RankProgressTests
{
    // Ranks at 1, 5 and 12; collection girls after the first at days 3, 8 and 10.
    [Theory]
    [InlineData(6, RankProgressTypeEnum.Double, new[] { 8, 10 }, 0.1f)]
    [InlineData(9, RankProgressTypeEnum.Double, new[] { 8, 10 }, 0.495f)]
    [InlineData(8, RankProgressTypeEnum.Double, new[] { 8, 10 }, 0.3f)]
    [InlineData(11, RankProgressTypeEnum.Double, new[] { 8, 10 }, 0.845f)]
    [InlineData(2, RankProgressTypeEnum.Single, new[] { 3 }, 0.225f)]
    [InlineData(4, RankProgressTypeEnum.Single, new[] { 3 }, 0.775f)]
    [InlineData(12, RankProgressTypeEnum.End, new int[0], 0f)]
    public void The_widget_and_its_bar_follow_the_saved_level(int level, RankProgressTypeEnum type, int[] girlDays, float bar)
    {
        // The bar is no plain share of the days. At level 6 one of the three days from rank 5 to
        // the girl at 8 has passed, a third of the 0.3 where her marker is reached, so 0.1 and not
        // 1/7. At level 2, halfway from rank 1 to the girl at 3, it is 0.225.
        using var world = new RankWorld(level);
        var collection = world.Widgets();

        collection.Init();

        var active = collection.ActiveRankProgress!;
        Assert.Equal(type, active.RankProgressType);
        Assert.True(active.GameObject.ActiveSelf);
        // Choosing a widget must also switch the others off, or two bars would be drawn over each
        // other.
        Assert.Single(collection.RankProgresses, p => p.GameObject.ActiveSelf);
        Assert.Equal(girlDays, active.Collection.Select(g => g.RequirementDay));
        world.Settle(active.Slider!);
        Assert.Equal(bar, active.Slider!.Value, 3);
        // The End widget keeps a window start besides its value, so both are checked together in
        // the test of the thirty-level windows.
        if (type != RankProgressTypeEnum.End)
        {
            Assert.Equal(bar, active.SavedValue, 3);
            // The widget type is part of the key, so the widgets remember their fills separately.
            Assert.Equal(bar, world.Host.Store.GetFloat($"SavedValue_UI.Menu.RankProgress{type}"), 3);
        }
    }

    [Fact]
    public void A_girl_on_the_day_of_a_rank_gives_the_bar_a_defined_fill_and_saves_it()
    {
        // Rank at 5 and a girl at 5: the window from the rank to her has no width.
        using var world = new RankWorld(5, girls: [1, 5, 8]);
        var collection = world.Widgets();

        // The girl on the rank's own day counts as one between the ranks, so with the one at 8 the
        // Double widget is chosen. The share of a window from day 5 to day 5 would be 0 / 0; the
        // bar must stand at her marker, 0.3, as a NaN would also be saved and come back on the
        // next visit.
        collection.Init();

        var active = collection.ActiveRankProgress!;
        Assert.Equal(RankProgressTypeEnum.Double, active.RankProgressType);
        world.Settle(active.Slider!);
        Assert.Equal(0.3f, active.Slider!.Value, 3);
        Assert.Equal(0.3f, world.Host.Store.GetFloat("SavedValue_UI.Menu.RankProgressDouble"), 3);
    }

    [Fact]
    public void Girl_markers_show_the_girls_icons_and_tick_the_ones_reached()
    {
        using var world = new RankWorld(9);
        var collection = world.Widgets();

        collection.Init();

        var parts = collection.ActiveRankProgress!.GirlParts;
        // At level 9 the girl at day 8 has been reached and the one at day 10 has not. Icon and
        // underline show for both.
        Assert.Equal([true, false], parts.Select(p => p.Checkmark!.ActiveSelf));
        Assert.All(parts, p => Assert.True(p.Icon!.GameObject.ActiveSelf && p.UnderLine!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Without a next rank the answer is End, with or without a current one. Without a current rank
    /// it is Start whatever the number of girls. Only between two ranks does the count decide, from
    /// 0 for Clear to 3 for Triple, with null from 4. With the flag off the Main variants are
    /// chosen and the girls are ignored.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0, RankProgressTypeEnum.Clear)]
    [InlineData(true, true, true, 1, RankProgressTypeEnum.Single)]
    [InlineData(true, true, true, 2, RankProgressTypeEnum.Double)]
    [InlineData(true, true, true, 3, RankProgressTypeEnum.Triple)]
    [InlineData(true, true, true, 4, null)]
    [InlineData(true, false, true, 2, RankProgressTypeEnum.Start)]
    [InlineData(true, true, false, 0, RankProgressTypeEnum.End)]
    [InlineData(true, false, false, 0, RankProgressTypeEnum.End)]
    [InlineData(false, false, true, 5, RankProgressTypeEnum.StartMain)]
    [InlineData(false, true, true, 5, RankProgressTypeEnum.Main)]
    [InlineData(false, true, false, 0, RankProgressTypeEnum.EndMain)]
    public void The_choice_follows_the_flag_the_ranks_around_and_the_girls_between(bool girlCollection, bool hasCurrent, bool hasNext, int girls, RankProgressTypeEnum? expected)
    {
        // The flag comes from the world, while the ranks and the girl count are passed in, so the
        // rows need no matching roster.
        using var world = new RankWorld(1, girlCollection);
        Assert.Equal(expected, RankProgressCollection.Choose(world.World, hasCurrent, hasNext, girls));
    }

    [Fact]
    public void More_than_three_girls_between_two_ranks_choose_no_widget_and_keep_the_last_one()
    {
        // The girl on day 1 is not counted, which leaves those on days 3, 5, 8 and 10: four, one
        // more than the widest widget can show.
        using var world = new RankWorld(2, ranks: [1, 20], girls: [1, 3, 5, 8, 10]);
        var collection = world.Widgets();

        collection.Init();
        Assert.Null(collection.ActiveRankProgress);

        var single = collection.RankProgresses.Find(p => p.RankProgressType == RankProgressTypeEnum.Single)!;
        // Makes Single the active widget by hand. The next Init again finds no fitting widget, and
        // must leave this one in place instead of clearing it.
        collection.InitRankProgress(RankProgressTypeEnum.Single, []);
        collection.Init();
        Assert.Same(single, collection.ActiveRankProgress);
    }

    [Fact]
    public void With_the_collection_off_the_main_widget_hides_the_girls_and_shows_the_subscribers()
    {
        using var world = new RankWorld(6, girlCollection: false);
        world.Save.Subscriber = 12_500;
        var collection = world.Widgets();

        collection.Init();

        var main = Assert.IsType<RankProgressMain>(collection.ActiveRankProgress);
        Assert.Equal(world.Save.FormatValue(12_500), main.SubsText!.Text);
        Assert.Empty(main.Collection);
        world.Settle(main.Slider!);
        // Measured from day 0 to the next rank at 12, so the rank at 5 plays no part: 6 / 12 is
        // half.
        Assert.Equal(6f / 12f, main.Slider!.Value, 4);
        Assert.Equal("Day 6 / 12", main.ProgressText!.Text);
    }

    /// <summary>
    /// The target at level 6 is 0.1. A saved 0.05 lies below it and is the start; a saved 0.5 lies
    /// above it, so the bar starts from 0 rather than run backwards.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.5f, 0f)]
    public void The_bar_starts_from_where_it_was_last_seen_or_from_empty_when_it_would_go_back(float saved, float start)
    {
        using var world = new RankWorld(6);
        var collection = world.Widgets();
        var bar = collection.RankProgresses.Find(p => p.RankProgressType == RankProgressTypeEnum.Double)!;
        bar.SavedValue = saved;

        collection.Init();

        Assert.Same(bar, collection.ActiveRankProgress);
        // Read before a frame has run, so this is the value the tween starts from.
        Assert.Equal(start, bar.Slider!.Value, 4);
        world.Settle(bar.Slider);
        Assert.Equal(0.1f, bar.Slider.Value, 4);
        Assert.Equal(0.1f, bar.SavedValue, 4);
    }

    /// <summary>
    /// The fill is (level - window start) / 30: level 27 in the window from 12 gives 15 / 30 = 0.5,
    /// and level 41 gives 29 / 30. Level 42 completes the window, so a new one starts there with an
    /// empty bar. A stored start of 0 is replaced by 12 at level 12.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0.3f, 12, 0f)]
    [InlineData(27, 12, 0.2f, 12, 0.5f)]
    [InlineData(41, 12, 0.9f, 12, 29f / 30f)]
    [InlineData(42, 12, 0.97f, 42, 0f)]
    public void After_the_last_rank_the_bar_runs_through_windows_of_thirty_levels(int level, int windowStart, float saved, int newWindowStart, float bar)
    {
        using var world = new RankWorld(level);
        var collection = world.Widgets();
        var end = collection.RankProgresses.Find(p => p.RankProgressType == RankProgressTypeEnum.End)!;
        // Both values have to be in place before Init, which reads them to decide whether the old
        // window still holds.
        end.EndGameLevel = windowStart;
        end.SavedValue = saved;

        collection.Init();

        Assert.Same(end, collection.ActiveRankProgress);
        // Unlike the Double bar, this one starts from the saved value even when the new fill is
        // lower, as in the rows that go from 0.3 or 0.97 down to 0.
        Assert.Equal(saved, end.Slider!.Value, 4);
        Assert.Equal(newWindowStart, world.Host.Store.GetInt("EndGameLevel"));
        world.Settle(end.Slider);
        Assert.Equal(bar, end.Slider.Value, 4);
        Assert.Equal(bar, end.SavedValue, 4);
        Assert.False(end.NextRankIcon!.GameObject.ActiveSelf);
        Assert.False(end.NewText!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The bar moves by the last day alone, from (level - 1) / next to level / next: at level 5,
    /// from 4/12 to 5/12.
    /// </summary>
    [Theory]
    [InlineData(5, 4f / 12f, 5f / 12f, "Day 5 / 12")]
    [InlineData(6, 5f / 12f, 6f / 12f, "Day 6 / 12")]
    [InlineData(1, 0f, 1f / 5f, "Day 1 / 5")]
    public void The_clear_bar_measures_from_day_zero_to_the_next_rank_and_says_so(int level, float start, float end, string label)
    {
        // Right after a rank (day 5) the bar is not empty: it shows the days come so far out of the next rank's.
        using var world = new RankWorld(level);
        var clear = world.Widgets().RankProgresses.Find(p => p.RankProgressType == RankProgressTypeEnum.Clear)!;
        // At level 5 the rank found is the one at 5 itself, so the next is the one at 12 and the
        // label reads "Day 5 / 12".
        var next = world.Ranks.GetNextRank(world.Ranks.GetRank(level));

        Assert.Equal((start, end), clear.GetFullValuesFromConfig(next));
        clear.PlayAnimation();
        Assert.Equal(start, clear.Slider!.Value, 4);
        world.Settle(clear.Slider);
        Assert.Equal(end, clear.Slider.Value, 4);
        Assert.Equal(label, clear.ProgressText!.Text);
        // With no next rank there is nothing to divide by, and the bar is full at both ends.
        Assert.Equal((1f, 1f), clear.GetFullValuesFromConfig(null));
    }

    [Fact]
    public void The_next_ranks_colour_goes_under_every_new_label_and_the_badges_show_the_ranks()
    {
        using var world = new RankWorld(6);
        var collection = world.Widgets();
        // A copy with its own colour, so the shared rank table of the world stays as it was and
        // the colour can only have come from this config.
        var next = world.Ranks.GetRank(12)! with { newTextUnderlayColor = new Engine.Mathematics.Color(0.1f, 0.2f, 0.3f, 1f) };
        var ranks = new RanksConfig([world.Ranks.GetRank(1)!, world.Ranks.GetRank(5)!, next], new ItemResources("x", world.Context), 30f, world.Context);
        collection.RankProgresses.ForEach(p => p.RanksConfig = ranks);

        collection.Init();

        // Checked on all the widgets, not just the active one, so a widget shown later already has
        // the right colour.
        Assert.All(collection.RankProgresses, p => Assert.Equal(next.newTextUnderlayColor, p.NewText!.FontMaterial!.UnderlayColor));
        Assert.True(collection.ActiveRankProgress!.NextRankIcon!.GameObject.ActiveSelf);
    }
}
