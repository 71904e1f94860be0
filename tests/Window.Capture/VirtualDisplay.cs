using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Window;

/// <summary>
/// Makes sure window tests have an X display: the one the run already has, or a private Xvfb server
/// started once for the test process and stopped when it exits, once the process has its place among the window test
/// processes of the run (<see cref="WindowTestSlot"/>).
/// </summary>
internal static partial class VirtualDisplay
{
    static readonly object Gate = new();
    static Process? server;
    static string? failure;

    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux()) return;
        lock (Gate)
        {
            if (failure != null) throw new InvalidOperationException(failure);
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
            WindowTestSlot.Take();
            var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
            if (xvfb == null)
            {
                failure = "Window tests need an X display: install Xvfb (apt-get install xvfb) or run under xvfb-run.";
                throw new InvalidOperationException(failure);
            }
            Start(xvfb);
        }
    }

    /// <summary>
    /// Starts Xvfb on a display it picks itself (it writes the number once it listens), so that test processes starting
    /// at the same moment each get one of their own.
    /// </summary>
    static void Start(string xvfb)
    {
        server = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out int display))
        {
            failure = "Xvfb did not start.";
            try { server.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException(failure);
        }
        SetNativeEnvironment("DISPLAY", $":{display}");
        ShareRendererThreads();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { server?.Kill(); } catch (InvalidOperationException) { } };
    }

    /// <summary>
    /// A process on a private display is one of the window test processes that run side by side: unless the run says
    /// otherwise, the software renderer gets the cores shared out among them (read when the first window opens).
    /// </summary>
    static void ShareRendererThreads()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LP_NUM_THREADS"))) return;
        SetNativeEnvironment("LP_NUM_THREADS", Math.Max(1, Environment.ProcessorCount / WindowTestSlot.Count).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The window library reads the process environment directly, so the variable is set there too.</summary>
    static void SetNativeEnvironment(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = setenv(name, value, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
