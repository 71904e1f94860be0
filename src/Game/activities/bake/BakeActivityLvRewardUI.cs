using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.Activities;

/// <summary>
/// The baked cake shown by a host screen: it comes in dressed as the level's cake, stands still while the host
/// wants and goes out when asked. The host is told when the cake stands still and once it has gone.
/// </summary>
public sealed class BakeActivityLvRewardUI : Behaviour
{
    public enum State { None = 0, Waiting = 1, In = 2, Still = 3, Out = 4, Over = 5 }

    public const string InAnimation = "in", StillAnimation = "still", OutAnimation = "out";

    static readonly BakeCakeSkin CakeSkin = new("BakeActivityLvRewardUI::找不到糕点皮肤：(空)",
        "BakeActivityLvRewardUI::_anim.Skeleton 为空", "BakeActivityLvRewardUI::找不到糕点皮肤：");

    public SkeletonAnimation? _anim;

    State _state;
    Action? _inOver, _outOver;
    AnimationState? _listened;

    public State CurrentState => _state;

    protected override void Awake() => _anim ??= GetComponentInChildren<SkeletonAnimation>(true);

    /// <summary>Listens for the cake's animation ends; a host that set the cake up already keeps its state.</summary>
    protected override void Start() => Listen();

    void Listen()
    {
        if (_listened != null || _anim?.AnimationState is not { } state) return;
        state.Complete += OnAnimationComplete;
        _listened = state;
    }

    /// <summary>Places the cake on its host, keeps the host's callbacks and waits, hidden.</summary>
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
        Listen();
        SetState(State.Waiting);
    }

    public void SetState(State next)
    {
        if (next == _state) return;
        _state = next;
        switch (next)
        {
            case State.In:
                _anim?.GameObject.SetActive(true);
                CakeSkin.ApplyLevelCake(_anim);
                Play(InAnimation, false);
                break;
            case State.Still:
                _inOver?.Invoke();
                Play(StillAnimation, true);
                break;
            case State.Out: Play(OutAnimation, false); break;
            case State.Over:
                _outOver?.Invoke();
                _state = State.Waiting;
                Hide();
                break;
            case State.Waiting: Hide(); break;
        }
    }

    void Hide() => _anim?.GameObject.SetActive(false);

    void Play(string name, bool loop) => _anim?.AnimationState?.SetAnimation(0, name, loop);

    void OnAnimationComplete(TrackEntry _)
    {
        if (_state == State.Out) SetState(State.Over);
        else if (_state == State.In) SetState(State.Still);
    }

    protected override void OnDestroy()
    {
        if (_listened != null) _listened.Complete -= OnAnimationComplete;
        _listened = null;
        base.OnDestroy();
    }
}
