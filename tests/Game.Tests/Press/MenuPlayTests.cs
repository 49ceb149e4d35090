using Game.Tests.Press.Fixtures;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Press;

/// <summary>Play on the menu: straight into the level, or through the bra selection when level variants are on.</summary>
public sealed class MenuPlayTests
{
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void Play_launches_the_level_directly_except_past_level_one_with_level_variants_on(int level, bool variants, bool toBraSelection)
    {
        using var game = new PressGame(new PressGameOptions { Level = level, Flags = f => f.EnableLevelVariants = variants ? 1 : 0 });
        if (!game.World.Scenes.IsRegistered(GameScenes.BraSelection))
        {
            game.World.Scenes.Register(GameScenes.BraSelection, _ => game.World.CreateObject(GameScenes.BraSelection).AddComponent<StubPanel>());
        }

        game.Menu!.Play();
        game.Host.RunFor(3f);

        Assert.Equal(!toBraSelection, game.Modules.ActiveModules.Count > 0);
        Assert.Equal(toBraSelection, game.Ui.IsShowed(GameScenes.BraSelection));
    }
}
