/*
 * Provokes three moments and checks which clips the game starts for them. Each test replaces the
 * world's audio backend with a RecordingAudioBackend and reads its counts or its ordered names
 * afterwards. Two tests go through Record, which also installs the game's sound; the third boots a
 * whole game and hands the recorder over in the boot callback.
 */
using Engine.Audio;
using Game.Tests.Press.Fixtures;
using Game.Tests.Scenarios;
using Game.Tests.Services.Fixtures;
using LacePress.Ads;
using LacePress.Content.Sound;
using LacePress.Platform;
using LacePress.Press;
using LacePress.Sound;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Sound;

/// <summary>The moments a straight level does not reach: a wrong stack, a rewarded advert, the new-girl screen.</summary>
public sealed class MomentHookTests
{
    [Fact]
    public void A_wrong_stack_says_nope_once_and_every_piece_flies_home_with_its_swish()
    {
        using var game = new PressGame(new PressGameOptions { Mode = TypeGamePlayMaterial.Tap });
        game.LaunchWith("Lace", "Satin", "Denim");
        var recorder = Record(game.World);

        // The pieces were launched as Lace, Satin, Denim but are tapped as Satin, Denim, Lace.
        // Three picks must then give one refusal for the stack as a whole and three flights home.
        game.Tap(game.ScreenOf(game.Free("Satin")!));
        game.Tap(game.ScreenOf(game.Free("Denim")!));
        game.Tap(game.ScreenOf(game.Free("Lace")!));
        game.Settle();

        Assert.Equal(1, recorder.Count(SoundNames.Nope));
        Assert.Equal(3, recorder.Count(SoundNames.PiecePick));
        Assert.Equal(3, recorder.Count(SoundNames.PieceHome));
    }

    [Fact]
    public void A_watched_rewarded_advert_chimes_at_its_start_and_end_and_the_unlock_sparkles()
    {
        using var world = ServiceWorld.WithPlatform(new PublisherSdkSettings { RewardedSeconds = 1f });
        var recorder = Record(world.World);
        world.Network.IsNetworkAvailable = true;
        var unlocked = false;

        new RewardButtonController(world.World).Handle(() => unlocked = true, TarvikAdsType.RewardGirlCollection);
        // The advert is set to last 1 second, so 3 seconds leave room for its end and for the
        // unlock.
        world.RunFor(3f);

        Assert.True(unlocked);
        // The whole list is compared, so an extra sound or a changed order fails as well as a
        // missing one.
        Assert.Equal([SoundNames.AdStart, SoundNames.AdEnd, SoundNames.RewardUnlock], recorder.StartedNames);
    }

    [Fact]
    public void The_new_girl_screen_plays_its_reveal_over_the_dipped_music()
    {
        var recorder = new RecordingAudioBackend();
        using var game = new BootedGame(5, "", host => host.World.GetSystem<AudioSystem>().UseBackend(recorder));

        game.World.Container.Resolve<UiManager>().ShowUiPanel(GameScenes.GirlWithoutReward, false);
        game.Host.RunFor(1f);

        Assert.Equal(1, recorder.Count(SoundNames.NewGirl));
        Assert.True(GameSound.Of(game.World).Channels!.IsDucked);
    }

    /// <summary>
    /// The recorder goes in before GameSound is installed, so a voice started during the
    /// installation would be recorded too. Call this before the action under test.
    /// </summary>
    private static RecordingAudioBackend Record(Engine.Core.World world)
    {
        var recorder = new RecordingAudioBackend();
        world.GetSystem<AudioSystem>().UseBackend(recorder);
        GameSound.Install(world, null);
        return recorder;
    }
}
