using Engine.Core;

namespace LacePress.Screens.Personalization;

/// <summary>The first-time guide of the personalization screen.</summary>
public interface IPersonalizationTutorial
{
    GameObject GameObject { get; }

    /// <summary>Runs every time a category is shown; <paramref name="itemTypeSelected"/> when an entry past the first is already picked.</summary>
    void InitTutorial(bool itemTypeSelected);

    /// <summary>The player left the screen with its next button.</summary>
    void CompleteTutorial();
}
