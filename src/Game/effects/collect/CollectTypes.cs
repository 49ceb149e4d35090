namespace LacePress.Effects.Collect;

/// <summary>What a collect item is: a 3D mesh or a UI image.</summary>
public enum CollectTypeItem
{
    World = 0,
    Ui = 1,
}

/// <summary>Between which spaces items fly.</summary>
public enum CollectTypeFly
{
    WorldToWorld = 0,
    UiToUi = 1,
    WorldToUi = 2,
}
