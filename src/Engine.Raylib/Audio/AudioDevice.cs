using Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>The sound device: opened if the machine has one; without it the game runs silent.</summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready) => IsReady = ready;

    /// <summary>A device that was never opened (sound turned off).</summary>
    public static AudioDevice Closed => new(false);

    public bool IsReady { get; private set; }

    public static AudioDevice Open(Log log)
    {
        Rl.InitAudioDevice();
        var ready = Rl.IsAudioDeviceReady();
        if (!ready)
        {
            log.Info("No audio device: running silent.");
        }

        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (IsReady)
        {
            Rl.CloseAudioDevice();
            IsReady = false;
        }
    }
}
