/*
 * Checks how an `AudioSource` drives the voices of the world's `AudioSystem`, using a generated
 * clip in a `RenderScene`. Tests get a source from `Source` or build an inactive object by hand,
 * step the scene to move game time on, then read the source's state and the voice list.
 */
using Engine.Audio;
using Engine.Tests.Rendering;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly RenderScene _scene = new();
    private readonly AudioClip _click = AudioClip.Procedural("click", 0.5f, t => MathF.Sin(t * 2000f), 8000);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_clip_plays_for_its_length_on_game_time_and_a_looping_one_goes_on()
    {
        var once = Source(loop: false);
        var looping = Source(loop: true);

        once.Play();
        looping.Play();
        // Twenty frames bring the clip to about 0.4 s of its 0.5 s. Six more reach about 0.52 s,
        // so the single play has ended and the loop has wrapped to about 0.02 s.
        _scene.Step(20);
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.39f, 0.41f);

        _scene.Step(6);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        Assert.InRange(looping.Time, 0.01f, 0.03f);
        Assert.Equal(4000, _click.Frames);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_stop_or_disabling_ends_everything()
    {
        var source = Source(loop: true);
        var audio = _scene.World.GetSystem<AudioSystem>();

        source.Play();
        source.PlayOneShot(_click, 0.5f);
        // Playing again adds no second clip voice: the count of 2 is the clip plus the one-shot.
        source.Play();
        Assert.Equal(2, audio.Voices.Count);
        Assert.Contains(audio.Voices, v => v.IsOneShot && v.EffectiveVolume == 0.5f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(audio.Voices);

        source.Play();
        source.Enabled = false;
        Assert.Empty(audio.Voices);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_mute_silences_without_stopping()
    {
        var go = _scene.World.CreateObject("music");
        // Inactive while the clip is assigned, so activation finds a clip to play.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = _click;
        var audio = _scene.World.GetSystem<AudioSystem>();

        go.SetActive(true);
        audio.Muted = true;
        _scene.Step();

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, Assert.Single(audio.Voices).EffectiveVolume);
    }

    private AudioSource Source(bool loop)
    {
        var source = _scene.Create<AudioSource>("speaker");
        source.PlayOnAwake = false;
        source.Clip = _click;
        source.Loop = loop;
        return source;
    }
}
