/*
 * Checks which graphic a screen point hits when siblings, children, canvases, masks and fade
 * groups overlap, and when the pointer counts as being over the UI. Most tests stack images around
 * Center, pick offsets that fall inside some rectangles and outside others, and compare the top
 * hit. Several then change one property and ask again at the same point, so the differing answer
 * comes from that property. The last two tests feed real pointer input and also read the
 * PointerOverUi flag.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestingTests
{
    private static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// Back covers x from 340 to 740, Child 490 to 590 and Front 590 to 790. So x = 640 is over
    /// Front and Back, and x = 540 over Child and Back.
    /// </summary>
    [Fact]
    public void Later_siblings_and_children_are_hit_before_what_they_cover()
    {
        using var ui = new UiFixture();
        var back = ui.Add<Image>("Back", null, Vector2.Zero, new Vector2(400, 400));
        var child = ui.Add<Image>("Child", back.Transform, Vector2.Zero, new Vector2(100, 100));
        var front = ui.Add<Image>("Front", null, new Vector2(150, 0), new Vector2(200, 200));

        var hits = new List<UiRaycastResult>();
        ui.Ui.RaycastAll(Center + new Vector2(100, 0), hits);
        Assert.Equal([front, back], hits.Select(h => h.Graphic));

        // The same list is passed again and must hold the new hits alone, so the call has to clear
        // it first.
        ui.Ui.RaycastAll(Center, hits);
        Assert.Equal([child, back], hits.Select(h => h.Graphic));

        // As first sibling, Front now lies beneath Back, so the point they share goes to Back.
        front.Transform.SetAsFirstSibling();
        Assert.Same(back, ui.TopHit(Center + new Vector2(100, 0))?.Graphic);
    }

    /// <summary>
    /// Overlay and Popup share order 10, so the one created later wins where both are hit. Newest
    /// reaches just 25 from the centre, so at 80 to the right High is on top.
    /// </summary>
    [Fact]
    public void Canvases_are_hit_by_sorting_order_then_by_creation()
    {
        using var ui = new UiFixture();
        var low = ui.Add<Image>("Low", null, Vector2.Zero, new Vector2(200, 200));
        var overlay = ui.CreateCanvas("Overlay", sortingOrder: 10);
        var high = ui.Add<Image>("High", overlay.Transform, Vector2.Zero, new Vector2(200, 200));
        var popup = ui.CreateCanvas("Popup", sortingOrder: 10);
        var newest = ui.Add<Image>("Newest", popup.Transform, Vector2.Zero, new Vector2(50, 50));

        Assert.Same(newest, ui.TopHit(Center)?.Graphic);
        Assert.Same(high, ui.TopHit(Center + new Vector2(80, 0))?.Graphic);

        // An order of -1 puts both canvases below the fixture's own, so Low is hit in front of
        // them.
        overlay.SortingOrder = -1;
        popup.SortingOrder = -1;
        Assert.Same(low, ui.TopHit(Center)?.Graphic);

        // Without its hit tester a canvas lets the pointer through.
        ui.Canvas.GetComponent<HitTester>()!.Enabled = false;
        Assert.Same(newest, ui.TopHit(Center)?.Graphic);
    }

    /// <summary>
    /// Viewport spans x from 440 to 640 and Inner from 540 to 740, so their masks leave 540 to 640
    /// visible. Wide itself runs from 140 to 940, and all three points lie inside it: 590 passes
    /// both masks, 490 is cut by Inner and 840 by both.
    /// </summary>
    [Fact]
    public void Rect_masks_clip_hits_to_their_rectangle()
    {
        using var ui = new UiFixture();
        var behind = ui.Add<Image>("Behind", null, Vector2.Zero, new Vector2(1000, 1000));
        var viewport = ui.Add<Image>("Viewport", null, Vector2.Zero, new Vector2(200, 200));
        viewport.GameObject.AddComponent<RectMask>();
        var inner = ui.Add<RectMask>("Inner", viewport.Transform, new Vector2(100, 0), new Vector2(200, 200));
        var wide = ui.Add<Image>("Wide", inner.Transform, new Vector2(-100, 0), new Vector2(800, 100));

        Assert.Same(wide, ui.TopHit(Center + new Vector2(50, 0))?.Graphic);
        Assert.Same(viewport, ui.TopHit(Center + new Vector2(-50, 0))?.Graphic);
        Assert.Same(behind, ui.TopHit(Center + new Vector2(300, 0))?.Graphic);
    }

    [Fact]
    public void Fade_groups_let_hits_through_only_when_they_stop_blocking()
    {
        using var ui = new UiFixture();
        var behind = ui.Add<Image>("Behind", null, Vector2.Zero, new Vector2(1000, 1000));
        var panel = ui.Add<Image>("Panel", null, Vector2.Zero, new Vector2(600, 600));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var inner = ui.Add<Image>("Inner", panel.Transform, new Vector2(200, 0), new Vector2(100, 100));
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();

        // Transparent but blocking: still hit.
        group.Alpha = 0f;
        Assert.Same(panel, ui.TopHit(Center)?.Graphic);

        // The setting reaches down the tree: Inner lies in the panel's group, so it lets the
        // pointer through as well, although its own group still blocks.
        group.BlocksRaycasts = false;
        Assert.Same(behind, ui.TopHit(Center)?.Graphic);
        Assert.Same(behind, ui.TopHit(Center + new Vector2(200, 0))?.Graphic);

        // Ignoring the parent groups cuts Inner off from the panel's setting, so it can be hit
        // again while the panel cannot.
        innerGroup.IgnoreParentGroups = true;
        Assert.Same(inner, ui.TopHit(Center + new Vector2(200, 0))?.Graphic);

        inner.RaycastTarget = false;
        Assert.Same(behind, ui.TopHit(Center + new Vector2(200, 0))?.Graphic);
    }

    /// <summary>
    /// Both buttons cover the centre. The disabled one in front still takes the hit, so the click
    /// is swallowed and does not fall through to the one behind.
    /// </summary>
    [Fact]
    public void A_non_interactable_group_blocks_clicks_without_clicking()
    {
        using var ui = new UiFixture();
        var under = ui.Add<Image>("Under", null, Vector2.Zero, new Vector2(400, 400)).GameObject.AddComponent<Button>();
        var button = ui.Add<Image>("Button", null, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        var group = button.GameObject.AddComponent<CanvasGroup>();
        var clicks = new List<string>();
        under.OnClick.AddListener(() => clicks.Add("under"));
        button.OnClick.AddListener(() => clicks.Add("button"));

        group.Interactable = false;
        ui.Click(Center);
        ui.Frame();

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        Assert.True(ui.World.Input.PointerOverUi);

        group.Interactable = true;
        ui.Click(Center);
        // Once the group is interactable again the front button clicks, and the list shows that
        // the one behind has still received nothing.
        Assert.Equal(["button"], clicks);
    }

    /// <summary>
    /// The point (10, 10) is over no graphic. It gives false on a plain move but true while a press
    /// begun on the button is held, so the flag depends on where the press started as well as on
    /// the current position.
    /// </summary>
    [Fact]
    public void Pointer_over_ui_is_set_over_hit_targets_and_during_presses_that_began_there()
    {
        using var ui = new UiFixture();
        ui.Add<Image>("Button", null, Vector2.Zero, new Vector2(200, 200));

        ui.Move(Center);
        Assert.True(ui.World.Input.PointerOverUi);

        ui.Move(new Vector2(10, 10));
        Assert.False(ui.World.Input.PointerOverUi);

        // A press that started on the UI keeps the pointer to the UI until it is released.
        ui.Down(Center);
        ui.Move(new Vector2(10, 10));
        Assert.True(ui.World.Input.PointerOverUi);
        ui.Up(new Vector2(10, 10));
        ui.Frame();
        Assert.False(ui.World.Input.PointerOverUi);
    }
}
