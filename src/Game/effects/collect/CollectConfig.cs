using Engine.Tweening;

namespace LacePress.Effects.Collect;

/// <summary>How the items of a flight move: durations, start delays, the curve's bulge, scale and spin.</summary>
public sealed class CollectConfig
{
    public enum PathDirection
    {
        Left = 0,
        Right = 1,
        LeftAndRight = 2,
        Up = 3,
        Down = 4,
        UpAndDown = 5,
        Forward = 6,
        Back = 7,
        ForwardAndBack = 8,
    }

    public MinMaxValue DelayTime { get; init; } = new(0.9f, 1.4f);

    public MinMaxValue DelayStartTime { get; init; } = new(0f, 0.3f);

    /// <summary>Where along the line the control point sits (0 = source, 1 = target).</summary>
    public MinMaxValue PosPerp { get; init; } = new(0.25f, 0.75f);

    /// <summary>How far the control point is pushed sideways, relative to the line's length.</summary>
    public MinMaxValue LenghtPerp { get; init; } = new(0f, 0.2f);

    public PathDirection PathDir { get; init; } = PathDirection.LeftAndRight;

    /// <summary>Scale factor over normalised flight time.</summary>
    public AnimationCurve ScaleProgress { get; init; } = AnimationCurve.Constant(0f, 1f, 1f);

    public float DefaultScale { get; init; } = 1f;

    /// <summary>Path position over normalised flight time.</summary>
    public AnimationCurve ProgressCurve { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public bool NeedRotate { get; init; }

    public MinMaxValue Rotate { get; init; } = new(0f, 1080f);

    /// <summary>A range a value is drawn from uniformly, both ends included.</summary>
    public sealed record MinMaxValue(float MinValue, float MaxValue)
    {
        public float Draw(Engine.Core.RandomSource random)
        {
            ArgumentNullException.ThrowIfNull(random);
            return random.Range(MinValue, MaxValue);
        }
    }
}
