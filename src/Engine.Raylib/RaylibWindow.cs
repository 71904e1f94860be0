using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace Platform.RaylibHost;

/// <summary>
/// An open window driving a runtime frame by frame. The runtime's screen is exactly the screen size the window opened
/// with (or the last resolution asked for) while the window keeps that shape, wider or taller when the window is
/// resized, so cameras and canvases adapt instead of showing bars. Each frame is drawn into a surface of the
/// window's own pixels (no more than the screen's), the screen's pixels scaled to it, so a window smaller than the
/// screen fills only the pixels it shows. Pixels read back (a screenshot, a capture, a read of the screen) are the
/// frame drawn at the screen's own size. It is also the runtime's render backend, text measurer, input source and sound
/// device. Like a desktop application it tells the game when it goes to the background (focus lost or
/// minimised) and comes back, and keeps to the frame rate the game asks for at any time, resting between frames.
/// </summary>
public sealed unsafe class RaylibWindow : IDisposable, IRenderBackend
{
    readonly Runtime runtime;
    readonly RaylibTextures textures = new();
    readonly RaylibFonts fonts;
    readonly RaylibShaders shaders;
    readonly RaylibDrawer drawer;
    readonly RaylibInputSource input;
    readonly RaylibAudio audio;
    readonly FramePacer pacer = new();
    int referenceWidth, referenceHeight;
    int screenWidth, screenHeight;
    RenderTexture2D surface, capture;
    float surfaceScale;
    int windowWidth, windowHeight;
    readonly bool vsync;
    readonly int drawEvery;
    int frame;
    DrawList? undrawn, drawn;
    bool surfaceFresh;
    /// <summary>A frame with nothing new is not shown; the window is shown again at least this often all the same,
    /// in case the window system lost its picture.</summary>
    const int RefreshEvery = 30;
    int unshownFrames;
    /// <summary>Where the surface was drawn since the window last showed it (surface pixels, rows from the top), unless
    /// <see cref="unshownWhole"/>.</summary>
    readonly List<RectInt> unshownRegions = [];
    bool unshownWhole = true;
    /// <summary>More regions than this waiting to be shown are shown by showing the whole surface.</summary>
    const int MostUnshownRegions = 64;
    /// <summary>The window's back buffer put on screen in parts where the window system allows it, else null.</summary>
    readonly SubBufferCopy? subBuffer;
    /// <summary>Frames shown in parts in a row; the whole surface is shown again at least this often, in case the window
    /// system lost its picture.</summary>
    const int WholeEvery = 30;
    int shownInParts;
    bool captureCurrent;
    bool hadFocus, inBackground;

    RaylibWindow(Runtime runtime, WindowOptions options)
    {
        this.runtime = runtime;
        vsync = options.VSync;
        drawEvery = Math.Max(1, options.DrawEvery);
        referenceWidth = runtime.Screen.Width;
        referenceHeight = runtime.Screen.Height;
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        SoftwareRendererThreads.Choose();
        Raylib.InitWindow(Math.Max(1, options.InitialWidth), Math.Max(1, options.InitialHeight), options.Title);
        GraphicsLibraryPin.PinMappedLibraries();
        subBuffer = SubBufferCopy.ForCurrentWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        input = new RaylibInputSource();
        fonts = new RaylibFonts();
        shaders = new RaylibShaders();
        drawer = new RaylibDrawer(textures, fonts, shaders);
        audio = new RaylibAudio();
        FitSurface();

        runtime.Rendering.TextMeasurer = fonts;
        runtime.Rendering.Backend = this;
        runtime.Screen.ResolutionHandler = RequestResolution;
        runtime.Input.Source = input;
        Platform.Audio.AudioSystem.For(runtime).Backend = audio;
        runtime.Presenter = list => undrawn = list;
    }

    public static RaylibWindow Open(Runtime runtime, WindowOptions options) => new(runtime, options);

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// Steps the runtime by the real frame time (or a fixed one) and shows the frame; with vertical sync and the real
    /// frame time, then rests until the next frame is due at the game's frame rate.
    /// </summary>
    public void RunFrame(double? delta = null)
    {
        TrackBackground();
        FitSurface();
        input.MapToSurface((float)windowWidth / screenWidth, screenHeight);
        runtime.Step(delta ?? pacer.Lap());
        audio.Update();
        bool drawing = ++frame % drawEvery == 0;
        if (drawing) DrawPending();
        if (drawing && (unshownWhole || unshownRegions.Count > 0 || ++unshownFrames >= RefreshEvery))
        {
            Present();
            unshownFrames = 0;
        }
        else Raylib.PollInputEvents();
        textures.Sweep();
        if (vsync && delta == null) pacer.Wait(runtime.Time.TargetFrameRate);
    }

    /// <summary>Draws the last collected frame into the surface if it has not been drawn yet, noting where the surface
    /// changed for the window to show.</summary>
    void DrawPending()
    {
        if (undrawn == null) return;
        drawer.Draw(undrawn, surface, surfaceScale, surfaceFresh);
        surfaceFresh = false;
        drawn = undrawn;
        undrawn = null;
        captureCurrent = false;
        unshownWhole |= drawer.DrewWhole || unshownRegions.Count + drawer.DrawnRegions.Count > MostUnshownRegions;
        if (!unshownWhole) unshownRegions.AddRange(drawer.DrawnRegions);
    }

    /// <summary>
    /// Losing the focus (after having had it) or being minimised sends the game to the background; regaining
    /// both brings it back. The runtime raises the pause callbacks and saves the preferences on the way out.
    /// </summary>
    void TrackBackground()
    {
        bool focused = Raylib.IsWindowFocused();
        hadFocus |= focused;
        bool background = Raylib.IsWindowMinimized() || (hadFocus && !focused);
        if (background == inBackground) return;
        inBackground = background;
        runtime.SetPaused(background);
    }

    /// <summary>A new reference size for the surface; the player's window keeps its size.</summary>
    void RequestResolution(int width, int height)
    {
        referenceWidth = width;
        referenceHeight = height;
        windowWidth = 0;
        FitSurface();
    }

    /// <summary>
    /// Keeps the screen the window's shape with the reference screen size (the one the runtime started with, or the
    /// last resolution asked for) on its relatively shorter side: a window of the reference's shape has exactly the
    /// reference size, a wider one a wider screen, a taller one a taller screen. The surface drawn into has the
    /// window's pixels, or the screen's where the window is larger.
    /// </summary>
    void FitSurface()
    {
        int ww = Math.Max(1, Raylib.GetScreenWidth()), wh = Math.Max(1, Raylib.GetScreenHeight());
        if (ww == windowWidth && wh == windowHeight && surface.Id != 0) return;
        unshownFrames = RefreshEvery;
        unshownWhole = true;
        windowWidth = ww;
        windowHeight = wh;
        (screenWidth, screenHeight) = SurfaceSize(ww, wh, referenceWidth, referenceHeight);
        surfaceScale = Math.Min(1f, (float)ww / screenWidth);
        int pw = Math.Max(1, (int)MathF.Round(screenWidth * surfaceScale)), ph = Math.Max(1, (int)MathF.Round(screenHeight * surfaceScale));
        if (surface.Id == 0 || surface.Texture.Width != pw || surface.Texture.Height != ph)
        {
            if (surface.Id != 0) Raylib.UnloadRenderTexture(surface);
            surface = Raylib.LoadRenderTexture(pw, ph);
            surfaceFresh = true;
        }
        // Shown pixel for pixel, the surface needs no filtering (and the software renderer samples it faster).
        Raylib.SetTextureFilter(surface.Texture, pw == ww && ph == wh ? TextureFilter.Point : TextureFilter.Bilinear);
        runtime.Screen.SetSize(screenWidth, screenHeight);
    }

    /// <summary>The surface for a window of <paramref name="ww"/> × <paramref name="wh"/> pixels and a reference size.</summary>
    internal static (int Width, int Height) SurfaceSize(int ww, int wh, int referenceWidth, int referenceHeight)
    {
        if ((long)ww * referenceHeight >= (long)wh * referenceWidth)
            return (Math.Max(1, (int)Math.Round((double)ww * referenceHeight / wh)), referenceHeight);
        return (referenceWidth, Math.Max(1, (int)Math.Round((double)wh * referenceWidth / ww)));
    }

    /// <summary>
    /// Shows the surface in the window. An opaque surface shown pixel for pixel is copied as it is, by the framebuffer
    /// copy, which the software renderer does in about half the time of a blended quad; where the window system puts
    /// parts of the back buffer on screen, only the places drawn since the last frame shown are copied and put there,
    /// without a swap (the back buffer and the screen keep the rest). Any other surface is drawn over the whole window
    /// as if blended over black (each colour times its alpha), without clearing the window first: the software
    /// renderer's clear of the window costs about as much as the copy.
    /// </summary>
    void Present()
    {
        int w = surface.Texture.Width, h = surface.Texture.Height;
        bool asIs = drawer.ScreenOpaque && !surfaceFresh && w == windowWidth && h == windowHeight;
        if (asIs && subBuffer != null && !unshownWhole && unshownRegions.Count > 0 && shownInParts < WholeEvery)
        {
            PresentParts(subBuffer, h);
            shownInParts++;
        }
        else
        {
            PresentWhole(asIs, w, h);
            shownInParts = 0;
        }
        unshownRegions.Clear();
        unshownWhole = false;
    }

    const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlColorBufferBit = 0x4000;
    const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    /// <summary>
    /// Copies the surface's unshown regions into the back buffer and puts them on screen; input is read as a frame's
    /// end reads it. The regions go over as textured quads of one draw, texel for pixel without blending: a
    /// framebuffer copy per region would make the software renderer finish its work once per region.
    /// </summary>
    void PresentParts(SubBufferCopy parts, int h)
    {
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Custom);
        foreach (var r in unshownRegions)
            Raylib.DrawTexturePro(surface.Texture, new Rectangle(r.X, h - r.YMax, r.Width, -r.Height),
                new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        foreach (var r in unshownRegions) parts.Copy(r.X, h - r.YMax, r.Width, r.Height);
        Raylib.PollInputEvents();
    }

    void PresentWhole(bool asIs, int w, int h)
    {
        const int glSrcAlpha = 0x0302, glZero = 0, glFuncAdd = 0x8006;
        Raylib.BeginDrawing();
        if (asIs)
        {
            Rlgl.DisableScissorTest();
            Rlgl.BindFramebuffer(GlReadFramebuffer, surface.Id);
            Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
            BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit);
            Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
            Raylib.EndDrawing();
            return;
        }
        Rlgl.SetBlendFactors(glSrcAlpha, glZero, glFuncAdd);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Custom);
        var source = new Rectangle(0, 0, w, -h);
        var dest = new Rectangle(0, 0, windowWidth, windowHeight);
        Raylib.DrawTexturePro(surface.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    /// <summary>Raylib's framebuffer copy (nearest texels) from the read framebuffer to the draw one; the binding
    /// declares it without its arguments. Raylib hands them to GL as they are, so they are corners (rows from the
    /// bottom), not a corner and a size.</summary>
    [System.Runtime.InteropServices.DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>The last frame's pixels at the screen's size, rows from the top.</summary>
    public FramePixels Capture()
    {
        var screen = ScreenPicture();
        return new FramePixels(screen.Width, screen.Height, ReadTexture(screen, flipToTop: true));
    }

    /// <summary>The last frame at the screen's own size: the surface, or the frame drawn again where the surface is smaller.</summary>
    Texture2D ScreenPicture()
    {
        DrawPending();
        if (surfaceScale == 1) return surface.Texture;
        if (capture.Id == 0 || capture.Texture.Width != screenWidth || capture.Texture.Height != screenHeight)
        {
            if (capture.Id != 0) Raylib.UnloadRenderTexture(capture);
            capture = Raylib.LoadRenderTexture(screenWidth, screenHeight);
            captureCurrent = false;
        }
        if (!captureCurrent)
        {
            if (drawn != null) drawer.DrawScreen(drawn, capture, 1);
            captureCurrent = true;
        }
        return capture.Texture;
    }

    public void WriteScreenshot(string path)
    {
        var frame = Capture();
        var bottomUp = new byte[frame.Rgba.Length];
        int stride = frame.Width * 4;
        for (int y = 0; y < frame.Height; y++) Array.Copy(frame.Rgba, y * stride, bottomUp, (frame.Height - 1 - y) * stride, stride);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        try
        {
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, PngCodec.Encode(frame.Width, frame.Height, bottomUp));
            Log.Info($"[Window] Screenshot written to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Window] Could not write the screenshot {path}: {e.Message}");
        }
    }

    byte[] IRenderBackend.ReadPixels(Platform.Rendering.RenderTexture? source, RectInt block)
    {
        DrawPending();
        var texture = source == null ? ScreenPicture() : textures.Target(source).Texture;
        var all = ReadTexture(texture, flipToTop: false);
        var result = new byte[block.Width * block.Height * 4];
        for (int row = 0; row < block.Height; row++)
        {
            int y = block.Y + row;
            if ((uint)y >= (uint)texture.Height) continue;
            for (int col = 0; col < block.Width; col++)
            {
                int x = block.X + col;
                if ((uint)x >= (uint)texture.Width) continue;
                Array.Copy(all, (y * texture.Width + x) * 4, result, (row * block.Width + col) * 4, 4);
            }
        }
        return result;
    }

    /// <summary>A texture's pixels as RGBA, rows from the bottom (as stored) or from the top.</summary>
    static byte[] ReadTexture(Texture2D texture, bool flipToTop)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        if (flipToTop) Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(image);
        return bytes;
    }

    public void Dispose()
    {
        runtime.Presenter = null;
        runtime.Rendering.TextMeasurer = EstimatedTextMeasurer.Instance;
        runtime.Rendering.Backend = null;
        runtime.Screen.ResolutionHandler = null;
        Platform.Audio.AudioSystem.For(runtime).Backend = null;
        input.Dispose();
        audio.Dispose();
        drawer.Dispose();
        shaders.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Raylib.UnloadRenderTexture(surface);
        if (capture.Id != 0) Raylib.UnloadRenderTexture(capture);
        Raylib.CloseWindow();
    }
}
