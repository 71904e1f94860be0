using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The sailing bar on the success panel: made only while the sailing run is started, it fills after the coins and pays a reached grade in the closing steps.</summary>
public sealed partial class SucceedPanel
{
    Activities.SailingOnActivityBarReward? sailingBar;

    public Activities.SailingOnActivityBarReward? SailingBar => sailingBar;

    void CreateSailingBar()
    {
        if (mainUI != null && FairyUIManager.Instance?.CheckActivityType(Activities.ActivityType.SailingOn) == true)
            sailingBar = new Activities.SailingOnActivityBarReward(mainUI, SailingBarPos.X, SailingBarPos.Y);
    }

    /// <summary>The sailing bar pays a reached grade, then <paramref name="next"/> runs; without a bar it runs at once.</summary>
    void CheckOtherActivity(Action next)
    {
        if (sailingBar == null) next();
        else sailingBar.CheckItemFly(next);
    }
}
