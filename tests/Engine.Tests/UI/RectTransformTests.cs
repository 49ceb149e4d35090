/*
 * Checks how a UI rectangle's anchors, pivot, offsets and parent combine with the ordinary
 * transform. Each test sets one side, such as the world position, the parent or the rotation, and
 * reads the other, such as the anchored position or the screen rectangle. Anchored positions are
 * in canvas units and screen rectangles in pixels; the default fixture makes them equal on a
 * canvas of 1080 × 1920, while 540 × 960 halves the pixels.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using static Engine.Tests.UI.CanvasScalingTests;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void A_position_set_on_the_transform_becomes_the_anchored_position()
    {
        using var ui = new UiFixture(540, 960);
        var panel = ui.Rect("Panel", null, new Vector2(0, 200), new Vector2(400, 400));
        var finger = ui.Rect("Finger", null, Vector2.Zero, new Vector2(50, 50), anchor: Vector2.Zero);
        var target = ui.Rect("Target", panel.Transform, new Vector2(-100, 50), new Vector2(80, 80));

        // The way a tutorial finger is put onto a button: by world position.
        finger.Transform.Position = target.Transform.Position;

        AssertClose(target.ScreenRect.Center, finger.ScreenRect.Center);
        // The finger is anchored to the bottom-left corner, so its anchored position is the whole
        // way from there: the canvas centre (540, 960), plus the panel's (0, 200), plus the
        // target's (-100, 50), in canvas units although the screen has half as many pixels.
        AssertClose(new Vector2(540 - 100, 960 + 200 + 50), finger.AnchoredPosition);

        // The layout keeps it there when the screen changes, relative to its anchor.
        ui.World.Screen.SetSize(1080, 1920);
        AssertClose(new Vector2(540 - 100, 960 + 200 + 50), finger.AnchoredPosition);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_position_keeps_the_anchored_position()
    {
        using var ui = new UiFixture();
        var left = ui.Rect("Left", null, new Vector2(-300, 0), new Vector2(200, 200));
        var right = ui.Rect("Right", null, new Vector2(300, 0), new Vector2(200, 200));
        var item = ui.Rect("Item", left.Transform, new Vector2(10, 20), new Vector2(50, 50));

        item.Transform.SetParent(right.Transform, worldPositionStays: false);
        ui.Frame();

        AssertClose(new Vector2(10, 20), item.AnchoredPosition);
        AssertClose(right.ScreenRect.Center + new Vector2(10, 20), item.ScreenRect.Center);

        item.Transform.SetParent(left.Transform, worldPositionStays: true);
        ui.Frame();

        AssertClose(right.ScreenRect.Center + new Vector2(10, 20), item.ScreenRect.Center);
        // The right parent lies 600 units to the right of the left one, so holding the item still
        // on screen turns 10 into 610.
        AssertClose(new Vector2(610, 20), item.AnchoredPosition);
    }

    [Fact]
    public void Offsets_and_sizes_follow_the_anchors()
    {
        using var ui = new UiFixture();
        var bar = ui.Rect("Bar", null, Vector2.Zero, Vector2.Zero);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);

        // Axis 1 is vertical. Both anchors share the top edge there, so the size delta is the full
        // height, 150. Horizontally the anchors span 1080, so a width of 1000 is stored as 1000 -
        // 1080 = -80.
        bar.SetSizeWithCurrentAnchors(1, 150);
        bar.SetSizeWithCurrentAnchors(0, 1000);

        Assert.Equal(new Vector2(-80, 150), bar.SizeDelta);
        AssertClose(new Rect(40, 1920 - 150, 1000, 150), bar.ScreenRect);
        // Offsets run from each anchor to its own corner, hence 40 units inwards on either side.
        AssertClose(new Vector2(40, -150), bar.OffsetMin);
        AssertClose(new Vector2(-40, 0), bar.OffsetMax);
    }

    [Fact]
    public void Rotation_and_scale_of_the_transform_apply_to_corners_and_hits()
    {
        using var ui = new UiFixture();
        var image = ui.Add<Image>("Tall", null, Vector2.Zero, new Vector2(100, 400));
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        image.Transform.LocalScale = new Vector3(2, 2, 1);

        Span<Vector3> corners = stackalloc Vector3[4];
        image.RectTransform.GetWorldCorners(corners);

        // 100 × 400 turned a quarter and doubled: 800 wide, 200 high around the centre.
        AssertClose(new Rect(540 - 400, 960 - 100, 800, 200), image.RectTransform.ScreenRect);
        // Corner 0 is the local bottom left, (-50, -200). Doubled and turned a quarter
        // counter-clockwise it lands at (400, -100) from the centre, on the right-hand side.
        Assert.Equal(540 + 400, corners[0].X, 2);
        // 390 is within the turned half width of 400, and 150 is beyond the half height of 100.
        // Without the rotation the first point would miss and the second would hit.
        Assert.Same(image, ui.TopHit(new Vector2(540 + 390, 960))?.Graphic);
        Assert.Null(ui.TopHit(new Vector2(540, 960 + 150)));
        // The way back undoes both steps: (200, 0) turned back is (0, -200), and halved is (0,
        // -100).
        Assert.True(image.RectTransform.ScreenPointToLocal(new Vector2(540 + 200, 960), out var local));
        AssertClose(new Vector2(0, -100), local);
    }

    [Fact]
    public void Instantiated_templates_lay_out_under_their_new_parent()
    {
        using var ui = new UiFixture(540, 960);
        var template = ui.World.CreateTemplate("Cell");
        var rt = RectTransform.Of(template);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        rt.SizeDelta = new Vector2(300, 200);
        rt.AnchoredPosition = new Vector2(20, -20);
        template.AddComponent<Image>();

        var clone = ui.World.Instantiate(template, ui.Root);

        var cloneRect = clone.GetComponent<RectTransform>()!;
        // Anchor and pivot are both top left, so the offset (20, -20) becomes 10 pixels in and 10
        // down, and the bottom edge lies a further 100 pixels lower.
        AssertClose(new Rect(10, 960 - 10 - 100, 150, 100), cloneRect.ScreenRect);
        // The copied image must resolve to the rectangle of its own object and not to the
        // template's.
        Assert.Same(cloneRect, clone.GetComponent<Image>()!.RectTransform);
    }
}
