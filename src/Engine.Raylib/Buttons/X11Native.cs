/*
 * Lets the raw button feed read events over its own X connection. Once XQueryExtension has given
 * the extension's opcode, the feed takes events with XNextEvent while XPending is positive and
 * views the same memory as an XGenericEventCookie. A cookie whose Type and Extension match gets
 * its payload from XGetEventData, and XFreeEventData releases it.
 */
using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>The few Xlib calls and event layouts (64-bit) that the raw button feed needs.</summary>
internal static unsafe partial class X11Native
{
    const string Lib = "libX11.so.6";
    public const int GenericEvent = 35;

    /// <summary>The size of Xlib's event union: 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XEvent
    {
        /// <summary>
        /// 24 × 8 = 192 bytes, so XNextEvent can write any event without overrunning it.
        /// </summary>
        public fixed long Pad[24];
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        /// <summary>
        /// Order and widths must match Xlib's struct: four padding bytes follow this int, putting
        /// Serial at offset 8.
        /// </summary>
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        /// <summary>
        /// Readable only between a successful XGetEventData and XFreeEventData.
        /// </summary>
        public void* Data;
    }

    [LibraryImport(Lib)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Lib)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Lib)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Lib)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, hence the XPending check before it.
    /// </summary>
    [LibraryImport(Lib)]
    public static partial int XNextEvent(nint display, XEvent* ev);

    [LibraryImport(Lib)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Lib)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Lib)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool XQueryPointer(nint display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport(Lib)]
    public static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);
}
