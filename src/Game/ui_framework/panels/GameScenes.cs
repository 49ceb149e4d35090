/*
 * Supplies scene names in the form UiManager takes as panel names: it loads a scene by that string
 * and keys its panel dictionaries by the same string, so a value has to match its scene's name.
 */
namespace LacePress.UiFramework.Panels;

/// <summary>The names of the panel scenes; each constant's value is its own name.</summary>
public static class GameScenes
{
    public const string Menu = "Menu";
    public const string MainUI = "MainUI";
    public const string Personalization = "Personalization";
    public const string Show = "Show";
    public const string Instagram = "Instgram";
    public const string InstagramPhoto = "InstagramPhoto";
    public const string InstagramPhotoPreview = "InstagramPhotoPreview";
    public const string Ranks = "Ranks";
    public const string RewardRank = "RewardRank";
    public const string LoadingScreen = "LoadingScreen";
    public const string Settings = "Settings";
    public const string RateUs = "RateUs";
    public const string GirlReward = "GirlReward";
    public const string GirlWithoutReward = "GirlWithoutReward";
    public const string GirlCollection = "GirlCollection";
    public const string BraSelection = "BraSelection";

    /// <summary>
    /// Filled by hand from the constants above, so a new constant appears here only when added too;
    /// readonly fixes the array reference, not its elements.
    /// </summary>
    public static readonly string[] cachedSceneNames =
    [
        Menu, MainUI, Personalization, Show, Instagram, InstagramPhoto, InstagramPhotoPreview, Ranks,
        RewardRank, LoadingScreen, Settings, RateUs, GirlReward, GirlWithoutReward, GirlCollection, BraSelection,
    ];
}
