namespace QDRuna.Economy;

/// <summary>
/// A set of rewards handed to a reward screen: the rewards in both forms, where they come from, optional title and
/// description texts, and a callback for when the screen is gone. The feature that builds it has credited the
/// rewards already; the screens only present them.
/// </summary>
public sealed class GetRewardInfo
{
    public string awardTitle = "";
    public string awardDesc = "";
    public RewardShowType showType;
    public List<SystemAwardItem> systemAwardItems = [];
    public List<DefaultAwardItem> defaultAwardItems = [];
    public bool beAwardBox;
    public Action? hideCallBack;

    public GetRewardInfo() { }

    /// <summary>Keeps the given list and builds the platform form of each item, in order.</summary>
    public GetRewardInfo(RewardShowType showType, List<SystemAwardItem>? items, Action? hideCallBack)
    {
        this.showType = showType;
        this.hideCallBack = hideCallBack;
        if (items == null) return;
        systemAwardItems = items;
        defaultAwardItems = [.. items.Select(item => item.GetDefaultAwardItem())];
    }

    /// <summary>Keeps the given list and builds the reward-item form of each item, in order.</summary>
    public GetRewardInfo(RewardShowType showType, List<DefaultAwardItem>? items, Action? hideCallBack)
    {
        this.showType = showType;
        this.hideCallBack = hideCallBack;
        if (items == null) return;
        defaultAwardItems = items;
        systemAwardItems = [.. items.Select(item => item.GetSystemAwardItem())];
    }
}
