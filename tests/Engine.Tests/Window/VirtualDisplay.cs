/*
 * Gives window tests on Linux an X display and does nothing on other systems. Ensure accepts a
 * DISPLAY that is already set; otherwise Start launches Xvfb on a free number, waits for its
 * socket and sets DISPLAY, which makes later calls return early. The lock keeps two threads from
 * starting two servers.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Window;

/// <summary>
/// Makes sure window tests have an X display: the one the run already has, or a private Xvfb server
/// started once for the test process and stopped when it exits.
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
            // A failed attempt is remembered, so later tests fail at once with the same message
            // instead of waiting again.
            if (failure != null) throw new InvalidOperationException(failure);
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
            var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
            if (xvfb == null)
            {
                failure = "Window tests need an X display: install Xvfb (apt-get install xvfb) or run under xvfb-run.";
                throw new InvalidOperationException(failure);
            }
            Start(xvfb);
        }
    }

    static void Start(string xvfb)
    {
        // The process id spreads the first number over 90 to 139; id 12345 gives 90 + 45 = 135.
        // Only numbers in use move the loop on, since a launched server ends it by return or
        // exception.
        for (int display = 90 + Environment.ProcessId % 50; ; display++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{display}") || File.Exists($"/tmp/.X{display}-lock")) continue;
            server = Process.Start(new ProcessStartInfo(xvfb, [$":{display}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            var socket = $"/tmp/.X11-unix/X{display}";
            // Polls every 50 ms for up to ten seconds and stops early if the server exits.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists(socket) && DateTime.UtcNow < deadline && !server!.HasExited) Thread.Sleep(50);
            if (!File.Exists(socket)) { failure = "Xvfb did not start."; throw new InvalidOperationException(failure); }
            SetNativeEnvironment("DISPLAY", $":{display}");
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { server?.Kill(); } catch (InvalidOperationException) { } };
            return;
        }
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
