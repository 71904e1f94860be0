using Platform;
using Platform.RaylibHost;

namespace Engine.Tests.Window;

/// <summary>
/// Runs a scene built by a test in a real window for some frames and answers the last frame's pixels;
/// the picture is also written to the test output folder ("window-captures/NAME.png") for a look.
/// Windows are opened one at a time, across the test processes too (two test assemblies run side by side, and
/// two windows opened at once on one display can bring a test host down). Every frame steps by exactly <see cref="Step"/> seconds without waiting for the
/// display, so what a test sees after N frames does not depend on the machine's speed or load.
/// </summary>
public static class WindowCapture
{
    static readonly object WindowGate = new();
    static readonly string ProcessGatePath = Path.Combine(Path.GetTempPath(), "wrenfield-window-tests.lock");
    static readonly TimeSpan ProcessGateWait = TimeSpan.FromMinutes(10);

    public const double Step = 1.0 / 60;

    public static FramePixels Run(string name, Action<Runtime> build, int frames = 10)
    {
        VirtualDisplay.Ensure();
        lock (WindowGate)
        {
            using var processGate = AcquireProcessGate();
            var dataDir = Directory.CreateTempSubdirectory("window-test-").FullName;
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDir });
            build(runtime);
            var shot = Path.Combine(AppContext.BaseDirectory, "window-captures", name + ".png");
            var pixels = RaylibWindowHost.Run(runtime, new WindowOptions
            {
                Title = name,
                Frames = frames,
                ScreenshotPath = shot,
                CaptureLastFrame = true,
                FixedStep = Step,
                VSync = false,
            });
            return pixels ?? throw new InvalidOperationException("The window produced no frame.");
        }
    }

    /// <summary>An exclusive lock file shared by every test process of this machine.</summary>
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
