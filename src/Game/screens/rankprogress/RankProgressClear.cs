namespace LacePress.Screens.RankProgress;

/// <summary>A bar from day 0 to the next rank's day, between the two rank badges, with no girl markers.</summary>
public class RankProgressClear : RankProgress
{
    protected override string SavedValueName => "UI.Menu.RankProgressClear";

    /// <summary>Moves the bar from where the previous level left it to this level's position.</summary>
    public override void PlayAnimation()
    {
        var (start, end) = GetFullValuesFromConfig(NextRank);
        SetSliderValue(start, end);
        ShowProgressText(NextRank?.levelRequired ?? 0);
    }
}
