using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The home button's new-task mark: while a new task is available the mark pops in a quarter second after the
/// button shows and then keeps its idle loop. A tap clears the flag, plays the mark's exit and folds the new-task
/// cards away.
/// </summary>
public sealed class ButtonHome : Behaviour
{
    public enum State { WaitingBeforeInAnimation = 0, In = 1, Still = 2 }

    public const string CAUSION_ANIM_IN = "in";
    public const string CAUSION_ANIM_STILL = "still";
    public const string CUASION_ANIM_OUT = "out";
    public const float WaitBeforeIn = 0.25f;

    public Button? _button;
    public SkeletonAnimation? caution;
    public double _waitBeforeInTime = WaitBeforeIn;
    public double _inAnimationTime;
    public State _state = State.Still;

    static Data.UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        caution ??= GetComponentInChildren<SkeletonAnimation>(true);
        _button?.OnClick.AddListener(OnClick);
    }

    protected override void OnEnable()
    {
        if (caution != null) caution.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (User is { NewTaskAvailable: true })
        {
            _waitBeforeInTime = WaitBeforeIn;
            _state = State.WaitingBeforeInAnimation;
        }
        else _state = State.Still;
    }

    protected override void Update()
    {
        switch (_state)
        {
            case State.WaitingBeforeInAnimation:
                _waitBeforeInTime -= Time.DeltaTimeAsDouble;
                if (_waitBeforeInTime < 0) StartIn();
                break;
            case State.In:
                _inAnimationTime -= Time.DeltaTimeAsDouble;
                if (_inAnimationTime > 1e-6) break;
                _state = State.Still;
                caution?.AnimationState?.SetAnimation(0, CAUSION_ANIM_STILL, true);
                break;
        }
    }

    /// <summary>The mark pops in; "still" follows once the whole of "in" has played.</summary>
    void StartIn()
    {
        _state = State.In;
        _inAnimationTime = 0;
        if (caution == null) return;
        caution.Transform.LocalScale = System.Numerics.Vector3.One;
        if (caution.AnimationState?.SetAnimation(0, CAUSION_ANIM_IN, false) is { } entry) _inAnimationTime = entry.AnimationEnd - entry.AnimationStart;
    }

    public void OnClick()
    {
        if (User is not { NewTaskAvailable: true } user || caution?.AnimationState is not { } marks) return;
        user.NewTaskAvailable = false;
        marks.SetAnimation(0, CUASION_ANIM_OUT, false);
        ModelBinder<string>.Invoke(NewTaskPopup.HIDE_NEW_TASK_POPUP);
    }
}
