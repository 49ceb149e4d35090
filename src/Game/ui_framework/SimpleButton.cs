namespace Korvane.Core.Ui;

/// <summary>A plain framework button.</summary>
public sealed class SimpleButton : ButtonControllerBase
{
}
