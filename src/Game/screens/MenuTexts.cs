using System.Globalization;

namespace LacePress.Screens;

/// <summary>The texts the menu and HUD widgets write.</summary>
internal static class MenuTexts
{
    public const string DayFormat = "Day {0}";
    public const string ControledException = "Controled exception ";

    public static string Day(int level) => string.Format(CultureInfo.InvariantCulture, DayFormat, level);
}
