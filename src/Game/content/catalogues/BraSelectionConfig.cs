using Engine.Mathematics;
using LacePress.UiFramework;

namespace LacePress.Content.Catalogues;

/// <summary>A background of the bra selection buttons: a rounded card shaded from <paramref name="Top"/> to <paramref name="Bottom"/>.</summary>
public readonly record struct BraButtonLook(Color Top, Color Bottom);

/// <summary>One button slot of the bra selection; a reward slot needs a rewarded advert (when that is switched on).</summary>
public readonly record struct BraSelectionSlot(bool IsReward);

/// <summary>The bra selection panel's buttons: one per slot, in order, with their backgrounds and the reward buttons' type.</summary>
public sealed class BraSelectionConfig(
    IReadOnlyList<BraSelectionSlot> slots,
    BraButtonLook normalBackground,
    BraButtonLook activeBackground,
    BraButtonLook rewardBackground,
    ButtonController.ButtonType rewardButtonType)
{
    public IReadOnlyList<BraSelectionSlot> Slots { get; } = NonEmpty.Require(slots, nameof(slots));

    /// <summary>The plain background.</summary>
    public BraButtonLook NormalBackground { get; } = normalBackground;

    /// <summary>The background of the chosen button.</summary>
    public BraButtonLook ActiveBackground { get; } = activeBackground;

    /// <summary>The background a reward slot starts with.</summary>
    public BraButtonLook RewardBackground { get; } = rewardBackground;

    public ButtonController.ButtonType RewardButtonType { get; } = rewardButtonType;
}
