namespace LacePress.Screens.RankProgress;

/// <summary>A bar over the whole span from the current rank to the next, with no girl markers.</summary>
public class RankProgressClear : RankProgress
{
    protected override string SavedValueName => "UI.Menu.RankProgressClear";

    /// <summary>Moves the bar from where the previous level left it to this level's position.</summary>
    public override void PlayAnimation()
    {
        var (start, end) = GetFullValuesFromConfig(CurrentRank, NextRank);
        SetSliderValue(start, end);
    }
}
