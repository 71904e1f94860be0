/*
 * Runs one card's states and keeps it in step with pre, the card before it in the ring. The popup,
 * the card's own timer and the clips' messages through Receive all act through SetState, which
 * starts the animation or passes the motion on. A card moving down first sends a still pre down
 * after it, then lets a waiting pre slide in. The height is reset at None, the show time at None
 * and SlideIn.
 */
using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// One little card of the new-task stack. Its state drives the card's animation controller through the integer
/// "State" and the trigger "ChangeState"; the clips call back <see cref="SetState"/> and <see cref="SlideOutEvent"/>
/// at their event points, and the end of the slide-out clip puts the card back to None.
/// </summary>
public sealed class NewTaskPopupItem : Behaviour, IMessageTable
{
    public enum State { None = 0, Waiting = 1, Still = 2, SlideIn = 3, MoveDownBeforeEvent1 = 4, MoveDownBeforeEvent2 = 5, MoveDownAfterEvent = 6, SlideOutBeforeEvent = 7, SlideOutAfterEvent = 8 }

    public const float SHOW_TIME = 2.0f;
    public const float SLIDE_DOWN_LENGTH = -240;
    /// <summary>
    /// The animator has its own numbering: SlideOutBeforeEvent is State 7 but plays animation 4,
    /// and None and Waiting both use 1.
    /// </summary>
    public const int ANIMATION_STATE_WAITING = 1, ANIMATION_STATE_STILL = 2, ANIMATION_STATE_SLIDEIN = 3, ANIMATION_STATE_SLIDEOUT = 4, ANIMATION_STATE_MOVEDOWN = 5;
    public const string SlideOutStateName = "SlideOut";

    public Image? iconImage;
    public NewTaskPopup? container;
    public Animator? _animator;
    public GameObject? _rootObject;
    public NewTaskPopupItem? pre;
    public double passedShowTime;
    public State _state = State.None, _preState = State.None;

    bool raiseAtFrameEnd;

    protected override void Awake()
    {
        _animator ??= GetComponent<Animator>();
        _rootObject ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        iconImage ??= GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == "icon");
        if (_animator != null) _animator.ClipEnded += OnClipEnded;
        GetComponentInChildren<Button>(true)?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (_animator != null) _animator.ClipEnded -= OnClipEnded;
    }

    void OnClipEnded(Animator animator, int layer, AnimatorStateInfo info)
    {
        // The state is checked along with the clip's name, so a card that has meanwhile been given
        // another state is not put back to None.
        if (info.IsName(SlideOutStateName) && _state == State.SlideOutAfterEvent) SetState(State.None);
    }

    public bool Receive(string method, object? argument)
    {
        switch (method)
        {
            // The state arrives as a number in text: "6" gives MoveDownAfterEvent, while "9", text
            // that is no number or another kind of argument goes on to the default and returns
            // false.
            case nameof(SetState) when argument is string text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && Enum.IsDefined((State)value):
                SetState((State)value);
                return true;
            case nameof(SlideOutEvent):
                SlideOutEvent();
                return true;
            default:
                return false;
        }
    }

    public void SetState(State s)
    {
        // Done before the equality check, so a fresh card, whose state is None from the start,
        // still gets its root hidden.
        _rootObject?.SetActive(s != State.None);
        if (s == _state) return;
        _preState = _state;
        _state = s;
        switch (s)
        {
            case State.None:
                passedShowTime = 0;
                if (container != null) Transform.LocalPosition = Transform.LocalPosition with { Y = container.itemDefaultLocalPosY };
                Animate(ANIMATION_STATE_WAITING);
                break;
            case State.Waiting: Animate(ANIMATION_STATE_WAITING); break;
            case State.Still:
                Animate(ANIMATION_STATE_STILL);
                // Only a finished move down shifts the card; one that has just slid in keeps its
                // height.
                if (_preState == State.MoveDownAfterEvent) raiseAtFrameEnd = true;
                break;
            case State.SlideIn:
                passedShowTime = 0;
                Animate(ANIMATION_STATE_SLIDEIN);
                break;
            case State.MoveDownBeforeEvent1: Animate(ANIMATION_STATE_MOVEDOWN); break;
            case State.MoveDownBeforeEvent2:
                if (pre?.IsStill() == true) pre.SetState(State.MoveDownBeforeEvent1);
                break;
            case State.MoveDownAfterEvent:
                if (pre?.TestState(State.Waiting) == true) pre.SetState(State.SlideIn);
                break;
            case State.SlideOutBeforeEvent: Animate(ANIMATION_STATE_SLIDEOUT); break;
        }
    }

    void Animate(int state)
    {
        if (_animator == null) return;
        _animator.SetInteger("State", state);
        _animator.SetTrigger("ChangeState");
    }

    protected override void Update()
    {
        if (_state != State.Still) return;
        // Time counts only while the card is still and is kept through a move down: after 0.8 s
        // standing, 1.2 s remain once it is still again.
        passedShowTime += Time.DeltaTime;
        // The small tolerance keeps rounding in the summed frame times from costing one more
        // frame.
        if (passedShowTime >= SHOW_TIME - 1e-6) SetState(State.SlideOutBeforeEvent);
    }

    protected override void LateUpdate()
    {
        if (!raiseAtFrameEnd) return;
        raiseAtFrameEnd = false;
        // The move-down clip leaves the card one step lower; the card keeps that place when it stands still.
        Transform.LocalPosition += new System.Numerics.Vector3(0, SLIDE_DOWN_LENGTH, 0);
    }

    public void SetIcon(string taskKey)
    {
        // An unknown task or a missing sprite leaves the card's former picture in place.
        if (TaskConfig.Current.GetItem(taskKey) is not { } row || iconImage == null) return;
        if (AssetUtility.CreateTaskIcon(row.icon) is { } sprite) iconImage.Sprite = sprite;
    }

    public bool TestState(State s) => _state == s;

    public bool TestPreState(State s) => _preState == s;

    public bool IsStill() => _state == State.Still;

    /// <summary>
    /// The states in motion, which HideAll turns into a slide-out at once; still cards get
    /// staggered times instead.
    /// </summary>
    public bool CouldSlideOut() => _state is State.SlideIn or State.MoveDownBeforeEvent1 or State.MoveDownBeforeEvent2 or State.MoveDownAfterEvent;

    /// <summary>
    /// A remain of 0.07 counts 1.93 s as passed; it takes effect only while the card is Still.
    /// </summary>
    public void SetRemainShowTime(float remain) => passedShowTime = SHOW_TIME - remain;

    public void SlideOutEvent() => container?.OnItemSlideOutEvent(this);

    public void OnClick() => container?.OnItemClick();
}
