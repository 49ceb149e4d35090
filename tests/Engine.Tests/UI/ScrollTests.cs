/*
 * Checks the scroll view: the offset arithmetic on its own, then jumps, timed scrolling, wheel,
 * drag and paging on a real list. Offsets count from the top of the content, grow towards its end
 * and run from 0 to content length less view length. The list tests get their view from List,
 * which lays out 100-high items in a 500-high viewport, so item n starts at offset n × 100. Input
 * is fed through the fixture's pointer helpers, and time advances only with its frames of 1/60
 * second.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollTests
{
    private static readonly Vector2 Center = new(540, 960);

    [Theory]
    // An item 100 long at 1000 in content 3000 long, seen through a view 500 long.
    [InlineData(ScrollAlignment.Start, 1000f)]
    [InlineData(ScrollAlignment.Center, 800f)]
    [InlineData(ScrollAlignment.End, 600f)]
    public void Offsets_put_the_item_at_the_alignment_of_the_view(float alignment, float offset)
    {
        // The offset is the item's start less the alignment's share of the free space in the view,
        // 500 - 100 = 400: nothing for Start, half (200) for Center and all of it for End.
        Assert.Equal(offset, ScrollRect.OffsetForItem(1000, 100, 500, 3000, alignment));
    }

    [Theory]
    [InlineData(50f, ScrollAlignment.End, 0f)]
    [InlineData(2950f, ScrollAlignment.Start, 2500f)]
    [InlineData(0f, ScrollAlignment.Center, 0f)]
    public void Offsets_stay_within_the_content(float itemStart, float alignment, float offset)
    {
        // Unclamped, the cases would give 50 - 400 = -350, 2950 and 0 - 200 = -200; the limits are
        // 0 and 3000 - 500 = 2500.
        Assert.Equal(offset, ScrollRect.OffsetForItem(itemStart, 100, 500, 3000, alignment));
    }

    [Theory]
    [InlineData(ScrollAlignment.Start, 1000f)]
    [InlineData(ScrollAlignment.Center, 1000f - 250f + 50f)]
    [InlineData(ScrollAlignment.End, 1000f - 500f + 100f)]
    public void Jump_to_a_child_aligns_it_in_the_viewport(float alignment, float offset)
    {
        using var ui = new UiFixture();
        var (scroll, items) = List(ui, count: 30);

        scroll.JumpTo(items[10], alignment);

        Assert.Equal(offset, scroll.ScrollOffset, 2);
        var view = scroll.Viewport.ScreenRect;
        var item = items[10].ScreenRect;
        // The same rule seen on screen, where y grows upwards: the item's top lies below the
        // view's top by the alignment's share of the free 400.
        Assert.Equal(view.YMax - (alignment * (view.Height - item.Height)), item.YMax, 2);
    }

    [Fact]
    public void Animated_scroll_reaches_its_target_after_the_duration_on_unscaled_time()
    {
        using var ui = new UiFixture();
        var (scroll, items) = List(ui, count: 30);
        // With scaled time stopped, the animation below can finish only if it runs on unscaled
        // time.
        ui.World.Time.TimeScale = 0f;
        var done = 0;

        scroll.ScrollTo(items[5], ScrollAlignment.Start, 0f, null, () => done++);
        // A duration of zero moves the content at once, but the callback waits for the next frame.
        Assert.Equal(500f, scroll.ScrollOffset, 2);
        Assert.Equal(0, done);
        ui.Frame();
        Assert.Equal(1, done);
        scroll.JumpToOffset(0f);

        scroll.ScrollTo(items[20], ScrollAlignment.Start, 0.5f, t => t, () => done++);
        ui.Frame(15);
        // With linear easing, 15 of the 30 frames in half a second cover half of the 2000.
        // Comparing whole numbers leaves room for rounding in the summed time steps.
        Assert.Equal(1000f, scroll.ScrollOffset, 0);
        Assert.Equal(1, done);
        ui.Frame(15);

        Assert.Equal(2000f, scroll.ScrollOffset, 2);
        Assert.Equal(2, done);
        Assert.False(scroll.IsAnimating);
    }

    [Fact]
    public void Wheel_scrolls_and_stops_at_the_ends()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, count: 10);
        ui.Move(Center);

        ui.World.Input.FeedScroll(-2f);
        ui.Frame();
        // A negative wheel value moves towards the end, here by 60 per unit.
        Assert.Equal(120f, scroll.ScrollOffset, 2);

        // Ten units back would be 600, far more than the 120 scrolled, so the offset must stop at
        // 0.
        ui.World.Input.FeedScroll(10f);
        ui.Frame();
        Assert.Equal(0f, scroll.ScrollOffset, 2);
        // The normalized position runs the other way from the offset: 1 is the top of the content.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Drag_moves_the_content_coasts_with_inertia_and_springs_back_past_the_end()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, count: 30);

        ui.Drag(Center, Center + new Vector2(0, 300), steps: 3);
        var released = scroll.ScrollOffset;
        // Dragging up by 300 raises the offset by as much; the range allows up to 60 more by the
        // time the release frame is over.
        Assert.InRange(released, 300f, 360f);
        // More than six seconds of frames, enough for the coasting to die out before the velocity
        // is read.
        ui.Frame(400);
        Assert.True(scroll.ScrollOffset > released + 100f, $"coasted only to {scroll.ScrollOffset}");
        Assert.Equal(0f, scroll.Velocity.Y, 0);

        scroll.JumpToOffset(0f);
        // Dragging down at offset 0 pulls the content past its start, so the offset turns negative
        // until the 60 frames after release bring it back.
        ui.Drag(Center, Center - new Vector2(0, 200));
        Assert.True(scroll.ScrollOffset < 0f, "the content follows past its start, rubber-banded");
        ui.Frame(60);
        Assert.Equal(0f, scroll.ScrollOffset, 1);
    }

    [Fact]
    public void Paging_snaps_to_the_nearest_page_or_the_next_after_a_swipe()
    {
        using var ui = new UiFixture();
        var (scroll, _) = List(ui, count: 30);
        scroll.SnapToPages = true;
        scroll.Inertia = true;
        var pages = new List<int>();
        scroll.OnPageChanged.AddListener(pages.Add);

        // 3000 long through a 500 view: offsets 0..2500, pages every 500.
        Assert.Equal(6, scroll.PageCount);

        // A slow drag just past half a page settles on page 1.
        ui.Down(Center);
        for (var y = 30; y <= 270; y += 30)
        {
            ui.Move(Center + new Vector2(0, y));
        }

        // Holding still for ten frames before release lets the drag speed fade, so this counts as
        // a slow drag: 270 / 500 = 0.54 rounds to page 1.
        ui.Frame(10);
        ui.Up(Center + new Vector2(0, 270));
        ui.Frame(30);
        Assert.Equal(500f, scroll.ScrollOffset, 1);
        Assert.Equal(1, scroll.CurrentPage);

        // A quick flick of a fifth of a page moves on to page 2.
        ui.Drag(Center, Center + new Vector2(0, 100), steps: 2);
        ui.Frame(30);
        // By distance alone, 500 + 100 = 600 would round back to page 1; the speed of the flick
        // carries it on.
        Assert.Equal(1000f, scroll.ScrollOffset, 1);
        Assert.Equal([1, 2], pages);

        // A page number past the end is limited to the last page, 5. The listener hears of that
        // page only, not of 3 and 4 on the way.
        scroll.ScrollToPage(99, 0f);
        Assert.Equal(2500f, scroll.ScrollOffset, 1);
        ui.Frame();
        Assert.Equal([1, 2, 5], pages);
    }

    // A 600 × 500 viewport with a vertical list of 100-high items in a size-fitted column.
    private static (ScrollRect Scroll, List<RectTransform> Items) List(UiFixture ui, int count)
    {
        var view = ui.Add<Image>("Scroll", null, Vector2.Zero, new Vector2(600, 500));
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = ui.Rect("Content", view.Transform, Vector2.Zero, new Vector2(0, 0), anchor: new Vector2(0.5f, 1f));
        // The content spans the full width of the view and hangs from its top edge. With the pivot
        // on that edge too, the fitter makes it grow downwards, so the first item stays at offset
        // 0.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var items = Enumerable.Range(0, count).Select(i => ui.Rect($"Item{i}", content.Transform, Vector2.Zero, new Vector2(600, 100))).ToList();
        // The frame applies the group and the fitter; before it the content has no height to
        // scroll through.
        ui.Frame();
        return (scroll, items);
    }
}
