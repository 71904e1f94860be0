/*
 * Requests handed to a runtime's pump are polled on each tick until Poll returns true, which drops
 * them from the list.
 */
using System.Runtime.CompilerServices;

namespace Platform.Net;

/// <summary>Steps the running requests of one runtime once a frame, after LateUpdate.</summary>
internal sealed class WebRequestPump : IFrameSystem
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its runtime alive.
    /// </summary>
    static readonly ConditionalWeakTable<Runtime, WebRequestPump> pumps = new();

    readonly List<WebRequest> running = [];

    public static WebRequestPump For(Runtime runtime) => pumps.GetValue(runtime, static r =>
    {
        var pump = new WebRequestPump();
        r.AddLateSystem(pump);
        return pump;
    });

    public void Add(WebRequest request) => running.Add(request);

    public void Tick(TimeState time)
    {
        // Walks backwards so RemoveAt shifts only entries already polled; a request added during a
        // poll waits for the next tick.
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].Poll()) running.RemoveAt(i);
    }
}
