using Platform;

namespace QDRuna.Actions;

/// <summary>Runs two actions one after the other; a list is folded into nested pairs.</summary>
public class QDSequence : QDFiniteTimeAction
{
    public QDFiniteTimeAction[] Actions { get; private set; } = [];

    /// <summary>The list this sequence was built from, whose sum is its duration; none for a pair.</summary>
    readonly QDFiniteTimeAction[]? list;

    public QDSequence(QDFiniteTimeAction? one, QDFiniteTimeAction? two)
    {
        InitQDSequence(ActionParts.OrEmpty(one, nameof(QDSequence)), ActionParts.OrEmpty(two, nameof(QDSequence)));
        Duration = Actions[0].Duration + Actions[1].Duration;
    }

    public QDSequence(params QDFiniteTimeAction?[] actions)
    {
        var items = ActionParts.Checked(actions, nameof(QDSequence));
        list = items;
        Duration = ActionParts.SumOfDurations(items);
        if (items.Length == 1)
        {
            InitQDSequence(items[0], new QDExtraAction());
            return;
        }
        var (first, second) = ActionParts.Fold(items, (a, b) => new QDSequence(a, b));
        InitQDSequence(first, second);
    }

    void InitQDSequence(QDFiniteTimeAction one, QDFiniteTimeAction two) => Actions = [one, two];

    public override void RetakeDuration()
    {
        Actions[0].RetakeDuration();
        Actions[1].RetakeDuration();
        Duration = list != null ? ActionParts.SumOfDurations(list) : Actions[0].Duration + Actions[1].Duration;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDSequenceState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDSequence(Actions[1].Reverse(), Actions[0].Reverse());
}

/// <summary>
/// Starts each part when the progress first reaches it. The first part always gets its final update at 1 and
/// is stopped before the second starts, however far one frame carries the progress past the split.
/// </summary>
public class QDSequenceState : QDFiniteTimeActionState
{
    protected int last = -1;
    protected readonly QDFiniteTimeAction[] actionSequences;
    protected readonly QDFiniteTimeActionState?[] actionStates = new QDFiniteTimeActionState?[2];
    protected double split;
    protected readonly bool hasInfiniteAction;

    public QDSequenceState(QDSequence action, GameObject target) : base(action, target)
    {
        actionSequences = action.Actions;
        hasInfiniteAction = actionSequences[0] is QDRepeatForever || actionSequences[1] is QDRepeatForever;
        split = (double)actionSequences[0].Duration / Duration;
    }

    /// <summary>Begins the sequence again from its first part; each part's kept run is begun again when the part starts.</summary>
    internal override bool BeginAgain()
    {
        BeginTimeAgain();
        split = (double)actionSequences[0].Duration / Duration;
        last = -1;
        return true;
    }

    public QDFiniteTimeAction? Actions(int index) => index is 0 or 1 ? actionSequences[index] : null;

    public QDFiniteTimeActionState? ActionStates(int index) => index is 0 or 1 ? actionStates[index] : null;

    bool CurrentPartIsForever => last >= 0 && actionSequences[last] is QDRepeatForever;

    public override bool IsDone => hasInfiniteAction && CurrentPartIsForever ? false : base.IsDone;

    public override void Stop()
    {
        if (last >= 0) actionStates[last]?.Stop();
    }

    public override void Step(double dt)
    {
        if (CurrentPartIsForever) actionStates[last]!.Step(dt);
        else base.Step(dt);
    }

    public override void Update(float time) => UpdateExact(time);

    /// <summary>
    /// The second part starts once the progress is within the time tolerance of the split (or half the split, where
    /// the first part is shorter than the tolerance, so it still gets its frame).
    /// </summary>
    public override void UpdateExact(double time)
    {
        int found;
        double localTime;
        if (time + Math.Min(ProgressTolerance, split / 2) < split)
        {
            found = 0;
            localTime = time / split;
            if (last == 1) UpdateAndStop(1, 0f);
        }
        else
        {
            found = 1;
            localTime = split >= 1 ? 1 : Math.Max(0, (time - split) / (1 - split));
            if (last == -1) StartPart(0);
            if (last <= 0) UpdateAndStop(0, 1f);
        }

        if (found == last && actionStates[found]!.IsDone) return;
        if (found != last) StartPart(found);
        actionStates[found]!.UpdateExact(localTime);
        last = found;
    }

    void StartPart(int part) => actionStates[part] = RunOfPart(actionSequences[part], Target!, actionStates[part]);

    void UpdateAndStop(int part, float time)
    {
        var state = actionStates[part]!;
        state.Update(time);
        state.Stop();
    }
}
