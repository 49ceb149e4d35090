using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// A looping voice played as an audio stream fed from its clip's samples, wrapping from the last sample straight
/// to the first, so the loop has no gap (a sound restarted when it ends would miss up to a frame at every turn).
/// The stream's two buffers are refilled once a frame; each holds a fifth of a second.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    private const float BufferSeconds = 0.2f;

    private readonly float[] _samples;
    private readonly int _channels;
    private readonly int _bufferFrames;
    private readonly float[] _buffer;
    private AudioStream _stream;
    private int _position;
    private bool _paused;

    private LoopStream(AudioClip clip, AudioStream stream, int bufferFrames, float startSeconds)
    {
        _samples = clip.Samples;
        _channels = clip.Channels;
        _bufferFrames = bufferFrames;
        _buffer = new float[bufferFrames * _channels];
        _stream = stream;
        _position = Math.Clamp((int)(startSeconds * clip.SampleRate), 0, Math.Max(0, clip.Frames - 1)) * _channels;
    }

    /// <summary>A playing stream of the voice's clip from the voice's time; null when the device refuses one.</summary>
    public static LoopStream? Start(AudioVoice voice)
    {
        var clip = voice.Clip;
        if (clip.Samples.Length == 0)
        {
            return null;
        }

        var frames = Math.Max(1024, (int)(BufferSeconds * clip.SampleRate));
        Rl.SetAudioStreamBufferSizeDefault(frames);
        var stream = Rl.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        Rl.SetAudioStreamBufferSizeDefault(0);
        if (!Rl.IsAudioStreamValid(stream))
        {
            return null;
        }

        var loop = new LoopStream(clip, stream, frames, voice.Time);
        loop.Apply(voice);
        loop.Feed();
        Rl.PlayAudioStream(stream);
        return loop;
    }

    /// <summary>Follows the voice's volume, pitch and pause, and refills the buffers that have been played.</summary>
    public void Update(AudioVoice voice)
    {
        Apply(voice);
        if (voice.IsPaused != _paused)
        {
            _paused = voice.IsPaused;
            if (_paused)
            {
                Rl.PauseAudioStream(_stream);
            }
            else
            {
                Rl.ResumeAudioStream(_stream);
            }
        }

        Feed();
    }

    public void Dispose()
    {
        Rl.StopAudioStream(_stream);
        Rl.UnloadAudioStream(_stream);
        _stream = default;
    }

    private void Apply(AudioVoice voice)
    {
        Rl.SetAudioStreamVolume(_stream, voice.EffectiveVolume);
        Rl.SetAudioStreamPitch(_stream, Math.Max(0.01f, voice.Pitch));
    }

    // Both buffers at most: each refill takes one played buffer.
    private void Feed()
    {
        for (var refill = 0; refill < 2 && Rl.IsAudioStreamProcessed(_stream); refill++)
        {
            for (var i = 0; i < _buffer.Length; i++)
            {
                _buffer[i] = _samples[_position];
                _position = (_position + 1) % _samples.Length;
            }

            fixed (float* data = _buffer)
            {
                Rl.UpdateAudioStream(_stream, data, _bufferFrames);
            }
        }
    }
}
