namespace QDRuna.Economy;

/// <summary>The places of rewarded videos that keep a configuration: a daily cap and a reward list.</summary>
public enum WatchVideoType
{
    MainVideoPack = 1,
    FreeRelive = 4,
    LevelFailProp = 5,
    LevelStartProp = 6,
}

public static class WatchVideoTypeNames
{
    /// <summary>The type's stored name, part of its daily-count preference key.</summary>
    public static string StoredName(this WatchVideoType type) => type switch
    {
        WatchVideoType.MainVideoPack => "主界面视频礼包",
        WatchVideoType.FreeRelive => "免费复活",
        WatchVideoType.LevelFailProp => "失败结算免费道具",
        WatchVideoType.LevelStartProp => "关卡目标开局道具",
        _ => type.ToString(),
    };
}
