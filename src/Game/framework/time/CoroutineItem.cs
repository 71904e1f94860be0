using System.Collections;
using Platform;

namespace QDRuna;

/// <summary>
/// The state holder of a managed routine, on a scene object of its own in the current scene. Its wrapper steps
/// the wrapped routine while the state is running and ends as soon as it is paused or stopped.
/// </summary>
public sealed class CoroutineItem : Behaviour
{
    public CoroutineState State = CoroutineState.WAITTING;

    /// <summary>The wrapper: waits while waiting, passes on each yield of the wrapped routine while running, ends otherwise.</summary>
    public IEnumerator Body(IEnumerator? routine)
    {
        while (true)
        {
            while (State == CoroutineState.WAITTING) yield return null;
            if (State != CoroutineState.RUNNING) yield break;
            if (routine == null || !routine.MoveNext())
            {
                State = CoroutineState.STOP;
                Destroy(GameObject);
                yield break;
            }
            yield return routine.Current;
        }
    }
}
