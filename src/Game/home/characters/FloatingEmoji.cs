/*
 * Runs a mood picture over a character's head as a small state machine. AddToActor builds one from
 * the template and binds it to the head point; Show then stores the settings and enters Delaying.
 * From there LateUpdate drives Step, which counts the delay and then the show time down and calls
 * Enter, where the effects of a state change happen. Entering Hided gives the object to the pool,
 * whether the time ran out, Hide was called or the head is gone.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;

namespace QDRuna.Home;

public enum FloatEmojiType { Happy = 0, Angry = 1, Sleeping = 2, Surprise = 3, Fire = 4 }

/// <summary>
/// An animated mood over a character's head: it waits for its delay, plays one of its five skeletons for its show
/// time while following the head, then goes back to the object pool.
/// </summary>
public sealed class FloatingEmoji : Behaviour
{
    public const string TemplatePath = "KelEnv/MapFloatingEmoji";
    public const string AnimationName = "animation";

    public enum State { Delaying = 0, Showing = 1, Hided = 2 }

    public SkeletonAnimation? _happy, _angry, _sleeping, _surprise, _fire;
    bool _pause;
    State _state = State.Hided;
    double _delay, _showTime;
    bool _loop;
    Vector3 _offset;
    FloatEmojiType _emojiType;
    RoleBase? _belongToActor;
    Transform? _followedTrans;

    public State CurrentState => _state;

    /// <summary>An emoji for the character, following its head point, hidden until shown.</summary>
    public static FloatingEmoji? AddToActor(RoleBase roleObject)
    {
        if (AssetUtility.InstantiatePrefab(TemplatePath)?.GetComponent<FloatingEmoji>() is not { } emoji)
        {
            QDDebug.LogError("[FloatingEmoji] the template " + TemplatePath + " is missing");
            return null;
        }
        emoji.FindSkeletons();
        emoji._belongToActor = roleObject;
        emoji._followedTrans = roleObject.Transform.Find(RoleBase.HeadRootName);
        // Set directly and not through Enter, because entering Hided would send the new object
        // straight to the pool.
        emoji._state = State.Hided;
        emoji.HideAll();
        return emoji;
    }

    void FindSkeletons()
    {
        _happy ??= Skeleton("_happy");
        _angry ??= Skeleton("_angry");
        _sleeping ??= Skeleton("_sleeping");
        _surprise ??= Skeleton("_surprise");
        _fire ??= Skeleton("_fire");
    }

    SkeletonAnimation? Skeleton(string name) => Transform.Find(name)?.GameObject.GetComponent<SkeletonAnimation>();

    public RoleBase? Actor => _belongToActor;

    public void Show(FloatEmojiType type, float showTime, Vector3 offset, float delay, bool loop)
    {
        _emojiType = type;
        _showTime = showTime;
        _offset = offset;
        _delay = delay;
        _loop = loop;
        _pause = false;
        // Needs the type stored above, since GetCurAnimation picks the skeleton by it.
        if (GetCurAnimation() is { } skeleton) skeleton.Loop = loop;
        Enter(State.Delaying);
    }

    public void Hide() => Enter(State.Hided);

    public bool IsHided() => _state == State.Hided;

    /// <summary>The skeleton of the current type; none for a type outside the five.</summary>
    public SkeletonAnimation? GetCurAnimation() => _emojiType switch
    {
        FloatEmojiType.Happy => _happy,
        FloatEmojiType.Angry => _angry,
        FloatEmojiType.Sleeping => _sleeping,
        FloatEmojiType.Surprise => _surprise,
        FloatEmojiType.Fire => _fire,
        _ => null,
    };

    public void PauseOrResume(bool pause)
    {
        // A hidden emoji ignores the call, so resuming cannot reactivate an object already given
        // to the pool.
        if (_state == State.Hided || pause == _pause) return;
        _pause = pause;
        GameObject.SetActive(!pause);
    }

    void Enter(State state)
    {
        _state = state;
        switch (state)
        {
            case State.Delaying:
                HideAll();
                // With a delay of zero or less the skeleton appears within the Show call itself,
                // without waiting for a frame.
                if (_delay <= 0) Enter(State.Showing);
                break;
            case State.Showing:
                // A type without a skeleton shows nothing, yet the state stays Showing and Step
                // still counts the show time down.
                if (GetCurAnimation() is not { } skeleton) break;
                skeleton.GameObject.SetActive(true);
                skeleton.AnimationState?.ClearTrack(0);
                skeleton.AnimationState?.SetAnimation(0, AnimationName, _loop);
                break;
            case State.Hided:
                AssetUtility.PoolDestroy(GameObject);
                break;
        }
    }

    void HideAll()
    {
        foreach (var skeleton in new[] { _happy, _angry, _sleeping, _surprise, _fire })
            skeleton?.GameObject.SetActive(false);
    }

    protected override void LateUpdate() => Step(Runtime.Time.DeltaTimeAsDouble);

    /// <summary>One frame after the frame's updates: count down, change state, follow the head.</summary>
    public void Step(double deltaTime)
    {
        // A missing or destroyed head ends the emoji; the state check keeps later calls from
        // pooling it again.
        if (_followedTrans is not { IsDestroyed: false })
        {
            if (_state != State.Hided) Enter(State.Hided);
            return;
        }
        if (_state == State.Delaying)
        {
            _delay -= deltaTime;
            // The tolerance absorbs rounding from repeated subtraction. A delay of 0.5 with frames
            // of 0.2 leaves 0.3, 0.1, then -0.1, so the third frame shows it; the show time starts
            // counting on the next frame, and the overshoot is not taken from it.
            if (_delay <= 1e-6) Enter(State.Showing);
        }
        else if (_state == State.Showing)
        {
            _showTime -= deltaTime;
            if (_showTime <= 1e-6) Enter(State.Hided);
        }
        Transform.Position = _followedTrans.Position + _offset;
    }
}
