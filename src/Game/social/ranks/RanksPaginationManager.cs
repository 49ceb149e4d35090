using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Persistence;

namespace LacePress.Social.Ranks;

/// <summary>Fills the ranks list: every rank as a cell, the highest at the top, centred on the highest rank reached.</summary>
public sealed class RanksPaginationManager : Behaviour
{
    public RanksScrollView? RanksScrollView;

    /// <summary>The container of the list's cells, emptied before the list is built.</summary>
    public Transform? RanksItemRoot;

    /// <summary>Called with the rank number (index + 1) of a tapped cell.</summary>
    public Action<int>? RankSelected;

    public void Init(RanksConfig config, Action<int> rankSelected)
    {
        ArgumentNullException.ThrowIfNull(config);
        this.RankSelected = rankSelected;
        if (RanksItemRoot.IsAlive())
        {
            foreach (var child in RanksItemRoot.Children.ToArray())
            {
                World.Destroy(child.GameObject);
            }
        }

        var items = BuildItems(config.GetRanks(), SaveData.Of(World)?.Level ?? 1);
        items.Reverse();
        var reached = items.FindIndex(static item => item.Open);
        if (!RanksScrollView.IsAlive())
        {
            return;
        }

        RanksScrollView.UpdateContents(items);
        if (reached >= 0)
        {
            // With the top rank reached the list still centres one row lower.
            var target = reached == 0 ? 1 : reached;
            RanksScrollView.UpdateSelection(target);
            RanksScrollView.JumpTo(target, 0.5f);
        }

        RanksScrollView.OnCellClicked(OnCellClicked);
    }

    public void OnCellClicked(int index) => RankSelected?.Invoke(index + 1);

    /// <summary>The cells in rank-table order for the saved <paramref name="level"/>.</summary>
    public static List<ItemData> BuildItems(IReadOnlyList<Rank> ranks, int level)
    {
        ArgumentNullException.ThrowIfNull(ranks);
        var items = new List<ItemData>(ranks.Count);
        for (var i = 0; i < ranks.Count; i++)
        {
            var rank = ranks[i];
            items.Add(new ItemData
            {
                Index = i,
                RankName = rank.name,
                RequiredPoints = rank.requiredSubs,
                FillAmount = i == 0 ? 1f : Fill(ranks[i - 1].levelRequired, rank.levelRequired, level),
                Icon = () => rank.RankTrophy,
                LockedBadge = LockedBadges.For(rank),
                Open = level >= rank.levelRequired,
                RankNameBackgroundColor = rank.backgroundButtonColor,
                Even = i % 2 == 1,
            });
        }

        return items;
    }

    /// <summary>The asset paths of the pictures the list shows for <paramref name="ranks"/>: each rank's trophy and greyed badge.</summary>
    public static IEnumerable<string> ArtOf(IReadOnlyList<Rank> ranks)
    {
        ArgumentNullException.ThrowIfNull(ranks);
        foreach (var rank in ranks)
        {
            yield return rank.resourceTrophy.ItemsPath;
            if (LockedBadges.For(rank) is { } locked)
            {
                yield return locked.ItemsPath;
            }
        }
    }

    // How far the saved level has come from the previous rank towards this one; none when both need the same level.
    private static float Fill(int previous, int current, int level) =>
        previous == current ? 0f : Math.Clamp((level - previous) / (float)(current - previous), 0f, 1f);
}
