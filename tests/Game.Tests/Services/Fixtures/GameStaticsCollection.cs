namespace Game.Tests.Services.Fixtures;

/// <summary>Tests that install the game's static services (SDK, haptics, network, debug, saved progress) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
