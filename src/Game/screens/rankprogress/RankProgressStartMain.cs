using Engine.UI;

namespace LacePress.Screens.RankProgress;

/// <summary>The whole-span bar before the first rank with the subscriber count, used while the girl collection is off.</summary>
public sealed class RankProgressStartMain : RankProgressClear
{
    protected override string SavedValueName => "UI.Menu.RankProgressStartMain";

    public Label? SubsText;

    public override void Init()
    {
        base.Init();
        DisableGirlIcons();
        InitNextRank();
        SubscriberText.Show(SubsText);
    }
}
