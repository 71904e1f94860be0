using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One video place's daily cap (-1: none), the reward of one watched video, and today's count.</summary>
public sealed class WatchVideoConfig
{
    public string watchVideo = "";
    public WatchVideoType watchType;
    public int MaxShowTimes;
    public List<DefaultAwardItem> awardItems = [];
    public int saveShowTimes;

    public bool IsCapped => MaxShowTimes != -1 && saveShowTimes >= MaxShowTimes;

    /// <summary>A row of the watch table ("watchVideo", "watchType", "MaxShowTimes", "awardItems" of {"ItemId","Count"}).</summary>
    public static WatchVideoConfig FromJson(QDJSONObject row)
    {
        var config = new WatchVideoConfig
        {
            watchVideo = row.GetString("watchVideo", "") ?? "",
            watchType = (WatchVideoType)row.GetInt("watchType"),
            MaxShowTimes = row.GetInt("MaxShowTimes", -1),
        };
        foreach (var item in row.Get("awardItems")?.list ?? [])
            if (item is { isDict: true }) config.awardItems.Add(new DefaultAwardItem(item));
        return config;
    }
}
