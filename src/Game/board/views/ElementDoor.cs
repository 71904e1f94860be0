using System.Numerics;
using Platform;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The door's view: a row of locks, one per hit point, that bloom as keys land on them; when the last one blooms
/// the door opens and flies to its goal, or vanishes when the level does not count doors.
/// </summary>
public class ElementDoor : Element
{
    public enum State { Still = 0, Click = 1, OpenLock = 2, OpenDoor = 3, ShowForCollect = 4, FlyingToTarget = 5, Eliminate = 6 }

    public const float CLICK_GAP_TIME = 0.04f;
    public const float SHAKE_GAP_TIME = 0.04f;
    public const float ELIMINATE_GAP_TIME = 0.2f;
    /// <summary>The cells of a door that flies to its goal receive no falling pieces for this long.</summary>
    public const float CollectRecvDelay = 2.0f;
    /// <summary>Lock spacing on the door, in board units, bottom lock first.</summary>
    static readonly Vector2 LockStep = new(0f, 0.25f);

    /// <summary>The locks, bottom (index 0) to top.</summary>
    public Lock[] doorLock = [];
    public GameObject? openEffect;
    readonly LinkedList<float> _curFlyTimes = new();
    int _collectIndex = -1;
    ElementModel? _setUpFor;
    State _state;
    double _stateTime;
    public int flowerIndex;

    public State state => _state;
    public IEnumerable<float> pendingFlyTimes => _curFlyTimes;

    /// <summary>The locks are set up once per door model: later refreshes leave a door that is opening alone.</summary>
    public override void UpdateView()
    {
        base.UpdateView();
        if (ReferenceEquals(_setUpFor, element)) return;
        _setUpFor = element;
        _collectIndex = -1;
        _curFlyTimes.Clear();
        InitLocks();
    }

    /// <summary>The locks below the hit points stand closed, the others are hidden; the next key goes to the top closed one.</summary>
    void InitLocks()
    {
        _state = State.Still;
        openEffect?.SetActive(false);
        int hp = element?.hp ?? 0;
        for (int i = doorLock.Length - 1; i >= 0; i--)
        {
            var l = doorLock[i];
            l.showEffect?.SetActive(false);
            if (i < hp)
            {
                l.anim?.SetSkin("pen");
                l.SetState(Lock.State.Still);
            }
            else l.SetState(Lock.State.InVisible);
        }
        flowerIndex = hp - 1;
    }

    /// <summary>The offset from the door to the lock the next key lands on; the key after it takes the lock below.</summary>
    public Vector2 GetCurrentFlowerOffest()
    {
        var offset = flowerIndex >= 0 && flowerIndex < doorLock.Length && doorLock[flowerIndex].anim is { } anim
            ? ToXY(anim.Transform.Position - Transform.Position)
            : LockStep * Math.Max(flowerIndex, 0);
        flowerIndex -= 1;
        return offset;
    }

    static Vector2 ToXY(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Spaces the arrivals of keys at this door by <see cref="ELIMINATE_GAP_TIME"/>: the flight time is moved away
    /// from the pending flights of earlier keys and recorded among them, largest first.
    /// </summary>
    public void CorrectFlyTime(ref float fTime)
    {
        for (int guard = 0; guard <= _curFlyTimes.Count + 1; guard++)
        {
            if (_curFlyTimes.Count == 0)
            {
                _curFlyTimes.AddFirst(fTime);
                return;
            }
            var v = _curFlyTimes.First;
            while (v != null && v.Value > fTime) v = v.Next;
            if (v == null)
            {
                float last = _curFlyTimes.Last!.Value;
                fTime -= ((last - fTime) / ELIMINATE_GAP_TIME + 1f) * ELIMINATE_GAP_TIME;
                _curFlyTimes.AddLast(fTime);
                return;
            }
            fTime += ((fTime - v.Value) / ELIMINATE_GAP_TIME + 1f) * ELIMINATE_GAP_TIME;
            if (v.Previous is { } before && fTime >= before.Value) continue;
            _curFlyTimes.AddBefore(v, fTime);
            return;
        }
        _curFlyTimes.AddFirst(fTime);
    }

    /// <summary>Notes the goal the door flies to once it opens; false when it counts for none.</summary>
    public override bool ShowCollectAnim(int index, float delayshow, float delayfly)
    {
        if (index < 0) return false;
        if (element is { } door) Engine.Instance.SetCellRecvDelayTime(door.range, CollectRecvDelay);
        _collectIndex = index;
        return true;
    }

    /// <summary>A lost hit point blooms a lock; the last one opens the door.</summary>
    public override void OnHPChange()
    {
        if (element is not { } door || door.hp >= door.lastHp) return;
        SetState(door.isDead ? State.OpenDoor : State.OpenLock);
    }

    public override void ShowClickAnim()
    {
        if (_state == State.Click) SetState(State.Still);
        SetState(State.Click);
    }

    public void SetState(State state)
    {
        _state = state;
        _stateTime = 0;
        int hp = element?.hp ?? 0;
        switch (state)
        {
            case State.Still:
                ShowAnim("still", true, 0f, true);
                break;
            case State.Click:
                ShowAnim("click", false, 0f, true);
                for (int i = 0; i < Math.Min(hp, doorLock.Length); i++)
                    doorLock[i].Delay(Lock.State.DelayBeforeClick, i * CLICK_GAP_TIME);
                break;
            case State.OpenLock:
                int opened = (element?.lastHp ?? 0) - 1;
                if (opened >= 0 && opened < doorLock.Length) doorLock[opened].SetState(Lock.State.Eliminate);
                ShowAnim("break_1_5", false, 0f, false);
                for (int i = 0; i < Math.Min(opened, doorLock.Length); i++)
                    doorLock[i].Delay(Lock.State.DelayBeforeShaking, (opened - i) * SHAKE_GAP_TIME);
                break;
            case State.OpenDoor:
                OpenDoor();
                break;
            case State.ShowForCollect:
                ShowAnim("show", false, 0f, true);
                break;
            case State.FlyingToTarget:
                Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
                GameObject.SetSortingLayer("AboveGrid");
                EffectController.Current?.ItemFlyToTargetByAnimCurve(GameObject, _collectIndex, false, 0f, 5, null, true, false);
                ShowCollectFlyEffect(GameObject, _collectIndex, 5);
                break;
            case State.Eliminate:
                if (element is { } door) EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/Door/door_eliminate", door.row, door.col, 0f, 2.5f, 1f);
                ShowAnim("eliminate", false, 0f, false);
                break;
        }
    }

    void OpenDoor()
    {
        SoundManager.Instance?.PlaySoundDoorAndKey(SoundManager.DoorAndKeySoundType.OpenDoor, 0.5f);
        var grid = LevelController.Current?.currGridView;
        grid?.SetBetweenItemTopAndEffect(Transform);
        if (element is { } door) EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/Door/door_break_1", door.row, door.col, 0f, 2.5f, 1f);
        if (doorLock.Length > 0) doorLock[0].SetState(Lock.State.Eliminate);
        foreach (var l in doorLock)
            if (l.IsEliminate && l.anim is { } anim) anim.Transform.LocalPosition = anim.Transform.LocalPosition with { Z = -0.01f };
        ShowAnim("break_1_5", false, 0f, false);
        OnRecycled();
        openEffect?.SetActive(true);
        grid?.RemoveFromMap(this);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>One frame of the door: pending flights run down, the locks and the door's own state move on.</summary>
    public void Step(double deltaTime)
    {
        for (var n = _curFlyTimes.First; n != null;)
        {
            var next = n.Next;
            n.Value -= (float)deltaTime;
            if (n.Value <= 0f) _curFlyTimes.Remove(n);
            n = next;
        }
        foreach (var l in doorLock) l.Step(deltaTime);
        _stateTime += deltaTime;
        switch (_state)
        {
            case State.Click when _stateTime > 1.0:
            case State.OpenLock when _stateTime > 1.167:
                SetState(State.Still);
                break;
            case State.OpenDoor when _stateTime > 1.233:
                SetState(_collectIndex == -1 ? State.Eliminate : State.ShowForCollect);
                break;
            case State.ShowForCollect when _stateTime > 0.6:
                SetState(State.FlyingToTarget);
                break;
            case State.Eliminate when _stateTime > 0.333:
                _state = State.Still;
                EngineObject.Destroy(GameObject);
                break;
        }
    }

    /// <summary>One flower-pot lock of a door.</summary>
    public sealed class Lock
    {
        public enum State
        {
            DelayBeforeShaking = 0, Shaking = 1, Still = 2, DelayBeforeEliminate = 3, Eliminate = 4,
            DelayBeforeClick = 5, Click = 6, Died = 7, InVisible = 8,
        }

        public Platform.Animation.SkeletonAnimation? anim;
        public GameObject? showEffect;
        public float shakeDelayTime;
        public float clickDelayTime;
        State _state = State.Still;
        double _stateTime;

        public State state => _state;
        public bool IsEliminate => _state is State.DelayBeforeEliminate or State.Eliminate;

        /// <summary>Waits in a delay state, with its time reset, until the delay passes.</summary>
        public void Delay(State delayState, float delay)
        {
            if (delayState == State.DelayBeforeClick) clickDelayTime = delay;
            else shakeDelayTime = delay;
            _state = delayState;
            _stateTime = 0;
        }

        public void SetState(State state)
        {
            _state = state;
            _stateTime = 0;
            switch (state)
            {
                case State.Shaking: Play("shake", true, true); break;
                case State.Still: Play("still", true, true); break;
                case State.Eliminate:
                    anim?.SetSkin("kaihua");
                    SoundManager.Instance?.PlaySoundDoorAndKey(SoundManager.DoorAndKeySoundType.ClearLock);
                    Play("eliminate", false, true);
                    showEffect?.SetActive(true);
                    break;
                case State.Click: Play("click", true, false); break;
                case State.InVisible: anim?.Transform.Parent?.GameObject.SetActive(false); break;
            }
        }

        void Play(string name, bool loop, bool setUpPose)
        {
            if (anim is null || !anim.HasAnimation(name)) return;
            if (setUpPose) anim.SetToSetupPose();
            anim.AnimationState?.SetAnimation(0, name, loop);
        }

        public void Step(double deltaTime)
        {
            _stateTime += deltaTime;
            switch (_state)
            {
                case State.DelayBeforeShaking when _stateTime >= shakeDelayTime: SetState(State.Shaking); break;
                case State.Shaking when _stateTime >= 0.633: SetState(State.Still); break;
                case State.Eliminate when _stateTime >= 1.1: _state = State.Still; _stateTime = 0; break;
                case State.DelayBeforeClick when _stateTime >= clickDelayTime: SetState(State.Click); break;
                case State.Click when _stateTime >= 0.667: SetState(State.Still); break;
            }
        }
    }
}
