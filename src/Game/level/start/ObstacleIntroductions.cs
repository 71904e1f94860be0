using QDRuna.Activities;
using QDRuna.Data;

namespace QDRuna.Level;

/// <summary>
/// Which levels introduce obstacles with videos before play, and the queue of introductions for one of them.
/// </summary>
public static class ObstacleIntroductions
{
    public static bool IsBeachLevel(LevelStatus status) =>
        ActivityManager.Instance?.IsCanGetAwardsInLevel(ActivityType.BranchLevelEvent, status) == true && status.IsBeachActivityLevel;

    public static bool IsHalloweenLevel(LevelStatus status) =>
        ActivityManager.Instance?.IsCanGetAwardsInLevel(ActivityType.Halloween_Event_A, status) == true;

    /// <summary>
    /// One introduction per video of the level that the player has not met: a path, an unlock level above the
    /// highest passed one, and a local file; the beach skin on the beach event.
    /// </summary>
    public static Queue<ObstaclesIntroducePanel.ObstaclePopupParams> Build(int level, int currMaxLevel, bool beach)
    {
        var queue = new Queue<ObstaclesIntroducePanel.ObstaclePopupParams>();
        foreach (var item in LevelVideoTutorialConfig.Current.GetShownItems(level, currMaxLevel))
            queue.Enqueue(new()
            {
                url = LevelVideoTutorialConfig.ResolveVideoFile(item.videoPath) ?? "",
                itemConfig = item,
                initSkinId = beach ? ObstaclesIntroducePanel.BeachSkin : null,
            });
        return queue;
    }
}
