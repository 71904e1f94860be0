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
    readonly int _amount;

    /// <summary>A goal of the level asking <paramref name="amount"/> (for a goal counted on the board, what its boards hold).</summary>
    public TagetItem(GLabel goal, TargetConfig? targetConfig, int amount)
    {
        this.goal = goal;
        this.targetConfig = targetConfig;
        _amount = amount;
        picGoal = FGUIUtils.GetGLoader(goal, "picGoal");
        textNumber = FGUIUtils.GetGTextField(goal, "textNumber");
        Init();
    }

    public void Init()
    {
        if (targetConfig == null) return;
        goal.Visible = true;
        FGUIUtils.SetTexture(picGoal, AssetUtility.CreateRequireImage(targetConfig.GetResourceURL(), true));
        FGUIUtils.SetText(textNumber, _amount);
    }
}
