/*
 * Fills one goal label of the quit window entirely from its constructor: LifeExitWindow.UpdateView
 * creates an item per shown target on each refresh and keeps no reference to it.
 */
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>One goal of the quit-level window: the goal's picture as the panel shows it, with a tick when it is reached, else a cross.</summary>
public sealed class LifeExitGoalItem
{
    public readonly GLabel _goal;
    public readonly GLoader? picgoal;
    public readonly GLoader3D? load3D;
    public readonly GObject? yes, no;
    public readonly TargetConfig? _target;
    public readonly TargetModel? _targetModel;

    public LifeExitGoalItem(GLabel goal, TargetConfig? target, TargetModel? targetModel)
    {
        _goal = goal;
        _target = target;
        _targetModel = targetModel;
        picgoal = FGUIUtils.GetGLoader(goal, "picgoal");
        load3D = FGUIUtils.GetGLoader3D(goal, "load3D");
        yes = FGUIUtils.GetGObject(goal, "yes");
        no = FGUIUtils.GetGObject(goal, "no");
        // Labels are reused between refreshes, so both marks are cleared before the early returns
        // below, which leave them hidden.
        FGUIUtils.SetVisible(yes, false);
        FGUIUtils.SetVisible(no, false);
        if (target == null) return;
        goal.Visible = true;
        GoalPicture.Show(picgoal, load3D, targetModel ?? new TargetModel(target));
        if (targetModel == null) return;
        // With numReq 10, numElim 7 leaves 3 and shows the cross; 10 or 12 leaves 0 or -2 and
        // shows the tick.
        int open = targetModel.numReq - targetModel.numElim;
        FGUIUtils.SetVisible(yes, open < 1);
        FGUIUtils.SetVisible(no, open > 0);
    }
}
