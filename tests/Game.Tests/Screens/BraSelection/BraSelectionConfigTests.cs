/*
 * Loads the catalogues with one value of the bra selection record broken at a time, and checks
 * that the exception names both the file and the JSON path of the fault.
 */
using System.Text.Json.Nodes;
using Game.Tests.GameData.Fixtures;
using LacePress.Content.Loading;

namespace Game.Tests.Screens.BraSelection;

/// <summary>The bra selection record of the catalogues: malformed values are reported where they are.</summary>
public sealed class BraSelectionConfigTests
{
    [Theory]
    [InlineData("rewardButtonType", "$.rewardButtonType")]
    [InlineData("slots", "$.slots")]
    [InlineData("activeBackground", "$.activeBackground.top")]
    [InlineData("isReward", "$.slots[2].isReward")]
    public void A_malformed_value_is_reported_with_its_path(string broken, string path)
    {
        var error = Assert.Throws<CatalogueException>(() => CatalogueFixture.LoadWith(CatalogueFiles.BraSelection, node => Break(node, broken)));

        Assert.Equal(CatalogueFiles.BraSelection, error.File);
        Assert.Equal(path, error.DocumentPath);
    }

    /// <summary>
    /// Edits the parsed record in place. Each case must agree with the path in its InlineData row,
    /// and a name without a case of its own falls through to the isReward edit.
    /// </summary>
    private static void Break(JsonNode node, string broken)
    {
        switch (broken)
        {
            case "rewardButtonType":
                node["rewardButtonType"] = "Advert";
                break;
            case "slots":
                node["slots"] = new JsonArray();
                break;
            case "activeBackground":
                node["activeBackground"]!["top"] = "pink";
                break;
            default:
                // Index 2 is the third slot, which gives $.slots[2].isReward; the text "yes" is a
                // JSON string, not a boolean.
                node["slots"]![2]!["isReward"] = "yes";
                break;
        }
    }
}
