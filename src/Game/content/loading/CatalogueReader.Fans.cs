/*
 * Turns the fans catalogue into a FanConfig and rejects a bad value at the node that holds it.
 * ReadFans takes the two text lists, the count and the timings, then hands the amountCurve node to
 * ReadLinearCurve. There the points are checked for rising times before Slope works out the
 * tangents, because Slope divides by the time between two points.
 */
using Engine.Tweening;
using LacePress.Content.Catalogues;

namespace LacePress.Content.Loading;

internal sealed partial class CatalogueReader
{
    private static FanConfig ReadFans(ContentNode root)
    {
        var phrases = root.Items("phrases", static node => node.AsString(), minCount: 1);
        var names = root.Items("names", static node => node.AsString(), minCount: 1);
        var amountNode = root.Get("amount");
        var amount = amountNode.AsInt(min: 0);
        // The shorter list sets the limit: with 5 phrases and 3 names a count of 3 passes and 4
        // fails. Zero is accepted.
        if (amount > phrases.Count || amount > names.Count)
        {
            throw amountNode.Fail("a fan count no larger than the number of phrases and of names");
        }

        return new FanConfig
        {
            _phrases = phrases,
            _names = names,
            _amount = amount,
            _moveTime = root.Float("moveTime"),
            _spawnRate = root.Float("spawnRate"),
            _distance = root.Float("distance", FanConfig.DefaultDistance),
            _amountCurve = ReadLinearCurve(root.Get("amountCurve")),
        };
    }

    /// <summary>A curve through [time, value] points in time order, straight between them.</summary>
    private static AnimationCurve ReadLinearCurve(ContentNode node)
    {
        var points = node.AsList(static point => point.AsVector2(), minCount: 1);
        for (var i = 1; i < points.Count; i++)
        {
            // Equal times are refused too, since Slope would divide by zero for them.
            if (points[i].X <= points[i - 1].X)
            {
                throw node.Item(i, node.Element[i]).Fail("a point later than the one before it");
            }
        }

        var keys = new Keyframe[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            // Both ends of a segment get its slope, which keeps the curve straight between them:
            // [0, 1] to [2, 5] gives (5 - 1) / (2 - 0) = 2 on each side. The outer side of the
            // first and last key has no neighbour and gets 0.
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Count - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].X, points[i].Y, inSlope, outSlope);
        }

        return new AnimationCurve(keys);
    }

    private static float Slope(System.Numerics.Vector2 from, System.Numerics.Vector2 to) => (to.Y - from.Y) / (to.X - from.X);
}
