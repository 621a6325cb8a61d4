using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CatCards.Desktop.Audio;

// Stops the ALSA library printing its own errors to the terminal while the sound device is looked for: on a
// machine without a sound card it writes dozens of lines, where the app's one warning says all there is to say.
static unsafe class AlsaQuiet
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // ALSA's handler is variadic; the fixed arguments are all this one needs, and it needs none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    /// <summary>Silences ALSA's error printing; without ALSA on the machine there is nothing to silence.</summary>
    public static void Apply()
    {
        try { SetErrorHandler(&Ignore); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
