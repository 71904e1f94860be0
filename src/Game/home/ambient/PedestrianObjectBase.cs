using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>A pedestrian: it walks in a straight line from a start to a destination at its speed, then is done.</summary>
public class PedestrianObjectBase : Behaviour
{
    public enum Status
    {
        Init = 0,
        Moving = 1,
        TurnAround = 2,
        Done = 3,
    }

    public float moveSpeed = 1f;
    protected Status _currentState = Status.Init;
    protected Vector3 _startPos, _desPos, _dir;
    // The walk is made once for this pedestrian (a copy makes its own) and only given its end and time at each
    // start, with the run it last made.
    [NonCopied] readonly QDMoveTo _step = new(0, Vector3.Zero, true);
    [NonCopied] readonly QDSequence _walk;
    [NonCopied] QDActionState? _walkRun;

    public PedestrianObjectBase() => _walk = new QDSequence(_step, new QDCallFunc(() => ChangeStatus(Status.Done)));

    public Status CurrentState => _currentState;
    public Vector3 Direction => _dir;

    public virtual void OnChangeToMoveStatus() { }

    public virtual void OnChangeToTurnAroundStatus() { }

    public virtual void PlayAnim(string anim, bool isLoop) { }

    public void Move(Vector3 startPos, Vector3 desPos)
    {
        _startPos = startPos;
        _desPos = desPos;
        SetVisiable(true);
        _dir = desPos - startPos;
        ChangeStatus(Status.Moving);
    }

    public void ChangeStatus(Status status)
    {
        if (status == _currentState) return;
        _currentState = status;
        if (status == Status.Moving) OnChangeToMoveStatus();
        else if (status == Status.TurnAround) OnChangeToTurnAroundStatus();
    }

    public bool IsIdle() => _currentState is Status.Init or Status.Done;

    public void SetVisiable(bool isVisiable) => GameObject.SetActive(isVisiable);

    /// <summary>Puts it on the start and runs the walk to the destination, which ends in <see cref="Status.Done"/>.</summary>
    protected void WalkFromStart()
    {
        Transform.Position = _startPos;
        GameObject.StopAllActions();
        (_step.Duration, _step.EndPosition) = (Vector3.Distance(_startPos, _desPos) / moveSpeed, _desPos);
        _walk.RetakeDuration();
        _walkRun = GameObject.RunAction(_walk, _walkRun);
    }

    protected override void OnDestroy() => GameObject.StopAllActions();
}
