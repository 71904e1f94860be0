/*
 * Holds destroy requests until Flush is called with a time that reaches them; requests made by
 * callbacks during a Flush wait for the next one.
 */
namespace Platform;

/// <summary>Objects waiting for their end-of-frame or delayed destruction.</summary>
internal sealed class DestroyQueue
{
    readonly List<(EngineObject Target, double Due)> pending = [];
    readonly List<EngineObject> due = [];

    public void Enqueue(EngineObject target, double dueTime)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (!ReferenceEquals(pending[i].Target, target)) continue;
            // The earlier time wins: 5 then 2 becomes 2, while 2 then 5 stays 2.
            if (dueTime < pending[i].Due) pending[i] = (target, dueTime);
            return;
        }
        pending.Add((target, dueTime));
    }

    public void Flush(double now)
    {
        if (pending.Count == 0) return;
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Due > now + TimeState.Tolerance) continue;
            due.Add(pending[i].Target);
            pending.RemoveAt(i);
        }
        // Both loops run backwards, so A, B, C are collected as C, B, A and destroyed in queued
        // order.
        for (int i = due.Count - 1; i >= 0; i--) EngineObject.DestroyImmediate(due[i]);
        due.Clear();
    }
}
