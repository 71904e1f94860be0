using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The snow-level reward view of a screen that hosts it: the balls of the player's snow level come in, rise to the
/// next level (the top level powers up instead) and loop; the host is told when the view stands still and, after
/// it asked the view out, when the balls have gone.
/// </summary>
public sealed class SnowBallActivityLvRewardUI : Behaviour
{
    public const int PowerLevel = 3;
    public const string PowerAnimation = "power";

    public enum State { None = 0, Waiting = 1, In = 2, Still = 3, Out = 4, Over = 5 }

    public SkeletonAnimation? _animMachine;
    public CanvasGroupFade? _titleFade;
    public UITextLanguage? _title;

    State _state;
    Action? _inOver, _outOver;
    int _snowLevel, _newLevel;
    bool _listening;

    /// <summary>The running fight's controller; the activity manager's unless set.</summary>
    public Func<SnowBallActivityController?> Controller { get; set; } =
        () => ActivityManager.Instance?.GetController<SnowBallActivityController>(ActivityType.SnowballEvent);

    public State CurrentState => _state;
    public int SnowLevel => _snowLevel;
    public int NewLevel => _newLevel;

    protected override void Awake()
    {
        _animMachine ??= GetComponentInChildren<SkeletonAnimation>(true);
        _titleFade ??= GetComponentInChildren<CanvasGroupFade>(true);
        _title ??= GetComponentInChildren<UITextLanguage>(true);
    }

    /// <summary>Places the view on its host, keeps the host's callbacks and waits, hidden, at the level the player played with.</summary>
    public void Init(Action? inOver, Action? outOver)
    {
        _inOver = inOver;
        _outOver = outOver;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        if (Transform is RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = Vector2.Zero;
        }
        if (!_listening && _animMachine?.AnimationState is { } state)
        {
            state.Complete += OnAnimationComplete;
            _listening = true;
        }
        var controller = Controller();
        int max = controller?.Tables.staticItem.snowMaxLv ?? 0;
        int level = controller?.GetPeriod() == ActivityPeriod.Started ? controller.UserModel.lastPlayerSnowLevel : 0;
        _snowLevel = Math.Clamp(level, 0, Math.Max(0, max));
        _newLevel = Math.Min(_snowLevel + 1, max);
        SetState(State.Waiting);
    }

    public void SetState(State next)
    {
        if (next == _state) return;
        _state = next;
        switch (next)
        {
            case State.Waiting: GameObject.SetActive(false); break;
            case State.In: PlayIn(); break;
            case State.Still: _inOver?.Invoke(); break;
            case State.Out:
                _titleFade?.FadeOutAnim(null);
                _animMachine?.AnimationState?.SetAnimation(0, Anim("lv{0}_Out", _newLevel), false);
                break;
            case State.Over:
                _outOver?.Invoke();
                _animMachine?.GameObject.SetActive(false);
                break;
        }
    }

    void PlayIn()
    {
        GameObject.SetActive(true);
        _titleFade?.FadeInAnim(null);
        if (_animMachine is not { AnimationState: { } state } anim) return;
        state.SetAnimation(0, Anim("lv{0}_In", _snowLevel), false);
        if (_snowLevel == PowerLevel)
        {
            Queue(anim, PowerAnimation);
            if (_title != null) _title.langKeyTail = "2";
            SoundManager.Instance?.PlaySnowBallPower();
        }
        else
        {
            if (_title != null) _title.langKeyTail = "1";
            if (Queue(anim, Anim("lv{0}Tolv{1}", _snowLevel, _snowLevel + 1)) is { } rise) rise.Event += (_, _) => SoundManager.Instance?.PlaySnowBallDrop();
        }
        if (anim.HasAnimation(Anim("lv{0}", _newLevel))) state.AddAnimation(0, Anim("lv{0}", _newLevel), true, 0);
        anim.Update(0);
    }

    /// <summary>Queues an animation the skeleton has; the top level has no rise above it.</summary>
    static TrackEntry? Queue(SkeletonAnimation anim, string name)
        => anim.HasAnimation(name) ? anim.AnimationState!.AddAnimation(0, name, false, 0) : null;

    static string Anim(string format, params object[] levels) => string.Format(CultureInfo.InvariantCulture, format, levels);

    void OnAnimationComplete(TrackEntry _)
    {
        if (_state == State.In) SetState(State.Still);
        else if (_state == State.Out) SetState(State.Over);
    }

    protected override void OnDestroy()
    {
        if (_listening && _animMachine?.AnimationState is { } state) state.Complete -= OnAnimationComplete;
        _listening = false;
        base.OnDestroy();
    }
}
