using LStarnook.Rank;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>
/// The player's rank-race record: the stars counted and waiting, the next milestone to pay, the rivals in slot
/// order and the rank list of the player and every rival. The rivals advance at the player's intake and at every
/// ranking. The record travels as JSON; its archive value is the base record's.
/// </summary>
public sealed class LimitTimeRankActivityUserModel : ActivityUserModel
{
    public const int HeadIconMax = 6;
    /// <summary>Rivals read back from a save at most; a damaged save cannot grow the list without end.</summary>
    public const int MaxSavedRivals = 256;

    /// <summary>One row of the rank list: the player's own stars and time, or a rival.</summary>
    public sealed class RankListItemData
    {
        public bool isSelf;
        public int index;
        public int rank;
        public long refreshTime;
        public int _selfStarCount;
        public long _selfLastGotStarTime;
        public NPCModel? _npcModel;

        public int starCount => isSelf ? _selfStarCount : _npcModel?.starCount ?? 0;

        public long lastGotBombTime => isSelf ? _selfLastGotStarTime : _npcModel?.lastRefreshTime ?? 0;

        public void SetSelfData(int count, long time)
        {
            _selfStarCount = count;
            _selfLastGotStarTime = time;
            isSelf = true;
        }

        public void SetNPCData(NPCModel npc) => _npcModel = npc;
    }

    public string? playerGroup;
    public int nextPassLevelRewardIndex;
    public int starCount;
    public int StarCache;
    public int lastStarCount;
    public long lastGotStarTime;
    public int period;
    public int lastShownRank;
    public int lastShowIndex;
    public bool hasGotBaseAwards;
    public bool hasGotRankAwards;
    public bool hasGotNPCHeadIconsAndNames;
    public readonly List<NPCModel> npcs = [];
    public readonly List<RankListItemData> rankList = [];
    public RankListItemData selfRankListItemData = new();

    /// <summary>The document the rivals and milestones follow.</summary>
    public Func<LimitTimeRankActivityConfig> Config { get; set; } = () => LimitTimeRankActivityConfig.Current;

    /// <summary>The event's configured times; set by the controller.</summary>
    public Func<ActivityConfig?> EventConfig { get; set; } = () => null;

    /// <summary>Levels the player passed on the latest earlier playing day.</summary>
    public Func<int> LastDayPassCount { get; set; } = () => 0;

    /// <summary>A generated name for a new rival.</summary>
    public Func<string> NewRivalName { get; set; } = () => LangConfig.Current.GetRandomUserName();

    /// <summary>The current UTC time in whole seconds, used before the event clock has ever run.</summary>
    public Func<long> UtcNow { get; set; } = () => TimeUtil.GetUTCTimestamp(true);

    /// <summary>The user milestones are paid to.</summary>
    public Func<UserModel?> User { get; set; } = () => null;

    public LimitTimeRankActivityUserModel() => Reset();

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        lastShownRank = lastShowIndex = nextPassLevelRewardIndex = starCount = lastStarCount = period = StarCache = 0;
        hasGotNPCHeadIconsAndNames = hasGotBaseAwards = hasGotRankAwards = false;
        lastGotStarTime = 0;
        playerGroup = null;
        npcs.Clear();
        rankList.Clear();
        selfRankListItemData = new RankListItemData();
        selfRankListItemData.SetSelfData(starCount, lastGotStarTime);
        rankList.Add(selfRankListItemData);
    }

    public NPCModel InsertNewNPC()
    {
        var npc = new NPCModel();
        npcs.Add(npc);
        var row = new RankListItemData();
        row.SetNPCData(npc);
        rankList.Add(row);
        return npc;
    }

    // ---- milestones ----

    public bool CanGetLevelPassReward()
    {
        var milestones = Config().LevelPassAwards;
        return nextPassLevelRewardIndex < milestones.Count && starCount >= milestones[nextPassLevelRewardIndex].levelPass;
    }

    /// <summary>Grants the next milestone's awards, moves to the one after it and answers the awards.</summary>
    public List<SystemAwardItem> SetLevelPassReward()
    {
        var milestones = Config().LevelPassAwards;
        if (nextPassLevelRewardIndex >= milestones.Count) return [];
        var awards = milestones[nextPassLevelRewardIndex].awards;
        User()?.GetAward(awards);
        nextPassLevelRewardIndex++;
        return awards;
    }

    /// <summary>The stars of the last milestone: the full length of the race window's bar.</summary>
    public int GetMaxLevelPass() => Config().LevelPassAwards is { Count: > 0 } milestones ? milestones[^1].levelPass : 0;

    // ---- intake, rivals and ranking ----

    /// <summary>Takes the waiting star in (a negative total as 0), lets the rivals answer and stamps the intake with the event clock.</summary>
    public void OnStarCountChanged()
    {
        lastStarCount = starCount;
        starCount = Math.Max(starCount + StarCache, 0);
        selfRankListItemData.SetSelfData(starCount, lastGotStarTime);
        RefreshNPCs(StarCache);
        StarCache = 0;
        lastGotStarTime = lastRefreshTime;
    }

    /// <summary>Advances the rivals and sorts the list: more stars first, then the earlier time.</summary>
    public void RefreshRankList()
    {
        selfRankListItemData.SetSelfData(starCount, lastGotStarTime);
        RefreshNPCs(0);
        rankList.Sort((a, b) => a.starCount != b.starCount ? b.starCount.CompareTo(a.starCount) : a.lastGotBombTime.CompareTo(b.lastGotBombTime));
        for (int i = 0; i < rankList.Count; i++) rankList[i].rank = i + 1;
        rankList[0].index = 0;
        if (lastShownRank != 0) return;
        lastShownRank = rankList[^1].rank + 1;
        lastShowIndex = rankList[^1].index + 1;
    }

    /// <summary>
    /// Advances every planned rival to the simulation clock; the player's gain comes from the record. The plan is
    /// resolved before anything changes: without a player group nothing moves, and an unknown rival group is passed over.
    /// </summary>
    public void RefreshNPCs(int playerStarGotInLevel)
    {
        var config = Config();
        var group = config.GetPlayerGroupConf(LastDayPassCount());
        if (group == null) return;
        var plan = new List<(string Id, NPCGroupConf Conf)>();
        foreach (var id in group.npcGroups)
            if (config.GetNPCGroupConf(id) is { } conf) plan.Add((id, conf));
        var activity = EventConfig();
        long now = SimulationNow(activity);
        long openTime = activity?.OpenTime ?? 0;
        var localNow = GameDay.ToLocal(now);
        var localOpen = GameDay.ToLocal(openTime);
        playerGroup = group.groupId;
        int gain = starCount - lastStarCount;
        int offset = 0;
        foreach (var (id, conf) in plan)
        {
            for (int i = 0; i < conf.npcCount; i++)
            {
                int slot = offset + i;
                var npc = slot < npcs.Count ? npcs[slot] : NewRival();
                npc.SetConf(id, conf);
                npc.RefreshBombCount(gain, now, localNow, openTime, localOpen);
            }
            offset += Math.Max(conf.npcCount, 0);
        }
    }

    NPCModel NewRival()
    {
        var npc = InsertNewNPC();
        npc.defaultHeadIconID = QDRuna.Actions.QDRandom.GetRandomInt(0, HeadIconMax).ToString();
        npc.name = NewRivalName();
        return npc;
    }

    long SimulationNow(ActivityConfig? activity)
    {
        if (lastRefreshTime == 0) return UtcNow();
        if (timeLeft <= 0) return Math.Max(timeUpTime, activity?.CloseTime ?? 0);
        return lastRefreshTime;
    }

    public int GetSelfRankNum() => selfRankListItemData.rank;

    /// <summary>
    /// Names 50 to 80 % of the rivals after rows of the rank service, each row on a random free rival. Names are
    /// kept as plain text; a row without name gives "player_" and the uid's last three characters, or its pick position.
    /// </summary>
    public void SetNPCHeadIconsAndNames(CommonRankData rankDatas)
    {
        var picked = new List<CommonRankItem>();
        if (rankDatas.ranks is { Count: > 0 } ranks)
        {
            int n = (int)(Platform.SharedRandom.Range(0.5f, 0.8f) * npcs.Count);
            var rows = ranks.Where(r => r != null).ToList();
            while (picked.Count < n && rows.Count > 0)
            {
                int k = NPCModel.R(0, rows.Count - 1);
                picked.Add(rows[k]);
                rows.RemoveAt(k);
            }
        }
        var free = Enumerable.Range(0, npcs.Count).ToList();
        for (int k = 0; k < picked.Count && free.Count > 0; k++)
        {
            int at = NPCModel.R(0, free.Count - 1);
            var npc = npcs[free[at]];
            npc.uid = picked[k].uid ?? "";
            npc.name = picked[k].nickname ?? "";
            if (npc.name.Length == 0) npc.name = "player_" + (npc.uid.Length >= 3 ? npc.uid[^3..] : k.ToString());
            free.RemoveAt(at);
        }
        hasGotNPCHeadIconsAndNames = true;
    }

    // ---- JSON ----

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("playerGroup", playerGroup ?? "");
        data.Add("nextPassLevelRewardIndex", nextPassLevelRewardIndex);
        data.Add("starCount", starCount);
        data.Add("StarCache", StarCache);
        data.Add("lastStarCount", lastStarCount);
        data.Add("lastGotStarTime", lastGotStarTime);
        data.Add("period", period);
        data.Add("lastShownRank", lastShownRank);
        data.Add("lastShowIndex", lastShowIndex);
        data.Add("hasGotBaseAwards", hasGotBaseAwards);
        data.Add("hasGotRankAwards", hasGotRankAwards);
        data.Add("hasGotNPCHeadIconsAndNames", hasGotNPCHeadIconsAndNames);
        var list = QDJSONObject.CreateList();
        foreach (var npc in npcs) list.Add(npc.SerializeToJson());
        data.Add("npcData", list);
        return data;
    }

    /// <summary>Reads the base keys, then every key with its default; counts below 0 read as 0 and the rival list is bounded.</summary>
    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        playerGroup = data.GetString("playerGroup", "") ?? "";
        nextPassLevelRewardIndex = Math.Max(0, data.GetInt("nextPassLevelRewardIndex", 0));
        starCount = Math.Max(0, data.GetInt("starCount", 0));
        StarCache = Math.Clamp(data.GetInt("StarCache", 0), 0, 1);
        lastStarCount = Math.Max(0, data.GetInt("lastStarCount", 0));
        lastGotStarTime = Math.Max(0, data.GetLong("lastGotStarTime", 0));
        period = data.GetInt("period", 0);
        lastShownRank = Math.Max(0, data.GetInt("lastShownRank", 0));
        lastShowIndex = Math.Max(0, data.GetInt("lastShowIndex", 0));
        hasGotBaseAwards = data.GetBool("hasGotBaseAwards", false);
        hasGotRankAwards = data.GetBool("hasGotRankAwards", false);
        hasGotNPCHeadIconsAndNames = data.GetBool("hasGotNPCHeadIconsAndNames", false);
        var saved = data.Get("npcData")?.list ?? [];
        for (int i = 0; i < saved.Count && i < MaxSavedRivals; i++)
            (i < npcs.Count ? npcs[i] : InsertNewNPC()).DeserializeFromJson(saved[i]);
        selfRankListItemData.SetSelfData(starCount, lastGotStarTime);
    }
}
