/*
 * Holds the strings that identify advert places, so callers and the SDK agree on one spelling.
 * TarvikAdsManager has one launch method for each interstitial name. The values go to the SDK as
 * they are, so changing one changes the place being asked for.
 */
namespace LacePress.Ads;

/// <summary>The advert place names sent to the publisher SDK with every availability question and show request.</summary>
public static class TarvikAdsType
{
    public const string InterstitialMenu = "ad_interstitial_menu";
    public const string InterstitialClickMaterial = "ad_interstitial_click_material";
    public const string InterstitialGirlCollection = "ad_interstitial_girl_collection";
    public const string InterstitialSwitchMarkCustom = "ad_interstitial_switch_mark_custom";
    public const string InterstitialSwitchElementCollection = "ad_interstitial_switch_element_collection";
    public const string InterstitialSwitchElementCustom = "ad_interstitial_switch_element_custom";
    public const string InterstitialSwitchModule = "ad_interstitial_switch_module";
    public const string InterstitialInstagram = "ad_interstitial_instagram";
    public const string InterstitialRank = "ad_interstitial_rank";
    public const string InterstitialPoseCustom = "ad_interstitial_pose_custom";
    public const string InterstitialSelectPhotoInstagram = "ad_interstitial_select_photo_instagram";
    public const string InterstitialReplayLevel = "ad_interstitial_replay_level";
    /// <summary>
    /// Rewarded places have no launch method in TarvikAdsManager; SdkAdsReward and
    /// RewardButtonController show rewarded adverts and take the place as a string key.
    /// </summary>
    public const string RewardCustomization = "ad_rewarded_customization";
    public const string RewardPoses = "ad_rewarded_poses";
    public const string RewardGirlCollection = "ad_rewarded_girl_collection";
    public const string RewardGirlInCollection = "ad_rewarded_girl_in_collection";
    public const string RewardSelectBra = "ad_rewarded_select_bra";
    public const string InterstitialClickButtonPress = "ad_interstitial_click_button_press";
    public const string InterstitialSelectVariantLevel = "ad_interstitial_select_variant_level";
}
