using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The sailing bar on the success panel: made only while the sailing run is started, it fills after the coins and pays a reached grade in the closing steps.</summary>
public sealed partial class SucceedPanel
{
    Activities.SailingOnActivityBarReward? sailingBar;

    /// <summary>The space between the sailing bar and the title below it, in UI units.</summary>
    const float SailingBarGap = 6;

    public Activities.SailingOnActivityBarReward? SailingBar => sailingBar;

    void CreateSailingBar()
    {
        if (mainUI == null || FairyUIManager.Instance?.CheckActivityType(Activities.ActivityType.SailingOn) != true) return;
        sailingBar = new Activities.SailingOnActivityBarReward(mainUI, SailingBarPos.X, SailingBarPos.Y);
        MakeRoomUnderSailingBar();
    }

    /// <summary>The panel's title and its big star move down below the sailing bar, which stands where the title stood.</summary>
    void MakeRoomUnderSailingBar()
    {
        if (mainUI?.GetChild(Activities.SailingOnActivityBarReward.ComponentName) is not { } bar || heading == null) return;
        float down = bar.Y + bar.Height + SailingBarGap - heading.Y;
        if (down <= 0) return;
        foreach (var part in new GObject?[] { heading, goodJobSpine, starSprin, starModel, picStar })
            if (part != null) part.Y += down;
    }

    /// <summary>The sailing bar pays a reached grade, then <paramref name="next"/> runs; without a bar it runs at once.</summary>
    void CheckOtherActivity(Action next)
    {
        if (sailingBar == null) next();
        else sailingBar.CheckItemFly(next);
    }
}
