using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>
/// Ends the game in order when its display fails it: the X server goes away, another client destroys the window, or the
/// server refuses a request. Left to itself, Xlib ends the process there and then, the save still at its last autosave.
/// Xlib keeps one handler of each kind for the whole process, so these see every connection: SDL opens two, and the shared
/// pixels go through one of them.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    public const int ExitCode = 1;

    private const string XLibrary = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;
    private const int ErrorTextLength = 256;

    /// <summary>Where the fields of Xlib's error record lie, on a 64-bit system.</summary>
    private const int ErrorResource = 16, ErrorCode = 32, ErrorRequest = 33;

    private static bool installed;
    private static nuint watchedWindow;

    /// <summary>Until the game has a window, there is nothing to quit: the game says what failed and ends.</summary>
    private static DisplayEnding ending = new(SayWhatFailed, Environment.Exit);

    private static string Lost => $"{AppIdentity.Name} lost its display and has quit.";

    /// <summary>
    /// Before SDL connects, so that a display that fails it meanwhile is told in the game's words too. SDL keeps no error
    /// handler of its own: around the calls whose errors it expects, it puts one in and then the earlier one back, so every
    /// other error comes here.
    /// </summary>
    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !NativeLibrary.TryLoad(XLibrary, out _))
        {
            return;
        }

        installed = true;

        // Xlib's own handlers, which these take the place of, print what failed and end the process unsaved, so neither
        // is passed on to.
        _ = XSetIOErrorHandler(&OnConnectionBroken);
        _ = XSetErrorHandler(&OnError);
    }

    /// <summary>
    /// From now on, a display that fails, or this window destroyed, ends the game by <paramref name="end"/>, given what
    /// failed, which quits it with its save and gives the exit code of the process. The quit runs on the thread whose call
    /// to Xlib met the failure, which is the host's: SDL's video, the shared pixels and the server's queue are called from
    /// its frames alone, and nothing else of the program calls Xlib.
    /// </summary>
    public static void Watch(nuint window, Func<string, int> end) =>
        (watchedWindow, ending) = (window, new DisplayEnding(end, Environment.Exit));

    /// <summary>Xlib ends the process once this returns, so it does not.</summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionBroken(nint display)
    {
        ending.Enter(Lost);
        return 0;
    }

    /// <summary>
    /// Only an error that nobody was ready for comes here, which Xlib's own handler would have ended the process for. For
    /// this window, one that says it is gone is its destruction.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        var code = Unsafe.Read<byte>((byte*)error + ErrorCode);
        var resource = Unsafe.Read<nuint>((byte*)error + ErrorResource);
        var destroyed = watchedWindow != 0 && resource == watchedWindow && code is BadWindow or BadDrawable;
        ending.Enter(destroyed ? Lost : Refused(display, code, Unsafe.Read<byte>((byte*)error + ErrorRequest)));
        return 0;
    }

    /// <summary>Xlib's name and description of the error, which need no request to the server.</summary>
    private static string Refused(nint display, byte code, byte request)
    {
        var text = stackalloc byte[ErrorTextLength];
        _ = XGetErrorText(display, code, text, ErrorTextLength);
        return $"{AppIdentity.Name} has quit: its display refused request {request} with {Marshal.PtrToStringUTF8((nint)text)}.";
    }

    private static int SayWhatFailed(string failure)
    {
        Log.Warning(failure);
        return ExitCode;
    }

    [LibraryImport(XLibrary)]
    private static partial delegate* unmanaged<nint, int> XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(XLibrary)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(XLibrary)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);
}
