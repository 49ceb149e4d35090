/*
 * Loads the fan catalogue through the real loader, once as shipped and once with a single fault
 * written into its JSON. The shipped file must give usable values, and each faulty one must be
 * rejected with an error that names the file and the faulty place.
 */
using System.Text.Json.Nodes;
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Loading;

namespace Game.Tests.Social.Post;

/// <summary>The fan catalogue file: its curve and the checks that keep the fan count within the drawn lists.</summary>
public sealed class FanCatalogueTests
{
    [Fact]
    public void The_shipped_fans_have_enough_phrases_and_names_and_a_curve_straight_between_its_points()
    {
        var fans = CatalogueFixture.LoadWithText(CatalogueFiles.Fans, CatalogueFixture.Shipped(CatalogueFiles.Fans)).Fans;

        Assert.InRange(fans._amount, 1, Math.Min(fans._phrases.Count, fans._names.Count));
        var keys = fans._amountCurve.Keys;
        for (var i = 1; i < keys.Count; i++)
        {
            // Halfway between two points a straight curve gives the mean of their values: points
            // (0, 1) and (10, 3) must give 2 at 5.
            var middle = (keys[i - 1].Time + keys[i].Time) / 2f;
            Assert.Equal((keys[i - 1].Value + keys[i].Value) / 2f, fans._amountCurve.Evaluate(middle), 4);
            Assert.InRange(keys[i].Value, 0f, fans._amount);
        }
    }

    [Theory]
    [InlineData("amount", "$.amount")]
    [InlineData("curve", "$.amountCurve[1]")]
    public void A_fan_count_beyond_the_lists_or_a_curve_going_back_in_time_is_rejected(string fault, string path)
    {
        var error = Assert.Throws<CatalogueException>(() => CatalogueFixture.LoadWith(CatalogueFiles.Fans, node =>
        {
            if (fault == "amount")
            {
                // One more than there are names, the smallest count the list cannot serve.
                node["amount"] = node["names"]!.AsArray().Count + 1;
            }
            else
            {
                // Time runs from 0.5 back to 0.2, so the error points at the second entry, index
                // 1.
                node["amountCurve"] = new JsonArray(new JsonArray(0.5, 1), new JsonArray(0.2, 2));
            }
        }));

        Assert.Equal(CatalogueFiles.Fans, error.File);
        Assert.Equal(path, error.DocumentPath);
    }
}
