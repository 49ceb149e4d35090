using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Girls;

/// <summary>The look of a closed girl, with the day that opens her.</summary>
public sealed class ClosedCollectionItem : CollectionItem
{
    public Label? RequiredLevelText;

    public void SetRequiredLevel(int requiredLevel)
    {
        if (RequiredLevelText.IsAlive())
        {
            RequiredLevelText!.Text = requiredLevel.ToString(CultureInfo.InvariantCulture);
        }
    }
}
