using Engine.UI;

namespace LacePress.Screens.RankProgress;

/// <summary>The whole-span bar with the subscriber count, used while the girl collection is off.</summary>
public sealed class RankProgressMain : RankProgressClear
{
    protected override string SavedValueName => "UI.Menu.RankProgressMain";

    public Label? SubsText;

    public override void Init()
    {
        base.Init();
        DisableGirlIcons();
        SubscriberText.Show(SubsText);
    }
}
