/*
 * Drives one reward animation as a small state machine. Its owner calls Init, which parks it in
 * Waiting, and then requests In and later Out through SetState; the skeleton's Complete event
 * makes the remaining steps, In to Still and Out to Over. Those steps depend on OnEnable having
 * found the skeleton and subscribed to it.
 */
using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.Activities;

/// <summary>
/// A small animated reward that fills its parent: it waits hidden, plays "in", loops "still" (telling its owner the
/// entrance is over), plays "out" and hides again (telling its owner it is over).
/// </summary>
public sealed class FindDucksActivityLvRewardUI : Behaviour
{
    public enum State { None = 0, Waiting = 1, In = 2, Still = 3, Out = 4, Over = 5 }

    public SkeletonAnimation? _anim;
    State _state;
    Action? _inOver, _outOver;
    Platform.Animation.AnimationState? _listened;

    public State CurrentState => _state;

    protected override void OnEnable()
    {
        _anim ??= GetComponentInChildren<SkeletonAnimation>(true);
        // Subscribes once however often the object is enabled; if the skeleton has no animation
        // state yet, the next enable tries again.
        if (_listened == null && _anim?.AnimationState is { } animation)
        {
            animation.Complete += OnComplete;
            _listened = animation;
        }
        // Forgetting the state lets the next Init enter Waiting again instead of being dropped as
        // a repeat.
        _state = State.None;
    }

    protected override void OnDestroy()
    {
        if (_listened != null) _listened.Complete -= OnComplete;
    }

    public void Init(Action? inOver, Action? outOver)
    {
        _inOver = inOver;
        _outOver = outOver;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        if (Transform is RectTransform rect)
        {
            // Anchors at the parent's corners with a zero size delta make the rectangle exactly as
            // large as the parent.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
        }
        SetState(State.Waiting);
    }

    public void SetState(State s)
    {
        // Asking for the current state again does nothing, so a callback runs once per entry into
        // its state.
        if (s == _state) return;
        _state = s;
        switch (s)
        {
            case State.Waiting: _anim?.GameObject.SetActive(false); break;
            case State.In:
                _anim?.GameObject.SetActive(true);
                _anim?.AnimationState?.SetAnimation(0, "in", false);
                break;
            case State.Still:
                _inOver?.Invoke();
                _anim?.AnimationState?.SetAnimation(0, "still", true);
                break;
            case State.Out: _anim?.AnimationState?.SetAnimation(0, "out", false); break;
            case State.Over:
                _outOver?.Invoke();
                _anim?.GameObject.SetActive(false);
                break;
        }
    }

    void OnComplete(TrackEntry entry)
    {
        // A Complete that arrives in any other state, such as during the looping "still", changes
        // nothing.
        if (_state == State.Out) SetState(State.Over);
        else if (_state == State.In) SetState(State.Still);
    }
}
