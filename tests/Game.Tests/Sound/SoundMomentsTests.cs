/*
 * Plays one level with the autoplay on a booted game and compares the recorded voices with a table
 * of expected clips. PlayOneLevel does the run, and PlayedLevels keeps its recorder for each
 * string of flags, so rows with equal flags read one shared run. The two silence tests make runs
 * of their own, because they switch the setting off or mute the session.
 */
using Engine.Audio;
using Game.Tests.Scenarios;
using LacePress.App.Autoplay;
using LacePress.Content.Sound;
using LacePress.Persistence;
using LacePress.Sound;

namespace Game.Tests.Sound;

/// <summary>A whole level played by the autoplay on the booted game, with every voice the game starts written down.</summary>
public sealed class SoundMomentsTests(SoundMomentsTests.PlayedLevels levels) : IClassFixture<SoundMomentsTests.PlayedLevels>
{
    /// <summary>
    /// A count of 0 demands that the clip is absent. The last two rows use this: with the flag set,
    /// PressHold takes the place of PressDown, which plays once without it.
    /// </summary>
    public static TheoryData<string, string, int?> Moments => new()
    {
        // flags, clip, times (null: at least once)
        { "", SoundNames.Music, 1 },
        { "", SoundNames.Tap, null },
        { "", SoundNames.Tab, null },
        { "", SoundNames.PanelOpen, null },
        { "", SoundNames.PanelClose, null },
        { "", SoundNames.PiecePick, 2 },
        { "", SoundNames.PieceDrop, 2 },
        { "", SoundNames.PressDown, 1 },
        { "", SoundNames.Squash, 1 },
        { "", SoundNames.Reveal, 1 },
        { "", SoundNames.PressUp, 1 },
        { "", SoundNames.Whoosh, null },
        { "", SoundNames.PickFabric, 1 },
        { "", SoundNames.Pose, 1 },
        { "", SoundNames.Shutter, 1 },
        { "", SoundNames.Like(0), null },
        { "", SoundNames.Like(SoundNames.LikeSteps - 1), null },
        { "", SoundNames.SubscriberTick, null },
        { "", SoundNames.RankFanfare, 1 },
        { "EnableDynamicClickPress=1", SoundNames.PressHold, 1 },
        { "EnableDynamicClickPress=1", SoundNames.PressDown, 0 },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_of_a_level_plays_its_sound(string flags, string clip, int? times)
    {
        var recorder = levels.For(flags);

        // The pattern matches any number, 0 included, so only null takes the looser branch.
        if (times is { } exactly)
        {
            Assert.True(exactly == recorder.Count(clip), $"{clip} played {recorder.Count(clip)} times, not {exactly}; played: {string.Join(", ", recorder.StartedNames.Distinct())}");
        }
        else
        {
            Assert.Contains(clip, recorder.StartedNames);
        }
    }

    [Fact]
    public void Nothing_plays_with_the_sound_setting_off()
    {
        var recorder = PlayOneLevel("", soundOn: false);

        Assert.Empty(recorder.Started);
    }

    [Fact]
    public void Nothing_plays_in_a_muted_session_and_the_setting_is_kept()
    {
        var recorder = new RecordingAudioBackend();
        using var game = new BootedGame(5, "", host =>
        {
            host.World.GetSystem<AudioSystem>().UseBackend(recorder);
            // The setting is written as on, so the silence must come from the mute. The last
            // assertion then shows that muting did not write to the store.
            host.Store.SetInt(SaveData.CONST_SOUND, 1);
            GameSound.Of(host.World).MuteSession();
        });

        Assert.True(Autoplay.PlayLevels(game.Host, 1, _ => { }).Succeeded);
        Assert.Empty(recorder.Started);
        Assert.Equal(1, game.Host.Store.GetInt(SaveData.CONST_SOUND));
    }

    /// <summary>One level played per set of flags, shared by the rows of the table.</summary>
    public sealed class PlayedLevels
    {
        /// <summary>
        /// The key is the exact string, so the same flags in another order would cost a second run.
        /// </summary>
        private readonly Dictionary<string, RecordingAudioBackend> _played = [];

        internal RecordingAudioBackend For(string flags)
        {
            // The lock is held during the whole run, so two callers with the same flags cannot
            // both play the level.
            lock (_played)
            {
                if (!_played.TryGetValue(flags, out var recorder))
                {
                    // Null leaves the sound setting as the boot finds it. A failed run throws
                    // before the recorder is stored, so the next row with these flags tries again.
                    recorder = PlayOneLevel(flags, soundOn: null);
                    _played[flags] = recorder;
                }

                return recorder;
            }
        }
    }

    /// <summary>
    /// The game is disposed on return, but the recorder outlives it, which is what lets several
    /// rows read one run.
    /// </summary>
    private static RecordingAudioBackend PlayOneLevel(string flags, bool? soundOn)
    {
        var recorder = new RecordingAudioBackend();
        using var game = new BootedGame(5, flags, host =>
        {
            host.World.GetSystem<AudioSystem>().UseBackend(recorder);
            if (soundOn is { } on)
            {
                host.Store.SetInt(SaveData.CONST_SOUND, on ? 1 : 0);
            }
        });
        var lines = new List<string>();

        var run = Autoplay.PlayLevels(game.Host, 1, lines.Add);

        // A level that was not finished fails here with the autoplay's own lines, instead of
        // showing up later as a missing sound.
        Assert.True(run.Succeeded, string.Join("\n", lines));
        return recorder;
    }
}
