using Platform;

namespace QDRuna.Actions;

/// <summary>
/// Runs an action a number of times. For an instant inner action <see cref="Times"/> holds one less than asked:
/// the first run happens at progress 0, the rest when the progress reaches the end.
/// </summary>
public class QDRepeat : QDFiniteTimeAction
{
    public bool ActionInstant { get; }
    public uint Times { get; }
    public uint Total { get; }
    public QDFiniteTimeAction InnerAction { get; }

    public QDRepeat(QDFiniteTimeAction action, uint times) : base(action.Duration * times)
    {
        InnerAction = action;
        ActionInstant = action is QDActionInstant;
        Times = ActionInstant && times > 0 ? times - 1 : times;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDRepeatState(this, target);

    public override QDFiniteTimeAction Reverse()
        => new QDRepeat(ActionParts.OrEmpty(InnerAction.Reverse(), nameof(QDRepeat)), ActionInstant ? Times + 1 : Times);
}

public class QDRepeatState : QDFiniteTimeActionState
{
    public bool ActionInstant { get; }
    public double NextDt { get; private set; }
    public QDFiniteTimeAction InnerAction { get; }
    public QDFiniteTimeActionState InnerActionState { get; private set; }
    public uint Times { get; }
    public uint Total { get; private set; }

    public QDRepeatState(QDRepeat action, GameObject target) : base(action, target)
    {
        ActionInstant = action.ActionInstant;
        InnerAction = action.InnerAction;
        Times = action.Times;
        Total = action.Total;
        NextDt = RepetitionShare;
        InnerActionState = InnerAction.StartAction(target);
    }

    /// <summary>The share of the whole run that one repetition takes.</summary>
    double RepetitionShare => (double)InnerAction.Duration / Duration;

    public override bool IsDone => Total == Times;

    public override void Stop()
    {
        InnerActionState.Stop();
        base.Stop();
    }

    public override void Update(float time) => UpdateExact(time);

    /// <summary>A repetition ends once the progress is within the time tolerance of its end.</summary>
    public override void UpdateExact(double time)
    {
        double tolerance = ProgressTolerance;
        if (time + tolerance < NextDt)
        {
            InnerActionState.UpdateExact(Times * time % 1);
            return;
        }

        // The last repetition of a timed action is ended below, not restarted; an instant one is restarted to run there.
        uint restarts = ActionInstant || Times == 0 ? Times : Times - 1;
        while (time + tolerance >= NextDt && Total < restarts)
        {
            InnerActionState.Update(1f);
            Total++;
            InnerActionState.Stop();
            InnerActionState = InnerAction.StartAction(Target!);
            NextDt = RepetitionShare * (Total + 1);
        }

        if (time + tolerance >= 1 && Total < Times) Total++;

        if (Total == Times)
        {
            // The last repetition ends here; an instant one runs here too, as its fresh state was never updated.
            InnerActionState.Update(1f);
            InnerActionState.Stop();
        }
        else if (!ActionInstant)
        {
            double repetitionStart = NextDt - RepetitionShare;
            InnerActionState.UpdateExact(Math.Max(0, (time - repetitionStart) / RepetitionShare));
        }
    }
}
