/*
 * Runs the guitar player as a timed state machine. Start begins the first action, and Update then
 * calls Step, which counts down the current state's time and, when it runs out, either makes a
 * fixed transition (sit to sitting still, stand to walk) or lets ChooseNextAction decide. The idle
 * spot index is shared by the choice, the walk and the seat check, and during a walk it already
 * names the destination. Facing is set before the state, because SetState plays the animation on
 * the skeleton that SetFacing made current. Touches, home status changes and won levels cut in
 * from outside.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Home.MapBubbles;
using QDRuna.UI;
using static QDRuna.Home.MapNPCObject;

namespace QDRuna.Activities;

/// <summary>
/// The guitar player walking about the home map: it walks between its idle spots, sits on the spots named "sit",
/// thinks, stands up again, answers a touch and plays the guitar when the player is back from a won level. Exactly
/// one of its four facings shows at a time.
/// </summary>
public sealed class GuitarNPCController : MapSortingOrderItem
{
    /// <summary>
    /// SetState maps each state to an animation, a loop flag and a duration; Step decides what
    /// follows when that duration is over.
    /// </summary>
    public enum ActionState
    {
        /// <summary>
        /// The state before the first action. Step does nothing in it, so without a map the player
        /// stays idle.
        /// </summary>
        Hide = 1,
        StandPlay = 2,
        SitPlay = 3,
        Walk = 4,
        SitStill = 5,
        Think = 6,
        Sit = 7,
        Stand = 8,
        ClickFeedback = 9,
    }

    /// <summary>
    /// An idle spot with exactly this object name is a seat; at other spots the player thinks.
    /// </summary>
    public const string SeatName = "sit";
    public const string PointsChild = "Point";
    public const string BodyChild = "NPCObj", ColliderChild = "NPCCollider", SpeakPointChild = "speakPoint";
    public const double BubbleSeconds = 2;

    /// <summary>
    /// Spots set beforehand are kept; Awake collects them from the children only when this is
    /// empty.
    /// </summary>
    public Transform[] idlePoints = [];
    public GameObject? NPCObj;
    public GameObject? NPCCollider;
    public Transform? speakPoint;
    public SkeletonAnimation? NPCLeftUp, NPCRightUp, NPCRight, NPCLeft;

    public readonly string _standPlayAnim = "yanzou";
    public readonly string _sitPlayAnim = "zuo_yanzou";
    public readonly string _thinkAnim = "sikao";
    public readonly string _walkAnim = "zou";
    public readonly string _sitStartAnim = "zuo";
    public readonly string _sitLoopAnim = "zuo_moren";
    public readonly string _standAnim = "qi";
    public readonly string _clickFeedBackAnim = "zhaoshou";
    /// <summary>
    /// Distance per second. It also divides the distance to give the walk's duration, so it must
    /// stay above zero.
    /// </summary>
    public float _walkspeed = 1f;
    /// <summary>
    /// Fallback lengths in seconds, overwritten by StartAction for animations the skeleton has.
    /// Standing and seated playing share the first, which is measured on the standing animation.
    /// </summary>
    public double _PlayAnimTime = 2, _thinkAnimTime = 6.3, _sitAnimTime = 0.9, _standAnimTime = 0.8;
    /// <summary>
    /// These two are not read from the skeleton, so they alone set how long sitting still and the
    /// touch answer last.
    /// </summary>
    public double _sitStillTime = 8, _clickFeedBackTime = 4.2;
    public readonly string[] _clickFeedbackTexts = ["sb.Tap_on_Carlos_1", "sb.Tap_on_Carlos_2", "sb.Tap_on_Carlos_3"];

    SkeletonAnimation? _currentAnim;
    /// <summary>
    /// Unit vector of the walk, or zero when there is no distance to cover.
    /// </summary>
    Vector3 _moveDir;
    int _currentPosIndex;
    ActionState _currentState = ActionState.Hide;
    double _lastTime;
    /// <summary>
    /// _listening records that Start registered the events, so OnDestroy unregisters only then.
    /// </summary>
    bool _isPause, _listening;

    /// <summary>The coin of the next action: 0 or 1 with equal odds.</summary>
    public Func<int> Coin { get; set; } = () => QDRandom.GetRandomInt(0, 1);

    /// <summary>A uniform draw from 0 to the given bound, inclusive.</summary>
    public Func<int, int> Draw { get; set; } = max => QDRandom.GetRandomInt(0, max);

    /// <summary>Whether a map manager runs the map; without one the player stands still.</summary>
    public Func<bool> HasMap { get; set; } = () => MapManager.Current != null;

    /// <summary>The home's status; the player walks only while it is normal.</summary>
    public Func<KelEnvStatus> HomeStatus { get; set; } = () => KelEnvController.Current?.Status ?? KelEnvStatus.Normal;

    /// <summary>Shows a line in a speech bubble over a point; the map's speech bubbles by default.</summary>
    public Func<string, Transform, double, object?> ShowLine { get; set; }
        = (key, point, seconds) => MySpeechBubble.instance?.Speak(0, (float)seconds, key, point, "", 0, false);

    public SkeletonAnimation? CurrentAnim => _currentAnim;
    public ActionState CurrentState => _currentState;
    public int CurrentPosIndex => _currentPosIndex;
    public bool IsPause => _isPause;
    /// <summary>Seconds left in the current state.</summary>
    public double LastTime => _lastTime;

    /// <summary>
    /// References assigned beforehand win; only the missing ones are looked up by child name, and
    /// the collider, speak point and facings are searched under the body.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        NPCObj ??= Transform.Find(BodyChild)?.GameObject;
        var body = NPCObj?.Transform;
        NPCCollider ??= body?.Find(ColliderChild)?.GameObject;
        speakPoint ??= body?.Find(SpeakPointChild);
        NPCLeftUp ??= Facing(body, nameof(NPCLeftUp));
        NPCRightUp ??= Facing(body, nameof(NPCRightUp));
        NPCRight ??= Facing(body, nameof(NPCRight));
        NPCLeft ??= Facing(body, nameof(NPCLeft));
        if (idlePoints.Length == 0) AutoFindDuckPoints();
    }

    static SkeletonAnimation? Facing(Transform? body, string name)
    {
        var anim = body?.Find(name)?.GetComponent<SkeletonAnimation>();
        // Initialized here so that the skeleton data can be read for animation lengths by the time
        // Start runs.
        anim?.Initialize();
        return anim;
    }

    /// <summary>Takes the children of the child named "Point" as the idle spots.</summary>
    public void AutoFindDuckPoints()
    {
        var points = Transform.Find(PointsChild);
        idlePoints = points == null ? [] : Enumerable.Range(0, points.ChildCount).Select(points.GetChild).ToArray();
    }

    protected override void Start()
    {
        if (!HasMap()) return;
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnHomeStatus);
        EventManager.RegisterEvent(KelEnvController.MapChangeFinishedEvent, StartAction);
        _listening = true;
        if (NPCCollider != null) EventTriggerListener.Get(NPCCollider).onDown = _ => OnTouched();
        StartAction();
        // Applies the present status by hand, since the handler otherwise runs only on a status
        // event. Coming last, it can hide the body that StartAction has just set up.
        OnHomeStatus(HomeStatus());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_listening) return;
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnHomeStatus);
        EventManager.UnregisterEvent(KelEnvController.MapChangeFinishedEvent, StartAction);
    }

    void OnHomeStatus(KelEnvStatus status) => SetPause(status != KelEnvStatus.Normal);

    /// <summary>A touch: the player turns left and answers where it stands.</summary>
    public void OnTouched()
    {
        SetFacing(NPCLeft);
        SetState(ActionState.ClickFeedback);
    }

    /// <summary>Starts over from idle spot 0, with the animation lengths read from the skeleton.</summary>
    public void StartAction()
    {
        // Must come first: Length reads the skeleton of the current facing and would return the
        // fallbacks without one.
        SetFacing(NPCLeft);
        _PlayAnimTime = Length(_standPlayAnim, _PlayAnimTime);
        _thinkAnimTime = Length(_thinkAnim, _thinkAnimTime);
        _sitAnimTime = Length(_sitStartAnim, _sitAnimTime);
        _standAnimTime = Length(_standAnim, _standAnimTime);
        _currentPosIndex = 0;
        if (NPCObj != null && idlePoints.Length > 0) NPCObj.Transform.Position = idlePoints[0].Position;
        ChooseNextAction();
    }

    double Length(string anim, double fallback)
        => _currentAnim?.SkeletonData?.FindAnimation(anim) is { } found ? found.Duration : fallback;

    public void SetPause(bool pause)
    {
        _isPause = pause;
        // Only the body is hidden. Step returns while paused, so the remaining time is kept and
        // the state resumes where it stopped.
        NPCObj?.SetActive(!pause);
    }

    void ChooseNextAction()
    {
        // Sitting still and thinking are followed by a move, and a finished walk by a rest at the
        // spot, without a coin. The remaining states toss: 0 moves on, 1 rests.
        if (_currentState is ActionState.SitStill or ActionState.Think || _currentState != ActionState.Walk && Coin() == 0)
        {
            PickNextPoint();
            // A seated player has to stand up first. The target is already picked, so Step starts
            // the walk after Stand without choosing again.
            if (_currentState == ActionState.SitStill)
            {
                SetState(ActionState.Stand);
                return;
            }
            FaceTarget();
            SetState(ActionState.Walk);
        }
        else if (ValidIndex && idlePoints[_currentPosIndex].Name == SeatName)
        {
            _moveDir = MapGroundDirection.Facing(idlePoints[_currentPosIndex]);
            SetFacing(FacingFor(_moveDir));
            SetState(ActionState.Sit);
        }
        else
        {
            SetFacing(NPCLeft);
            SetState(ActionState.Think);
        }
    }

    bool ValidIndex => _currentPosIndex >= 0 && _currentPosIndex < idlePoints.Length;

    void PickNextPoint()
    {
        if (idlePoints.Length < 2)
        {
            QDDebug.Log("There is not vaild point, currentIndex : " + _currentPosIndex);
            return;
        }
        // Draws among the other spots with equal odds by skipping the current one. With 4 spots
        // and index 1, draws 0, 1 and 2 give spots 0, 2 and 3.
        int drawn = Draw(idlePoints.Length - 2);
        _currentPosIndex = drawn >= _currentPosIndex ? drawn + 1 : drawn;
    }

    Vector3 ToTarget => ValidIndex && NPCObj != null ? idlePoints[_currentPosIndex].Position - NPCObj.Transform.Position : Vector3.Zero;

    void FaceTarget()
    {
        var offset = ToTarget;
        // Normalizing a zero vector would give NaN, so standing on the target yields no direction.
        _moveDir = offset.LengthSquared() > 0 ? Vector3.Normalize(offset) : Vector3.Zero;
        SetFacing(FacingFor(_moveDir));
    }

    SkeletonAnimation? FacingFor(Vector3 direction) => MapNPCController.FacingOf(direction) switch
    {
        NPCAnimType.NPCRightUp => NPCRightUp,
        NPCAnimType.NPCRight => NPCRight,
        NPCAnimType.NPCLeftUp => NPCLeftUp,
        _ => NPCLeft,
    };

    /// <summary>
    /// A null facing hides all four and leaves no skeleton to animate.
    /// </summary>
    void SetFacing(SkeletonAnimation? facing)
    {
        foreach (var anim in new[] { NPCLeftUp, NPCRightUp, NPCRight, NPCLeft })
            anim?.GameObject.SetActive(anim == facing);
        _currentAnim = facing;
    }

    void SetState(ActionState state)
    {
        // Repeating the current state neither restarts its animation nor its time, so a second
        // touch during the answer shows no second bubble.
        if (state == _currentState) return;
        _currentState = state;
        // The walk's time is distance over speed: 3 units at speed 1 take 3 seconds. The target
        // index must therefore be set before Walk is entered.
        var (anim, loop, time) = state switch
        {
            ActionState.StandPlay => (_standPlayAnim, false, _PlayAnimTime),
            ActionState.SitPlay => (_sitPlayAnim, false, _PlayAnimTime),
            ActionState.Walk => (_walkAnim, true, ToTarget.Length() / _walkspeed),
            ActionState.SitStill => (_sitLoopAnim, true, _sitStillTime),
            ActionState.Think => (_thinkAnim, false, _thinkAnimTime),
            ActionState.Sit => (_sitStartAnim, false, _sitAnimTime),
            ActionState.Stand => (_standAnim, false, _standAnimTime),
            ActionState.ClickFeedback => (_clickFeedBackAnim, false, _clickFeedBackTime),
            _ => ((string?)null, false, 0.0),
        };
        _lastTime = time;
        if (anim != null) _currentAnim?.AnimationState?.SetAnimation(0, anim, loop);
        if (state == ActionState.ClickFeedback && speakPoint != null)
            ShowLine(_clickFeedbackTexts[Draw(_clickFeedbackTexts.Length - 1)], speakPoint, BubbleSeconds);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        if (_isPause || !HasMap() || _currentState == ActionState.Hide) return;
        _lastTime -= deltaTime;
        bool over = _lastTime <= TimeState.Tolerance;
        switch (_currentState)
        {
            case ActionState.Walk:
                if (NPCObj != null) NPCObj.Transform.Position += _moveDir * (float)(_walkspeed * deltaTime);
                if (over && ValidIndex)
                {
                    // Frame steps rarely add up to the exact distance, so the body is snapped onto
                    // the spot before the next choice.
                    if (NPCObj != null) NPCObj.Transform.Position = idlePoints[_currentPosIndex].Position;
                    ChooseNextAction();
                }
                break;
            case ActionState.Sit:
                if (over) SetState(ActionState.SitStill);
                break;
            case ActionState.Stand:
                if (over)
                {
                    FaceTarget();
                    SetState(ActionState.Walk);
                }
                break;
            default:
                if (over) ChooseNextAction();
                break;
        }
    }

    /// <summary>Plays the guitar once: seated while sitting, standing otherwise.</summary>
    public void PlayLevelSucceedAnim()
        => SetState(_currentState is ActionState.SitStill or ActionState.Sit ? ActionState.SitPlay : ActionState.StandPlay);

    /// <summary>The player keeps its own drawing order.</summary>
    public override void SetOrder(int order) { }

    /// <summary>
    /// Reports this object's own position, which stays put while Step moves only the body.
    /// </summary>
    public override Vector3 CheckPositon() => Transform.Position;
}
