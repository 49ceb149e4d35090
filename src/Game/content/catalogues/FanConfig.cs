using Engine.Core;
using Engine.Tweening;

namespace LacePress.Content.Catalogues;

/// <summary>
/// The fan comments of a post: the comment phrases and fan nicknames to draw from, how many fans a level gets,
/// and how a fan bubble rises and fades.
/// </summary>
public sealed class FanConfig
{
    public const float DefaultDistance = 550f;

    /// <summary>From this level on every post gets <see cref="_amount"/> fans; below it the curve decides.</summary>
    public const int CurveLevels = 10;

    public IReadOnlyList<string> _phrases { get; init; } = [];

    public IReadOnlyList<string> _names { get; init; } = [];

    /// <summary>How many phrases and names are drawn, and the fan count from level 10 on.</summary>
    public int _amount { get; init; }

    public float _moveTime { get; init; }

    public float _spawnRate { get; init; }

    public float _distance { get; init; } = DefaultDistance;

    /// <summary>The fan count below level 10, sampled at level / 10.</summary>
    public AnimationCurve _amountCurve { get; init; } = new();

    /// <summary>Seconds one fan takes to rise and fade.</summary>
    public float MoveTime => _moveTime;

    /// <summary>Seconds between two fans.</summary>
    public float SpawnRate => _spawnRate;

    /// <summary>The vertical anchored position a fan rises to.</summary>
    public float Distance => _distance;

    /// <summary><see cref="_amount"/> phrases drawn from <see cref="_phrases"/>, in list order.</summary>
    public List<string> GetPhrases(RandomSource random) => RandomIterateSelect(_phrases, _amount, random);

    /// <summary><see cref="_amount"/> nicknames drawn from <see cref="_names"/>, in list order.</summary>
    public List<string> GetNames(RandomSource random) => RandomIterateSelect(_names, _amount, random);

    /// <summary>The number of fans of a post at <paramref name="level"/>.</summary>
    public int Amount(int level) => level >= CurveLevels ? _amount : (int)_amountCurve.Evaluate(level / (float)CurveLevels);

    /// <summary>
    /// A random subset of <paramref name="needed"/> elements in collection order (selection sampling): element i is
    /// taken when a draw in [0, count − i) falls below the number still needed. A smaller collection is taken whole.
    /// </summary>
    public static List<T> RandomIterateSelect<T>(IReadOnlyList<T> collection, int needed, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentNullException.ThrowIfNull(random);
        var count = collection.Count;
        var selected = new List<T>(Math.Clamp(needed, 0, count));
        for (var i = 0; i < count && needed > 0; i++)
        {
            if (random.Range(0, count - i) < needed)
            {
                selected.Add(collection[i]);
                needed--;
            }
        }

        return selected;
    }
}
