using LStarnook.Rank;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// The player's hunting record: the bombs counted and waiting, the collect (0) and rank (1) periods, the base-award
/// flag, the rivals in slot order and the rank list of the player and every rival. The rivals advance at the
/// player's intake and at every ranking; the record saves as JSON and as an archive value.
/// </summary>
public sealed class HuntingActivityUserModel : ActivityUserModel
{
    public const int BaseAwardBombCount = 5;
    public const int HeadIconCount = 6;
    /// <summary>Rivals read back from a save at most; a damaged save cannot grow the list without end.</summary>
    public const int MaxSavedRivals = 256;

    public bool beShowMainUI;
    public string? playerGroup;
    public int bombCount;
    public int BombCache;
    public int lastBombCount;
    public long lastGotBombTime;
    public int period;
    public int lastShownRank;
    public int lastShowIndex;
    public int lastBombCountInBtn;
    public bool hasGotBaseAwards;
    public bool hasGotRankAwards;
    public bool hasGotNPCHeadIconsAndNames;
    public readonly List<NPCModel> npcs = [];
    public readonly List<RankListItemData> rankList = [];
    public RankListItemData selfRankListItemData = new();

    /// <summary>The tables the rivals follow.</summary>
    public Func<HuntingActivityConfig> Config { get; set; } = () => HuntingActivityConfig.Instance;

    /// <summary>The event's configured times; set by the controller.</summary>
    public Func<ActivityConfig?> EventConfig { get; set; } = () => null;

    /// <summary>Levels the player passed on the latest earlier playing day.</summary>
    public Func<int> LastDayPassCount { get; set; } = () => 0;

    /// <summary>A generated name for a new rival.</summary>
    public Func<string> NewRivalName { get; set; } = () => LangConfig.Current.GetRandomUserName();

    /// <summary>The current UTC time in whole seconds, used before the event clock has ever run.</summary>
    public Func<long> UtcNow { get; set; } = () => TimeUtil.GetUTCTimestamp(true);

    public HuntingActivityUserModel() => Reset();

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public bool CanGetBaseReward() => !hasGotBaseAwards && bombCount >= BaseAwardBombCount;

    public override void Reset()
    {
        base.Reset();
        lastShownRank = lastShowIndex = bombCount = lastBombCount = period = BombCache = lastBombCountInBtn = 0;
        hasGotNPCHeadIconsAndNames = beShowMainUI = hasGotBaseAwards = hasGotRankAwards = false;
        lastGotBombTime = 0;
        playerGroup = null;
        InitNPCList();
        InitRankList();
    }

    void InitNPCList() => npcs.Clear();

    void InitRankList()
    {
        rankList.Clear();
        selfRankListItemData = new RankListItemData();
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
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

    // ---- intake, rivals and ranking ----

    /// <summary>Takes the waiting bombs in (a negative total as 0), lets the rivals answer and stamps the intake with the event clock.</summary>
    public void OnStarCountChanged()
    {
        lastBombCount = bombCount;
        bombCount = Math.Max(bombCount + BombCache, 0);
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
        RefreshNPCs(BombCache);
        BombCache = 0;
        lastGotBombTime = lastRefreshTime;
    }

    /// <summary>Advances the rivals and sorts the list: more bombs first, then the earlier time.</summary>
    public void RefreshRankList()
    {
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
        RefreshNPCs(0);
        rankList.Sort((a, b) => a.bombCount != b.bombCount ? b.bombCount.CompareTo(a.bombCount) : a.lastGotBombTime.CompareTo(b.lastGotBombTime));
        for (int i = 0; i < rankList.Count; i++) rankList[i].rank = i + 1;
        rankList[0].index = 0;
        if (lastShownRank != 0) return;
        lastShownRank = rankList[^1].rank + 1;
        lastShowIndex = rankList[^1].index + 1;
    }

    /// <summary>
    /// Advances every planned rival to the simulation clock; the player's gain comes from the record. The plan
    /// is resolved before anything changes: without a player group nothing moves, and a rival group the table
    /// lacks is passed over.
    /// </summary>
    public void RefreshNPCs(int playerBombGotInLevel)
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
        int gain = bombCount - lastBombCount;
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
        npc.defaultHeadIconID = QDRuna.Actions.QDRandom.GetRandomInt(1, HeadIconCount);
        npc.name = NewRivalName();
        return npc;
    }

    /// <summary>The instant the rivals advance to: now before the event clock runs, the close once time is up, else the event clock.</summary>
    long SimulationNow(ActivityConfig? activity)
    {
        if (lastRefreshTime == 0) return UtcNow();
        if (timeLeft <= 0) return Math.Max(timeUpTime, activity?.CloseTime ?? 0);
        return lastRefreshTime;
    }

    /// <summary>The player's place in the latest ranking.</summary>
    public int GetSelfRankNum() => selfRankListItemData.rank;

    /// <summary>
    /// Names 50 to 80 % of the rivals after rows of the rank service, each row on a random free rival. Names are
    /// kept as plain text; a row without name gives "player-" and the uid's last three characters, or its pick position.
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
            if (npc.name.Length == 0) npc.name = "player-" + (npc.uid.Length >= 5 ? npc.uid[^3..] : k.ToString());
            free.RemoveAt(at);
        }
        hasGotNPCHeadIconsAndNames = true;
    }

    // ---- JSON ----

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("beShowMainUI", beShowMainUI);
        data.Add("playerGroup", playerGroup ?? "");
        data.Add("bombCount", bombCount);
        data.Add("BombCache", BombCache);
        data.Add("lastBombCount", lastBombCount);
        data.Add("lastGotBombTime", lastGotBombTime);
        data.Add("period", period);
        data.Add("lastShownRank", lastShownRank);
        data.Add("lastShowIndex", lastShowIndex);
        data.Add("lastBombCountInBtn", lastBombCountInBtn);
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
        beShowMainUI = data.GetBool("beShowMainUI", false);
        playerGroup = data.GetString("playerGroup", "") ?? "";
        bombCount = Math.Max(0, data.GetInt("bombCount", 0));
        BombCache = Math.Max(0, data.GetInt("BombCache", 0));
        lastBombCount = Math.Max(0, data.GetInt("lastBombCount", 0));
        lastGotBombTime = Math.Max(0, data.GetLong("lastGotBombTime", 0));
        period = data.GetInt("period", 0) == 1 ? 1 : 0;
        lastShownRank = Math.Max(0, data.GetInt("lastShownRank", 0));
        lastShowIndex = Math.Max(0, data.GetInt("lastShowIndex", 0));
        lastBombCountInBtn = Math.Max(0, data.GetInt("lastBombCountInBtn", 0));
        hasGotBaseAwards = data.GetBool("hasGotBaseAwards", false);
        hasGotRankAwards = data.GetBool("hasGotRankAwards", false);
        hasGotNPCHeadIconsAndNames = data.GetBool("hasGotNPCHeadIconsAndNames", false);
        var saved = data.Get("npcData")?.list ?? [];
        for (int i = 0; i < saved.Count && i < MaxSavedRivals; i++)
            (i < npcs.Count ? npcs[i] : InsertNewNPC()).DeserializeFromJson(saved[i]);
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
    }

    // ---- archive ----

    /// <summary>The archive value: the base value, the thirteen fields and the rivals (none once closed); free text is cleaned of separators.</summary>
    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false)
            .AddAttr(base.SerializeToVBO()).AddAttr(beShowMainUI).AddAttr(ArchiveText.Clean(playerGroup)).AddAttr(bombCount)
            .AddAttr(BombCache).AddAttr(lastBombCount).AddAttr(lastGotBombTime).AddAttr(period).AddAttr(lastShownRank)
            .AddAttr(lastShowIndex).AddAttr(lastBombCountInBtn).AddAttr(hasGotBaseAwards).AddAttr(hasGotRankAwards)
            .AddAttr(hasGotNPCHeadIconsAndNames);
        var rivals = ArchivesVBO.NewArchivesVBO("", 1, false);
        if (!isClosed)
            foreach (var npc in npcs)
                rivals.AddAttr(ArchivesVBO.NewArchivesVBO("", 0, false)
                    .AddAttr(npc.defaultHeadIconID).AddAttr(npc.uid.Length > 0 && npc.uid == UserModel.UID ? "" : ArchiveText.Clean(npc.name))
                    .AddAttr(npc.bombCount).AddAttr(npc.lastRefreshTime).AddAttr(npc._maxLevelPerDay).AddAttr(npc._startRefreshSec)
                    .AddAttr(npc._levelPassedCurDay).AddAttr(npc._purchasedTXZ).AddAttr(ArchiveText.Clean(npc.uid)));
        return vbo.AddAttr(rivals);
    }

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        Reset();
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        beShowMainUI = vbo.GetSplitAttrBool(1, false);
        playerGroup = vbo.GetSplitAttr(2) ?? playerGroup;
        bombCount = Math.Max(0, vbo.GetSplitAttrInt(3, 0));
        BombCache = Math.Max(0, vbo.GetSplitAttrInt(4, 0));
        lastBombCount = Math.Max(0, vbo.GetSplitAttrInt(5, 0));
        lastGotBombTime = Math.Max(0, vbo.GetSplitAttrLong(6, 0));
        period = vbo.GetSplitAttrInt(7, 0) == 1 ? 1 : 0;
        lastShownRank = Math.Max(0, vbo.GetSplitAttrInt(8, 0));
        lastShowIndex = Math.Max(0, vbo.GetSplitAttrInt(9, 0));
        lastBombCountInBtn = Math.Max(0, vbo.GetSplitAttrInt(10, 0));
        hasGotBaseAwards = vbo.GetSplitAttrBool(11, false);
        hasGotRankAwards = vbo.GetSplitAttrBool(12, false);
        hasGotNPCHeadIconsAndNames = vbo.GetSplitAttrBool(13, false);
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
        if (isClosed || string.IsNullOrEmpty(vbo.GetSplitAttr(14))) return;
        foreach (var item in vbo.GetSplitAttr(14)!.Split(ArchivesVBO.SeparatorOf(1)).Take(MaxSavedRivals))
        {
            var fields = ArchivesVBO.NewArchivesVBO(item, 0, true);
            var npc = InsertNewNPC();
            npc.Reset();
            npc.defaultHeadIconID = Math.Clamp(fields.GetSplitAttrInt(0, 0), 0, HeadIconCount);
            npc.name = fields.GetSplitAttr(1) ?? "";
            npc.bombCount = Math.Max(0, fields.GetSplitAttrInt(2, 0));
            npc.lastRefreshTime = Math.Max(0, fields.GetSplitAttrLong(3, 0));
            npc._maxLevelPerDay = Math.Max(0, fields.GetSplitAttrInt(4, 0));
            npc._startRefreshSec = Math.Max(0, fields.GetSplitAttrInt(5, 0));
            npc._levelPassedCurDay = Math.Max(0, fields.GetSplitAttrInt(6, 0));
            npc._purchasedTXZ = fields.GetSplitAttrBool(7, false);
            npc.uid = fields.GetSplitAttr(8) ?? "";
            npc.SerializeToJson();
        }
    }
}
