using System.Runtime.InteropServices;

namespace Engine.Tests.Window;

/// <summary>
/// A mouse on the X display through the server's test extension: its moves and clicks reach windows as a real
/// mouse's do. Each call returns once the server has taken the events in.
/// </summary>
internal static partial class XTestPointer
{
    /// <summary>Moves the pointer to a screen point.</summary>
    public static void MoveTo(int screenX, int screenY) => Send(display => XTestFakeMotionEvent(display, -1, screenX, screenY, 0));

    /// <summary>Clicks the left button where the pointer is <paramref name="count"/> times, each press and release with
    /// no delay between them.</summary>
    public static void Click(int count) => Send(display =>
    {
        for (int i = 0; i < count; i++)
        {
            XTestFakeButtonEvent(display, 1, true, 0);
            XTestFakeButtonEvent(display, 1, false, 0);
        }
    });

    static void Send(Action<nint> events)
    {
        var display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("No X display for the test pointer.");
        try
        {
            events(display);
            XSync(display, false);
        }
        finally { XCloseDisplay(display); }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, nuint delay);
}
