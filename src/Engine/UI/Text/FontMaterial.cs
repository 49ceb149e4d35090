using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Drawing settings shared by the labels that use the same instance: an underlay (a shadow under the glyphs).
/// Changing it changes every label that shares it.
/// </summary>
public sealed class FontMaterial
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Colour of the underlay; fully transparent draws none.</summary>
    public Color UnderlayColor { get; set; } = Color.Clear;

    /// <summary>Offset of the underlay in canvas units (x right, y up).</summary>
    public Vector2 UnderlayOffset { get; set; } = new(2f, -2f);
}
