using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>The X Input extension (version 2) calls and the raw event layout (64-bit) that the raw button feed needs.</summary>
internal static unsafe partial class XInputNative
{
    const string Lib = "libXi.so.6";
    public const int AllMasterDevices = 1;
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>The head of a raw device event, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport(Lib)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Lib)]
    public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
