using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>What the bra builder tells the girls in one world: the bra's colours changed.</summary>
public sealed class BrassierePersonalizationSignals
{
    /// <summary>Raised after every palette change with the bra's first material.</summary>
    public event Action<Material?>? OnChangeMainColors;

    public void RaiseChangeMainColors(Material? braMaterial) => OnChangeMainColors?.Invoke(braMaterial);

    /// <summary>Drops every listener; the game's own builder does so when it goes.</summary>
    public void DropListeners() => OnChangeMainColors = null;
}
