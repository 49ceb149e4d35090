/*
 * Compares each rank's coloured badge with its greyed copy and the greyed copies with each other.
 * RankNames takes the names from RankIcons.Ranks, so a rank added there is tested without a change
 * here. The last theory leaves pixels aside and checks how LockedBadges derives the greyed badge's
 * path from a rank.
 */
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Ui;
using LacePress.Content.Catalogues;
using LacePress.Social.Ranks;

namespace Game.Tests.Art;

/// <summary>The greyed badges the ranks list shows for ranks not reached yet: one per rank, grey, and still telling the ranks apart.</summary>
public sealed class LockedRankBadgeTests(ArtWorld art) : IClassFixture<ArtWorld>
{
    public static TheoryData<string> RankNames() => [.. RankIcons.Ranks.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(RankNames))]
    public void Every_rank_has_a_greyed_copy_of_its_own_badge(string name)
    {
        var badge = art.Load<Texture2D>(ArtPaths.RankIcons + name).GetPixels32();
        var locked = art.Load<Texture2D>(ArtPaths.RankIcons + RankIcons.LockedFolder + name).GetPixels32();

        Assert.Equal(badge.Length, locked.Length);
        // The outline must survive the greying, so alpha has to agree pixel by pixel.
        Assert.Equal(badge.Select(p => p.A), locked.Select(p => p.A));
        // Lilac greys: the channels stay within a few per cent of each other; the coloured badge's do not.
        Assert.All(locked.Where(p => p.A > 0), p => Assert.True(Spread(p) <= (0.07f * Math.Max(p.R, Math.Max(p.G, p.B))) + 2f, $"{p.ToHex()} is not grey"));
        // Shows that the source badge has real colour; a badge that was grey from the start would
        // make the grey check above meaningless.
        Assert.Contains(badge, p => p.A > 0 && Spread(p) > 60);
    }

    /// <summary>
    /// Distance between the strongest and weakest channel, zero for a pure grey. For (200, 190,
    /// 198) it is 10, within the limit of 0.07 × 200 + 2 = 16 used for greyed badges.
    /// </summary>
    private static int Spread(Color32 p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));

    [Fact]
    public void The_greyed_badges_still_differ_from_rank_to_rank()
    {
        var pictures = RankIcons.Ranks.Select(r => art.Load<Texture2D>(ArtPaths.RankIcons + RankIcons.LockedFolder + r.Name).GetPixels32()).ToList();

        for (var i = 1; i < pictures.Count; i++)
        {
            // Red alone will do, as the channels of a greyed badge lie close together. Each badge
            // is compared only with the one before it in rank order, and more than one pixel in
            // 200 must differ by over 24.
            var differing = pictures[i].Zip(pictures[i - 1]).Count(p => Math.Abs(p.First.R - p.Second.R) > 24);
            Assert.True(differing > pictures[i].Length / 200, $"the greyed badges of {RankIcons.Ranks[i - 1].Name} and {RankIcons.Ranks[i].Name} look the same");
        }
    }

    [Theory]
    [InlineData("Sprites/Ranks/RisingStar", "Sprites/Ranks/Locked/RisingStar")]
    [InlineData("", null)]
    public void A_ranks_greyed_badge_sits_beside_its_badge_in_the_locked_folder(string badgePath, string? expected)
    {
        var context = ContentContext.For(art.World);
        // Only the badge path varies between the cases. The expected file name, "RisingStar",
        // follows that path and not the rank's display name, "Rising star".
        var rank = new Rank("Rising star", new ItemResources(badgePath, context), new ItemResources("Sprites/Ranks/Trophies/RisingStar", context), new ItemResources("Sprites/Ranks/Mini/RisingStar", context), 5, Color.White, Color.White, 500);

        Assert.Equal(expected, LockedBadges.For(rank)?.ItemsPath);
    }
}
