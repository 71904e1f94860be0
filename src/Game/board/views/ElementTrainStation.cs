namespace QDRuna.Board;

/// <summary>The station at the end of the toy train's road; it opens as the carriages drive in.</summary>
public sealed class ElementTrainStation : Element
{
    public enum State { Still = 0, RollBegin = 1, OneCarriageIn = 2 }

    public const float Z_OFFSET = -0.06f;

    State _state;

    public State state => _state;

    /// <summary>Drawn in front of the carriages that drive into it.</summary>
    public override float zOffset => Z_OFFSET;

    protected override void PostInit()
    {
        base.PostInit();
        SetState(State.Still);
    }

    public override void ShowStillAnim()
    {
        // The station's states choose its animations.
    }

    public void SetState(State s)
    {
        _state = s;
        switch (s)
        {
            case State.Still: ShowAnim("still", true, 0f, true); break;
            case State.RollBegin: ShowAnim("in_1", true, 0f, true); break;
            case State.OneCarriageIn: ShowAnim("in_2", false, 0f, true); break;
        }
    }

    public void TrainRollBegin()
    {
        if (_state == State.Still) SetState(State.RollBegin);
    }

    public void OneCarriageIn() => SetState(State.OneCarriageIn);
}
