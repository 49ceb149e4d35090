namespace LacePress.Screens.Personalization;

/// <summary>The fixed grid of a model category.</summary>
public sealed class ItemTypeTab : ItemsTab
{
}

/// <summary>The fixed grid of material swatches.</summary>
public sealed class TextureTab : ItemsTab
{
}
