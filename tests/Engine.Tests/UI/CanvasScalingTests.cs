/*
 * Checks how a canvas with a reference size of 1080 × 1920 fits screens of other sizes. Each test
 * opens a UiFixture with a screen size, places rects in canvas units, and compares the resulting
 * pixel rects with values worked out from the scale factor. Coordinates start at the bottom left
 * with Y going up. No frame is stepped between a change and the check, so results must be current
 * as soon as they are read.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// The last row comes to the square root of 1.1852 * 0.375, which is 2/3, so that landscape
    /// screen gives a canvas of 1920 × 1080 units.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 540, 960, 0.5f },
        { 1080, 1920, 1f },
        // Width ratio 1280/1080 and height ratio 720/1920 blended half and half in log space.
        { 1280, 720, MathF.Sqrt(1280f / 1080f * (720f / 1920f)) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Canvas_scales_the_reference_resolution_to_the_screen(int width, int height, float scale)
    {
        using var ui = new UiFixture(width, height);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        AssertClose(new Vector2(width, height) / scale, ui.Canvas.Size);
        AssertClose(new Rect(0, 0, width, height), ui.Canvas.RectTransform.ScreenRect);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchored_elements_land_at_the_same_canvas_places_on_every_screen(int width, int height, float scale)
    {
        using var ui = new UiFixture(width, height);

        // 100 × 100 in the top-right corner, 50 units in from both edges.
        var corner = ui.Rect("Corner", null, new Vector2(-50, -50), new Vector2(100, 100), anchor: Vector2.One);
        // With a pivot in the centre, the rect would touch both screen edges. Moving the pivot to
        // the top-right corner makes the -50 offsets apply to that corner instead.
        corner.Pivot = Vector2.One;

        // Stretched over the canvas with 10 left, 20 bottom, 30 right and 40 top free.
        var panel = ui.Rect("Panel", null, Vector2.Zero, Vector2.Zero);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(10, 20);
        // The upper offsets are negative because they are measured from the top-right anchor
        // inwards.
        panel.OffsetMax = new Vector2(-30, -40);

        // Centred in the panel, moved 100 units up.
        var badge = ui.Rect("Badge", panel.Transform, new Vector2(0, 100), new Vector2(60, 60));

        // The 150 is the margin of 50 plus the size of 100. For the panel, 40 and 60 are the sums
        // of its opposite margins. At 540 × 960 the corner rect is (465, 885, 50, 50).
        AssertClose(new Rect(width - (150 * scale), height - (150 * scale), 100 * scale, 100 * scale), corner.ScreenRect);
        AssertClose(new Rect(10 * scale, 20 * scale, width - (40 * scale), height - (60 * scale)), panel.ScreenRect);
        var panelCenter = panel.ScreenRect.Center;
        AssertClose(panelCenter + new Vector2(0, 100 * scale), badge.ScreenRect.Center);

        // World positions of UI objects are screen pixels (the corner's pivot is its top-right corner).
        var world = corner.Transform.Position;
        AssertClose(new Vector2(width - (50 * scale), height - (50 * scale)), new Vector2(world.X, world.Y));
    }

    /// <summary>
    /// The scale drops from 1 to 0.5, so the centre lies 50 pixels below the top, at 960 - 50 =
    /// 910. The size becomes 100 × 50, which puts the lower left corner at 270 - 50 = 220 and 910 -
    /// 25 = 885.
    /// </summary>
    [Fact]
    public void A_resized_screen_moves_the_elements_at_once()
    {
        using var ui = new UiFixture(1080, 1920);
        var top = ui.Rect("Top", null, new Vector2(0, -100), new Vector2(200, 100), anchor: new Vector2(0.5f, 1f));

        ui.World.Screen.SetSize(540, 960);

        var world = top.Transform.Position;
        AssertClose(new Vector2(270, 960 - 50), new Vector2(world.X, world.Y));
        AssertClose(new Rect(220, 885, 100, 50), top.ScreenRect);
    }

    /// <summary>
    /// At the two extremes one ratio alone decides: 1280 / 1080 for the width, 720 / 1920 for the
    /// height. With the height matched, the canvas is again 720 / 0.375 = 1920 units tall.
    /// </summary>
    [Fact]
    public void Match_factor_zero_fits_the_width_and_one_the_height()
    {
        using var ui = new UiFixture(1280, 720);

        ui.Canvas.MatchWidthOrHeight = 0f;
        Assert.Equal(1280f / 1080f, ui.Canvas.ScaleFactor, 4);
        ui.Canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(720f / 1920f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(1920f, ui.Canvas.Size.Y, 2);
    }

    /// <summary>
    /// The safe area leaves 40 pixels free at the bottom and at the top. At scale 0.5 canvas units
    /// are twice the pixels, giving 80 and 1760, while anchors are fractions of the screen, 40 /
    /// 960 and 920 / 960. Fit has to lead back to the same pixel rect.
    /// </summary>
    [Fact]
    public void Safe_area_maps_to_canvas_units_and_anchors()
    {
        using var ui = new UiFixture(540, 960);
        ui.World.Screen.SetSafeArea(new Rect(0, 40, 540, 880));

        AssertClose(new Rect(0, 80, 1080, 1760), UiSafeArea.InCanvas(ui.Canvas));
        var (min, max) = UiSafeArea.Anchors(ui.World.Screen);
        AssertClose(new Vector2(0, 40f / 960f), min);
        AssertClose(new Vector2(1, 920f / 960f), max);

        var safe = ui.Rect("Safe", null, Vector2.Zero, Vector2.Zero);
        UiSafeArea.Fit(safe, ui.World.Screen);
        AssertClose(new Rect(0, 40, 540, 880), safe.ScreenRect);
    }

    /// <summary>
    /// Compares by distance, so the tolerance applies to both axes together, in the unit of the
    /// values passed in.
    /// </summary>
    internal static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Comparing opposite corners covers position and size at once.
    /// </summary>
    internal static void AssertClose(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        AssertClose(expected.Min, actual.Min, tolerance);
        AssertClose(expected.Max, actual.Max, tolerance);
    }
}
