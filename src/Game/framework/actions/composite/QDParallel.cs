/*
 * Plays a whole array of actions side by side. The constructor makes all members equally long, so
 * the state can hand its own progress unchanged to each member's state. Those states are started
 * together when the parallel state is built, and they are stopped together.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>
/// Runs any number of actions together for the longest one's duration. It keeps the caller's array and pads
/// the shorter members in place with delays.
/// </summary>
public class QDParallel : QDFiniteTimeAction
{
    public QDFiniteTimeAction[] Actions { get; }

    public QDParallel(params QDFiniteTimeAction[] actions)
    {
        Actions = actions;
        // Missing members are replaced first, because the loops below read each one's Duration.
        for (int i = 0; i < actions.Length; i++) actions[i] = ActionParts.OrEmpty(actions[i], nameof(QDParallel));
        float longest = 0f;
        foreach (var action in actions) longest = MathF.Max(longest, action.Duration);
        Duration = longest;
        for (int i = 0; i < actions.Length; i++)
        {
            float shortBy = longest - actions[i].Duration;
            // With durations 1 and 3, the first member becomes a sequence of itself and a delay of
            // 2, so it is finished at progress 1/3.
            if (shortBy > 0f) actions[i] = new QDSequence(actions[i], new QDDelayTime(shortBy));
        }
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDParallelState(this, target);

    public override QDFiniteTimeAction Reverse()
    {
        var reversed = new QDFiniteTimeAction[Actions.Length];
        // A padded member reverses into delay first, action second, so it plays at the end of the
        // reversed run.
        for (int i = 0; i < Actions.Length; i++) reversed[i] = ActionParts.OrEmpty(Actions[i].Reverse(), nameof(QDParallel));
        return new QDParallel(reversed);
    }
}

public class QDParallelState : QDFiniteTimeActionState
{
    public QDFiniteTimeAction[] Actions { get; }
    public QDFiniteTimeActionState[] ActionStates { get; }

    public QDParallelState(QDParallel action, GameObject target) : base(action, target)
    {
        Actions = action.Actions;
        ActionStates = new QDFiniteTimeActionState[Actions.Length];
        for (int i = 0; i < Actions.Length; i++) ActionStates[i] = Actions[i].StartAction(target);
    }

    public override void Update(float time)
    {
        foreach (var state in ActionStates) state.Update(time);
    }

    public override void Stop()
    {
        foreach (var state in ActionStates) state.Stop();
        base.Stop();
    }
}
