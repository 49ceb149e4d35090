namespace Desktop.Tests;

/// <summary>The window tests run one after another: they share the display and Raylib keeps one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
