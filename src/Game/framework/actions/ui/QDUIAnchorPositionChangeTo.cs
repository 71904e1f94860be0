/*
 * Tweens a RectTransform's anchored position in a straight line to a given end. The action holds
 * only the settings; StartAction builds a state that captures the start and the difference once,
 * and Update derives each position from these and the progress.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Moves a UI element's anchored position to an end point; each update overwrites the value.</summary>
public class QDUIAnchorPositionChangeTo : QDFiniteTimeAction
{
    internal const string NotSupported = "not support";

    /// <summary>
    /// Read once, when a state is built, so a change made later affects only later starts.
    /// </summary>
    public Vector2 EndPosition { get; set; }

    public QDUIAnchorPositionChangeTo(float duration, Vector2 position) : base(duration) => EndPosition = position;

    public QDUIAnchorPositionChangeTo(float duration, float x, float y) : this(duration, new Vector2(x, y)) { }

    public Vector2 PositionEnd => EndPosition;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDUIAnchorPositionChangeToState(this, target);

    /// <summary>No reverse: logs and answers none.</summary>
    public override QDFiniteTimeAction? Reverse()
    {
        QDDebug.LogError(NotSupported);
        return null;
    }
}

public class QDUIAnchorPositionChangeToState : QDFiniteTimeActionState
{
    public Vector2 PreviousPosition { get; private set; }
    readonly RectTransform? trans;
    public Vector2 PositionDelta { get; }
    public Vector2 StartPosition { get; }

    public QDUIAnchorPositionChangeToState(QDUIAnchorPositionChangeTo action, GameObject target) : base(action, target)
    {
        // With no target or no RectTransform, start and delta stay zero and Update does nothing.
        if (target == null) return;
        trans = target.GetComponent<RectTransform>();
        if (trans == null) return;
        StartPosition = PreviousPosition = trans.AnchoredPosition;
        PositionDelta = action.EndPosition - StartPosition;
    }

    public override void Update(float time)
    {
        if (Target == null || trans == null) return;
        // From x 10 to 30 the delta is 20, so time 0.25 gives 15. Working from the start keeps
        // rounding errors from adding up.
        var position = StartPosition + PositionDelta * time;
        trans.AnchoredPosition = position;
        PreviousPosition = position;
    }
}
