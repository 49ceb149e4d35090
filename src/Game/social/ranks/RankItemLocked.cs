using Engine.Core;
using Engine.UI;
using LacePress.Persistence;

namespace LacePress.Social.Ranks;

/// <summary>A rank not reached yet: its name and the subscriber figure that goes with it.</summary>
public sealed class RankItemLocked : Behaviour
{
    public Label? _rankName;
    public Label? _subsCounter;

    public void Init(ItemData itemData)
    {
        ArgumentNullException.ThrowIfNull(itemData);
        if (_rankName.IsAlive())
        {
            _rankName.Text = itemData.RankName;
        }

        if (_subsCounter.IsAlive())
        {
            _subsCounter.Text = CounterFormat.Format(itemData.RequiredPoints);
        }

        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
