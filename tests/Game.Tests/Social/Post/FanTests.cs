/*
 * Covers the fan comments from the numbers up to the screen. The first tests call FanConfig
 * directly for the count and for the sampling of phrases and names, using seeded random sources so
 * that each run repeats. The nested class then opens a real post and checks that its bubbles use
 * that count and those lists and have finished their movement.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Persistence;

namespace Game.Tests.Social.Post;

/// <summary>The fan comments: how many a post gets, how phrases and names are drawn, and the bubbles on the post.</summary>
public sealed class FanTests
{
    /// <summary>
    /// Distinct and in order, so the index of a letter tells its place in the collection.
    /// </summary>
    private static readonly string[] Letters = ["a", "b", "c", "d", "e", "f", "g", "h", "i", "j"];

    [Theory]
    [InlineData(1, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 7)]
    [InlineData(25, 7)]
    public void Below_level_ten_the_curve_gives_the_truncated_fan_count_from_then_on_the_amount(int level, int fans)
    {
        // A constant 2.7 tells truncation from rounding: levels 1 and 9 must give 2, not 3, while
        // levels 10 and 25 ignore the curve and give 7.
        var config = new FanConfig { _amount = 7, _amountCurve = AnimationCurve.Constant(0f, 1f, 2.7f) };

        Assert.Equal(fans, config.Amount(level));
    }

    [Fact]
    public void Selection_sampling_takes_the_needed_count_in_collection_order_with_every_element_equally_likely()
    {
        var random = new RandomSource(11);
        var picks = new int[Letters.Length];
        // With 3 of 10 letters taken each time, a letter is expected 900 times, and the check
        // below accepts 810 to 990.
        const int Draws = 3000;
        for (var n = 0; n < Draws; n++)
        {
            var chosen = FanConfig.RandomIterateSelect(Letters, 3, random);
            Assert.Equal(3, chosen.Count);
            var indices = chosen.ConvertAll(c => Array.IndexOf(Letters, c));
            // Sorting must change nothing, which shows that the picks keep the collection's order.
            Assert.Equal(indices.Order(), indices);
            Assert.Equal(3, indices.Distinct().Count());
            indices.ForEach(i => picks[i]++);
        }

        // Each element is expected in 3 of 10 draws.
        Assert.All(picks, count => Assert.InRange(count, Draws * 0.3 * 0.9, Draws * 0.3 * 1.1));
        // Asking for 6 of 4 elements returns all four in order instead of failing or repeating
        // any.
        Assert.Equal(Letters[..4], FanConfig.RandomIterateSelect(Letters[..4], 6, random));
    }

    [Fact]
    public void Phrases_and_names_are_drawn_from_the_given_source_one_after_the_other()
    {
        var config = new FanConfig { _phrases = Letters, _names = [.. Letters.Select(l => l.ToUpperInvariant())], _amount = 4 };
        var game = new RandomSource(5);
        var phrases = config.GetPhrases(game);
        var names = config.GetNames(game);

        // The same seed replays the same numbers. Phrases must be drawn before names, since each
        // draw advances the shared source and the other order would give different picks.
        var replay = new RandomSource(5);
        Assert.Equal(FanConfig.RandomIterateSelect(Letters, 4, replay), phrases);
        Assert.Equal(FanConfig.RandomIterateSelect(config._names, 4, replay), names);
    }

    public sealed class OnThePost
    {
        [Fact]
        public void A_post_spawns_its_fans_as_nickname_and_comment_bubbles_that_rise_and_fade_out()
        {
            using var post = new PostGame(store => store.SetInt(SaveData.CONST_LEVEL, 5));
            var panel = post.Open();
            var creator = panel.FanCreator!;
            var config = post.Catalogues.Fans;
            var count = config.Amount(post.Save.Level);

            // The start delay, one spawn interval per fan and a full movement, plus half a second,
            // so that even the last bubble has finished.
            post.Host.RunFor(creator.Delay + (count * config.SpawnRate) + config.MoveTime + 0.5f);

            Assert.Equal(count, creator.Fans.Count);
            Assert.All(creator.Fans, fan =>
            {
                Assert.EndsWith(":", fan.NickName!.Text, StringComparison.Ordinal);
                // The colon belongs to the bubble and not to the catalogue's name, so it is
                // trimmed before the lookup.
                Assert.Contains(fan.NickName.Text.TrimEnd(':'), config._names);
                Assert.Contains(fan.Text!.Text, config._phrases);
                Assert.Equal(config.Distance, fan.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
                Assert.Equal(0f, fan.CanvasGroup!.Alpha, 3);
                Assert.Equal(creator.FanStartPosition!.Transform, fan.Transform.Parent);
            });
            // Sampling takes a name at most once per post, so no two bubbles may share one.
            Assert.Equal(count, creator.Fans.Select(f => f.NickName!.Text).Distinct().Count());
        }
    }
}
