using Engine.Core;

namespace LacePress.Screens.Show;

/// <summary>The first-time guide of the show screen's poses.</summary>
public interface IShowTutorial
{
    GameObject GameObject { get; }

    void InitTutorial();

    /// <summary>The player left the screen with its next button.</summary>
    void CompleteTutorial();
}
