using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// On Linux, installs a no-op error handler in the ALSA library before the sound device is opened: without a sound
/// card ALSA prints some forty lines of configuration errors to the console while the device is probed, and they
/// say nothing the one "no sound device" line does not. The library is the one the sound backend loads later (the
/// same shared object), so the handler stays in force. Nothing happens where ALSA is not installed.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static readonly string[] LibraryNames = ["libasound.so.2", "libasound.so"];

    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            {
                ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
                return;
            }
        }
    }

    // ALSA's handler is variadic; the fixed arguments are all it needs to be called safely, and they are ignored.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
