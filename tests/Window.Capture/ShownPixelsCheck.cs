using System.Reflection;
using System.Runtime.InteropServices;
using Platform;
using Platform.Rendering;
using Platform.RaylibHost;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace Engine.Tests.Window;

/// <summary>
/// Makes a test window draw and show every frame as the program's window does (test windows draw only the frames
/// read), each once its step has ended, and compares, each frame it showed only the places that changed (the rest left on screen from earlier
/// frames), the pixels the X window holds with the surface they were copied from, byte for byte in red, green and
/// blue: a place drawn but not put on screen, or put in the wrong rows, would leave the screen and the surface apart.
/// The first differing frames are written to the window pictures' folder ("NAME-FRAME-screen.png" and
/// "NAME-FRAME-surface.png"). Linux under X only.
/// </summary>
public sealed unsafe partial class ShownPixelsCheck
{
    /// <summary>A frame whose screen and surface differ: in how many pixels, where (rows from the top) and by how much at most.</summary>
    public sealed record Difference(int Frame, int Pixels, RectInt Box, int MostApart)
    {
        public override string ToString() => $"frame {Frame}: {Pixels} pixels in {Box.Width} × {Box.Height} at ({Box.X}, {Box.Y}), up to {MostApart}";
    }

    const int PicturesKept = 4;
    const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;

    readonly string name;
    readonly RaylibWindow window;
    readonly MethodInfo drawPending, present, drawScreen;
    readonly FieldInfo surfaceField, shownInPartsField, drawnField, drawerField, surfaceScaleField;
    readonly nint display;
    readonly nuint xWindow;
    int frame;

    public List<Difference> Differences { get; } = [];
    /// <summary>The frames compared so far (those the window showed in parts).</summary>
    public int Frames { get; private set; }

    ShownPixelsCheck(string name, RaylibWindow window)
    {
        this.name = name;
        this.window = window;
        drawPending = Method("DrawPending");
        present = Method("Present");
        surfaceField = Field("surface");
        shownInPartsField = Field("shownInParts");
        drawnField = Field("drawn");
        drawerField = Field("drawer");
        surfaceScaleField = Field("surfaceScale");
        drawScreen = drawerField.FieldType.GetMethod("DrawScreen")
            ?? throw new MissingMemberException("The window's drawer has no DrawScreen to draw a frame whole with.");
        display = glXGetCurrentDisplay();
        if (display == 0) throw new InvalidOperationException("The window has no X display.");
        xWindow = OwnWindow(display);
    }

    /// <summary>Shows and checks, from now on, each frame of the runtime's window (call it from a frame, once the window is open).</summary>
    public static ShownPixelsCheck Install(Runtime runtime, string name)
    {
        var window = runtime.Rendering.Backend as RaylibWindow ?? throw new InvalidOperationException("The runtime draws into no window.");
        var check = new ShownPixelsCheck(name, window);
        if (runtime.Presenter == null) throw new InvalidOperationException("The window shows no frame.");
        // A frame is drawn once its step has ended, as the program's window draws it (objects destroyed at the step's
        // end are gone by then): the next step draws and shows it before it collects its own.
        runtime.AddLateSystem(new DrawnAfterStep(check));
        return check;
    }

    sealed class DrawnAfterStep(ShownPixelsCheck check) : IFrameSystem
    {
        public void Tick(TimeState time) => check.ShowAndCompare();
    }

    void ShowAndCompare()
    {
        drawPending.Invoke(window, null);
        present.Invoke(window, null);
        frame++;
        if ((int)shownInPartsField.GetValue(window)! == 0) return;
        var surface = (RenderTexture2D)surfaceField.GetValue(window)!;
        int w = surface.Texture.Width, h = surface.Texture.Height;
        var surfaceRgb = SurfaceRows(surface.Texture);
        var screenRgb = ScreenRows(w, h);
        Frames++;
        if (Measure(screenRgb, surfaceRgb, w) is not { } difference) return;
        Differences.Add(difference);
        if (Differences.Count > PicturesKept) return;
        Write($"{name}-{frame}-screen", w, h, screenRgb);
        Write($"{name}-{frame}-surface", w, h, surfaceRgb);
    }

    /// <summary>
    /// The surface as the frames shown so far left it against the last frame drawn whole at the surface's scale: a
    /// place whose pixels changed but that was not drawn again leaves them apart. The first differing pictures are
    /// written as "NAME-FRAME-kept.png" and "NAME-FRAME-whole.png".
    /// </summary>
    public Difference? KeptAgainstWhole()
    {
        if (drawnField.GetValue(window) is not { } drawn) return null;
        var drawer = drawerField.GetValue(window)!;
        float scale = (float)surfaceScaleField.GetValue(window)!;
        var surface = (RenderTexture2D)surfaceField.GetValue(window)!;
        int w = surface.Texture.Width, h = surface.Texture.Height;
        var whole = Raylib.LoadRenderTexture(w, h);
        try
        {
            drawScreen.Invoke(drawer, [drawn, whole, scale]);
            var kept = SurfaceRows(surface.Texture);
            var wholeRgb = SurfaceRows(whole.Texture);
            if (Measure(kept, wholeRgb, w) is not { } difference) return null;
            Write($"{name}-{frame}-kept", w, h, kept);
            Write($"{name}-{frame}-whole", w, h, wholeRgb);
            return difference;
        }
        finally { Raylib.UnloadRenderTexture(whole); }
    }

    Difference? Measure(byte[] screen, byte[] surface, int w)
    {
        if (screen.AsSpan().SequenceEqual(surface)) return null;
        int pixels = 0, most = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int p = 0; p < screen.Length / 3; p++)
        {
            int apart = 0;
            for (int c = 0; c < 3; c++) apart = Math.Max(apart, Math.Abs(screen[p * 3 + c] - surface[p * 3 + c]));
            if (apart == 0) continue;
            pixels++;
            most = Math.Max(most, apart);
            int x = p % w, y = p / w;
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        }
        return new Difference(frame, pixels, new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1), most);
    }

    /// <summary>The surface's red, green and blue, rows from the top.</summary>
    static byte[] SurfaceRows(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var bytes = new byte[image.Width * image.Height * 3];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(image);
        return bytes;
    }

    /// <summary>The X window's red, green and blue from its top left corner, rows from the top.</summary>
    byte[] ScreenRows(int w, int h)
    {
        const int zPixmap = 2;
        var image = XGetImage(display, xWindow, 0, 0, (uint)w, (uint)h, nuint.MaxValue, zPixmap);
        if (image == null) throw new InvalidOperationException("The X window's pixels could not be read.");
        try
        {
            if (image->BitsPerPixel != 32 || image->RedMask != 0xFF0000 || image->GreenMask != 0xFF00 || image->BlueMask != 0xFF)
                throw new InvalidOperationException($"The X window's pixels are in a format this check does not read ({image->BitsPerPixel} bits).");
            var rgb = new byte[w * h * 3];
            for (int y = 0; y < h; y++)
            {
                var row = new ReadOnlySpan<uint>(image->Data + (long)y * image->BytesPerLine, w);
                for (int x = 0; x < w; x++)
                {
                    uint v = row[x];
                    int at = (y * w + x) * 3;
                    (rgb[at], rgb[at + 1], rgb[at + 2]) = ((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                }
            }
            return rgb;
        }
        finally { XDestroyImage(image); }
    }

    /// <summary>This process's mapped top-level X window: the root's child whose window manager process id is ours
    /// (the windowing library's hidden helper window has none).</summary>
    static nuint OwnWindow(nint display)
    {
        const int xaCardinal = 6;
        nint pidAtom;
        fixed (byte* atomName = "_NET_WM_PID"u8) pidAtom = XInternAtom(display, atomName, 1);
        nuint root = XDefaultRootWindow(display);
        if (pidAtom == 0 || XQueryTree(display, root, out _, out _, out var children, out uint count) == 0)
            throw new InvalidOperationException("The X display's windows could not be listed.");
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (XGetWindowProperty(display, children[i], pidAtom, 0, 1, 0, xaCardinal, out _, out int format, out nuint items, out _, out var value) != 0
                    || value == null) continue;
                bool ours = format == 32 && items == 1 && *(long*)value == Environment.ProcessId;
                XFree(value);
                if (ours) return children[i];
            }
        }
        finally { if (children != null) XFree(children); }
        throw new InvalidOperationException("No X window of this process was found.");
    }

    static void Write(string picture, int w, int h, byte[] rgbFromTop)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int from = (y * w + x) * 3, to = ((h - 1 - y) * w + x) * 4;
                (rgba[to], rgba[to + 1], rgba[to + 2], rgba[to + 3]) = (rgbFromTop[from], rgbFromTop[from + 1], rgbFromTop[from + 2], 255);
            }
        Directory.CreateDirectory(WindowCapture.Folder);
        File.WriteAllBytes(Path.Combine(WindowCapture.Folder, picture + ".png"), PngCodec.Encode(w, h, rgba));
    }

    static MethodInfo Method(string method)
        => typeof(RaylibWindow).GetMethod(method, Private) ?? throw new MissingMemberException($"The window has no {method} to show its frames with.");

    static FieldInfo Field(string field)
        => typeof(RaylibWindow).GetField(field, Private) ?? throw new MissingMemberException($"The window has no {field} to check its showing with.");

    /// <summary>The leading fields of Xlib's XImage, as laid out on 64-bit Linux.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
    }

    const string Gl = "libGL.so.1", X11 = "libX11.so.6";
    [LibraryImport(Gl)] private static partial nint glXGetCurrentDisplay();
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial nint XInternAtom(nint display, byte* name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);
    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nuint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);
    [LibraryImport(X11)] private static partial XImage* XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);
    [LibraryImport(X11)] private static partial int XDestroyImage(XImage* image);
    [LibraryImport(X11)] private static partial int XFree(void* data);
}
