using System.Runtime.InteropServices;
using Platform;

namespace Game.Desktop;

/// <summary>
/// Ctrl+C in the terminal (SIGINT), a kill (SIGTERM) and a closed terminal or logout (SIGHUP) end the program as
/// closing its window does: the signal only asks, and the main loop, between two frames, saves and quits once. A
/// signal that comes while the quit is asked for already asks nothing more.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    readonly List<PosixSignalRegistration> registrations = [];
    int requested;

    /// <summary>Made only by <see cref="Register"/>, which starts the listening; there is nothing more to set up.</summary>
    QuitSignals() { }

    /// <summary>True once a signal asked the program to end.</summary>
    public bool Requested => Volatile.Read(ref requested) != 0;

    /// <summary>Listens for the signals; where the system has none of them, nothing is listened for.</summary>
    public static QuitSignals Register()
    {
        var signals = new QuitSignals();
        foreach (var signal in Handled)
        {
            try { signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal)); }
            catch (PlatformNotSupportedException)
            {
                // This system has no such signal: closing the window still saves and quits.
            }
        }
        return signals;
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Interlocked.Exchange(ref requested, 1) == 0) Log.Info($"[Program] {context.Signal}: the game saves and quits.");
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
