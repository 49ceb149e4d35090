using Engine.Mathematics;

namespace LacePress.Content.Catalogues;

/// <summary>A palette: main and shadow colour and the further colours of one material kind.</summary>
public readonly record struct ColorsInfo(Color MainColor, Color ShadowColor, IReadOnlyList<MaterialInfo> SecondColors)
{
    public static ColorsInfo Of(MaterialInfo material)
    {
        ArgumentNullException.ThrowIfNull(material);
        return new ColorsInfo(material.MainColor, material.ShadowColor, material.SecondColors);
    }
}
