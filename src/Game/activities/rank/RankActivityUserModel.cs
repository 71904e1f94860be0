using LStarnook.Rank;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities.Rank;

/// <summary>The names a competitive event saves its player's score under: the score, the one waiting, the one before the last intake and the intake's time.</summary>
public sealed record RankScoreKeys(string Score, string Cache, string LastScore, string LastGotTime);

/// <summary>
/// The player's record in a competitive event against simulated rivals: the score counted and waiting, the period,
/// the rivals in slot order and the rank list of the player and every rival. The rivals advance at the player's
/// intake and at every ranking. The events differ in the score's saved names, the rival tables, the head icon a
/// new rival draws, the name an unnamed rival gets and how a saved cache and period read back.
/// </summary>
public abstract class RankActivityUserModel<TRival, TGroup> : ActivityUserModel
    where TRival : RivalModel<TGroup>, new()
    where TGroup : class, IRivalGroup
{
    /// <summary>Rivals read back from a save at most; a damaged save cannot grow the list without end.</summary>
    public const int MaxSavedRivals = 256;

    public string? playerGroup;
    public int period;
    public int lastShownRank;
    public int lastShowIndex;
    public bool hasGotBaseAwards;
    public bool hasGotRankAwards;
    public bool hasGotNPCHeadIconsAndNames;
    public readonly List<TRival> npcs = [];
    public readonly List<RankListItemData<TGroup>> rankList = [];
    public RankListItemData<TGroup> selfRankListItemData = new();

    protected int Score, ScoreCache, LastScore;
    protected long LastGotScoreTime;

    /// <summary>The event's configured times; set by the controller.</summary>
    public Func<ActivityConfig?> EventConfig { get; set; } = () => null;

    /// <summary>Levels the player passed on the latest earlier playing day.</summary>
    public Func<int> LastDayPassCount { get; set; } = () => 0;

    /// <summary>A generated name for a new rival, none of the names the list shows already.</summary>
    public Func<IReadOnlyCollection<string>, string> NewRivalName { get; set; } = taken => LangConfig.Current.GetRandomUserName(taken);

    /// <summary>The current UTC time in whole seconds, used before the event clock has ever run.</summary>
    public Func<long> UtcNow { get; set; } = () => TimeUtil.GetUTCTimestamp(true);

    protected abstract RankScoreKeys Keys { get; }

    /// <summary>The player group for the levels passed on the latest earlier playing day, with the rival groups it fields; none when the table has none.</summary>
    protected abstract (string GroupId, IReadOnlyList<string> RivalGroups)? PlayerGroupFor(int lastDayPassCount);

    /// <summary>A rival group of the event's table; none for an id the table lacks.</summary>
    protected abstract TGroup? RivalGroup(string id);

    /// <summary>Gives a new rival its head icon.</summary>
    protected abstract void DrawHeadIcon(TRival npc);

    /// <summary>The name a rival gets from a rank row without one: the prefix and the uid's last three characters once the uid is this long.</summary>
    protected abstract (string Prefix, int UidLength) UnnamedRival { get; }

    /// <summary>The waiting score as a save may hold it.</summary>
    protected abstract int ReadCache(int saved);

    /// <summary>The period as a save may hold it.</summary>
    protected abstract int ReadPeriod(int saved);

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        lastShownRank = lastShowIndex = Score = LastScore = period = ScoreCache = 0;
        hasGotNPCHeadIconsAndNames = hasGotBaseAwards = hasGotRankAwards = false;
        LastGotScoreTime = 0;
        playerGroup = null;
        npcs.Clear();
        rankList.Clear();
        selfRankListItemData = new RankListItemData<TGroup>();
        selfRankListItemData.SetSelfData(Score, LastGotScoreTime);
        rankList.Add(selfRankListItemData);
    }

    public TRival InsertNewNPC()
    {
        var npc = new TRival();
        npcs.Add(npc);
        var row = new RankListItemData<TGroup>();
        row.SetNPCData(npc);
        rankList.Add(row);
        return npc;
    }

    // ---- intake, rivals and ranking ----

    /// <summary>Takes the waiting score in (a negative total as 0), lets the rivals answer and stamps the intake with the event clock.</summary>
    public void OnStarCountChanged()
    {
        LastScore = Score;
        Score = Math.Max(Score + ScoreCache, 0);
        selfRankListItemData.SetSelfData(Score, LastGotScoreTime);
        RefreshNPCs();
        ScoreCache = 0;
        LastGotScoreTime = lastRefreshTime;
    }

    /// <summary>Advances the rivals and sorts the list: the higher score first, then the earlier time.</summary>
    public void RefreshRankList()
    {
        selfRankListItemData.SetSelfData(Score, LastGotScoreTime);
        RefreshNPCs();
        rankList.Sort((a, b) => a.score != b.score ? b.score.CompareTo(a.score) : a.lastGotScoreTime.CompareTo(b.lastGotScoreTime));
        for (int i = 0; i < rankList.Count; i++) rankList[i].rank = i + 1;
        rankList[0].index = 0;
        if (lastShownRank != 0) return;
        lastShownRank = rankList[^1].rank + 1;
        lastShowIndex = rankList[^1].index + 1;
    }

    /// <summary>
    /// Advances every planned rival to the simulation clock; the player's gain comes from the record. The plan is
    /// resolved before anything changes: without a player group nothing moves, and a rival group the table lacks
    /// is passed over.
    /// </summary>
    public void RefreshNPCs()
    {
        if (PlayerGroupFor(LastDayPassCount()) is not { } group) return;
        var plan = new List<(string Id, TGroup Conf)>();
        foreach (var id in group.RivalGroups)
            if (RivalGroup(id) is { } conf) plan.Add((id, conf));
        var activity = EventConfig();
        long now = SimulationNow(activity);
        long openTime = activity?.OpenTime ?? 0;
        var localNow = GameDay.ToLocal(now);
        var localOpen = GameDay.ToLocal(openTime);
        playerGroup = group.GroupId;
        int gain = Score - LastScore;
        int offset = 0;
        foreach (var (id, conf) in plan)
        {
            for (int i = 0; i < conf.RivalCount; i++)
            {
                int slot = offset + i;
                var npc = slot < npcs.Count ? npcs[slot] : NewRival();
                npc.SetConf(id, conf);
                npc.RefreshBombCount(gain, now, localNow, openTime, localOpen);
            }
            offset += Math.Max(conf.RivalCount, 0);
        }
    }

    TRival NewRival()
    {
        var npc = InsertNewNPC();
        DrawHeadIcon(npc);
        npc.name = NewRivalName(ShownNames());
        return npc;
    }

    /// <summary>The instant the rivals advance to: now before the event clock runs, the close once time is up, else the event clock.</summary>
    long SimulationNow(ActivityConfig? activity)
    {
        if (lastRefreshTime == 0) return UtcNow();
        if (timeLeft <= 0) return Math.Max(timeUpTime, activity?.CloseTime ?? 0);
        return lastRefreshTime;
    }

    /// <summary>The names the rank list shows: the player's and every named rival's.</summary>
    HashSet<string> ShownNames() => rankList.Select(row => row.ShownName()).Where(name => name.Length > 0).ToHashSet();

    /// <summary>The player's place in the latest ranking.</summary>
    public int GetSelfRankNum() => selfRankListItemData.rank;

    /// <summary>
    /// Names 50 to 80 % of the rivals after rows of the rank service, each row on a random free rival. Names are
    /// kept as plain text; a row without name gets the event's unnamed-rival name, or its pick position after the prefix.
    /// A row whose name the list shows already is passed over, so that no name stands twice in the ranking.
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
                int k = RivalModel<TGroup>.R(0, rows.Count - 1);
                picked.Add(rows[k]);
                rows.RemoveAt(k);
            }
        }
        var (prefix, uidLength) = UnnamedRival;
        var free = Enumerable.Range(0, npcs.Count).ToList();
        for (int k = 0; k < picked.Count && free.Count > 0; k++)
        {
            string uid = picked[k].uid;
            string name = picked[k].nickname.Length > 0 ? picked[k].nickname : prefix + (uid.Length >= uidLength ? uid[^3..] : k.ToString());
            if (ShownNames().Contains(name)) continue;
            int at = RivalModel<TGroup>.R(0, free.Count - 1);
            var npc = npcs[free[at]];
            npc.uid = uid;
            npc.name = name;
            free.RemoveAt(at);
        }
        hasGotNPCHeadIconsAndNames = true;
    }

    // ---- JSON ----

    /// <summary>The event's own keys, written after the base record's.</summary>
    protected virtual void WriteOwn(QDJSONObject data) { }

    /// <summary>The event's own keys, read after the shared ones.</summary>
    protected virtual void ReadOwn(QDJSONObject data) { }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        WriteOwn(data);
        data.Add("playerGroup", playerGroup ?? "");
        data.Add(Keys.Score, Score);
        data.Add(Keys.Cache, ScoreCache);
        data.Add(Keys.LastScore, LastScore);
        data.Add(Keys.LastGotTime, LastGotScoreTime);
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
        Score = Math.Max(0, data.GetInt(Keys.Score, 0));
        ScoreCache = ReadCache(data.GetInt(Keys.Cache, 0));
        LastScore = Math.Max(0, data.GetInt(Keys.LastScore, 0));
        LastGotScoreTime = Math.Max(0, data.GetLong(Keys.LastGotTime, 0));
        period = ReadPeriod(data.GetInt("period", 0));
        lastShownRank = Math.Max(0, data.GetInt("lastShownRank", 0));
        lastShowIndex = Math.Max(0, data.GetInt("lastShowIndex", 0));
        hasGotBaseAwards = data.GetBool("hasGotBaseAwards", false);
        hasGotRankAwards = data.GetBool("hasGotRankAwards", false);
        hasGotNPCHeadIconsAndNames = data.GetBool("hasGotNPCHeadIconsAndNames", false);
        ReadOwn(data);
        var saved = data.Get("npcData")?.list ?? [];
        for (int i = 0; i < saved.Count && i < MaxSavedRivals; i++)
            (i < npcs.Count ? npcs[i] : InsertNewNPC()).DeserializeFromJson(saved[i]);
        selfRankListItemData.SetSelfData(Score, LastGotScoreTime);
    }
}
