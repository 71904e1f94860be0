/*
 * Runs the home map's parrot as a state machine: Step counts time and picks idle or special
 * cutscenes, while taps and map cutscenes change the state from outside. Every change goes through
 * SetState, which restarts the timers, lands a running flight and then starts what the new state
 * needs. Stands report through AddStandObj and RemoveStandObj, and the stands registered decide
 * whether the parrot is shown and where it sits. SetFlyPoint hands the body to a curve; the
 * curve's end, or a state change before it, leads to SetEndFly, which sets the parrot down at the
 * landing point.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Purchase;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The pet parrot of the home map. It shows while at least one of its stands counts and sits on one of them:
/// idle it plays idle cutscenes, after a stretch without a touch a special one, a tap plays a click cutscene and a
/// tap on another stand sends it there through that stand's recover cutscene. A blocking cutscene stops all of it
/// and puts it back on its stand. Cutscene steps fly it along curve templates.
/// </summary>
public sealed class MapParrot : Behaviour
{
    public enum ParrotState { None = 0, Idle = 1, IdleCutscene = 2, SpecialCutscene = 3, ClickCutscene = 4, RecoverCutscene = 5, MapCutscene = 6 }

    public const string IdleAnimState = "Idle";
    /// <summary>The child of the shown object that carries the model; cutscenes name it as their actor.</summary>
    public const string BodyName = "ParrotBody";
    public const int PetGiftPackId = 934;
    /// <summary>How quickly the body turns: towards the landing in the fall, towards the motion before it.</summary>
    const float FallTurnRate = 10, FlyTurnRate = 30;
    /// <summary>
    /// 20° in radians. FacingOf scales it by the sideways share of the motion: straight along X
    /// leans the full 20°, motion (3, 4, 0) gives 3 / 5 of it and so 12°, and straight up gives
    /// none.
    /// </summary>
    const float MaxLean = MathF.PI / 9;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public MapParrot? instance; }

    public static MapParrot? instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public Transform? bodyTransform;
    public GameObject? parrotObj;
    public Animator? animator;
    public float[] glidePathMinRates = [0.3f];
    public float[] glidePathMaxRates = [1.2f];

    ParrotState _state;
    public MapParrotStandObj.ParrotStandEnum standEnum;
    /// <summary>
    /// Holds one stand per kind, the first to register; while it is empty the parrot is hidden.
    /// </summary>
    public readonly Dictionary<MapParrotStandObj.ParrotStandEnum, MapParrotStandObj> parrotStandObjDic = [];
    public bool isActive;
    Cutscene? cutscene;
    bool _isInCutscene;
    double _idleIntervalTime, _specialIntervalTime;

    bool _isInAir;
    CurveTemplate? _currCurveTemplate;
    Action? _flyFinishAC;
    Vector3 _groudPosition;
    Quaternion _groudRotation = Quaternion.Identity;
    Vector3 _flyPosition, _lastFlyPosition;
    float _fallTimeCount;
    bool _visibilityChecked;

    public ParrotState State => _state;
    public bool IsInAir => _isInAir;
    public Cutscene? OwnCutscene => cutscene;

    static MapParrotConfig Config => MapParrotConfig.Current;

    /// <summary>
    /// References set beforehand are kept and the rest are looked up top down, since the body is
    /// searched under the parrot object and the animator under the body. Finish and cancel share
    /// one handler, so a cutscene broken off releases the parrot too.
    /// </summary>
    protected override void Awake()
    {
        parrotObj ??= Transform.Find("Parrot")?.GameObject;
        bodyTransform ??= parrotObj?.Transform.Find(BodyName);
        animator ??= bodyTransform?.GameObject.GetComponentInChildren<Animator>(true);
        holder.Value.instance = this;
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneEnd);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCutsceneEnd);
        EventManager.RegisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnAfterEnterMap);
        EventManager.RegisterEvent<int, QDRuna.Sdk.UPayResult>(QDPurchaseManager.PurchaseEvent, OnPurchase);
        if (parrotObj != null) EventTriggerListener.Get(parrotObj).onClick += _ => OnParrotClick();
    }

    protected override void OnDestroy()
    {
        // Clears the holder just for its own entry, so a parrot destroyed after a newer one woke
        // leaves the newer one in place.
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneEnd);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCutsceneEnd);
        EventManager.UnregisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnAfterEnterMap);
        EventManager.UnregisterEvent<int, QDRuna.Sdk.UPayResult>(QDPurchaseManager.PurchaseEvent, OnPurchase);
    }

    bool IsShown => parrotObj != null && parrotObj.ActiveSelf;

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame: a flight turns the body; otherwise the touch, idle and special timers run.</summary>
    public void Step(float delta)
    {
        if (!_visibilityChecked)
        {
            // Visibility is settled once on the first step, because without a registered stand
            // nothing else may have called UpdateActive to hide the object.
            _visibilityChecked = true;
            UpdateActive();
        }
        if (_isInAir && _currCurveTemplate != null)
        {
            TurnInFlight(delta);
            return;
        }
        if (!IsShown || _isInCutscene || _state is ParrotState.None or ParrotState.MapCutscene) return;
        var input = Runtime.Input;
        if (input.TouchCount > 0 || input.GetMouseButton(0)) _specialIntervalTime = 0;
        bool idling = _state is ParrotState.Idle or ParrotState.IdleCutscene;
        if (idling) _specialIntervalTime += delta;
        // Tested before the idle cutscene, so the special one wins when both are due in the same
        // frame. The null test matters because the end of a flight sets Idle while the parrot's
        // own cutscene may still be playing.
        if (_specialIntervalTime + TimeState.Tolerance >= Config.SpecialIntervalTime && idling && cutscene == null)
        {
            SetState(ParrotState.SpecialCutscene);
            return;
        }
        if (_state == ParrotState.Idle) _idleIntervalTime += delta;
        if (_idleIntervalTime + TimeState.Tolerance >= Config.IdleIntervalTime && _state == ParrotState.Idle && cutscene == null)
            SetState(ParrotState.IdleCutscene);
    }

    void TurnInFlight(float delta)
    {
        if (bodyTransform == null || _currCurveTemplate == null) return;
        // The turn has two phases: with a duration of 2 and a fall time of 0.5, the body turns
        // along its motion until 1.5 and towards the landing rotation from then on. A step closes
        // delta times the rate of the angle left, so a delta of 0.02 closes 0.2 of it in the fall
        // and 0.6 before; the clamp stops an overshoot on long frames.
        double remaining = _currCurveTemplate.Duration - _currCurveTemplate.TimeCount(false);
        if (remaining <= _fallTimeCount)
            bodyTransform.Rotation = Quaternion.Slerp(bodyTransform.Rotation, _groudRotation, Math.Clamp(delta * FallTurnRate, 0, 1));
        else
        {
            var motion = bodyTransform.Position - _lastFlyPosition;
            // A body that hardly moved has no direction, and FacingOf would divide by a length
            // near zero.
            if (motion.LengthSquared() > 1e-12f)
                bodyTransform.Rotation = Quaternion.Slerp(bodyTransform.Rotation, FacingOf(motion), Math.Clamp(delta * FlyTurnRate, 0, 1));
            _lastFlyPosition = bodyTransform.Position;
        }
    }

    /// <summary>On the flat map the parrot faces its flight by leaning into it, up to 20° towards the side it flies to.</summary>
    static Quaternion FacingOf(Vector3 motion)
        => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MaxLean * Math.Clamp(motion.X / motion.Length(), -1, 1));

    /// <summary>
    /// Both timers restart on each change. A running flight is landed before the state is set, so
    /// its end callback still sees the old state, and the landing cannot undo the stand position
    /// that MapCutscene sets afterwards. A cutscene state falls back to Idle at once when its
    /// cutscene does not start.
    /// </summary>
    public void SetState(ParrotState state)
    {
        _idleIntervalTime = 0;
        _specialIntervalTime = 0;
        if (_currCurveTemplate != null) SetEndFly();
        _state = state;
        switch (state)
        {
            case ParrotState.IdleCutscene or ParrotState.SpecialCutscene or ParrotState.ClickCutscene or ParrotState.RecoverCutscene:
                PlayCutscene(state);
                break;
            case ParrotState.MapCutscene:
                CancelOwnCutscene();
                SetInitPos();
                PlayIdle();
                break;
            case ParrotState.Idle:
                PlayIdle();
                break;
        }
    }

    void PlayIdle() => animator?.Play(IdleAnimState, -1, 0f);

    void CancelOwnCutscene()
    {
        if (cutscene is not { } own) return;
        // The field and the handler are cleared before the cancel, so a Finished raised by it
        // cannot reach CutsceneFinish and change the state in the middle of the caller's own
        // change.
        cutscene = null;
        own.Finished -= CutsceneFinish;
        own.Cancel();
    }

    void PlayCutscene(ParrotState state)
    {
        CancelOwnCutscene();
        string name = state switch
        {
            ParrotState.IdleCutscene => Config.GetParrotIdleCutscene((int)standEnum),
            ParrotState.SpecialCutscene => Config.GetParrotSpecialCutscene((int)standEnum),
            ParrotState.ClickCutscene => Config.GetParrotClickCutscene((int)standEnum),
            _ => Config.GetParrotRecoverCutscene((int)standEnum),
        };
        var started = CutsceneManager.Current?.Play(name, CutsceneStartType.OtherNoBlock, false, true);
        if (started == null)
        {
            SetState(ParrotState.Idle);
            return;
        }
        cutscene = started;
        started.Finished += CutsceneFinish;
    }

    void CutsceneFinish(Cutscene ended)
    {
        ended.Finished -= CutsceneFinish;
        if (!ReferenceEquals(ended, cutscene)) return;
        cutscene = null;
        // A tap during the click cutscene therefore runs Recover, then Click again, then Idle. If
        // the end of a flight has already set Idle, the state stays there.
        SetState(_state == ParrotState.RecoverCutscene ? ParrotState.ClickCutscene : ParrotState.Idle);
    }

    public void OnParrotClick() => SetState(_state == ParrotState.ClickCutscene ? ParrotState.RecoverCutscene : ParrotState.ClickCutscene);

    /// <summary>A tap on a counting stand of another kind sends the parrot there.</summary>
    public void OnStandClick(MapParrotStandObj stand)
    {
        if (stand.isActive) SetStandEnum(stand.standEnum);
    }

    /// <summary>
    /// A tap on the stand it already has changes nothing. The new stand is stored before SetState,
    /// because PlayCutscene picks the recover cutscene by standEnum; the parrot itself is not moved
    /// here.
    /// </summary>
    public void SetStandEnum(MapParrotStandObj.ParrotStandEnum stand)
    {
        if (stand == standEnum) return;
        standEnum = stand;
        SetState(ParrotState.RecoverCutscene);
    }

    public bool CanClick() => !(_state == ParrotState.ClickCutscene && cutscene != null);

    public void UpdateActive()
    {
        isActive = parrotStandObjDic.Count > 0;
        parrotObj?.SetActive(isActive);
    }

    /// <summary>
    /// Stands call this again when a cutscene ends, so a repeated call must change nothing: TryAdd
    /// keeps the first entry. UpdateActive comes before the IsShown test because it may be what
    /// shows the object. With no stand chosen yet the parrot sits down on this one; a later stand
    /// of the other kind is merely remembered.
    /// </summary>
    public void AddStandObj(MapParrotStandObj stand)
    {
        parrotStandObjDic.TryAdd(stand.standEnum, stand);
        UpdateActive();
        if (!IsShown || standEnum != MapParrotStandObj.ParrotStandEnum.None) return;
        standEnum = stand.standEnum;
        SetInitPos();
    }

    /// <summary>
    /// A stand can take out its own entry but not that of another stand of the same kind. Losing
    /// the last one hides the parrot in UpdateActive, and the IsShown test then returns before
    /// First would run on an empty dictionary. Otherwise a parrot that lost its stand moves at once
    /// to a remaining one.
    /// </summary>
    public void RemoveStandObj(MapParrotStandObj stand)
    {
        bool removed = parrotStandObjDic.TryGetValue(stand.standEnum, out var registered) && ReferenceEquals(registered, stand)
            && parrotStandObjDic.Remove(stand.standEnum);
        UpdateActive();
        if (!removed || !IsShown || stand.standEnum != standEnum) return;
        standEnum = parrotStandObjDic.Keys.First();
        SetInitPos();
    }

    /// <summary>Sits the parrot on the stand point of its stand.</summary>
    void SetInitPos()
    {
        if (!IsShown || standEnum == MapParrotStandObj.ParrotStandEnum.None) return;
        if (!parrotStandObjDic.TryGetValue(standEnum, out var stand) || stand.StandPoint is not { } point) return;
        SetPoint(point);
    }

    public void SetPoint(Transform point) => SetPoint(point.Position, point.Rotation);

    public void SetPoint(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        if (bodyTransform == null) return;
        bodyTransform.Rotation = rotation;
        bodyTransform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The path rate of a flight: a size between the first glide rates, either sign equally likely.</summary>
    public float DrawPathRate()
    {
        float rate = SharedRandom.Range(glidePathMinRates[0], glidePathMaxRates[0]);
        return SharedRandom.Range(0, 100) % 2 == 0 ? -rate : rate;
    }

    /// <summary>
    /// Flies the body from where it is to the point along the named curve; the parrot's own place becomes the
    /// origin, so the body carries the flight in world units. A curve that cannot be made lands the parrot at once.
    /// </summary>
    public void SetFlyPoint(string curveName, float duration, float fallTime, Vector3 point, Quaternion rotation, Action? onEnd)
    {
        _groudPosition = point;
        _groudRotation = rotation;
        _flyFinishAC = onEnd;
        if (bodyTransform == null) return;
        // The start is read before the root moves to the origin, as that move drags the body
        // along. For a flight from (2, 1, 0) to (5, 3, 0) the body gets the local position (2, 1,
        // 0) and the curve the distances 3 and 2.
        var start = bodyTransform.Position;
        var delta = point - start;
        var curve = AssetUtility.CreateCurveTemplate(curveName);
        if (curve == null)
        {
            QDDebug.LogError("[MapParrot] SetFlyPoint: no flight curve " + curveName + "; the parrot lands at once.");
            FlyFinish();
            return;
        }
        _flyPosition = start;
        Transform.Position = Vector3.Zero;
        bodyTransform.LocalPosition = _flyPosition;
        _lastFlyPosition = bodyTransform.Position;
        curve.info.distanceX = delta.X;
        curve.info.distanceY = delta.Y;
        curve.info.distanceZ = delta.Z;
        curve.target = bodyTransform;
        curve.Transform.SetParent(Transform, false);
        curve.info.duration = duration;
        curve.info.path = 0;
        curve.info.pathRate = DrawPathRate();
        curve.endCallBack = FlyFinish;
        curve.interruptCallBack = null;
        _fallTimeCount = fallTime;
        _currCurveTemplate = curve;
        _isInAir = true;
        curve.isExecute = true;
    }

    public void FlyFinish()
    {
        SetEndFly();
        SetState(ParrotState.Idle);
    }

    /// <summary>Lands at the landing point at once and runs the flight's end callback once.</summary>
    void SetEndFly()
    {
        Transform.Position = _groudPosition;
        if (bodyTransform != null) bodyTransform.LocalPosition = Vector3.Zero;
        _isInAir = false;
        var curve = _currCurveTemplate;
        _currCurveTemplate = null;
        if (curve != null)
        {
            // Detached before the stop, so that stopping the curve cannot call FlyFinish again.
            curve.endCallBack = null;
            curve.isExecute = false;
        }
        if (_flyFinishAC is { } done)
        {
            // Cleared before the call, so the callback cannot run a second time if it changes the
            // state itself.
            _flyFinishAC = null;
            done();
        }
    }

    void OnCutsceneStart(Cutscene started, CutsceneStartType startType)
    {
        // A hidden parrot ignores the start. A blocking cutscene also ends the parrot's own one
        // and seats it, while any other type just stops the timers in Step.
        if (!IsShown) return;
        if (startType.IsBlocking()) SetState(ParrotState.MapCutscene);
        _isInCutscene = true;
    }

    void OnCutsceneEnd(Cutscene ended, CutsceneStartType startType)
    {
        UpdateActive();
        if (startType.IsBlocking()) SetState(ParrotState.Idle);
        _isInCutscene = false;
    }

    void OnAfterEnterMap(bool sceneChanged) => SetState(ParrotState.Idle);

    void OnPurchase(int storeItem, QDRuna.Sdk.UPayResult payResult)
    {
        if (storeItem == PetGiftPackId) UpdateActive();
    }
}
