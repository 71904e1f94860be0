namespace Platform.RaylibHost;

public sealed class WindowOptions
{
    public string Title { get; init; } = "";
    /// <summary>Stop after this many frames (0: run until the window closes or the game quits).</summary>
    public int Frames { get; init; }
    /// <summary>Write the last frame to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>The window's size in pixels at start (landscape 1280 × 720 by default); the player may resize it.</summary>
    public int InitialWidth { get; init; } = 1280;
    public int InitialHeight { get; init; } = 720;
    public bool Hidden { get; init; }
    /// <summary>Read the last frame back into memory (see the return value of <see cref="RaylibWindowHost.Run"/>).</summary>
    public bool CaptureLastFrame { get; init; }
    /// <summary>Wait for the display between frames and rest until each frame is due at the runtime's frame rate
    /// (off for measuring and for fixed-step runs, which never wait).</summary>
    public bool VSync { get; init; } = true;
    /// <summary>Step every frame by exactly this many seconds instead of the measured frame time, so a run
    /// does the same on any machine under any load (tests); null steps by the clock.</summary>
    public double? FixedStep { get; init; }
    /// <summary>Draw and show only every this many frames; the runtime still steps and collects its draw list every
    /// frame, and a frame whose pixels are read (a screenshot, a read-back) is drawn then. Window tests use it to spend
    /// less time in a software renderer.</summary>
    public int DrawEvery { get; init; } = 1;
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

/// <summary>Runs a runtime in a resizable window until it closes, the frame count is reached or the game quits.</summary>
public static class RaylibWindowHost
{
    /// <summary>Opens the window, runs frames until it closes (or the frame count is reached) and closes it.
    /// Answers the last frame's pixels when <see cref="WindowOptions.CaptureLastFrame"/> is set.</summary>
    public static FramePixels? Run(Runtime runtime, WindowOptions options, Func<bool>? quitRequested = null)
    {
        using var window = RaylibWindow.Open(runtime, options);
        int frame = 0;
        while (!window.CloseRequested && !(quitRequested?.Invoke() ?? false) && !runtime.IsQuitting)
        {
            window.RunFrame(options.FixedStep);
            frame++;
            if (options.Frames > 0 && frame >= options.Frames) break;
        }
        if (options.ScreenshotPath != null) window.WriteScreenshot(options.ScreenshotPath);
        var captured = options.CaptureLastFrame ? window.Capture() : null;
        runtime.Quit();
        return captured;
    }
}
