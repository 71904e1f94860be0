using System.Reflection;
using Platform;
using Platform.Rendering;
using Platform.RaylibHost;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace Engine.Tests.Window;

/// <summary>
/// Draws every frame of a test window both ways and compares them byte for byte: as the window draws it (only where
/// the frame differs from the last, over the last frame's pixels) and whole, afresh, into a surface of its own of the
/// same size and scale. The window's drawer keeps its pixels from frame to frame, so a change its comparison misses
/// stays on the screen; this finds it. The first differing frames are written to the window pictures' folder
/// ("NAME-FRAME-regions.png" and "NAME-FRAME-whole.png").
/// </summary>
public sealed unsafe class RedrawCheck
{
    /// <summary>A frame whose two drawings differ: how many bytes, where (screen rows from the top) and by how much at most.</summary>
    public sealed record Difference(int Frame, int Bytes, RectInt Box, int MostApart)
    {
        public override string ToString() => $"frame {Frame}: {Bytes} bytes in {Box.Width} × {Box.Height} at ({Box.X}, {Box.Y}), up to {MostApart}";
    }

    const int PicturesKept = 6;
    const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;

    readonly string name;
    readonly RaylibWindow window;
    readonly object drawer;
    readonly MethodInfo drawPending, drawScreen;
    readonly FieldInfo surfaceField, scaleField, drawnField;
    RenderTexture2D whole;

    public List<Difference> Differences { get; } = [];
    /// <summary>The frames compared so far.</summary>
    public int Frames { get; private set; }

    RedrawCheck(string name, RaylibWindow window)
    {
        this.name = name;
        this.window = window;
        drawer = Field(typeof(RaylibWindow), "drawer").GetValue(window)!;
        drawPending = typeof(RaylibWindow).GetMethod("DrawPending", Private) ?? throw Missing("DrawPending");
        drawScreen = drawer.GetType().GetMethod("DrawScreen") ?? throw Missing("DrawScreen");
        surfaceField = Field(typeof(RaylibWindow), "surface");
        scaleField = Field(typeof(RaylibWindow), "surfaceScale");
        drawnField = Field(typeof(RaylibWindow), "drawn");
    }

    /// <summary>Checks every frame the runtime's window shows from now on (call it from a frame, once the window is open).</summary>
    public static RedrawCheck Install(Runtime runtime, string name)
    {
        var window = runtime.Rendering.Backend as RaylibWindow ?? throw new InvalidOperationException("The runtime draws into no window.");
        var check = new RedrawCheck(name, window);
        var show = runtime.Presenter ?? throw new InvalidOperationException("The window shows no frame.");
        runtime.Presenter = list =>
        {
            show(list);
            check.Compare();
        };
        return check;
    }

    void Compare()
    {
        drawPending.Invoke(window, null);
        var surface = (RenderTexture2D)surfaceField.GetValue(window)!;
        int w = surface.Texture.Width, h = surface.Texture.Height;
        if (whole.Id == 0 || whole.Texture.Width != w || whole.Texture.Height != h)
        {
            if (whole.Id != 0) Raylib.UnloadRenderTexture(whole);
            whole = Raylib.LoadRenderTexture(w, h);
        }
        drawScreen.Invoke(drawer, [drawnField.GetValue(window), whole, scaleField.GetValue(window)]);
        var byRegions = Read(surface.Texture);
        var drawnWhole = Read(whole.Texture);
        Frames++;
        if (Measure(byRegions, drawnWhole, w, h) is not { } difference) return;
        Differences.Add(difference);
        if (Differences.Count > PicturesKept) return;
        Write($"{name}-{Frames}-regions", w, h, byRegions);
        Write($"{name}-{Frames}-whole", w, h, drawnWhole);
    }

    Difference? Measure(byte[] a, byte[] b, int w, int h)
    {
        if (a.AsSpan().SequenceEqual(b)) return null;
        int bytes = 0, most = 0, x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int i = 0; i < a.Length; i++)
        {
            int apart = Math.Abs(a[i] - b[i]);
            if (apart == 0) continue;
            bytes++;
            most = Math.Max(most, apart);
            int pixel = i / 4, x = pixel % w, y = h - 1 - pixel / w;
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        }
        return new Difference(Frames, bytes, new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1), most);
    }

    /// <summary>A render texture's RGBA bytes, rows from the bottom as stored.</summary>
    static byte[] Read(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(image);
        return bytes;
    }

    static void Write(string picture, int w, int h, byte[] bottomUp)
    {
        Directory.CreateDirectory(WindowCapture.Folder);
        File.WriteAllBytes(Path.Combine(WindowCapture.Folder, picture + ".png"), PngCodec.Encode(w, h, bottomUp));
    }

    static FieldInfo Field(Type type, string field) => type.GetField(field, Private) ?? throw Missing(field);

    static MissingMemberException Missing(string member) => new($"The window has no {member} to check its drawing with.");
}
