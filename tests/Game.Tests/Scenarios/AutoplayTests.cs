/*
 * Lets Autoplay play whole levels, first on the PressGame fixture in both material modes and both
 * press forms, then on the fully booted game under several flag sets. PlayLevels takes the host, a
 * number of levels and a sink for report lines, and returns a run listing each level with its
 * stages. The booted test also reads the save and the photo album, to confirm that play left its
 * results behind.
 */
using Game.Tests.Press.Fixtures;
using LacePress.App.Autoplay;
using LacePress.Persistence;
using LacePress.Press;

namespace Game.Tests.Scenarios;

public sealed class AutoplayTests
{
    [Theory]
    [InlineData(TypeGamePlayMaterial.Press, false)]
    [InlineData(TypeGamePlayMaterial.Tap, false)]
    [InlineData(TypeGamePlayMaterial.Press, true)]
    [InlineData(TypeGamePlayMaterial.Tap, true)]
    public void Autoplay_plays_three_levels_through_the_pointer(TypeGamePlayMaterial mode, bool dynamic)
    {
        using var game = new PressGame(new PressGameOptions { Mode = mode, Dynamic = dynamic, TutorialDone = false });
        var lines = new List<string>();

        var run = Autoplay.PlayLevels(game.Host, 3, lines.Add);

        Assert.True(run.Succeeded, string.Join("\n", lines));
        Assert.Equal([1, 2, 3], run.Levels.Select(l => l.Level));
        Assert.All(run.Levels, l => Assert.Contains(l.Stages, s => s.Stage == "press" && s.Completed));
        // One report line is expected per level, so three levels give three lines.
        Assert.Equal(3, lines.Count);
        Assert.StartsWith("level 1: complete in ", lines[0], StringComparison.Ordinal);
        Assert.Equal(string.Empty, game.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("EnableDynamicClickPress=1")]
    [InlineData("EnableGirlCollection=1,EnableRVGirlCollection=1")]
    public void Autoplay_plays_the_booted_game_with_its_art(string flags)
    {
        using var game = new BootedGame(5, flags);
        var lines = new List<string>();

        var run = Autoplay.PlayLevels(game.Host, 2, lines.Add);

        Assert.True(run.Succeeded, string.Join("\n", lines));
        // The stage names are compared as a full ordered list, so a skipped, repeated or added
        // stage fails here.
        Assert.All(run.Levels, l => Assert.Equal(["menu", "press", "mannequin", "presentation", "post"], l.Stages.Select(s => s.Stage)));
        Assert.All(run.Levels, l => Assert.Empty(l.NotAutomated));
        var save = SaveData.Of(game.World);
        Assert.Equal(run.Levels.Select(l => PhotoAlbum.FileName(l.Level)), game.World.Container.Resolve<PhotoAlbum>().LoadAllTexturesPath().Select(Path.GetFileName));
        // Two finished levels leave the save on level 3, the next one to play.
        Assert.Equal(3, save?.Level);
        Assert.True(save!.Subscriber > 0);
        Assert.All(run.Levels, l => Assert.True(save.GetLikeCount(l.Level) > 0, $"no likes stored for day {l.Level}"));
    }
}
