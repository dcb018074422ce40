using System.Runtime.InteropServices;

namespace Lumenbrook.Desktop;

/// <summary>
/// Keeps Linux's sound library from printing its own lines, eight or nine of them on a machine without a sound device,
/// before the game says in one that it is silent. Where the library is missing, there is nothing to quiet.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Before the sound library is first used. The library stays loaded, so that the handler holds when SDL loads it.</summary>
    public static void Quiet()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad(Library, out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            _ = ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
    }

    /// <summary>
    /// The library calls it with the message's arguments after these, which are never read; on the systems that the game
    /// runs on, a function that takes fewer arguments can be called so.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
