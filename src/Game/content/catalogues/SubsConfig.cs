/*
 * Holds plain numbers set at construction; each Pascal-case property reads straight through to its
 * authored twin, so a value is set under one name and readable under both. Ranges left out default
 * to 2–4 and 75–90, while both start counts default to 0.
 */
namespace LacePress.Content.Catalogues;

/// <summary>Start values of subscribers and likes and the random ranges of their growth.</summary>
public sealed class SubsConfig
{
    public int _startSubsCount { get; init; }

    public int _startLikesCount { get; init; }

    public float minRangeMultiplySub { get; init; } = 2f;

    public float maxRangeMultiplySub { get; init; } = 4f;

    public float minRangePercentLikes { get; init; } = 75f;

    public float maxRangePercentLikes { get; init; } = 90f;

    public int StartSubsCount => _startSubsCount;

    public int StartLikesCount => _startLikesCount;

    public float MinRangeMultiplySub => minRangeMultiplySub;

    public float MaxRangeMultiplySub => maxRangeMultiplySub;

    public float MinRangePercentLikes => minRangePercentLikes;

    public float MaxRangePercentLikes => maxRangePercentLikes;
}
