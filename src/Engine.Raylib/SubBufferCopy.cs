using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// Puts rectangles of the window's back buffer on screen without a swap, where the window's GL offers it
/// (GLX_MESA_copy_sub_buffer, which Mesa's software renderer has): a frame that changed a few places sends only those.
/// The back buffer is not swapped by it, so it keeps what was drawn into it. Only on Linux under GLX; elsewhere there
/// is none.
/// </summary>
internal sealed unsafe partial class SubBufferCopy
{
    const string Gl = "libGL.so.1", X11 = "libX11.so.6";
    const string Extension = "GLX_MESA_copy_sub_buffer";

    readonly nint display, drawable;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

    SubBufferCopy(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    /// <summary>The copy for the window whose GL context is current, or null where its GL has none.</summary>
    public static SubBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint display = glXGetCurrentDisplay(), drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0 || !Offers(display)) return null;
            nint entry;
            fixed (byte* name = "glXCopySubBufferMESA"u8) entry = glXGetProcAddressARB(name);
            return entry == 0 ? null : new SubBufferCopy(display, drawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)entry);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static bool Offers(nint display)
    {
        var names = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display)));
        return names != null && names.Split(' ').Contains(Extension);
    }

    /// <summary>Puts the back buffer's rectangle on screen; <paramref name="y"/> counts rows from the bottom, as GL does.</summary>
    public void Copy(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);

    [LibraryImport(Gl)] private static partial nint glXGetCurrentDisplay();
    [LibraryImport(Gl)] private static partial nint glXGetCurrentDrawable();
    [LibraryImport(Gl)] private static partial nint glXQueryExtensionsString(nint display, int screen);
    [LibraryImport(Gl)] private static partial nint glXGetProcAddressARB(byte* name);
    [LibraryImport(X11)] private static partial int XDefaultScreen(nint display);
}
