using Platform;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The lamp's view: the hit that brings it to one hit point switches it on; once every lamp is on, each one
/// waits its turn and then takes its last hit.
/// </summary>
public class ElementLamp : Element
{
    public enum State { None = 0, Closed = 1, Opening = 2, Opened = 3, WaitingToDie = 4, Died = 5 }

    public const float DIE_SPREAD_DLEAY = 0.05f;
    const float OpeningTime = 1.0f;

    double _delayToDieTime;
    double _stateTime;
    State _state;
    ElementModel? _setUpFor;

    public State state => _state;

    /// <summary>The set-up runs once per lamp model: later refreshes keep a lit or dying lamp in its state.</summary>
    public override void UpdateView()
    {
        base.UpdateView();
        if (ReferenceEquals(_setUpFor, element)) return;
        _setUpFor = element;
        if (element is { isDead: true }) SetAnimSkin("lamp_2", "flying");
        else SetState(State.Closed);
    }

    /// <summary>A lamp keeps its own look between hits.</summary>
    public override void ShowStillAnim()
    {
        // The lamp's states choose its animations; the board's still calls leave them alone.
    }

    public override void OnHPChange()
    {
        if (element is not { } lamp) return;
        if (lamp.isDead) base.OnHPChange();
        else if (lamp.hp == 1 && lamp.lastHp > 1 && _state == State.Closed) SetState(State.Opening);
    }

    public void DelayToDie(float delay)
    {
        _delayToDieTime = delay;
        _state = State.WaitingToDie;
        _stateTime = 0;
    }

    public void SetState(State state)
    {
        _stateTime = 0;
        _state = state;
        switch (state)
        {
            case State.Closed: SetAnimSkin("lamp_1", "still", true); break;
            case State.Opening:
                SoundManager.Instance?.PlayLampSound(SoundManager.LampSoundType.TurnOn);
                if (element is { } lamp) EffectController.Current?.ShowEffectAndDestroy("Effects/Particles/Lamp/Lamp_eliminate", lamp.row, lamp.col, 0f, 1.5f, 1f);
                SetAnimSkin("lamp_2", "strike");
                break;
            case State.Opened: SetAnimSkin("lamp_2", "still", true); break;
            case State.Died:
                if (element is { } dying) ElimLampCmd.Die(dying);
                break;
        }
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        _stateTime += deltaTime;
        if (_state == State.Opening && _stateTime > OpeningTime) SetState(State.Opened);
        else if (_state == State.WaitingToDie && _stateTime > _delayToDieTime) SetState(State.Died);
    }
}
