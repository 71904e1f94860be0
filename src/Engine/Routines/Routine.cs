using System.Collections;
using Platform.Scenes;

namespace Platform.Routines;

public enum RoutinePhase { Update, FixedUpdate, EndOfFrame }

/// <summary>
/// A resumable step machine owned by a behaviour. Each step runs to the next yield; the yielded value says
/// when to go on: null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitForFixedUpdate"/>, a <see cref="YieldCondition"/>,
/// another routine or an <see cref="IEnumerator"/> (run nested to its end), or an <see cref="AsyncOperation"/>.
/// </summary>
public sealed class Routine
{
    /// <summary>The step machine that runs now; the ones it was nested in wait in <see cref="outer"/>, made at the first nesting.</summary>
    IEnumerator? running;
    Stack<IEnumerator>? outer;
    internal readonly Behaviour Owner;
    internal object? waitingOn;
    internal double resumeAt;
    internal RoutinePhase phase = RoutinePhase.Update;
    internal int lastStepFrame = -1;

    public bool IsDone { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        running = body;
    }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        running = null;
        outer?.Clear();
        waitingOn = null;
    }

    /// <summary>Runs steps until the routine yields something that makes it wait, or ends.</summary>
    internal void Step(TimeState time)
    {
        lastStepFrame = time.FrameCount;
        while (!IsDone)
        {
            var top = running!;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"[Routine] {Owner.GetType().Name} on {Owner.Name}: {e}");
                Stop();
                return;
            }
            if (IsDone) return;
            if (!more)
            {
                if (outer is not { Count: > 0 })
                {
                    running = null;
                    IsDone = true;
                    return;
                }
                running = outer.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                (outer ??= new(2)).Push(top);
                running = nested;
                continue;
            }
            Wait(top.Current, time);
            return;
        }
    }

    void Wait(object? value, TimeState time)
    {
        waitingOn = value;
        phase = RoutinePhase.Update;
        switch (value)
        {
            case WaitForSeconds s: resumeAt = time.ScaledTimeAsDouble + s.Seconds; break;
            case WaitForSecondsRealtime r: resumeAt = time.RealtimeSinceStartupAsDouble + r.Seconds; break;
            case WaitForEndOfFrame: phase = RoutinePhase.EndOfFrame; break;
            case WaitForFixedUpdate: phase = RoutinePhase.FixedUpdate; break;
        }
    }

    /// <summary>True when the awaited condition holds for this phase.</summary>
    internal bool Ready(RoutinePhase current, TimeState time)
    {
        if (phase != current) return false;
        if (time.FrameCount == lastStepFrame && current == RoutinePhase.Update) return false;
        return waitingOn switch
        {
            null => true,
            WaitForSeconds => time.ScaledTimeAsDouble + TimeState.Tolerance >= resumeAt,
            WaitForSecondsRealtime => time.RealtimeSinceStartupAsDouble + TimeState.Tolerance >= resumeAt,
            YieldCondition c => !c.KeepWaiting,
            Routine other => other.IsDone,
            AsyncOperation op => op.IsDone,
            _ => true,
        };
    }
}

/// <summary>Waits for a number of scaled seconds (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits for a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the frame was rendered.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>A yield that keeps the routine waiting while <see cref="KeepWaiting"/> is true; checked once a frame.</summary>
public abstract class YieldCondition
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> condition) : YieldCondition
{
    public override bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldCondition
{
    public override bool KeepWaiting => condition();
}
