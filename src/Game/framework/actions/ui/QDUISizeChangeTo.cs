/*
 * Tweens a RectTransform's size delta in a straight line to a given end. Each StartAction builds a
 * state with its own start and difference, from which Update works out the size for the progress
 * it is given.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Changes a UI element's size delta to an end size; each update overwrites the value.</summary>
public class QDUISizeChangeTo : QDFiniteTimeAction
{
    /// <summary>
    /// Only the state's constructor reads this, so a running change keeps the end it began with.
    /// </summary>
    public Vector2 Endsize { get; set; }

    public QDUISizeChangeTo(float duration, Vector2 size) : base(duration) => Endsize = size;

    public Vector2 SizeEnd => Endsize;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDUISizeChangeToState(this, target);

    /// <summary>No reverse: logs and answers none.</summary>
    public override QDFiniteTimeAction? Reverse()
    {
        QDDebug.LogError(QDUIAnchorPositionChangeTo.NotSupported);
        return null;
    }
}

public class QDUISizeChangeToState : QDFiniteTimeActionState
{
    public Vector2 PreviousSize { get; private set; }
    readonly RectTransform? trans;
    /// <summary>
    /// The change from start to end, not the element's own SizeDelta: from width 100 to 60 it is
    /// -40, so time 0.5 gives 80.
    /// </summary>
    public Vector2 SizeDelta { get; }
    public Vector2 StartSize { get; }

    public QDUISizeChangeToState(QDUISizeChangeTo action, GameObject target) : base(action, target)
    {
        if (target == null) return;
        trans = target.GetComponent<RectTransform>();
        if (trans == null) return;
        StartSize = PreviousSize = trans.SizeDelta;
        SizeDelta = action.Endsize - StartSize;
    }

    public override void Update(float time)
    {
        if (Target == null || trans == null) return;
        var size = StartSize + SizeDelta * time;
        trans.SizeDelta = size;
        PreviousSize = size;
    }
}
