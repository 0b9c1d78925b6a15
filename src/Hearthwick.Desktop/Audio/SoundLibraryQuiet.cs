using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearthwick.Desktop;

/// <summary>
/// Keeps the Linux sound library's own complaints (a missing card, an unknown device) off the
/// console: the game says in one line of its own when no sound device opens. --dev lets them through.
/// </summary>
internal static unsafe partial class SoundLibraryQuiet
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing of it can print either.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(nint handler);
}
