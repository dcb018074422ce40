using System.Runtime.InteropServices;

namespace Lumenbrook.Desktop;

/// <summary>
/// Tells whether the X server has sent the window anything that SDL has not taken yet, at the cost of one read of its
/// socket a frame, where SDL's own look at its events reads the socket several times and polls every device.
/// </summary>
internal sealed partial class XServerQueue
{
    private const int QueuedAlready = 0;

    private readonly nint display;

    private XServerQueue(nint display) => this.display = display;

    /// <summary>True when an event waits in the connection's queue, as it stands since the last <see cref="Receive"/>.</summary>
    public bool HasEvents => XEventsQueued(display, QueuedAlready) > 0;

    /// <summary>The queue of the window's X connection; null where the window is not on an X server.</summary>
    public static XServerQueue? Of(GameWindow window) => window.OnXServer() is { } x ? new XServerQueue(x.Display) : null;

    /// <summary>Moves whatever the server has sent into the connection's queue, after sending the requests not sent yet.</summary>
    public void Receive() => _ = XPending(display);

    /// <summary>Moves whatever has arrived into the connection's queue and counts it; it flushes the requests first.</summary>
    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    /// <summary>Counts the events in the connection's queue, reading nothing with <see cref="QueuedAlready"/>.</summary>
    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(nint display, int mode);
}
