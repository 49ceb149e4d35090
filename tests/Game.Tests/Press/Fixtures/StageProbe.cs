using LacePress.Game;

namespace Game.Tests.Press.Fixtures;

/// <summary>A stand-in for the later modules of a level: it only counts its launches.</summary>
public sealed class StageProbe : ModuleBase
{
    public int Launches { get; private set; }

    public override void Launch() => Launches++;
}
