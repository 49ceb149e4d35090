using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>The sound device: opened if the machine has one; without it the game runs silent.</summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready) => IsReady = ready;

    /// <summary>A device that was never opened (sound turned off).</summary>
    public static AudioDevice Closed => new(false);

    public bool IsReady { get; private set; }

    /// <summary>The one line a start without a sound device prints.</summary>
    public const string NoDeviceMessage = "No sound device found: the game runs silent.";

    /// <summary>Opens the device quietly: the sound libraries' own failure messages are held back, and a missing
    /// device is reported in one line (<see cref="NoDeviceMessage"/>).</summary>
    public static AudioDevice Open(Log log)
    {
        AlsaErrorSilencer.Install();
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.InitAudioDevice();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = Rl.IsAudioDeviceReady();
        if (!ready)
        {
            log.Warning(NoDeviceMessage);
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
