/*
 * Tests the sound switch in two ways: tapped in the open settings panel of a running game, and
 * saved by one game to be read by a second one on the same data folder. The first test watches the
 * music channel, the live voices and a recorder put in after the boot, so it compares against a
 * remembered count and not against totals.
 */
using Engine.Audio;
using Game.Tests.Settings;
using LacePress.Content.Sound;
using LacePress.Persistence;
using LacePress.Screens.Settings;
using LacePress.Sound;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Sound;

/// <summary>The Sound switch: it stops and restarts effects and music at once, and the choice is kept between starts.</summary>
public sealed class SoundSettingTests
{
    [Fact]
    public void A_fresh_game_starts_with_music_and_the_switch_turns_all_sound_off_and_on_again()
    {
        using var game = new OverlayGame(beforeBoot: _ => { });
        var recorder = new RecordingAudioBackend();
        game.World.GetSystem<AudioSystem>().UseBackend(recorder);
        var sound = GameSound.Of(game.World);
        Assert.True(sound.Channels!.Music.IsPlaying);
        var panel = game.Open<SettingsPanel>(GameScenes.Settings);
        game.Settle(panel);

        game.Tap(panel.SoundToggle!);
        game.Host.RunFor(0.5f);

        Assert.Equal(0, game.Store.GetInt(SaveData.CONST_SOUND));
        Assert.False(sound.IsOn);
        Assert.False(sound.Channels.Music.IsPlaying);
        Assert.Empty(game.World.GetSystem<AudioSystem>().Voices);
        var startedWhileOff = recorder.Started.Count;

        // Another switch is tapped while sound is off, to show that the interface starts no voice
        // either.
        game.Tap(panel.VibroToggle!);
        game.Host.RunFor(0.5f);
        Assert.Equal(startedWhileOff, recorder.Started.Count);

        game.Tap(panel.SoundToggle!);
        game.Host.RunFor(0.1f);

        Assert.True(sound.Channels.Music.IsPlaying);
        // The names are sorted, so it does not matter which of the two started first. The expected
        // list must itself stay in sorted order.
        Assert.Equal([SoundNames.Music, SoundNames.Toggle], recorder.StartedNames.Skip(startedWhileOff).Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_saved_choice_survives_a_restart(bool on)
    {
        var folder = Directory.CreateTempSubdirectory("sound-setting").FullName;
        try
        {
            // The block disposes the first game before the second opens the folder, so the choice
            // can only arrive through what was saved.
            using (var first = new OverlayGame(beforeBoot: _ => { }, dataFolder: folder))
            {
                SaveData.Of(first.World)!.Sound = on;
            }

            using var second = new OverlayGame(beforeBoot: _ => { }, dataFolder: folder);

            Assert.Equal(on, SaveData.Of(second.World)!.Sound);
            Assert.Equal(on, GameSound.Of(second.World).IsOn);
            // A null Channels counts as music that is not playing.
            Assert.Equal(on, GameSound.Of(second.World).Channels?.Music.IsPlaying ?? false);
        }
        finally
        {
            // The second game belongs to the try block, so it is already disposed when its folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
