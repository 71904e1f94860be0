/*
 * Counts successful rewarded videos in stored data and turns certain totals into analytics events;
 * LoaderManager calls it after a successful play.
 */
using LAdModule.Items;
using LAdModule.Plat;
using QDRuna.Utils;

namespace LAdModule.Core;

/// <summary>The rewarded-video milestones: "VideoLike" once per installation after three videos on a start day, and "VideoSum_5", "VideoSum_10", "VideoSum_20".</summary>
public static class VideoEvents
{
    public static void sendEventLogs(string channel, AdType poolType)
    {
        if (poolType != AdType.Video) return;
        var plat = PlatManager.CurrentPlat;
        // The window is measured from midnight of the first day, so a first start at 18:00 leaves
        // about six hours.
        if ((TimeUtil.LocalNow - LAdsAPI.FirstInitTime.Date).TotalSeconds <= 86_400)
        {
            int times = DataHelper.GetInt("video_success_times__", 0) + 1;
            DataHelper.SetInt("video_success_times__", times);
            if (times >= 3 && DataHelper.GetInt("__VideoLike__Send__", 0) != 1)
            {
                DataHelper.SetInt("__VideoLike__Send__", 1);
                plat.SendFirebaseLog("VideoLike", "");
            }
        }
        int before = DataHelper.GetInt("VideoSuccessCount", 0);
        DataHelper.SetInt("VideoSuccessCount", before + 1);
        // The count before this video decides, so 4 means the fifth video was just counted.
        var milestone = before switch { 4 => "VideoSum_5", 9 => "VideoSum_10", 19 => "VideoSum_20", _ => null };
        if (milestone != null) plat.SendFirebaseLog(milestone, "");
    }
}
