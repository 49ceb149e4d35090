using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>The rank table in ascending <see cref="Rank.levelRequired"/> order; the current rank is the last one
/// whose level requirement is at most the saved level.</summary>
public sealed class RanksConfig : IResourcesLoader
{
    public const float DefaultEndGameLevels = 30f;

    private readonly ContentContext _context;
    private readonly ItemResources _defaultRankIcon;

    public RanksConfig(IReadOnlyList<Rank> ranks, ItemResources defaultRankIcon, float endGameLevels, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(ranks);
        ArgumentNullException.ThrowIfNull(defaultRankIcon);
        ArgumentNullException.ThrowIfNull(context);
        _ranks = ranks;
        _defaultRankIcon = defaultRankIcon;
        _endGameLevels = endGameLevels;
        _context = context;
    }

    public float _endGameLevels { get; }

    public IReadOnlyList<Rank> _ranks { get; }

    public float EndGameLevels => _endGameLevels;

    public Sprite? DefaultIcon => _defaultRankIcon.GetItem<Sprite>();

    /// <summary>The last rank with levelRequired ≤ <paramref name="level"/>; none when there is none or its name is empty.</summary>
    public Rank? GetRank(int level)
    {
        var index = RankIndex(level);
        return index >= 0 && _ranks[index].name.Length > 0 ? _ranks[index] : null;
    }

    public Rank? GetCurrentRank() => GetRank(_context.Roster.Level);

    /// <summary>The rank just before <see cref="GetRank"/>(<paramref name="level"/>); none when that is the first or none.</summary>
    public Rank? GetPreviousRank(int level)
    {
        // By position, not by equality: two identical records in the table are still two ranks.
        var index = RankIndex(level);
        return index > 0 && GetRank(level) is not null ? _ranks[index - 1] : null;
    }

    /// <summary>The rank after <paramref name="rank"/>, or the first rank when none is given; none after the last.</summary>
    public Rank? GetNextRank(Rank? rank)
    {
        if (rank is null)
        {
            return _ranks.Count > 0 ? _ranks[0] : null;
        }

        var index = IndexOf(rank);
        return index >= 0 && index + 1 < _ranks.Count ? _ranks[index + 1] : null;
    }

    /// <summary>True when some rank is reached exactly at <paramref name="level"/>.</summary>
    public bool NeedToShowNewRank(int level) => _ranks.Any(rank => rank.levelRequired == level);

    public float GetFirstRankLevelRequirements() => _ranks.Count > 0 ? _ranks[0].levelRequired : 0f;

    public IReadOnlyList<Rank> GetRanks() => _ranks;

    public void Load()
    {
        // The rank table needs no preparation: its sprites load by path when shown.
    }

    private int RankIndex(int level)
    {
        for (var i = _ranks.Count - 1; i >= 0; i--)
        {
            if (_ranks[i].levelRequired <= level)
            {
                return i;
            }
        }

        return -1;
    }

    private int IndexOf(Rank rank)
    {
        for (var i = 0; i < _ranks.Count; i++)
        {
            if (_ranks[i].Equals(rank))
            {
                return i;
            }
        }

        return -1;
    }
}
