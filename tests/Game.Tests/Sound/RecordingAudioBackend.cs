using Engine.Audio;

namespace Game.Tests.Sound;

/// <summary>An audio backend that plays nothing and writes down every voice started and stopped, in order.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<AudioVoice> Started { get; } = [];

    public List<AudioVoice> Stopped { get; } = [];

    public IEnumerable<string> StartedNames => Started.Select(static v => v.Clip.Name);

    public int Count(string clip) => Started.Count(v => v.Clip.Name == clip);

    public void Start(AudioVoice voice) => Started.Add(voice);

    public void Stop(AudioVoice voice) => Stopped.Add(voice);

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
    }
}
