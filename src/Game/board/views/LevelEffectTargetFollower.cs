using Platform;

namespace QDRuna.Board;

/// <summary>Keeps an effect on a moving object: each frame, after the other updates, the effect takes the target's position.</summary>
public sealed class LevelEffectTargetFollower : Behaviour
{
    /// <summary>The transform that follows; the follower's own when left empty.</summary>
    public Transform? followTrans;

    /// <summary>The transform followed, set by the effect controller.</summary>
    public Transform? target;

    /// <summary>Follow the target's depth as well.</summary>
    public bool followZ;

    protected override void Awake()
    {
        followTrans ??= Transform;
    }

    protected override void LateUpdate()
    {
        if (target == null || !target.GameObject.ActiveInHierarchy || followTrans == null) return;
        var at = target.Position;
        followTrans.Position = followZ ? at : at with { Z = followTrans.Position.Z };
    }
}
