using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumenbrook.Desktop.Tests;

/// <summary>
/// Another client of the X server, which frees what the game made there, as only a faulty tool would: the server then
/// refuses the game's next request that uses it. Its own errors come back to it alone, and it reads none.
/// </summary>
internal static unsafe partial class ForeignClient
{
    /// <summary>Where the server's mask of a client's resource numbers lies in the set-up that it sends.</summary>
    private const int SetupResourceMask = 16;

    /// <summary>Well past the number of resources that the game makes on its connection.</summary>
    private const uint ResourcesLookedAt = 4096;

    /// <summary>Frees every drawing context that the client that made the window has, and waits until the server has.</summary>
    public static void FreeDrawingContexts(string display, uint window)
    {
        var connection = xcb_connect(display, 0);
        try
        {
            Assert.Equal(0, xcb_connection_has_error(connection));
            var owner = window & ~Unsafe.Read<uint>((byte*)xcb_get_setup(connection) + SetupResourceMask);
            for (var resource = 1u; resource < ResourcesLookedAt; resource++)
            {
                _ = xcb_free_gc(connection, owner | resource);
            }

            free(xcb_get_input_focus_reply(connection, xcb_get_input_focus(connection), 0));
        }
        finally
        {
            xcb_disconnect(connection);
        }
    }

    [LibraryImport("libxcb.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint xcb_connect(string display, nint screen);

    [LibraryImport("libxcb.so.1")]
    private static partial int xcb_connection_has_error(nint connection);

    [LibraryImport("libxcb.so.1")]
    private static partial nint xcb_get_setup(nint connection);

    [LibraryImport("libxcb.so.1")]
    private static partial uint xcb_free_gc(nint connection, uint context);

    [LibraryImport("libxcb.so.1")]
    private static partial uint xcb_get_input_focus(nint connection);

    [LibraryImport("libxcb.so.1")]
    private static partial nint xcb_get_input_focus_reply(nint connection, uint cookie, nint error);

    [LibraryImport("libxcb.so.1")]
    private static partial void xcb_disconnect(nint connection);

    [LibraryImport("libc")]
    private static partial void free(nint memory);
}
