using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The start box of the Halloween event's levels: its title reads the event's stage and win, "2-5" for stage 1 with 4 wins.</summary>
public class LevelStartHalloween : LevelStartBase
{
    public const string TemplatePath = "Assets/Art/AbResources/Activity/HalloweenEvent/HalloweenPreLevelPopup.prefab";

    public override LevelSkinType GetLevelSkinType() => LevelSkinType.Halloween;

    public override Type GetStartBoxType() => typeof(LevelStartHalloween);

    /// <summary>The title of a stage and its wins, both counted from 1.</summary>
    public static string StageTitle(int period, int winCount) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-{1}", period + 1, winCount + 1);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (GameManager.Instance?.GetLevelStatus(LevelId)?.type != LevelGroupType.HalloweenActivity || levelTitle == null) return;
        if (ActivityManager.Instance?.GetController(ActivityType.Halloween_Event_A, false)?.GetUserModel() is not IStagedWinEvent stage) return;
        levelTitle.arg = StageTitle(stage.period, stage.winCount);
        levelTitle.Refresh();
    }
}
