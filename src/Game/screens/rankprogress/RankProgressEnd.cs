using LacePress.Content.Catalogues;

namespace LacePress.Screens.RankProgress;

/// <summary>
/// The bar after the last rank: progress through windows of <c>EndGameLevels</c> levels, each starting at the saved
/// level where the previous one ran out.
/// </summary>
public class RankProgressEnd : RankProgress
{
    protected override string SavedValueName => "UI.Menu.RankProgressEnd";

    public override void Init() => InitCurrentRank();

    public override void PlayAnimation()
    {
        var level = Level;
        var window = RanksConfig?.EndGameLevels ?? RanksConfig.DefaultEndGameLevels;
        if (EndGameLevel == 0)
        {
            EndGameLevel = level;
        }

        if (level >= EndGameLevel + window)
        {
            EndGameLevel = level;
        }

        var value = (level - EndGameLevel) / window;
        SetSliderValue(SavedValue, value);
        SavedValue = value;
        ShowProgressText(EndGameLevel + (int)window);
    }
}
