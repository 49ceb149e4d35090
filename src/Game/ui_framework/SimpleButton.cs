namespace LacePress.UiFramework;

/// <summary>A plain framework button.</summary>
public sealed class SimpleButton : ButtonControllerBase
{
}
