using LacePress.Art;
using LacePress.Art.Ui;
using LacePress.Content.Catalogues;

namespace LacePress.Social.Ranks;

/// <summary>Where the greyed copy of a rank's badge is: the ranks list shows it for ranks not reached yet.</summary>
internal static class LockedBadges
{
    /// <summary>The greyed badge of <paramref name="rank"/>, loaded when a cell shows it; none for a rank without a badge.</summary>
    public static ItemResources? For(Rank rank)
    {
        ArgumentNullException.ThrowIfNull(rank);
        var badge = rank.resourceSprite;
        return badge.ItemsPath.Length == 0
            ? null
            : new ItemResources(ArtPaths.RankIcons + RankIcons.LockedFolder + Path.GetFileName(badge.ItemsPath), badge.Context);
    }
}
