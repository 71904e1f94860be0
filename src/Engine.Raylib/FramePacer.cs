using System.Diagnostics;

namespace Platform.RaylibHost;

/// <summary>
/// The real window loop's clock: measures each frame's time and, between frames, sleeps until the next frame is due
/// at the game's frame rate, so the thread rests instead of spinning (input arriving meanwhile waits in the window's
/// queue and the button feeds). A late frame lets the next start at once, without catching up.
/// </summary>
internal sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart, due;

    double Now => clock.Elapsed.TotalSeconds;

    /// <summary>The seconds since the last lap (since the window opened, for the first).</summary>
    public double Lap()
    {
        double now = Now, lap = now - frameStart;
        frameStart = now;
        return lap;
    }

    /// <summary>Sleeps until the next frame at <paramref name="frameRate"/> frames a second is due (no wait at 0 or below).</summary>
    public void Wait(int frameRate)
    {
        if (frameRate <= 0) return;
        due += 1.0 / frameRate;
        double now = Now;
        if (due <= now)
        {
            due = now;
            return;
        }
        Thread.Sleep(TimeSpan.FromSeconds(due - now));
    }
}
