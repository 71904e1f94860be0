/*
 * Draws a statue as a small state machine driven by its hit points. Init rests it in the pose for
 * its current points, a loss plays a strike, and the end of that animation, not a timer, returns
 * it to rest. The last hit leads to Died, which the end of the animation does not leave.
 */
using Platform.Animation;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>The statue's view: it rests in the pose of its hit points and crumbles a step with each hit.</summary>
public class ElementStatue : Element
{
    public enum State { None = 0, Still = 1, Breaking = 2, Died = 3 }

    State _state;
    int _shownHp;

    public State state => _state;

    protected override void Init()
    {
        base.Init();
        _shownHp = element?.hp ?? 0;
        SetState(State.Still);
    }

    public void SetState(State state)
    {
        _state = state;
        int hp = element?.hp ?? 0;
        switch (state)
        {
            case State.Still:
                ShowAnim("still_" + hp, false, 0f, true);
                break;
            case State.Breaking:
                SoundManager.Instance?.PlaySoundStatue(SoundManager.StatueSoundType.Decrease);
                ShowAnim(string.Format("strike_{0}_{1}", _shownHp, hp), false, 0f, true);
                break;
            case State.Died:
                ShowAnim("strike_1_0", false, 0f, true);
                break;
        }
    }

    /// <summary>A statue keeps the pose of its hit points at rest.</summary>
    public override void ShowStillAnim()
    {
        if (_state == State.Still) SetState(State.Still);
    }

    public override void OnHPChange()
    {
        base.OnHPChange();
        if (element is not { } statue) return;
        if (statue.hp < _shownHp) SetState(statue.isDead ? State.Died : State.Breaking);
        // The old value must last until SetState has run, because the strike name needs both ends:
        // a fall from 3 to 1 plays "strike_3_1" and then rests in "still_1". A rise only updates
        // the number.
        _shownHp = statue.hp;
    }

    protected override void OnAnimCompleteDelegate(TrackEntry entry)
    {
        base.OnAnimCompleteDelegate(entry);
        if (_state == State.Breaking) SetState(State.Still);
    }
}
