namespace LacePress.Content.Catalogues;

/// <summary>Personalization category of a bra. There is no value 0.</summary>
public enum ItemType
{
    Material = 1,
    Corset = 2,
    Harness = 3,
    Accessories = 4,
    None = 5,
    Color = 6,
}

/// <summary>How a decoration is placed on the girl.</summary>
public enum AccessoryType
{
    Object = 0,
    Effect = 1,
}

/// <summary>Which accessory points of the girl receive a copy of a decoration.</summary>
public enum Placement
{
    None = 0,
    SingleCenter = 1,
    DoubleNipple = 2,
}
