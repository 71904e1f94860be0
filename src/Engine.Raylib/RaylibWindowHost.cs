using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.RaylibHost;

public sealed class WindowOptions
{
    public string Title { get; init; } = "";
    /// <summary>Stop after this many frames (0: run until the window closes or the game quits).</summary>
    public int Frames { get; init; }
    /// <summary>Write the last frame to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Scale of the window against the design resolution at start.</summary>
    public float InitialScale { get; init; } = 0.45f;
    public bool Hidden { get; init; }
    /// <summary>Read the last frame back into memory (see the return value of <see cref="RaylibWindowHost.Run"/>).</summary>
    public bool CaptureLastFrame { get; init; }
}

/// <summary>The pixels of a drawn frame, RGBA rows from the top.</summary>
public sealed record FramePixels(int Width, int Height, byte[] Rgba)
{
    public Platform.Rendering.Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Platform.Rendering.Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}

/// <summary>
/// Runs a runtime in a resizable window. Each frame is drawn into a surface of the design resolution,
/// then shown scaled to fit the window with bars where the aspect differs.
/// </summary>
public sealed class RaylibWindowHost
{
    /// <summary>Opens the window, runs frames until it closes (or the frame count is reached) and closes it.
    /// Answers the last frame's pixels when <see cref="WindowOptions.CaptureLastFrame"/> is set.</summary>
    public static FramePixels? Run(Runtime runtime, WindowOptions options, Func<bool>? quitRequested = null)
    {
        int w = runtime.Screen.Width, h = runtime.Screen.Height;
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow((int)(w * options.InitialScale), (int)(h * options.InitialScale), options.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(runtime.Time.TargetFrameRate);

        var surface = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(surface.Texture, TextureFilter.Bilinear);
        var textures = new RaylibTextures();
        var fonts = new RaylibFonts();
        var previousMeasure = TextMeasure.Current;
        TextMeasure.Current = fonts;
        var drawer = new RaylibDrawer(textures, fonts);
        var input = new RaylibInputSource();
        runtime.Input.Source = input;
        runtime.Presenter = list =>
        {
            Raylib.BeginTextureMode(surface);
            drawer.Draw(list);
            Raylib.EndTextureMode();
        };

        int frame = 0;
        while (!Raylib.WindowShouldClose() && !(quitRequested?.Invoke() ?? false) && !runtime.IsQuitting)
        {
            var (scale, offset) = Letterbox(w, h);
            input.WindowToSurface = p => new Vector2((p.X - offset.X) / scale, h - (p.Y - offset.Y) / scale);
            runtime.Step(Raylib.GetFrameTime());
            Present(surface, w, h, scale, offset);
            frame++;
            if (options.Frames > 0 && frame >= options.Frames) break;
        }

        if (options.ScreenshotPath != null) WriteScreenshot(surface, options.ScreenshotPath);
        var captured = options.CaptureLastFrame ? ReadPixels(surface) : null;
        runtime.Quit();
        runtime.Presenter = null;
        TextMeasure.Current = previousMeasure;
        textures.Dispose();
        fonts.Dispose();
        Raylib.UnloadRenderTexture(surface);
        Raylib.CloseWindow();
        return captured;
    }

    static unsafe FramePixels ReadPixels(RenderTexture2D surface)
    {
        var image = Raylib.LoadImageFromTexture(surface.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        var frame = new FramePixels(image.Width, image.Height, bytes);
        Raylib.UnloadImage(image);
        return frame;
    }

    static (float Scale, Vector2 Offset) Letterbox(int w, int h)
    {
        float sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        float scale = MathF.Min(sw / w, sh / h);
        return (scale, new Vector2((sw - w * scale) / 2f, (sh - h * scale) / 2f));
    }

    static void Present(RenderTexture2D surface, int w, int h, float scale, Vector2 offset)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var source = new Rectangle(0, 0, w, -h);
        var dest = new Rectangle(offset.X, offset.Y, w * scale, h * scale);
        Raylib.DrawTexturePro(surface.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    static void WriteScreenshot(RenderTexture2D surface, string path)
    {
        var image = Raylib.LoadImageFromTexture(surface.Texture);
        Raylib.ImageFlipVertical(ref image);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (!Raylib.ExportImage(image, path)) Log.Error($"[Window] Could not write the screenshot {path}.");
        else Log.Info($"[Window] Screenshot written to {path}.");
        Raylib.UnloadImage(image);
    }
}
