using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Economy;

public partial class CollectAwardsView
{
    /// <summary>
    /// The request of the collect-awards popup. The crediting form credits the rewards when it is built and holds
    /// the first coins, lives, unlimited lives and stars back on their counters until the player dismisses them;
    /// the plain form takes the caller's entries and credits nothing. Every held entry is released once.
    /// </summary>
    public sealed class CollectAwardsViewData : IPopupRequestData
    {
        public string itemPath = "";
        public List<SystemAwardItem> awards = [];
        public RewardBoxSourceType sourceType;
        public Transform? rewardItemMoveBeginPos;
        public PropertyViewDelayInfo<int>? delayInfoGold;
        public PropertyViewDelayInfo<EnergyStruct>? delayInfoEnergy;
        public PropertyViewDelayInfo<EnergyStruct>? alternateDelayInfoEnergy;
        public PropertyViewDelayInfo<int>? delayInfoStar;
        public bool showBlackShade = true;
        public string introduceKey = "", titleLangKey = "", charactorPath = "";

        /// <summary>The crediting record: credits <paramref name="awards"/> now and holds their first counter amounts back.</summary>
        public CollectAwardsViewData(List<SystemAwardItem>? awards, RewardBoxSourceType sourceType, Transform? rewardItemMoveBeginPos = null,
            string introduceKey = "", bool showBlackShade = true, string titleLangKey = "", string charactorPath = "", string itemPath = "")
            : this(awards, null, null, null, sourceType, rewardItemMoveBeginPos, introduceKey, showBlackShade, titleLangKey, charactorPath, itemPath)
        {
            var holds = IssueRewardsAndReturnDelayInfo(this.awards, float.MaxValue);
            delayInfoGold = holds.GetValueOrDefault(SysteItemType.Diamond) as PropertyViewDelayInfo<int>;
            delayInfoEnergy = holds.GetValueOrDefault(SysteItemType.UnlimitEnergy) as PropertyViewDelayInfo<EnergyStruct>;
            alternateDelayInfoEnergy = holds.GetValueOrDefault(SysteItemType.Energy) as PropertyViewDelayInfo<EnergyStruct>;
            delayInfoStar = holds.GetValueOrDefault(SysteItemType.Star) as PropertyViewDelayInfo<int>;
        }

        /// <summary>The plain record: the rewards are credited already and the caller's entries are held.</summary>
        public CollectAwardsViewData(List<SystemAwardItem>? awards, PropertyViewDelayInfo<int>? delayInfoGold,
            PropertyViewDelayInfo<EnergyStruct>? delayInfoEnergy, PropertyViewDelayInfo<int>? delayInfoStar, RewardBoxSourceType sourceType,
            Transform? rewardItemMoveBeginPos = null, string introduceKey = "", bool showBlackShade = true, string titleLangKey = "",
            string charactorPath = "", string itemPath = "")
        {
            this.awards = awards ?? [];
            this.delayInfoGold = delayInfoGold;
            this.delayInfoEnergy = delayInfoEnergy;
            this.delayInfoStar = delayInfoStar;
            this.sourceType = sourceType;
            this.rewardItemMoveBeginPos = rewardItemMoveBeginPos;
            this.introduceKey = introduceKey ?? "";
            this.showBlackShade = showBlackShade;
            this.titleLangKey = titleLangKey ?? "";
            this.charactorPath = charactorPath ?? "";
            this.itemPath = itemPath ?? "";
        }

        /// <summary>True when the record has no title, introduction or character: the popup then fades out faster.</summary>
        public bool IsBare => titleLangKey.Length == 0 && introduceKey.Length == 0 && charactorPath.Length == 0;

        /// <summary>Removes every held entry from its counter; each is released once.</summary>
        public void ClearDelayInfo()
        {
            var bar = UserInfo.Current;
            if (delayInfoGold != null) bar?.goldPropertyView?.RemoveDelayInfo(delayInfoGold);
            if (delayInfoEnergy != null) bar?.energyPropertyView?.RemoveDelayInfo(delayInfoEnergy);
            if (alternateDelayInfoEnergy != null) bar?.energyPropertyView?.RemoveDelayInfo(alternateDelayInfoEnergy);
            if (delayInfoStar != null) bar?.starPropertyView?.RemoveDelayInfo(delayInfoStar);
            delayInfoGold = delayInfoStar = null;
            delayInfoEnergy = alternateDelayInfoEnergy = null;
        }

        /// <summary>A request that will never show gives its counters back.</summary>
        public void OnRequestDropped() => ClearDelayInfo();
    }

    /// <summary>
    /// Credits each reward with its own source and, when <paramref name="delayTime"/> is above 0, holds the first
    /// item of each counter type back on its counter (coins, lives, unlimited lives, stars) for that delay.
    /// </summary>
    public static Dictionary<SysteItemType, object> IssueRewardsAndReturnDelayInfo(List<SystemAwardItem>? rewardItems, float delayTime)
    {
        var holds = new Dictionary<SysteItemType, object>();
        if (rewardItems == null || rewardItems.Count == 0) return holds;
        var user = GameManager.Instance?.User;
        var bar = UserInfo.Current;
        foreach (var item in rewardItems)
        {
            if (item == null || item.num <= 0) continue;
            user?.GetAward(item, item.trackSource);
            if (delayTime <= 0 || holds.ContainsKey(item.type)) continue;
            object? hold = item.type switch
            {
                SysteItemType.Diamond => bar?.goldPropertyView?.AddDelayInfo(delayTime, item.num, true),
                SysteItemType.Energy => bar?.energyPropertyView?.AddDelayInfo(delayTime, new EnergyStruct(item.num, 0), true),
                SysteItemType.UnlimitEnergy => bar?.energyPropertyView?.AddDelayInfo(delayTime, new EnergyStruct(0, item.num), true),
                SysteItemType.Star => bar?.starPropertyView?.AddDelayInfo(delayTime, item.num, true),
                _ => null,
            };
            if (hold != null) holds[item.type] = hold;
        }
        if (user != null) GameManager.Instance?.MarkUserDataSyncIsDirty();
        return holds;
    }
}
