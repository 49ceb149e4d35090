namespace Engine.Audio;

/// <summary>Plays the voices the engine tracks. The engine keeps time and decides when voices start and end.</summary>
public interface IAudioBackend
{
    /// <summary>A voice starts at its <see cref="AudioVoice.Time"/>.</summary>
    void Start(AudioVoice voice);

    /// <summary>A voice ended or was stopped.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Once a frame with every playing voice, to follow volume, pitch and pause changes.</summary>
    void Update(IReadOnlyList<AudioVoice> voices);
}
