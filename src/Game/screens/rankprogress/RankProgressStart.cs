namespace LacePress.Screens.RankProgress;

/// <summary>The whole-span bar before the first rank: only the next rank's badge is set.</summary>
public sealed class RankProgressStart : RankProgressClear
{
    protected override string SavedValueName => "UI.Menu.RankProgressStart";

    public override void Init() => InitNextRank();
}
