using Engine.UI;

namespace LacePress.Screens.RankProgress;

/// <summary>The end-game bar with the subscriber count, used while the girl collection is off.</summary>
public sealed class RankProgressEndMain : RankProgressEnd
{
    protected override string SavedValueName => "UI.Menu.RankProgressEndMain";

    public Label? SubsText;

    public override void Init()
    {
        DisableGirlIcons();
        InitCurrentRank();
        SubscriberText.Show(SubsText);
    }
}
