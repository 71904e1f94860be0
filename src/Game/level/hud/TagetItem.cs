using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>One goal of a level-start window on a goal label: the goal's picture and the number required.</summary>
public sealed class TagetItem
{
    public readonly GLabel goal;
    public readonly GLoader? picGoal;
    public readonly GTextField? textNumber;
    public readonly TargetConfig? targetConfig;

    public TagetItem(GLabel goal, TargetConfig? targetConfig)
    {
        this.goal = goal;
        this.targetConfig = targetConfig;
        picGoal = FGUIUtils.GetGLoader(goal, "picGoal");
        textNumber = FGUIUtils.GetGTextField(goal, "textNumber");
        Init();
    }

    public void Init()
    {
        if (targetConfig == null) return;
        goal.Visible = true;
        FGUIUtils.SetTexture(picGoal, AssetUtility.CreateRequireImage(targetConfig.GetResourceURL(), true));
        FGUIUtils.SetText(textNumber, targetConfig.num);
    }
}
