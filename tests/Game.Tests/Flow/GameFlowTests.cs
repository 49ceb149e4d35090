/*
 * Drives the booted game through its stages and checks module order, camera flights, replays and
 * what is saved. Most tests launch a level, call Complete on a probe module as a player's finished
 * step would, and run the host for as long as a flight needs. Completing a module changes the
 * index at once, while the old module's hiding waits for the camera, so many checks depend on
 * whether a frame has run. The last two tests start a second game on the same data folder to see
 * what survived the first.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Storage;
using LacePress.App;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Flow;

public sealed class GameFlowTests
{
    [Fact]
    public void Fresh_start_lands_on_the_menu_with_level_one_saved_and_the_camera_on_the_menu_point()
    {
        using var game = new FlowFixture();

        Assert.Equal(1, SaveData.Of(game.World)!.Level);
        Assert.Equal("0#0#0#0", game.Host.Store.GetString("SLEVEL1"));
        Assert.Empty(game.Modules.ActiveModules);
        AssertOn(game, game.Rig.Menu);
        Assert.DoesNotContain(game.World.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Error && e.Text.Contains("Menu", StringComparison.Ordinal));
    }

    [Fact]
    public void Launching_runs_the_press_stage_and_completing_flies_on_hiding_the_old_module_only_when_the_camera_arrives()
    {
        using var game = new FlowFixture();
        var started = 0;
        // Subscribed after the boot, so the count covers only the launch below.
        game.World.Container.Resolve<GameSignals>().OnStartLevel += () => started++;

        game.Game.LaunchCurrentLevel();

        Assert.Equal(1, started);
        Assert.Equal(3, game.Modules.ActiveModules.Count);
        Assert.Equal(1, game.Module(0).Launches);
        Assert.False(game.Module(1).GameObject.ActiveSelf);

        var interstitials = game.Sdk.InterstitialsShown;
        SaveData.Of(game.World)!.RateUsPressed = true;
        game.Module(0).Complete();

        Assert.Equal(1, game.Modules.IndexModule);
        Assert.Equal(1, game.Module(0).Nexts);
        Assert.Equal(1, game.Module(1).Launches);
        // Both modules stay active during the flight, as both can be in view until the camera
        // arrives.
        Assert.True(game.Module(0).GameObject.ActiveSelf);
        Assert.True(game.Module(1).GameObject.ActiveSelf);
        Assert.True(game.Rig.IsMoveCamera);

        Assert.True(game.Host.RunUntil(() => !game.Rig.IsMoveCamera, 5f));
        // The extra step lets the arrival be handled before the old module is checked for being
        // hidden.
        game.Host.Step();
        Assert.False(game.Module(0).GameObject.ActiveSelf);
        AssertOn(game, game.Rig.PointsCamera[1]);
        Assert.Contains("complete_level_and_module", game.Host.DataFolder.ReadAllText("analytics.jsonl"), StringComparison.Ordinal);
        // An advert still on screen counts as one, so from a count of 0 the check passes with one
        // finished advert or with one that is still current.
        Assert.True(game.Sdk.InterstitialsShown + (game.Sdk.CurrentAdvert is null ? 0 : 1) > interstitials);
    }

    [Fact]
    public void Completing_the_last_module_does_nothing()
    {
        using var game = new FlowFixture();
        game.Game.LaunchCurrentLevel();
        game.Module(0).Complete();
        game.Module(1).Complete();
        // The flight to the last module ends here, so the completion below meets a camera at rest
        // and not a pending flight.
        game.Host.RunFor(2f);

        game.Module(2).Complete();
        game.Host.RunFor(2f);

        Assert.Equal(2, game.Modules.IndexModule);
        // A completion that moves on calls NextAction on the module it leaves; zero calls here
        // show that the last module was not left.
        Assert.Equal(0, game.Module(2).Nexts);
    }

    [Fact]
    public void Back_then_next_before_the_camera_lands_never_indexes_past_the_row()
    {
        using var game = new FlowFixture();
        game.Game.LaunchCurrentLevel();
        game.Module(0).Complete();
        game.Module(1).Complete();
        game.Host.RunFor(2f);

        // No frame runs between these four calls, so the camera gets no step in which to land, and
        // the row is destroyed with the moves still unfinished.
        game.Game.PrevModule();
        game.Module(1).Complete();
        game.Game.PrevModule();
        game.Game.DestroyModules();
        game.Host.RunFor(2f);

        // An exception thrown inside a frame is looked for in the log, by its text; one thrown
        // straight from the calls above would fail the test by itself.
        var errors = game.World.Log.Entries.Where(e => e.Text.Contains("Exception", StringComparison.Ordinal)).Select(e => e.Text);
        Assert.Empty(errors);
        Assert.Empty(game.Modules.ActiveModules);
    }

    [Fact]
    public void Going_home_mid_flight_leaves_the_camera_on_the_menu_and_no_stale_completion_fires()
    {
        using var game = new FlowFixture();
        game.Game.LaunchCurrentLevel();
        game.Module(0).Complete();
        game.Host.Step();
        // Without a flight under way, going home would interrupt nothing and the test would prove
        // nothing.
        Assert.True(game.Rig.IsMoveCamera);

        game.Game.GoHome(true);
        game.Host.RunFor(2f);

        Assert.False(game.Rig.IsMoveCamera);
        Assert.Empty(game.Modules.ActiveModules);
        AssertOn(game, game.Rig.Menu);
        // The analytics line belongs to the camera's arrival, so a flight cut short must not write
        // it. A null text is taken as empty, which lets a run without any analytics pass.
        Assert.DoesNotContain("complete_level_and_module", game.Host.DataFolder.ReadAllText("analytics.jsonl") ?? string.Empty, StringComparison.Ordinal);
    }

    [Fact]
    public void Camera_flights_complete_the_previous_flight_first_and_skips_land_exactly()
    {
        using var game = new FlowFixture();
        var calls = new List<string>();
        game.Rig.MoveTo(2, () => calls.Add("first"), false);
        game.Host.Step();
        // The third argument makes this move a skip. The call itself finishes the flight to
        // viewpoint 2, so "first" is recorded before any frame runs, while the skip's own callback
        // waits for the next step.
        game.Rig.MoveTo(1, () => calls.Add("second"), true);

        Assert.Equal(["first"], calls);
        game.Host.Step();
        Assert.Equal(["first", "second"], calls);
        AssertOn(game, game.Rig.PointsCamera[1]);

        var light = game.Rig.Light!;
        game.Rig.PointsCamera[2].Intensity = 0.5f;
        game.Rig.MoveTo(2, null, true);
        game.Host.Step();
        game.Rig.ResetToModule(0);
        // The light takes the 0.5 of viewpoint 2 when the skip lands and must still have it after
        // ResetToModule.
        Assert.Equal(0.5f, light.Intensity, 4);
    }

    [Fact]
    public void The_wall_keeps_its_x_while_following_the_camera()
    {
        using var game = new FlowFixture();
        var wall = game.Rig.Wall!.Transform;
        wall.Position = new System.Numerics.Vector3(-3f, 0f, 0f);
        // The camera moves 5 along x and 1 up. The wall should take y and z from the point
        // DistanceToWall ahead of the camera, but keep its own x of -3.
        game.Rig.Transform.Position += new System.Numerics.Vector3(5f, 1f, 0f);
        game.Host.Step();

        var camera = game.Rig.Transform;
        var expected = camera.Position + (camera.Forward * game.Rig.DistanceToWall);
        Assert.Equal(-3f, wall.Position.X, 4);
        Assert.Equal(expected.Y, wall.Position.Y, 3);
        Assert.Equal(expected.Z, wall.Position.Z, 3);
    }

    [Fact]
    public void Replays_need_the_photos_and_restore_the_level_saved_before_the_first_replay()
    {
        using var game = new FlowFixture();
        var save = SaveData.Of(game.World)!;
        save.Level = 4;

        game.Game.LaunchReloadLevel(2);
        // Level 4 is reached, yet the replay is refused because no photo has been saved.
        Assert.False(game.Game.IsReloadLevel);

        for (var level = 1; level <= 3; level++)
        {
            // SaveTexture is called with the save at levels 1, 2 and 3 in turn, which is why Level
            // has to be put back to 4 before the replay.
            save.Level = level;
            game.World.Container.Resolve<PhotoAlbum>().SaveTexture(new Engine.Rendering.Texture2D(2, 2), false);
        }

        save.Level = 4;
        game.Game.LaunchReloadLevel(3);
        Assert.True(game.Game.IsReloadLevel);
        Assert.Equal(3, save.Level);
        // A replay starts at the second module: the first is neither launched nor shown, and the
        // camera skips to viewpoint 1.
        Assert.Equal(1, game.Modules.IndexModule);
        Assert.False(game.Module(0).GameObject.ActiveSelf);
        Assert.True(game.Module(1).GameObject.ActiveSelf);
        Assert.Equal(0, game.Module(0).Launches);
        game.Host.Step();
        AssertOn(game, game.Rig.PointsCamera[1]);

        // This replay starts inside the first, when Level already reads 3. Remembering the level
        // afresh here would bring the player home to 3 instead of 4.
        game.Game.LaunchReloadLevel(1);
        Assert.Equal(1, save.Level);
        game.Game.GoHome(true);

        Assert.False(game.Game.IsReloadLevel);
        Assert.Equal(4, save.Level);
    }

    [Fact]
    public void Panel_scenes_this_build_lacks_are_skipped_by_the_preload_instead_of_holding_the_loading_screen()
    {
        // The game is left unstarted, since both the missing scene and the warm-up hook must be in
        // place before the preload begins.
        using var game = new FlowFixture(boot: false);
        game.World.Scenes.Unregister(GameScenes.Ranks);
        PanelWarmUp.TurnOn(game.World);
        GameBoot.Start(game.World);

        Assert.True(game.Host.RunUntil(() => game.Ui.PanelName == GameScenes.Menu, 30f), "the game never reached the menu");
        Assert.Contains(game.World.Log.Entries, e => e.Text == "Preload skips scene 'Ranks': it is not registered");
        Assert.True(game.World.Container.Resolve<PreloadSignals>().IsCompletePreload);
    }

    [Fact]
    public void Quitting_during_a_replay_restores_the_saved_level()
    {
        var folder = Directory.CreateTempSubdirectory("lacepress-flow-").FullName;
        try
        {
            // The inner using disposes the first game, which acts as quitting, before the second
            // one reads the folder.
            using (var game = new FlowFixture(dataFolder: folder))
            {
                SaveData.Of(game.World)!.Level = 2;
                game.World.Container.Resolve<PhotoAlbum>().SaveTexture(new Engine.Rendering.Texture2D(2, 2), false);
                game.Game.LaunchReloadLevel(1);
                Assert.Equal(1, SaveData.Of(game.World)!.Level);
            }

            using var again = new FlowFixture(dataFolder: folder);
            // The replay had put Level at 1, so reading 2 shows that the real level was written
            // and not the replayed one.
            Assert.Equal(2, SaveData.Of(again.World)!.Level);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_game_killed_during_a_replay_starts_again_at_its_real_level()
    {
        var folder = Directory.CreateTempSubdirectory("lacepress-flow-").FullName;
        try
        {
            // Both games are disposed when the try block ends, the second one first, and only then
            // does the finally block delete their folder.
            using var game = new FlowFixture(dataFolder: folder);
            var save = SaveData.Of(game.World)!;
            for (var level = 1; level <= 3; level++)
            {
                save.Level = level;
                game.World.Container.Resolve<PhotoAlbum>().SaveTexture(new Engine.Rendering.Texture2D(2, 2), false);
            }

            save.Level = 4;
            game.Game.LaunchReloadLevel(1);
            game.Host.Step();
            Assert.Equal(1, save.Level);
            // During the replay Level reads 1 for the running game, while SavedLevel keeps the 4
            // that the store must hold.
            Assert.Equal(4, save.SavedLevel);

            // The first world never goes home nor quits, as when the process is killed: only what it wrote so far
            // is on disk, and a second world started on the same folder reads it.
            var onDisk = new FileKeyValueStore(Path.Combine(folder, HeadlessHost.StoreFileName), new Log());
            Assert.Equal(4, onDisk.GetInt(SaveData.CONST_LEVEL));

            using var again = new FlowFixture(dataFolder: folder);
            Assert.Equal(4, SaveData.Of(again.World)!.Level);
            Assert.False(again.Game.IsReloadLevel);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Passes when the camera is within 0.001 units of the viewpoint and turned the same way. A
    /// quaternion and its negative are the same rotation, hence the absolute value of the dot
    /// product; 0.9999 allows about 1.6 degrees of difference.
    /// </summary>
    private static void AssertOn(FlowFixture game, PointCamera point)
    {
        var camera = game.Rig.Transform;
        Assert.True(System.Numerics.Vector3.Distance(point.Position, camera.Position) < 1e-3f, $"camera at {camera.Position}, expected {point.Position}");
        var expected = Mathf.Euler(point.Rotation);
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(expected, camera.Rotation)) > 0.9999f, "camera rotation differs from the viewpoint");
    }
}
