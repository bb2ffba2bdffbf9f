using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>
/// Keeps ALSA's own error lines off standard error while the sound device starts: on a machine without
/// a sound card they run to dozens of lines, and the game log's one warning says all there is to say.
/// </summary>
internal static unsafe class AlsaErrors
{
    static delegate* unmanaged[Cdecl]<void*, int> setHandler;
    static bool looked;

    /// <summary>Silences ALSA's errors (true) or gives them back their usual printer (false); nothing where there is no ALSA.</summary>
    public static void Quiet(bool quiet)
    {
        if (!looked)
        {
            looked = true;
            // The same library the sound device loads by itself, so the handler is the one it uses.
            if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var lib) &&
                NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var export))
                setHandler = (delegate* unmanaged[Cdecl]<void*, int>)export;
        }
        if (setHandler == null) return;
        delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> ignore = &Ignore;
        setHandler(quiet ? ignore : null);
    }

    // ALSA's handler takes a format and variable arguments after it; a handler that reads none of them may leave them out.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
