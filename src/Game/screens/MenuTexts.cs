using System.Globalization;

namespace LacePress.Screens;

/// <summary>The texts the menu and HUD widgets write.</summary>
internal static class MenuTexts
{
    public const string DayFormat = "Day {0}";
    public const string ControledException = "Controled exception ";

    /// <summary>The captions under the menu's side buttons.</summary>
    public const string FeedButton = "Photos";
    public const string RanksButton = "Ranks";
    public const string GirlsButton = "Girls";

    public const string DayProgressFormat = "Day {0} / {1}";

    public static string DayProgress(int level, int goal) => string.Format(CultureInfo.InvariantCulture, DayProgressFormat, level, goal);

    public static string Day(int level) => string.Format(CultureInfo.InvariantCulture, DayFormat, level);
}
