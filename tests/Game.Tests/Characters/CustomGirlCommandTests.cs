/*
 * Sends the debug command through its signal and checks that the level and the girl on the set are
 * both replaced.
 */
using LacePress.Debug;

namespace Game.Tests.Characters;

public sealed class CustomGirlCommandTests
{
    [Fact]
    public void The_custom_girl_command_makes_a_new_level_and_builds_its_girl_on_the_set()
    {
        using var stage = new GirlStage(debug: true);
        var levels = stage.Data.Levels;
        levels.InitLevelSettings(-1);
        levels.LoadingDataLevel();
        stage.Manager.InstanceCurrentCharacter();
        stage.Data.Host.Step();
        var before = stage.Girl;
        var beforeLevel = levels.CurrentLevel;

        stage.World.Container.Resolve<CreativeDebugSignals>().CreativeExecuteDebug("SetCustomGirl", [7]);
        // The old girl's destruction and the new one are checked only after this step, not
        // straight after the signal.
        stage.Data.Host.Step();

        var level = levels.CurrentLevel!;
        Assert.NotSame(beforeLevel, level);
        Assert.NotSame(before, stage.Girl);
        Assert.True(before.IsDestroyed);
        Assert.StartsWith(level.CharacterConfig.Body!.Name, stage.Girl.GameObject.Name, StringComparison.Ordinal);
    }
}
