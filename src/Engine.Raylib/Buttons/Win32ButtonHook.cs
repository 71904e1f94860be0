using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Input;
using Raylib_cs;
using static Platform.RaylibHost.Win32Native;

namespace Platform.RaylibHost;

/// <summary>
/// The mouse buttons from the window's own messages: the window procedure is wrapped so that every press and
/// release message is queued, with the client position it carries, before the window library sees it.
/// Messages arrive on the window's thread while the window library polls, so the queue needs no lock.
/// One window at a time.
/// </summary>
internal sealed unsafe class Win32ButtonHook : IButtonFeed
{
    static readonly List<ButtonEvent> Arrived = [];
    static nint window, previous;

    /// <summary>The hook on the open window, or null (with the reason logged) where the procedure cannot be wrapped.</summary>
    public static Win32ButtonHook? Open()
    {
        try
        {
            var handle = (nint)Raylib.GetWindowHandle();
            delegate* unmanaged<nint, uint, nint, nint, nint> procedure = &WindowProcedure;
            nint old = handle == 0 ? 0 : SetWindowLongPtrW(handle, WindowProcedureIndex, (nint)procedure);
            if (old == 0)
            {
                ButtonFeeds.LogFallback($"Cannot wrap the window procedure (error {Marshal.GetLastPInvokeError()})");
                return null;
            }
            (window, previous) = (handle, old);
            return new Win32ButtonHook();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ButtonFeeds.LogFallback($"The window procedure cannot be wrapped ({e.Message})");
            return null;
        }
    }

    [UnmanagedCallersOnly]
    static nint WindowProcedure(nint handle, uint message, nint wParam, nint lParam)
    {
        if (ButtonOf(message) is { } change)
            Arrived.Add(new ButtonEvent(change.Button, change.Down, new Vector2((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF))));
        return CallWindowProcW(previous, handle, message, wParam, lParam);
    }

    static (PointerButton Button, bool Down)? ButtonOf(uint message) => message switch
    {
        LeftButtonDown => (PointerButton.Primary, true),
        LeftButtonUp => (PointerButton.Primary, false),
        RightButtonDown => (PointerButton.Secondary, true),
        RightButtonUp => (PointerButton.Secondary, false),
        _ => null,
    };

    public void Drain(List<ButtonEvent> into)
    {
        into.AddRange(Arrived);
        Arrived.Clear();
    }

    public void Dispose()
    {
        if (window == 0) return;
        SetWindowLongPtrW(window, WindowProcedureIndex, previous);
        (window, previous) = (0, 0);
        Arrived.Clear();
    }
}
