using Platform;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The view of a curtain over its 3 x 3 cells. It drives its model: an opening curtain is open from the start of
/// its animation, a closing one closed from the start of its own; the animation ends after 1.533 s or 1.267 s.
/// </summary>
public sealed class CurtainView : ItemView
{
    public enum State
    {
        Opend = 0,
        Closed = 1,
        Opening = 2,
        Closing = 3,
    }

    public const double OpeningTime = 1.533;
    public const double ClosingTime = 1.267;
    const double MIN_TIME_BETWEEN_SHAKE = 0.2;

    double _lastShakeTimePoint = double.NegativeInfinity;
    double _stateTime;
    State _state;

    public CurtainModel? curtain => model as CurtainModel;
    public State state => _state;

    protected override void Init()
    {
        base.Init();
        SetState(curtain is { isOpen: true } ? State.Opend : State.Closed);
    }

    /// <summary>Shows the open or closed skin; the art covers the curtain's cells from its anchor cell.</summary>
    public override void UpdateView()
    {
        if (curtain is { } c) SetAnimSkin(c.isOpen ? "Open" : "Closed");
    }

    /// <summary>Takes its anchor cell's depth on the board view.</summary>
    public override void AdjustZOrder(Grid grid)
    {
        if (curtain is { } c) Transform.LocalPosition = Transform.LocalPosition with { Z = grid.GetZOrder(c.row, c.col) };
    }

    /// <summary>A closed or closing curtain opens, an open or opening one closes.</summary>
    public void SwitchState()
    {
        SetState(_state is State.Closed or State.Closing ? State.Opening : State.Closing);
        SoundManager.Instance?.PlaySound("Curtain_SFX_Ver", 0.1f);
    }

    public void SetState(State next)
    {
        _state = next;
        _stateTime = 0;
        ShowAnim(AnimOf(next), false, 0f, true);
        DriveModel();
    }

    static string AnimOf(State s) => s switch
    {
        State.Opend => "still_2",
        State.Closed => "still_1",
        State.Opening => "close",
        _ => "open",
    };

    void DriveModel()
    {
        if (curtain is not { } c) return;
        bool open = _state is State.Opend or State.Opening;
        if (c.isOpen == open) return;
        c.isOpen = open;
        UpdateView();
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>One frame: a moving curtain comes to rest once its time is up or its animation has ended.</summary>
    public void Step(double deltaTime)
    {
        _stateTime += deltaTime;
        DriveModel();
        bool animEnded = skeletonAnimation?.AnimationState?.GetCurrent(0) is { IsComplete: true } track && track.Name == AnimOf(_state);
        if (_state == State.Opening && (_stateTime >= OpeningTime - 1e-6 || animEnded)) SetState(State.Opend);
        else if (_state == State.Closing && (_stateTime >= ClosingTime - 1e-6 || animEnded)) SetState(State.Closed);
    }

    /// <summary>A short sway at most every 0.2 s; with <paramref name="onlyWhenClosed"/> an open curtain stays still; a moving curtain never sways.</summary>
    public void Shake(bool onlyWhenClosed)
    {
        double now = Time.RealtimeSinceStartupAsDouble;
        if (now - _lastShakeTimePoint < MIN_TIME_BETWEEN_SHAKE) return;
        _lastShakeTimePoint = now;
        if (_state == State.Closed) ShowAnim("shank_1", false, 0f, true);
        else if (_state == State.Opend && !onlyWhenClosed) ShowAnim("shank_2", false, 0f, true);
    }
}
