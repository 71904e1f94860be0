using System.Numerics;
using Platform.Input;
using Raylib_cs;
using static Platform.RaylibHost.X11Native;
using static Platform.RaylibHost.XInputNative;

namespace Platform.RaylibHost;

/// <summary>
/// The mouse buttons from the X server's input extension, on an X connection of its own: every raw press and
/// release is an event in the queue, however short the click, where the window library's connection leaves only
/// the button's state. Raw events carry no position, so the events read in a frame take the pointer where it is
/// when they are read. They come from the whole screen: a press counts over the window only, a release anywhere,
/// so a press that leaves the window still ends.
/// </summary>
internal sealed unsafe class X11RawButtons : IButtonFeed
{
    const int LeftButton = 1, RightButton = 3;

    nint display;
    readonly nuint root;
    readonly int opcode;

    X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        root = XDefaultRootWindow(display);
    }

    /// <summary>The feed on $DISPLAY, or null (with the reason logged) where there is no X server or no raw events.</summary>
    public static X11RawButtons? Open()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                ButtonFeeds.LogFallback("No X display to read raw mouse buttons from");
                return null;
            }
            if (Attach(display) is { } feed) return feed;
            XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ButtonFeeds.LogFallback($"The X input libraries are missing ({e.Message})");
        }
        return null;
    }

    static X11RawButtons? Attach(nint display)
    {
        if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
        {
            ButtonFeeds.LogFallback("The X server has no input extension");
            return null;
        }
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
        {
            ButtonFeeds.LogFallback($"The X server's input extension is version {major}.{minor}, not 2");
            return null;
        }
        var feed = new X11RawButtons(display, opcode);
        feed.SelectRawButtons();
        return feed;
    }

    void SelectRawButtons()
    {
        byte* bits = stackalloc byte[3];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = bits };
        XISelectEvents(display, root, &mask, 1);
        XSync(display, false);
    }

    public void Drain(List<ButtonEvent> into)
    {
        Vector2? pointer = null;
        XEvent ev;
        while (XPending(display) > 0)
        {
            XNextEvent(display, &ev);
            if (ReadButton((XGenericEventCookie*)&ev) is not { } change) continue;
            var (button, down) = change;
            pointer ??= PointerInWindow();
            if (down && !InsideWindow(pointer.Value)) continue;
            into.Add(new ButtonEvent(button, down, pointer.Value));
        }
    }

    /// <summary>The left or right button's raw press or release; null for any other event.</summary>
    (PointerButton, bool)? ReadButton(XGenericEventCookie* cookie)
    {
        if (cookie->Type != GenericEvent || cookie->Extension != opcode || !XGetEventData(display, cookie)) return null;
        (PointerButton, bool)? result = null;
        if (cookie->EvType is RawButtonPress or RawButtonRelease)
        {
            int detail = ((XIRawEvent*)cookie->Data)->Detail;
            bool down = cookie->EvType == RawButtonPress;
            if (detail == LeftButton) result = (PointerButton.Primary, down);
            else if (detail == RightButton) result = (PointerButton.Secondary, down);
        }
        XFreeEventData(display, cookie);
        return result;
    }

    Vector2 PointerInWindow()
    {
        XQueryPointer(display, root, out _, out _, out int x, out int y, out _, out _, out _);
        return new Vector2(x, y) - Raylib.GetWindowPosition();
    }

    static bool InsideWindow(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }
}
