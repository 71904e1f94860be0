/*
 * Runs a character's action at a reached point as a three-phase machine that PointActionStep
 * advances by one phase method per call, chosen by _pointAnimState. The phases only start work;
 * timers and animation callbacks finish it, so state is shared through fields: sActionName and
 * endActionName mark a phase as already started, and loopItem and loopType track the current item.
 * A pending _nextMoveTarget cuts the loop short, yet the stop action still plays. OnStopActionEnd
 * then clears the run and returns the character to Idle.
 */
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The action at a reached point: a start action from the row's "sAction", then the items of one chosen action
/// group each looped its count of times, then the item's stop action, after which the character idles (or goes on
/// to the point's next point).
/// </summary>
public partial class RoleBase
{
    public int selectActiveGroup;
    public ActionInformationItem1? loopItem;
    public int loopAnimIndex;
    /// <summary>
    /// 1 while the current item waits for its delay timer, 0 once it plays or the loop is cut
    /// short.
    /// </summary>
    public int loopType;

    /// <summary>
    /// Kept in fields so that the timer is removed with the same delegate it was added with.
    /// </summary>
    [NonCopied] Platform.UI.TimerCallback? _startActionTimer;
    [NonCopied] Platform.UI.TimerCallback? _loopActionTimer;

    PointItemEditorConfig? CurPointRow => _curMovePoint?.pointItemEditorConfig;

    void PointActionStep()
    {
        switch (_pointAnimState)
        {
            case PointAnimState.StarAction: StartActionPhase(); break;
            case PointAnimState.LoopAction: LoopActionPhase(); break;
            case PointAnimState.EndAction: EndActionPhase(); break;
        }
    }

    void StartActionPhase()
    {
        // A filled sActionName means the start action is already picked, so later steps don't roll
        // or schedule again.
        if (CurPointRow is not { } row || row.sAction.Count == 0 || sActionName.Length > 0) return;
        sActionName = row.sAction[SharedRandom.Range(0, row.sAction.Count)];
        selectActiveGroup = SharedRandom.Range(0, row.actionInformationItems.Count);
        _startActionTimer ??= _ => BeginStartAction();
        UIToolkit.Current.Timers.Add(0, 1, _startActionTimer);
    }

    void BeginStartAction()
    {
        // The phase may have changed between scheduling and this callback.
        if (_pointAnimState != PointAnimState.StarAction) return;
        if (sActionName.Length == 0 || sActionName == "null")
        {
            EnterLoop();
            return;
        }
        if (animator != null) AnimatorExtend.CrossFade(animator, sActionName, 0.1f, EnterLoop);
    }

    void EnterLoop()
    {
        if (_pointAnimState != PointAnimState.StarAction) return;
        loopAnimIndex = 0;
        _pointAnimState = PointAnimState.LoopAction;
    }

    List<ActionInformationItem1>? ChosenGroup
        => CurPointRow is { } row && selectActiveGroup < row.actionInformationItems.Count ? row.actionInformationItems[selectActiveGroup] : null;

    void LoopActionPhase()
    {
        var group = ChosenGroup;
        if (_nextMoveTarget != null)
        {
            if (group is { Count: > 0 })
            {
                if (loopAnimIndex < group.Count) ControlRoleHoldObject(group[loopAnimIndex].hideItems, false);
                // The last item is taken so that the end phase plays its stop action, whichever
                // item was cut off.
                loopItem = group[^1];
            }
            loopAnimIndex = 0;
            loopType = 0;
            // Without this, a delayed item could still start its animation and show its objects
            // during the end phase.
            if (_loopActionTimer != null) UIToolkit.Current.Timers.Remove(_loopActionTimer);
            _pointAnimState = PointAnimState.EndAction;
            return;
        }
        if (group is not { Count: > 0 }) return;
        if (loopItem == null)
        {
            loopItem = group[Math.Min(loopAnimIndex, group.Count - 1)];
            loopType = 1;
            _loopActionTimer ??= _ => PlayLoopAction();
            UIToolkit.Current.Timers.Add(loopItem.mActionDelay / 1000, 1, _loopActionTimer);
            return;
        }
        if (loopType == 1 || animator == null) return;
        // Normalized time grows by 1 per pass, so a count of 2 holds the item until it exceeds
        // 2.0.
        if (AnimatorExtension.GetEffectiveAnimatorStateInfo(animator, 0).NormalizedTime <= loopItem.mLoopCount) return;
        ControlRoleHoldObject(loopItem.hideItems, false);
        if (loopAnimIndex < group.Count - 1)
        {
            // A null item makes the next step load the following one; the last item skips this and
            // stays set, because EndActionPhase reads its stop action.
            loopItem = null;
            loopAnimIndex++;
            return;
        }
        loopAnimIndex = 0;
        _pointAnimState = PointAnimState.EndAction;
    }

    void PlayLoopAction()
    {
        if (loopItem == null) return;
        if (animator != null) AnimatorExtend.CrossFade(animator, loopItem.mActions, 0.2f, null);
        ControlRoleHoldObject(loopItem.showItems, true);
        ShowBubble(loopItem);
        loopType = 0;
    }

    void EndActionPhase()
    {
        if (endActionName.Length > 0) return;
        var stop = loopItem?.stopActions ?? "";
        if (stop == "null")
        {
            QDDebug.LogError("[RoleBase] " + id + " stop action is null; the point's configuration needs correcting.");
            stop = IdleState;
        }
        // Set before the fade or direct call, since OnStopActionEnd clears it; while filled it
        // keeps this phase from restarting.
        endActionName = stop.Length > 0 ? stop : IdleState;
        if (animator != null) AnimatorExtend.CrossFade(animator, endActionName, 0.2f, _onStopActionEnd);
        else OnStopActionEnd();
    }

    /// <summary>The point interaction is left while its stop action fades in: the end is not waited for any more.</summary>
    void DropPendingStopAction()
    {
        if (endActionName.Length == 0) return;
        if (animator != null) AnimatorOverCallMgr.Instance?.RemoveListener(animator, _onStopActionEnd);
        endActionName = "";
    }

    void OnStopActionEnd()
    {
        if (_roleState != RoleState.InteractionForPoint)
        {
            if (GameBaseInit.Instance is { beShowLog: true }) Log.Error("[RoleBase] " + id + " end-of-action callback outside a point interaction was blocked");
            return;
        }
        // Read before StopAction, so the follow-up doesn't depend on what that call leaves in
        // _curMovePoint.
        var nextId = _curMovePoint?.nextId ?? "";
        StopAction(_curMovePoint);
        loopItem = null;
        selectActiveGroup = 0;
        endActionName = "";
        // A target that is already pending takes precedence over the point's own next point.
        if (_nextMoveTarget == null)
        {
            if (nextId.Length > 0) SetNextTargetPoint(MapManager.Current?.GetPoint(nextId));
            else if (ExitRoom()) ChangeMapPoint();
        }
        roleState = RoleState.Idle;
    }
}
