/*
 * Boots the whole game on a headless host and plays one level from the menu to the photo,
 * finishing the press and the mannequin by calling Complete on their modules. Each change of
 * screen is awaited under a time limit, so a stalled level fails instead of hanging. A probe panel
 * takes the place of the post screen, so the test ends with reaching it and finding the saved
 * picture.
 */
using Engine.Hosting;
using Game.Tests.Flow;
using LacePress.App;
using LacePress.Characters;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Press;
using LacePress.Screens.Show;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Stages;

/// <summary>The whole boot with the game's own art: a level plays from the press to the photo.</summary>
public sealed class RealArtLevelTests
{
    [Fact]
    public void With_the_games_art_a_level_plays_from_the_press_through_the_mannequin_to_the_photo()
    {
        using var host = new HeadlessHost(3);
        var world = host.World;
        GameBoot.Install(world, new PlatformOptions(), new EmptySet());
        StageTemplates.Register(world);
        world.Scenes.Register(GameScenes.InstagramPhoto, _ => world.CreateObject(GameScenes.InstagramPhoto).AddComponent<ProbePanel>());
        var ui = world.Container.Resolve<UiManager>();
        GameBoot.Start(world);
        // The binding is awaited along with the menu because the GameManager is resolved right
        // after this.
        Assert.True(host.RunUntil(() => ui.PanelName == GameScenes.Menu && world.Container.HasBinding<GameManager>(), 60f), "the menu never showed");
        var game = world.Container.Resolve<GameManager>();

        game.LaunchCurrentLevel();
        host.RunFor(1f);
        game.ModuleManager.ActiveModules[0].Complete();
        Assert.True(host.RunUntil(() => ui.PanelName == GameScenes.Personalization, 30f), $"on '{ui.PanelName}' instead of the personalization screen");
        host.RunFor(2f);

        var bra = game.CurrentBrassiere!;
        var mannequin = (MannequinModule)game.ModuleManager.ActiveModules[1];
        // One bra object is handed from stage to stage: it hangs under the mannequin's content
        // here and under the current character on the show screen.
        Assert.Same(mannequin.ContentModule!.Transform, bra.Transform.Parent);
        Assert.All(game.BrassierePersonalization.AccessoryPoints, p => Assert.Equal(p.Placement.infoAccessoryBones.Count, p.Points.Count));

        mannequin.Complete();
        Assert.True(host.RunUntil(() => ui.PanelName == GameScenes.Show, 30f), $"on '{ui.PanelName}' instead of the show screen");
        host.RunFor(2f);
        Assert.Same(world.Container.Resolve<CharactersManager>().CurrentCharacter!.Transform, bra.Transform.Parent);

        ((ShowPanel)ui.FindInitialisedUiPanel(GameScenes.Show)!).Next();
        Assert.True(host.RunUntil(() => ui.PanelName == GameScenes.InstagramPhoto, 10f));
        Assert.True(host.DataFolder.FileExists($"{PhotoAlbum.InstagramPath}/Level_1.png"));
    }
}
