/*
 * Plays a level to the personalization or the show screen, leaves by that screen's home button and
 * checks that nothing a finished level leaves behind appears: no reported completion, no higher
 * level, no stored photo.
 */
using Game.Tests.Stages.Fixtures;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Stages;

/// <summary>Leaving a level by Home from its screens ends it without a completion and without a new day.</summary>
public sealed class HomeLeavingTests
{
    [Theory]
    [InlineData(GameScenes.Personalization)]
    [InlineData(GameScenes.Show)]
    public void Leaving_by_home_reports_no_level_completion_and_keeps_the_day(string screen)
    {
        using var game = new StageGame();
        SaveData.Of(game.World)!.RateUsPressed = true;
        game.ToMannequin();
        if (screen == GameScenes.Show)
        {
            game.ToPresentation();
            game.Show!.HomeButton();
        }
        else
        {
            game.Personalization!.HomeButtonClick();
        }

        Assert.True(game.Host.RunUntil(() => game.Modules.ActiveModules.Count == 0, 5f), "the level never ended");
        // Two more seconds let any late completion or photo write happen before its absence is
        // checked.
        game.Host.RunFor(2f);

        Assert.Empty(game.Sdk.LevelsCompleted);
        Assert.Equal(1, SaveData.Of(game.World)!.Level);
        Assert.False(game.Host.DataFolder.FileExists($"{PhotoAlbum.InstagramPath}/Level_1.png"));
    }
}
