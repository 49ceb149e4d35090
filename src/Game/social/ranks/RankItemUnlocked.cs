using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Ranks;

/// <summary>A reached rank in the list: its trophy and its name on a plate in the rank's colour.</summary>
public sealed class RankItemUnlocked : Behaviour
{
    public Label? _rankName;
    public Image? _rankIcon;
    public Image? _rankNameBackground;

    public void Init(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        if (_rankName.IsAlive())
        {
            _rankName.Text = itemData.RankName;
        }

        if (_rankIcon.IsAlive())
        {
            _rankIcon.Sprite = itemData.Icon ?? _rankIcon.Sprite;
        }

        if (_rankNameBackground.IsAlive())
        {
            _rankNameBackground.Color = itemData.RankNameBackgroundColor;
        }

        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
