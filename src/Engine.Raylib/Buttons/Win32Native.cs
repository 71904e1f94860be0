/*
 * Swaps a window's procedure and forwards messages to the previous one, whose pointer
 * SetWindowLongPtrW returns and CallWindowProcW takes.
 */
using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>The user32 calls and messages that the window-procedure button feed needs.</summary>
internal static partial class Win32Native
{
    const string Lib = "user32.dll";
    public const int WindowProcedureIndex = -4;
    public const uint LeftButtonDown = 0x0201, LeftButtonUp = 0x0202, RightButtonDown = 0x0204, RightButtonUp = 0x0205;

    /// <summary>
    /// Zero signals failure; SetLastError keeps the error code for Marshal.GetLastPInvokeError.
    /// </summary>
    [LibraryImport(Lib, SetLastError = true)]
    public static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport(Lib)]
    public static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
