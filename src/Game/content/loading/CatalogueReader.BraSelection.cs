/*
 * Builds the selection panel's config from its document root, requiring at least one slot. The
 * three looks share one type and are passed by position, so swapping two of them would still
 * compile but recolour the wrong state.
 */
using LacePress.Content.Catalogues;
using LacePress.UiFramework;

namespace LacePress.Content.Loading;

internal sealed partial class CatalogueReader
{
    private static BraSelectionConfig ReadBraSelection(ContentNode root) => new(
        root.Items("slots", slot => new BraSelectionSlot(slot.Bool("isReward", false)), minCount: 1),
        ReadLook(root.Get("normalBackground")),
        ReadLook(root.Get("activeBackground")),
        ReadLook(root.Get("rewardBackground")),
        root.Get("rewardButtonType").AsEnum<ButtonController.ButtonType>());

    private static BraButtonLook ReadLook(ContentNode node) => new(node.ColorValue("top"), node.ColorValue("bottom"));
}
