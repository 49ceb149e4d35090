/*
 * Checks curve evaluation against values worked out by hand. A case in Cases names a curve, Make
 * builds it, and the theory evaluates it at one time and compares to four decimals. A separate
 * test covers the order of the keys.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class AnimationCurveTests
{
    /// <summary>
    /// Times outside the keys give the nearest end value, as "linear" at 2 gives 1. "easeInOut" at
    /// 0.25 is 3s² - 2s³ = 0.1875 - 0.03125 = 0.15625. "step" leaves its first key with an infinite
    /// tangent, so it holds 5 right up to the next key.
    /// </summary>
    public static TheoryData<string, float, float> Cases() => new()
    {
        { "linear", 0.3f, 0.3f },
        { "linear", -1f, 0f },
        { "linear", 2f, 1f },
        { "sloped", 1f, 4f },
        { "easeInOut", 0.5f, 0.5f },
        { "easeInOut", 0.25f, 0.15625f },
        { "constant", 0.7f, 3f },
        { "threeKeys", 1f, 2f },
        { "threeKeys", 1.5f, 1.5f },
        { "threeKeys", 9f, 1f },
        { "tangents", 0.5f, 0.625f },
        { "step", 0.99f, 5f },
        { "empty", 0.5f, 0f },
        { "single", -3f, 7f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluates_hermite_segments_and_holds_the_end_values_outside(string curve, float time, float expected) =>
        Assert.Equal(expected, Make(curve).Evaluate(time), 4);

    [Fact]
    public void Keys_added_out_of_order_are_kept_sorted_by_time()
    {
        // The keys are passed in reverse and one is then added between them, so both the
        // constructor and AddKey have to sort.
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f));
        curve.AddKey(new Keyframe(0.5f, 2f));

        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(2f, curve.Evaluate(0.5f), 5);
    }

    /// <summary>
    /// The last two Keyframe arguments are the arriving and the leaving slope. "threeKeys" leaves
    /// its middle key at -1 and arrives at -1, a straight line that gives 1.5 at time 1.5.
    /// </summary>
    private static AnimationCurve Make(string name) => name switch
    {
        "linear" => AnimationCurve.Linear(0f, 0f, 1f, 1f),
        "sloped" => AnimationCurve.Linear(0f, 2f, 2f, 6f),
        "easeInOut" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "constant" => AnimationCurve.Constant(0f, 1f, 3f),
        "threeKeys" => new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 2f, 0f, -1f), new Keyframe(2f, 1f, -1f, -1f)),
        // Leaves with slope 1, arrives flat: 0.125 from the start tangent plus 0.5 from the end value at s = 0.5.
        "tangents" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 0f, 0f)),
        "step" => new AnimationCurve(new Keyframe(0f, 5f, 0f, float.PositiveInfinity), new Keyframe(1f, 9f)),
        "single" => new AnimationCurve(new Keyframe(0f, 7f)),
        _ => new AnimationCurve(),
    };
}
