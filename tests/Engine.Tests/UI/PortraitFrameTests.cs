/*
 * Checks how PortraitFrame.Fit places a phone-shaped area in a window of any size. A table pins
 * exact pixels for typical shapes, and a sweep over many sizes checks that the frame stays inside
 * and fills one axis.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class PortraitFrameTests
{
    /// <summary>
    /// Sizes and offsets are whole pixels: at 1920 × 1080 the width 607.5 becomes 608, and at 1280
    /// × 720 the left band of 437.5 becomes 437.
    /// </summary>
    public static TheoryData<int, int, PixelRect> Windows => new()
    {
        // Phone-shaped windows are the frame.
        { 540, 960, new PixelRect(0, 0, 540, 960) },
        { 1080, 1920, new PixelRect(0, 0, 1080, 1920) },
        { 450, 1000, new PixelRect(0, 0, 450, 1000) },
        // Wider ones get bands at the sides, a portrait frame the window's height.
        { 1920, 1080, new PixelRect(656, 0, 608, 1080) },
        { 1280, 720, new PixelRect(437, 0, 405, 720) },
        { 800, 800, new PixelRect(175, 0, 450, 800) },
        { 480, 480, new PixelRect(105, 0, 270, 480) },
        // Taller than the tallest phone: bands above and below.
        { 480, 1600, new PixelRect(0, 266, 480, 1067) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_frame_is_the_largest_centred_phone_shape_in_the_window(int width, int height, PixelRect expected)
    {
        var frame = PortraitFrame.Fit(width, height);

        Assert.Equal(expected, frame);
        var aspect = (float)frame.Width / frame.Height;
        // Aspect is width over height, so the tallest shape has the lower number. The 0.002 covers
        // rounding: 608 / 1080 is slightly above 9 / 16.
        Assert.InRange(aspect, PortraitFrame.TallestAspect - 0.002f, PortraitFrame.WidestAspect + 0.002f);
    }

    [Fact]
    public void Every_window_size_gives_a_frame_inside_it()
    {
        for (var width = 1; width < 2600; width += 37)
        {
            for (var height = 1; height < 2600; height += 41)
            {
                var frame = PortraitFrame.Fit(width, height);
                Assert.True(frame.X >= 0 && frame.Y >= 0 && frame.XMax <= width && frame.YMax <= height, $"{width}x{height}: {frame}");
                // Touching a pair of edges is what makes the frame as large as possible.
                Assert.True(frame.Width == width || frame.Height == height, $"{width}x{height}: {frame} touches neither pair of edges");
            }
        }
    }
}
