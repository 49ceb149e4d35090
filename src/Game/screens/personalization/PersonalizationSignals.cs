using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>
/// What the personalization screen tells the mannequin stage and the bra builder in one world: the player's picks,
/// resets and palettes, the completion of the stage and the screen's hit tester.
/// </summary>
public sealed class PersonalizationSignals
{
    /// <summary>An entry was picked: its category and its loaded assets.</summary>
    public event Action<ItemType, IReadOnlyList<object?>>? ItemSelect;

    /// <summary>A category was reset.</summary>
    public event Action<ItemType>? ClearItem;

    /// <summary>A palette was picked while the category was shown.</summary>
    public event Action<ItemType, ColorsInfo>? ColorSelected;

    /// <summary>The player completed the personalization.</summary>
    public event Action? OnNextStageClick;

    /// <summary>Raised when the panel is initialised, with its hit tester.</summary>
    public event Action<HitTester>? RaycasterInitialised;

    public void RaiseItemSelect(ItemType type, IReadOnlyList<object?> assets) => ItemSelect?.Invoke(type, assets);

    public void RaiseClearItem(ItemType type) => ClearItem?.Invoke(type);

    public void RaiseColorSelected(ItemType type, ColorsInfo palette) => ColorSelected?.Invoke(type, palette);

    public void RaiseNextStageClick() => OnNextStageClick?.Invoke();

    public void RaiseRaycasterInitialised(HitTester hitTester) => RaycasterInitialised?.Invoke(hitTester);
}
