using Engine.Core;

namespace LacePress.Screens;

/// <summary>The first-time press tutorial that runs inside the main HUD.</summary>
public interface IPressTutorial
{
    GameObject GameObject { get; }

    void InitTutorial();
}
