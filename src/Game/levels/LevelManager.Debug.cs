using System.Globalization;
using LacePress.Debug;
using LacePress.Game;

namespace LacePress.Levels;

public sealed partial class LevelManager
{
    private void RegisterDebugCommands()
    {
        new CreativeMonoDebug(World).CreativeInitDebug("SetCustomBackground", args => InitLevelSettings(Convert.ToInt32(args[0], CultureInfo.InvariantCulture)));
        new CreativeMonoDebug(World).CreativeInitDebug("SetCustomGirl", args => SetCustomGirl(Convert.ToInt32(args[0], CultureInfo.InvariantCulture)));
    }

    /// <summary>A new, unsaved current level of the given level number, and its girl built on the set.</summary>
    private void SetCustomGirl(int level)
    {
        CurrentLevel = Data.NewLevel(level);
        if (World.Container.TryResolve<ICharacterStage>(out var stage))
        {
            stage.InstanceCurrentCharacter();
        }
    }
}
