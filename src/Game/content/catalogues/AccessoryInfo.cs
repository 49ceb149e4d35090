using Engine.Core;

namespace LacePress.Content.Catalogues;

/// <summary>One of a girl's own accessories: where it goes and its model.</summary>
public sealed class AccessoryInfo(AccessoryPointConfig pointConfig, ItemResources accessoryResources)
{
    public AccessoryPointConfig PointConfig { get; } = pointConfig ?? throw new ArgumentNullException(nameof(pointConfig));

    public ItemResources accessoryResources { get; } = accessoryResources ?? throw new ArgumentNullException(nameof(accessoryResources));

    public GameObject? Accessory => accessoryResources.GetObject();
}
