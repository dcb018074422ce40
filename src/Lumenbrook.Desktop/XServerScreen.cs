using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Desktop;

/// <summary>
/// The window's pixels in memory that a local X server reads itself. Where SDL waits after every frame until the server
/// has taken the pixels, this asks the server to say when it has, and waits only if it has not said so by the time the
/// next frame draws into them: a frame later, it has.
/// </summary>
internal sealed unsafe partial class XServerScreen : IDisposable
{
    private const int ZPixmap = 2;
    private const int LeastSignificantByteFirst = 0;
    private const int BitsPerPixel = 32;
    private const int BytesPerPixel = 4;
    private const int PrivateKey = 0;
    private const int CreateReadableAndWritableByOwner = 0x200 | 0x180;
    private const int Remove = 0;
    private const int CompletionOffset = 0;
    private const int EventSize = 192;

    /// <summary>Where the fields of the server's records lie, on a 64-bit system.</summary>
    private const int AttributesSize = 136, AttributesDepth = 20, AttributesVisual = 24;
    private const int VisualRedMask = 24, VisualGreenMask = 32, VisualBlueMask = 40;
    private const int ImageByteOrder = 24, ImageBytesPerLine = 44, ImageBitsPerPixel = 48;
    private const int SegmentSize = 32, SegmentId = 8, SegmentAddress = 16;

    private static bool attachFailed;

    private readonly nint display;
    private readonly nuint window;
    private readonly nint visual;
    private readonly int depth;
    private readonly nint context;
    private readonly int completion;
    private nint image;
    private nint segment;
    private bool attached;

    /// <summary>Pixels were sent and the server has not said yet that it has taken them.</summary>
    private bool awaiting;

    private XServerScreen(nint display, nuint window, nint visual, int depth)
    {
        this.display = display;
        this.window = window;
        this.visual = visual;
        this.depth = depth;
        context = XCreateGC(display, window, 0, 0);
        completion = XShmGetEventBase(display) + CompletionOffset;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public nint Pixels { get; private set; }

    public int RowBytes { get; private set; }

    /// <summary>
    /// The screen of a window on a local X server whose pixels are 32-bit BGRA; null elsewhere, where SDL shows the
    /// window's pixels itself.
    /// </summary>
    public static XServerScreen? TryOpen(GameWindow gameWindow)
    {
        if (!Environment.Is64BitProcess || gameWindow.OnXServer() is not { } x || !IsLocal(x.Display) || !XShmQueryExtension(x.Display))
        {
            return null;
        }

        var (display, window) = x;

        var attributes = stackalloc byte[AttributesSize];
        if (XGetWindowAttributes(display, window, attributes) == 0)
        {
            return null;
        }

        var visual = Unsafe.Read<nint>(attributes + AttributesVisual);
        return HasBgraPixels(visual)
            ? new XServerScreen(display, window, visual, Unsafe.Read<int>(attributes + AttributesDepth))
            : null;
    }

    /// <summary>Makes pixels for a window of this size, all black; false when the server cannot share them.</summary>
    public bool Resize(int width, int height)
    {
        Release();
        segment = (nint)NativeMemory.AllocZeroed(SegmentSize);
        var bytes = (nuint)width * (nuint)height * BytesPerPixel;
        var id = shmget(PrivateKey, bytes, CreateReadableAndWritableByOwner);
        if (id < 0)
        {
            return false;
        }

        var address = shmat(id, 0, 0);
        if (address != -1)
        {
            Pixels = address;
            Unsafe.Write((byte*)segment + SegmentId, id);
            Unsafe.Write((byte*)segment + SegmentAddress, address);
            attached = Attach();
        }

        // Marked for removal at once, so that the memory goes when both sides let go of it, however the game ends.
        _ = shmctl(id, Remove, 0);
        image = attached ? XShmCreateImage(display, visual, (uint)depth, ZPixmap, address, segment, (uint)width, (uint)height) : 0;
        if (image == 0 || !HasBgraLayout(image, width))
        {
            return false;
        }

        (Width, Height, RowBytes) = (width, height, width * BytesPerPixel);
        return true;
    }

    /// <summary>Waits, before the pixels are drawn into, until the server has taken those sent last.</summary>
    public void AwaitShown()
    {
        TakeCompletion();
        if (awaiting)
        {
            _ = XSync(display, discard: false);
            TakeCompletion();
            awaiting = false;
        }
    }

    /// <summary>
    /// Takes the server's word that it has taken the pixels out of the queue, where SDL would drop it unread. Only the last
    /// region sent asks for it, and only after it came are more sent, so there is one at most.
    /// </summary>
    public void TakeCompletion()
    {
        var xevent = stackalloc byte[EventSize];
        if (awaiting && XCheckTypedWindowEvent(display, window, completion, xevent))
        {
            awaiting = false;
        }
    }

    /// <summary>Sends the regions given, and asks to be told once the server has taken the last of them.</summary>
    public void Show(IReadOnlyList<SKRectI> regions)
    {
        var screen = SKRectI.Create(Width, Height);
        var last = -1;
        for (var index = 0; index < regions.Count; index++)
        {
            last = SKRectI.Intersect(regions[index], screen).IsEmpty ? last : index;
        }

        for (var index = 0; index <= last; index++)
        {
            var region = SKRectI.Intersect(regions[index], screen);
            if (!region.IsEmpty)
            {
                _ = XShmPutImage(
                    display, window, context, image, region.Left, region.Top, region.Left, region.Top,
                    (uint)region.Width, (uint)region.Height, sendEvent: index == last);
            }
        }

        awaiting = last >= 0;
        _ = XFlush(display);
    }

    public void Dispose()
    {
        AwaitShown();
        Release();
        _ = XFreeGC(display, context);
    }

    private static bool IsLocal(nint display) =>
        Marshal.PtrToStringUTF8(XDisplayString(display)) is { } name && (name.StartsWith(':') || name.StartsWith("unix:"));

    private static bool HasBgraPixels(nint visual) =>
        Unsafe.Read<nuint>((byte*)visual + VisualRedMask) == 0xff0000
        && Unsafe.Read<nuint>((byte*)visual + VisualGreenMask) == 0xff00
        && Unsafe.Read<nuint>((byte*)visual + VisualBlueMask) == 0xff;

    private static bool HasBgraLayout(nint image, int width) =>
        Unsafe.Read<int>((byte*)image + ImageByteOrder) == LeastSignificantByteFirst
        && Unsafe.Read<int>((byte*)image + ImageBitsPerPixel) == BitsPerPixel
        && Unsafe.Read<int>((byte*)image + ImageBytesPerLine) == width * BytesPerPixel;

    /// <summary>A server that cannot reach the memory, such as one in another container, refuses it with an error.</summary>
    private bool Attach()
    {
        attachFailed = false;
        var earlier = XSetErrorHandler(&NoteFailure);
        var attached = XShmAttach(display, segment);
        _ = XSync(display, discard: false);
        _ = XSetErrorHandler(earlier);
        return attached && !attachFailed;
    }

    [UnmanagedCallersOnly]
    private static int NoteFailure(nint display, nint error)
    {
        attachFailed = true;
        return 0;
    }

    private void Release()
    {
        if (awaiting)
        {
            _ = XSync(display, discard: false);
            awaiting = false;
        }

        if (attached)
        {
            _ = XShmDetach(display, segment);
            _ = XSync(display, discard: false);
            attached = false;
        }

        if (image != 0)
        {
            _ = XFree(image);
            image = 0;
        }

        if (Pixels != 0)
        {
            _ = shmdt(Pixels);
            Pixels = 0;
        }

        NativeMemory.Free((void*)segment);
        segment = 0;
        (Width, Height, RowBytes) = (0, 0, 0);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XDisplayString(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport("libX11.so.6")]
    private static partial nint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport("libX11.so.6")]
    private static partial int XFreeGC(nint display, nint context);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XCheckTypedWindowEvent(nint display, nuint window, int type, byte* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libXext.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XShmQueryExtension(nint display);

    [LibraryImport("libXext.so.6")]
    private static partial int XShmGetEventBase(nint display);

    [LibraryImport("libXext.so.6")]
    private static partial nint XShmCreateImage(
        nint display, nint visual, uint depth, int format, nint data, nint segment, uint width, uint height);

    [LibraryImport("libXext.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XShmAttach(nint display, nint segment);

    [LibraryImport("libXext.so.6")]
    private static partial int XShmDetach(nint display, nint segment);

    [LibraryImport("libXext.so.6")]
    private static partial int XShmPutImage(
        nint display, nuint drawable, nint context, nint image, int sourceX, int sourceY, int targetX, int targetY,
        uint width, uint height, [MarshalAs(UnmanagedType.Bool)] bool sendEvent);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint shmat(int id, nint address, int flags);

    [LibraryImport("libc")]
    private static partial int shmdt(nint address);

    [LibraryImport("libc")]
    private static partial int shmctl(int id, int command, nint buffer);
}
