using System.Diagnostics;
using Platform;

namespace Game.Tests.Servers;

/// <summary>
/// Steps the client's runtime until a loopback server has answered. The servers answer on their own threads, so the
/// bound is a minute of wall time: a frame count alone runs out first on a loaded machine.
/// </summary>
public static class LoopbackWait
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static void StepUntil(Runtime runtime, Func<bool> done, float step = 1f / 60f)
    {
        var patience = Stopwatch.StartNew();
        while (!done() && patience.Elapsed < Patience)
        {
            runtime.Step(step);
            if (!done()) Thread.Sleep(2);
        }
    }
}
