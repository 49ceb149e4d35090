using LacePress.Content.Catalogues;
using LacePress.Content.Sound;

namespace LacePress.Sound;

/// <summary>The pick sound of each personalization category: each its own soft variation.</summary>
public static class PickSounds
{
    public static string For(ItemType type) => type switch
    {
        ItemType.Material => SoundNames.PickFabric,
        ItemType.Corset => SoundNames.PickCorset,
        ItemType.Harness => SoundNames.PickHarness,
        ItemType.Color => SoundNames.PickColor,
        _ => SoundNames.PickAccessory,
    };
}
