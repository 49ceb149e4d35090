using Engine.Core;
using Engine.UI;
using LacePress.Persistence;

namespace LacePress.Social.Ranks;

/// <summary>A rank not reached yet: its badge in greys, its name and the subscriber figure that goes with it.</summary>
public sealed class RankItemLocked : Behaviour
{
    public Label? RankName;
    public Label? SubsCounter;
    public Image? RankIcon;

    public void Init(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        if (RankName.IsAlive())
        {
            RankName.Text = itemData.RankName;
        }

        if (SubsCounter.IsAlive())
        {
            SubsCounter.Text = CounterFormat.Format(itemData.RequiredPoints);
        }

        // Without its greyed badge the rank keeps the padlock the view starts with.
        if (RankIcon.IsAlive() && itemData.LockedBadge?.GetItem<Sprite>() is { } badge)
        {
            RankIcon.Sprite = badge;
        }

        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
