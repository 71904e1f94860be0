using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>One goal of the out-of-moves window: the goal's picture as the panel shows it, with the number still open, or a tick when it is reached.</summary>
public sealed class MoveOverItem
{
    public readonly GLabel _label;
    public readonly GLoader? Picgoal;
    public readonly GLoader3D? load3D;
    public readonly GTextField? textNum;
    public readonly GObject? yes;
    public readonly TargetModel? _targetModel;

    public MoveOverItem(GLabel gLabel, TargetModel? targetModel)
    {
        _label = gLabel;
        _targetModel = targetModel;
        Picgoal = FGUIUtils.GetGLoader(gLabel, "Picgoal");
        load3D = FGUIUtils.GetGLoader3D(gLabel, "load3D");
        textNum = FGUIUtils.GetGTextField(gLabel, "textNum");
        yes = FGUIUtils.GetGObject(gLabel, "yes");
        FGUIUtils.SetVisible(textNum, false);
        FGUIUtils.SetVisible(yes, false);
        gLabel.Visible = true;
        if (targetModel == null) return;
        GoalPicture.Show(Picgoal, load3D, targetModel);
        int open = targetModel.numReq - targetModel.numElim;
        FGUIUtils.SetVisible(yes, open < 1);
        FGUIUtils.SetVisible(textNum, open >= 1);
        if (open >= 1) FGUIUtils.SetText(textNum, string.Format("{0}", open));
    }
}
