namespace Engine.Audio;

/// <summary>The headless backend (and the one used without a sound device): plays nothing; the voices still keep time.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Start(AudioVoice voice)
    {
    }

    public void Stop(AudioVoice voice)
    {
    }

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
    }
}
