using System.Collections;
using LacePress.Game;

namespace LacePress.App.Autoplay;

/// <summary>
/// Plays one kind of level module through the pointer. The autoplay driver steps <see cref="Play"/> once per frame
/// (it yields null only) and gives up on it after the stage time limit.
/// </summary>
public interface IAutoplayStage
{
    /// <summary>The stage's name in the report ("press").</summary>
    string Name { get; }

    bool Handles(ModuleBase module);

    /// <summary>Plays the module until it has completed; <see cref="AutoplayContext.Fail"/> reports a dead end.</summary>
    IEnumerator Play(AutoplayContext context, ModuleBase module);
}
