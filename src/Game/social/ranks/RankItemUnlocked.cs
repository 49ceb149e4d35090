using Engine.Core;
using Engine.UI;
using LacePress.Screens;

namespace LacePress.Social.Ranks;

/// <summary>A reached rank in the list: its trophy and its name on a plate in the rank's colour.</summary>
public sealed class RankItemUnlocked : Behaviour
{
    public Label? RankName;
    public Image? RankIcon;
    public Image? RankNameBackground;

    public void Init(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        if (RankName.IsAlive())
        {
            RankName.Text = itemData.RankName;
        }

        if (RankIcon.IsAlive())
        {
            RankIcon.Sprite = itemData.Icon() ?? RankIcon.Sprite;
        }

        if (RankNameBackground.IsAlive())
        {
            RankNameBackground.Color = itemData.RankNameBackgroundColor;
        }

        // The plate takes the rank's colour: its name is white or dark, whichever reads on it.
        if (RankName.IsAlive())
        {
            RankName.Color = ScreenSkin.TextOn(itemData.RankNameBackgroundColor);
        }

        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
