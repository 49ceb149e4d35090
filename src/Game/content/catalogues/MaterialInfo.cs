using Engine.Mathematics;

namespace LacePress.Content.Catalogues;

/// <summary>One material kind, identified by its name: pieces are named after it and compared by name.</summary>
public sealed class MaterialInfo
{
    private IReadOnlyList<MaterialInfo> _secondColors = [];

    public MaterialInfo(string name, Color mainColor, Color shadowColor)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        this.mainColor = mainColor;
        this.shadowColor = shadowColor;
    }

    public string Name { get; }

    public Color mainColor { get; }

    public Color shadowColor { get; }

    public Color MainColor => mainColor;

    public Color ShadowColor => shadowColor;

    /// <summary>Further colour choices offered with this kind.</summary>
    public IReadOnlyList<MaterialInfo> SecondColors => _secondColors;

    public override string ToString() => $"MaterialInfo '{Name}'";

    /// <summary>Set once by the loader, after every kind exists (kinds may name each other).</summary>
    internal void SetSecondColors(IReadOnlyList<MaterialInfo> secondColors) => _secondColors = secondColors;
}
