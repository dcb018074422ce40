using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>
/// Ends the game with its quit save when the X server goes away, or when another client destroys the window. Left to
/// itself, Xlib ends the process there and then, the save still at its last autosave. Every connection of the game, SDL's
/// and the shared pixels' alike, is the one that SDL opened, so these handlers see them all.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    public const int ExitCode = 1;

    private const string XLibrary = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    /// <summary>Where the fields of Xlib's error record lie, on a 64-bit system.</summary>
    private const int ErrorResource = 16, ErrorCode = 32;

    private static delegate* unmanaged<nint, nint, int> earlierErrorHandler;
    private static bool installed;
    private static nuint watchedWindow;
    private static Action? quitWithSave;
    private static int ending;

    /// <summary>Before SDL connects, so that the handler that SDL installs passes on to these the errors it does not take.</summary>
    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !NativeLibrary.TryLoad(XLibrary, out _))
        {
            return;
        }

        installed = true;
        _ = XSetIOErrorHandler(&OnConnectionBroken);
        earlierErrorHandler = XSetErrorHandler(&OnError);
    }

    /// <summary>From now on, a lost display, or this window destroyed, quits the game this way before it ends.</summary>
    public static void Watch(nuint window, Action quit) => (watchedWindow, quitWithSave) = (window, quit);

    /// <summary>Xlib ends the process once this returns, so it does not.</summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionBroken(nint display)
    {
        End();
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        var code = Unsafe.Read<byte>((byte*)error + ErrorCode);
        var resource = Unsafe.Read<nuint>((byte*)error + ErrorResource);
        if (watchedWindow != 0 && resource == watchedWindow && code is BadWindow or BadDrawable)
        {
            End();
        }

        return earlierErrorHandler == null ? 0 : earlierErrorHandler(display, error);
    }

    /// <summary>
    /// Once, on the thread that found the display gone, which is the game's: no other thread of the game calls Xlib. Another
    /// that came upon it meanwhile waits here for the end, as Xlib would end the process once it returned.
    /// </summary>
    private static void End()
    {
        if (Interlocked.Exchange(ref ending, 1) == 0)
        {
            try
            {
                QuitWithSave();
                Log.Warning($"{AppIdentity.Name} lost its display and has quit.");
            }
            finally
            {
                Environment.Exit(ExitCode);
            }
        }

        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>An exception that reached Xlib would end the process before it does.</summary>
    private static void QuitWithSave()
    {
        try
        {
            quitWithSave?.Invoke();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    [LibraryImport(XLibrary)]
    private static partial delegate* unmanaged<nint, int> XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(XLibrary)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
