/*
 * Runs two layers of timed states: one for the table with its flower, and one for each plate.
 * OnHPChange, clicks and neighbour reactions set the table's state, and Step moves both layers on
 * by elapsed time, so a missing animation never stalls them. Because plates keep their own clocks,
 * a cascade started by one hit goes on falling while the table changes to another state. Init must
 * run first, as it finds the template's children and fills the plate array that the other methods
 * index.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The table's view: a table laid with up to eight plates (one per hit point) and a flower. A hit knocks the
/// surplus plates off in a quick cascade; the last hit drops every plate and the table breaks.
/// </summary>
public class ElementTable : Element
{
    public enum State { None = 0, Still = 1, Shake = 2, Click = 3, Click2 = 4, Affect = 5, Died = 6 }

    public enum PlateState { Still = 0, ShakingAlive = 1, WaitingToDrop = 2, Droping = 3, InVisible = 4 }

    public const int PLATE_COUNT = 8;
    public const float CONFIG_SHAKING_DELAY_TOTAL = 0.4f;
    public const float CONFIG_MAX_SHAKING_DELAY_TIME_SINGLE = 0.08f;
    public const float CONFIG_PLATE_CLICK_GAP = 0.2f;
    public const float Z_ORDER_BACK_FLOWER = -0.001f;
    /// <summary>
    /// DiedTime outlasts the 0.88 s fall of a plate, so plates dropped by the last hit are hidden
    /// before the table is destroyed. ShakeTime likewise outlasts the 0.9 s shake of the surviving
    /// plates.
    /// </summary>
    const float ShakeTime = 1.1f, Click2Time = 0.6f, AffectTime = 0.733f, DiedTime = 1.0f;
    const float JumpLift = 0.02f, JumpGrow = 1.02f, JumpStepTime = 1f / 7f;

    /// <summary>One plate on the table, found in the template as the child "plate{number}".</summary>
    public sealed class Plate
    {
        public const float SHAKE_TIME = 0.9f;
        public const float DROPING_TIME = 0.88f;

        public SkeletonAnimation? anim;
        public PlateState _state;
        public double _stateTime;
        public double waitTimeToDie = 1.1;
        public int index;
        public int cellRow, cellCol;

        public PlateState state => _state;

        /// <summary>
        /// Changes only the animation, not the plate's state or clock, which lets the table play a
        /// click on a plate without disturbing its timing. A plate with no skeleton or without the
        /// named animation is left as it is.
        /// </summary>
        public void ShowAnim(string animName, bool loop, float startTime, bool setUpPose)
        {
            if (anim is not { } a || !a.HasAnimation(animName)) return;
            a.Loop = loop;
            if (setUpPose) a.SetToSetupPose();
            a.AnimationState?.SetAnimation(0, animName, loop);
            a.AnimationState?.Update(startTime);
            a.Update(0f);
        }

        public void SetState(PlateState state)
        {
            _state = state;
            _stateTime = 0;
            var node = anim?.Transform;
            switch (state)
            {
                case PlateState.Still:
                    Show(node);
                    ShowAnim("still", true, 0f, true);
                    break;
                case PlateState.ShakingAlive or PlateState.WaitingToDrop:
                    Show(node);
                    ShowAnim("Shake", true, 0f, true);
                    break;
                case PlateState.Droping:
                    // The falling plate is moved to a depth between the pieces and the effects.
                    // Show puts it back behind the flower when the plate is used again.
                    if (node != null) node.LocalPosition = new Vector3(0, 0, LevelController.Current?.currGridView?.GetZBetweenItemTopAndEffect() ?? 0f);
                    // The number is one-based, as in the child's name: plates 6 and 7 share one
                    // fall, 2 and 3 another, and 1, 4, 5 and 8 the third.
                    ShowAnim(index is 6 or 7 ? "eliminate67" : index is 2 or 3 ? "eliminate23" : "eliminate1458", false, 0f, true);
                    EffectController.Current?.ShowEffectAndDestroy("_Effects/Particles/Table/Table_droping", cellRow, cellCol, 0f, 1f, 1f);
                    break;
                case PlateState.InVisible:
                    // The plate belongs to the table's template: it is hidden here and shown again when the table is reused.
                    anim?.GameObject.SetActive(false);
                    break;
            }
        }

        static void Show(Transform? node)
        {
            if (node == null) return;
            node.GameObject.SetActive(true);
            node.LocalPosition = new Vector3(0, 0, Z_ORDER_BACK_FLOWER);
        }

        public void Step(double deltaTime)
        {
            // At most one change happens per call, and SetState restarts the clock, so time beyond
            // a limit is not carried into the next state.
            _stateTime += deltaTime;
            if (_state == PlateState.ShakingAlive && _stateTime > SHAKE_TIME) SetState(PlateState.Still);
            else if (_state == PlateState.WaitingToDrop && _stateTime > waitTimeToDie) SetState(PlateState.Droping);
            else if (_state == PlateState.Droping && _stateTime > DROPING_TIME) SetState(PlateState.InVisible);
        }
    }

    public SkeletonAnimation? flowerSpine;
    public readonly Plate[] plates = new Plate[PLATE_COUNT];
    double _stateTime;
    State _state;
    int _shownHp;
    bool _isTableJumping;

    public State state => _state;

    protected override void Init()
    {
        base.Init();
        FindParts();
        int hp = element?.hp ?? 0;
        _shownHp = hp;
        flowerSpine?.GameObject.SetActive(hp >= 1);
        SetState(State.Still);
        // Plate i stands for hit point i + 1: with 5 hit points plates 1 to 5 are shown and 6 to 8
        // hidden. Above 8 hit points all plates are shown, and none falls until the count drops
        // below 8.
        for (int i = 0; i < PLATE_COUNT; i++) plates[i].SetState(i < hp ? PlateState.Still : PlateState.InVisible);
    }

    void FindParts()
    {
        flowerSpine ??= Transform.Find("flower")?.GameObject.GetComponent<SkeletonAnimation>();
        for (int i = 0; i < PLATE_COUNT; i++)
        {
            // Plates and their skeletons are kept when Init runs again, while the wait and the
            // cell are set anew. The cell is where the plate's drop effect will play.
            plates[i] ??= new Plate { index = i + 1 };
            plates[i].anim ??= Transform.Find("plate" + (i + 1))?.GameObject.GetComponent<SkeletonAnimation>();
            plates[i].waitTimeToDie = 1.1;
            plates[i].cellRow = row;
            plates[i].cellCol = col;
        }
    }

    bool IsAlive(int i) => i < (element?.hp ?? 0);

    void FlowerAnim(string name, bool loop = false)
    {
        if (flowerSpine is not { } flower || !flower.HasAnimation(name)) return;
        flower.Loop = loop;
        flower.AnimationState?.SetAnimation(0, name, loop);
        flower.Update(0f);
    }

    public void SetState(State state)
    {
        _state = state;
        _stateTime = 0;
        switch (state)
        {
            case State.Still:
                ShowAnim("still", false, 0f, true);
                FlowerAnim("still");
                // This replays the pose of the living plates without touching their states, so
                // surplus plates keep waiting or falling.
                for (int i = 0; i < PLATE_COUNT; i++) if (IsAlive(i)) plates[i].ShowAnim("still", false, 0f, true);
                break;
            case State.Shake:
                ShowAnim("strike_1_7", false, 0f, true);
                FlowerAnim("strike_1_7");
                StartDropCascade();
                break;
            case State.Click:
                ShowAnim("click", false, 0f, true);
                FlowerAnim("click");
                // A click ripples in two halves: plates 1, 3, 5 and 7 react now, and Click2
                // follows 0.2 s later with 2, 4, 6 and 8.
                for (int i = 0; i < PLATE_COUNT; i += 2) if (IsAlive(i)) plates[i].ShowAnim("click", false, 0f, true);
                break;
            case State.Click2:
                for (int i = 1; i < PLATE_COUNT; i += 2) if (IsAlive(i)) plates[i].ShowAnim("click", false, 0f, true);
                break;
            case State.Affect:
                ShowAnim("affected", false, 0f, false);
                FlowerAnim("affected");
                for (int i = 0; i < PLATE_COUNT; i++) if (IsAlive(i)) plates[i].ShowAnim("click", false, 0f, true);
                break;
            case State.Died:
                ShowAnim("strike_8", false, 0f, true);
                FlowerAnim("strike_8");
                // Plates already falling or hidden are left alone, since setting Droping again
                // would restart their fall or its effect.
                foreach (var plate in plates)
                    if (plate.state is not (PlateState.Droping or PlateState.InVisible)) plate.SetState(PlateState.Droping);
                break;
        }
    }

    /// <summary>The plates beyond the hit points fall one after the other, at most 0.08 s apart and within 0.4 s in all.</summary>
    void StartDropCascade()
    {
        int hp = element?.hp ?? 0;
        int falling = 0;
        for (int i = hp; i < PLATE_COUNT; i++) if (plates[i].state is PlateState.Still or PlateState.ShakingAlive) falling++;
        // From 8 to 5 hit points, 3 plates fall and 0.4 / 3 is capped to 0.08, giving waits of
        // 0.08, 0.16 and 0.24 s. From 8 to 1, 7 plates fall about 0.057 s apart and the last goes
        // at 0.4 s.
        double step = falling == 0 ? CONFIG_MAX_SHAKING_DELAY_TIME_SINGLE : Math.Min(CONFIG_SHAKING_DELAY_TOTAL / falling, CONFIG_MAX_SHAKING_DELAY_TIME_SINGLE);
        double running = 0;
        bool started = false;
        for (int i = 0; i < PLATE_COUNT; i++)
        {
            var plate = plates[i];
            if (plate.state is PlateState.Droping or PlateState.InVisible) continue;
            if (i < hp)
            {
                plate.SetState(PlateState.ShakingAlive);
                continue;
            }
            // A plate still waiting from an earlier hit keeps its running clock and only gets a
            // new wait. If it comes first in the row it keeps its old wait too, and the later
            // plates are timed from that.
            bool waiting = plate.state == PlateState.WaitingToDrop;
            if (!started)
            {
                started = true;
                if (!waiting) plate.waitTimeToDie = step;
                running = plate.waitTimeToDie;
            }
            else
            {
                running += step;
                plate.waitTimeToDie = running;
            }
            if (!waiting) plate.SetState(PlateState.WaitingToDrop);
        }
    }

    public override void OnHPChange()
    {
        // An unchanged count is ignored, so a repeated notice does not restart the shake or its
        // sound, and a dying table takes no more hits.
        if (element is not { } table || table.hp < 0 || table.hp == _shownHp || _state == State.Died) return;
        _shownHp = table.hp;
        if (table.isDead)
        {
            SetState(State.Died);
            EffectController.Current?.PlayElimElementEffect(this);
            SoundManager.Instance?.PlayTableSound(SoundManager.TableSoundType.Collected, 0.12f);
            return;
        }
        SetState(State.Shake);
        SoundManager.Instance?.PlayTableSound(SoundManager.TableSoundType.Match);
    }

    public override void ShowClickAnim()
    {
        // Passing through Still first resets the table, flower and living plates, so a second
        // click starts the ripple from the beginning.
        if (_state is State.Click or State.Click2) SetState(State.Still);
        SetState(State.Click);
    }

    public override void PlayAffectedAni()
    {
        // The reaction is the weakest one: it plays from rest or restarts itself, but never
        // interrupts a shake, a click or the death.
        if (_state == State.Still) SetState(State.Affect);
        else if (_state == State.Affect)
        {
            SetState(State.Still);
            SetState(State.Affect);
        }
    }

    /// <summary>A small hop in place with the neighbour reaction; the scale comes back to what it was before the hop.</summary>
    public override void ShowJump(bool toLeft, float jumpHeightScale)
    {
        // A second hop is refused until the first ends, about 0.29 s later. The two halves cancel
        // out: up 0.02 and down 0.02, scale times 1.02 and then divided by it.
        if (_isTableJumping) return;
        _isTableJumping = true;
        var lift = new Vector3(0, JumpLift, 0);
        GameObject.RunAction(new QDSequence(
            new QDSpawn(new QDMoveBy(JumpStepTime, lift), new QDScaleBy(JumpStepTime, JumpGrow)),
            new QDSpawn(new QDMoveBy(JumpStepTime, -lift), new QDScaleBy(JumpStepTime, 1f / JumpGrow)),
            new QDCallFunc(() => _isTableJumping = false)));
        PlayAffectedAni();
    }

    /// <summary>The table's states choose its animations; the board's still calls leave a running reaction alone.</summary>
    public override void ShowStillAnim()
    {
        if (_state == State.Still) SetState(State.Still);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        // Entries are null until Init has filled the array, hence the null check.
        foreach (var plate in plates) plate?.Step(deltaTime);
        _stateTime += deltaTime;
        switch (_state)
        {
            case State.Shake when _stateTime > ShakeTime: SetState(State.Still); break;
            case State.Click when _stateTime > CONFIG_PLATE_CLICK_GAP: SetState(State.Click2); break;
            case State.Click2 when _stateTime > Click2Time: SetState(State.Still); break;
            case State.Affect when _stateTime > AffectTime: SetState(State.Still); break;
            case State.Died when _stateTime > DiedTime:
                // Leaving Died before the destruction keeps a later Step from calling DestroySelf
                // again.
                _state = State.None;
                DestroySelf();
                break;
        }
    }
}
