using Engine.Mathematics;
using LacePress.Characters;

namespace Game.Tests.Characters;

public sealed class CombinePixelRuleTests
{
    public static TheoryData<float[], byte[], byte[]> Cases => new()
    {
        // Opaque source replaces whatever is there.
        { [0.2f, 0.4f, 0.6f, 1f], [10, 20, 30, 40], [51, 102, 153, 255] },
        // A clear source leaves the destination alone.
        { [0.9f, 0.9f, 0.9f, 0f], [10, 20, 30, 40], [10, 20, 30, 40] },
        // Translucent over transparent black is copied with its own alpha.
        { [0.2f, 0.4f, 0.6f, 0.5f], [0, 0, 0, 0], [51, 102, 153, 128] },
        // Translucent over transparent black but with alpha: colour decides, still copied.
        { [0.2f, 0.4f, 0.6f, 0.25f], [0, 0, 0, 200], [51, 102, 153, 64] },
        // Translucent over colour: channels are the rounded averages, alpha lays over.
        { [0.6f, 0.2f, 1f, 0.5f], [101, 51, 0, 200], [127, 51, 128, 227] },
        // Channels above 1 are clamped before the conversion.
        { [2f, -1f, 0.5f, 1f], [0, 0, 0, 0], [255, 0, 128, 255] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlay_pixels_land_by_the_rule(float[] source, byte[] destination, byte[] expected)
    {
        var result = CombinePixelRule.Apply(
            new Color(source[0], source[1], source[2], source[3]),
            new Color32(destination[0], destination[1], destination[2], destination[3]));

        Assert.Equal(new Color32(expected[0], expected[1], expected[2], expected[3]), result);
    }
}
