/*
 * Plays two actions side by side, or a longer list by nesting pairs. The shorter of a pair is
 * extended until both last equally long, so the state passes one progress value to both halves.
 * Both are started when the state is built and stopped with it.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Runs two actions together for the longer one's duration; the shorter one is padded with a delay.</summary>
public class QDSpawn : QDFiniteTimeAction
{
    public QDFiniteTimeAction ActionOne { get; private set; } = null!;
    public QDFiniteTimeAction ActionTwo { get; private set; } = null!;

    public QDSpawn(QDFiniteTimeAction? one, QDFiniteTimeAction? two)
    {
        var first = ActionParts.OrEmpty(one, nameof(QDSpawn));
        var second = ActionParts.OrEmpty(two, nameof(QDSpawn));
        Duration = MathF.Max(first.Duration, second.Duration);
        InitQDSpawn(first, second);
    }

    public QDSpawn(params QDFiniteTimeAction?[] actions)
    {
        var items = ActionParts.Checked(actions, nameof(QDSpawn));
        // Three items a, b, c become a spawn of a and b as the first half and c as the second; a
        // single item is paired with an empty action.
        var (first, second) = items.Length == 1
            ? (items[0], new QDExtraAction())
            : ActionParts.Fold(items, (a, b) => new QDSpawn(a, b));
        Duration = MathF.Max(first.Duration, second.Duration);
        InitQDSpawn(first, second);
    }

    void InitQDSpawn(QDFiniteTimeAction one, QDFiniteTimeAction two)
    {
        float d1 = one.Duration, d2 = two.Duration;
        // With durations 1 and 3, the first half becomes a sequence of the action and a delay of
        // 2, while the second stays as it is. Equal durations add no delay.
        ActionOne = d2 > d1 ? new QDSequence(one, new QDDelayTime(d2 - d1)) : one;
        ActionTwo = d1 > d2 ? new QDSequence(two, new QDDelayTime(d1 - d2)) : two;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDSpawnState(this, target);

    /// <summary>
    /// A padded half reverses with its delay in front, so the shorter action then plays last.
    /// </summary>
    public override QDFiniteTimeAction Reverse() => new QDSpawn(ActionOne.Reverse(), ActionTwo.Reverse());
}

public class QDSpawnState : QDFiniteTimeActionState
{
    public QDFiniteTimeAction ActionOne { get; }
    public QDFiniteTimeActionState ActionStateOne { get; }
    public QDFiniteTimeAction ActionTwo { get; }
    public QDFiniteTimeActionState ActionStateTwo { get; }

    public QDSpawnState(QDSpawn action, GameObject target) : base(action, target)
    {
        ActionOne = action.ActionOne;
        ActionTwo = action.ActionTwo;
        ActionStateOne = ActionOne.StartAction(target);
        ActionStateTwo = ActionTwo.StartAction(target);
    }

    public override void Update(float time)
    {
        // The first half is applied before the second, so where both set the same property the
        // second one's value remains.
        ActionStateOne.Update(time);
        ActionStateTwo.Update(time);
    }

    public override void Stop()
    {
        ActionStateOne.Stop();
        ActionStateTwo.Stop();
        base.Stop();
    }
}
