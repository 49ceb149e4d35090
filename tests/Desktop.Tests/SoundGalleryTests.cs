/*
 * Boots the gallery's sounds page in a headless host and clicks its buttons through their OnClick
 * events, with no window or real audio output. A recording backend, installed before the page
 * boots, shows which clips the audio system starts, while the system's own Voices list shows what
 * is still playing.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.UI;
using LacePress.Content.Sound;
using LacePress.Desktop;
using LacePress.Desktop.Gallery;

namespace Desktop.Tests;

/// <summary>The sounds page of the gallery: a button per sound, a click plays it, the music button starts and stops the loop.</summary>
public sealed class SoundGalleryTests
{
    [Fact]
    public void Every_sound_has_a_button_that_plays_it_and_the_music_button_starts_and_stops_the_loop()
    {
        using var host = new HeadlessHost(1);
        var recorder = new Recorder();
        host.World.GetSystem<AudioSystem>().UseBackend(recorder);
        new GalleryEntry(page: new GalleryPage(GalleryPage.Sounds)).Boot(new GameLaunch(host.World, host.DataFolder, new Dictionary<string, string>(), Debug: false, Headless: true));
        host.Step(2);
        // Keying by object name also makes the names unique: two buttons with the same name would
        // make ToDictionary throw.
        var buttons = host.World.Scenes.GetSceneByName(GalleryEntry.SceneName)!.GetRootGameObjects()
            .SelectMany(static r => r.GetComponentsInChildren<Button>())
            .ToDictionary(static b => b.GameObject.Name);

        Assert.Equal(SoundSet.All.Select(static r => r.Name), buttons.Keys);
        buttons[SoundNames.Shutter].OnClick.Invoke();
        buttons[SoundNames.Music].OnClick.Invoke();
        host.Step();
        Assert.Equal([SoundNames.Shutter, SoundNames.Music], recorder.Started.Select(static v => v.Clip.Name));
        // The music voice is still listed after a step, so the next click on the same button has
        // to stop it rather than start it.
        Assert.Contains(host.World.GetSystem<AudioSystem>().Voices, static v => v.Clip.Name == SoundNames.Music);

        buttons[SoundNames.Music].OnClick.Invoke();
        Assert.DoesNotContain(host.World.GetSystem<AudioSystem>().Voices, static v => v.Clip.Name == SoundNames.Music);
    }

    /// <summary>
    /// Keeps starts only; Stop and Update do nothing, so the end of the music is checked through
    /// Voices instead.
    /// </summary>
    private sealed class Recorder : IAudioBackend
    {
        public List<AudioVoice> Started { get; } = [];

        public void Start(AudioVoice voice) => Started.Add(voice);

        public void Stop(AudioVoice voice)
        {
        }

        public void Update(IReadOnlyList<AudioVoice> voices)
        {
        }
    }
}
