using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>One goal of the quit-level window: the goal's picture with a tick when it is reached, else a cross.</summary>
public sealed class LifeExitGoalItem
{
    public readonly GLabel _goal;
    public readonly GLoader? picgoal;
    public readonly GObject? yes, no;
    public readonly TargetConfig? _target;
    public readonly TargetModel? _targetModel;

    public LifeExitGoalItem(GLabel goal, TargetConfig? target, TargetModel? targetModel)
    {
        _goal = goal;
        _target = target;
        _targetModel = targetModel;
        picgoal = FGUIUtils.GetGLoader(goal, "picgoal");
        yes = FGUIUtils.GetGObject(goal, "yes");
        no = FGUIUtils.GetGObject(goal, "no");
        FGUIUtils.SetVisible(yes, false);
        FGUIUtils.SetVisible(no, false);
        if (target == null) return;
        goal.Visible = true;
        FGUIUtils.SetTexture(picgoal, AssetUtility.CreateRequireImage(target.GetResourceURL(), true));
        if (targetModel == null) return;
        int open = targetModel.numReq - targetModel.numElim;
        FGUIUtils.SetVisible(yes, open < 1);
        FGUIUtils.SetVisible(no, open > 0);
    }
}
