using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Platform;
using Platform.RaylibHost;

namespace Engine.Tests.Window;

/// <summary>
/// Runs a scene built by a test in a real window for some frames and answers the last frame's pixels;
/// the picture is also written to the window pictures' folder (<see cref="Folder"/>, "NAME.png") for a look.
/// Windows are opened one at a time, always on the same thread (the GL driver keeps per-thread state, and a
/// window opened on a fresh thread after another closed can crash inside the driver), and across the test
/// processes too (two test assemblies run side by side on one display). Every frame steps by exactly
/// <see cref="Step"/> seconds without waiting for the display, so what a test sees after N frames does not depend on the machine's speed or load.
/// </summary>
public static class WindowCapture
{
    /// <summary>One gate per display, read once the display is known (a private Xvfb sets it on first use).</summary>
    static string ProcessGatePath => Path.Combine(Path.GetTempPath(),
        $"wrenfield-window-tests{Environment.GetEnvironmentVariable("DISPLAY")?.Replace(':', '-')}.lock");
    static readonly TimeSpan ProcessGateWait = TimeSpan.FromMinutes(10);

    public const double Step = 1.0 / 60;

    /// <summary>
    /// Where the window tests write their pictures: the folder every test project shares (tests/bin/window-captures,
    /// set by the test projects' build), else "window-captures" of the test output.
    /// </summary>
    public static string Folder => AppContext.GetData("WindowCaptures") as string is { Length: > 0 } shared
        ? Path.GetFullPath(shared) : Path.Combine(AppContext.BaseDirectory, "window-captures");

    /// <summary>
    /// The window draws only the frames whose pixels are read (the last one, a shot along a road, a read of the
    /// screen or of a render texture), each when it is read: the game still steps, takes input and collects its draw
    /// list every frame. Drawing the frames nobody looks at through the software renderer took four fifths of a window
    /// test's time.
    /// </summary>
    public const int DrawEvery = int.MaxValue;

    /// <summary>Makes sure the test windows have a display (a private one when the run has none); a child process started after it draws there too.</summary>
    public static void EnsureDisplay() => VirtualDisplay.Ensure();

    static readonly BlockingCollection<Action> WindowWork = new();
    static readonly Lazy<Thread> WindowThread = new(StartWindowThread);

    /// <summary>
    /// Runs the scene in a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels (the
    /// program's 1280 × 720 by default); the surface, and so the frame answered, takes the window's shape.
    /// </summary>
    /// <remarks>
    /// With <paramref name="http"/> the scene's web requests go through that transport instead of the network, and
    /// the work the game hands to worker threads runs inline, so the scene meets the same frames on any machine.
    /// </remarks>
    /// <remarks>
    /// With <paramref name="dataDirectory"/> the runtime keeps its data there (a folder another run reads), else in a
    /// fresh temporary folder; with <paramref name="quitRequested"/> the window closes, as its close button closes it,
    /// once that answers true (with 0 <paramref name="frames"/>, only then).
    /// </remarks>
    public static FramePixels Run(string name, Action<Runtime> build, int frames = 10, int windowWidth = 1280, int windowHeight = 720,
        HttpMessageHandler? http = null, string? dataDirectory = null, Func<bool>? quitRequested = null)
    {
        VirtualDisplay.Ensure();
        _ = WindowThread.Value;
        FramePixels? pixels = null;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        WindowWork.Add(() =>
        {
            try { pixels = RunOnWindowThread(name, build, frames, windowWidth, windowHeight, http, dataDirectory, quitRequested); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
        return pixels!;
    }

    static Thread StartWindowThread()
    {
        var thread = new Thread(() => { foreach (var work in WindowWork.GetConsumingEnumerable()) work(); })
        {
            IsBackground = true,
            Name = "Window tests",
        };
        // Not the first caller's execution context: the thread lives as long as the process and would keep its runtime.
        thread.UnsafeStart();
        return thread;
    }

    static FramePixels RunOnWindowThread(string name, Action<Runtime> build, int frames, int windowWidth, int windowHeight, HttpMessageHandler? http,
        string? dataDirectory, Func<bool>? quitRequested)
    {
        using var processGate = AcquireProcessGate();
        var dataDir = dataDirectory ?? TemporaryDataFolders.Make();
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDir, HttpHandler = http, InlineWork = http != null });
        build(runtime);
        var shot = Path.Combine(WindowCapture.Folder, name + ".png");
        var pixels = RaylibWindowHost.Run(runtime, new WindowOptions
        {
            Title = name,
            Frames = frames,
            InitialWidth = windowWidth,
            InitialHeight = windowHeight,
            ScreenshotPath = shot,
            CaptureLastFrame = true,
            FixedStep = Step,
            VSync = false,
            DrawEvery = DrawEvery,
        }, quitRequested);
        return pixels ?? throw new InvalidOperationException("The window produced no frame.");
    }

    /// <summary>An exclusive lock file shared by every test process drawing on this display.</summary>
    static FileStream AcquireProcessGate()
    {
        var deadline = DateTime.UtcNow + ProcessGateWait;
        while (true)
        {
            try { return new FileStream(ProcessGatePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (IOException) when (DateTime.UtcNow < deadline) { Thread.Sleep(20); }
        }
    }
}
