using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// The player's balloon race: the balloons counted and waiting, the race phase (0 collecting for the base target,
/// 1 base reward pending, 2 ranked), the reward flags, the rank the rank panel last showed, and the opponents with
/// the ranking of the player among them. The JSON form carries all of it; the archive value only the base fields.
/// </summary>
public sealed partial class BalloonActivityUserModel : ActivityUserModel
{
    /// <summary>Opponents read back from a save at most; a damaged save cannot grow the list without end.</summary>
    public const int MaxSavedNPCs = 256;

    public string? playerGroup;
    public int bombCount;
    public int lastBombCount;
    public long lastGotBombTime;
    public int period;
    public int bombCache;
    public bool hasGotBaseAwards;
    public bool hasGotRankAwards;
    public int lastShownRank;
    public int lastShowIndex;
    public List<SystemAwardItem>? periodOneAwardsCache;
    public List<SystemAwardItem>? periodTwoAwardsCache;
    public readonly List<RankListItemData> rankList = [];
    public RankListItemData selfRankListItemData = new();
    public bool hasGotNPCHeadIconsAndNames;
    public readonly List<NPCModel> npcs = [];

    /// <summary>The race's tables.</summary>
    public Func<BalloonActivityConfig> Config { get; set; } = () => BalloonActivityConfig.Current;

    /// <summary>The race's configured times; set by the controller.</summary>
    public Func<ActivityConfig?> EventConfig { get; set; } = () => null;

    /// <summary>Levels the player passed on the latest earlier day with passes.</summary>
    public Func<int> LastDayPassCount { get; set; } = () => 0;

    /// <summary>A generated name for a new opponent, none of the names the list shows already.</summary>
    public Func<IReadOnlyCollection<string>, string> NewNPCName { get; set; } = taken => LangConfig.Current.GetRandomUserName(taken);

    /// <summary>The current UTC time in whole seconds, used before the event clock has ever run.</summary>
    public Func<long> UtcNow { get; set; } = () => TimeUtil.GetUTCTimestamp(true);

    /// <summary>Where problems with the tables are reported; the error log by default.</summary>
    public Action<string> Log { get; set; } = QDDebug.LogError;

    public BalloonActivityUserModel()
    {
        InitNPCList();
        InitRankList();
    }

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    void InitNPCList() => npcs.Clear();

    void InitRankList()
    {
        rankList.Clear();
        selfRankListItemData = new RankListItemData();
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
        rankList.Add(selfRankListItemData);
    }

    /// <summary>The base reset and the race state; the player's latest gain time and the reward caches stay.</summary>
    public override void Reset()
    {
        base.Reset();
        lastShownRank = lastShowIndex = 0;
        hasGotNPCHeadIconsAndNames = false;
        playerGroup = null;
        bombCount = lastBombCount = 0;
        hasGotBaseAwards = hasGotRankAwards = false;
        period = bombCache = 0;
        InitNPCList();
        InitRankList();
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

    /// <summary>The player's place in the latest ranking.</summary>
    public int GetSelfRankNum() => selfRankListItemData.rank;

    // ---- JSON ----

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("playerGroup", playerGroup);
        data.Add("bombCount", bombCount);
        data.Add("bombCache", bombCache);
        data.Add("lastBombCount", lastBombCount);
        data.Add("lastGotBombTime", lastGotBombTime);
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

    /// <summary>
    /// The base keys, then the race's with their defaults; a phase outside 0 to 2 reads as 0 and the opponent list
    /// is bounded. Saved opponents replace those in memory position by position; missing ones are created.
    /// </summary>
    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        playerGroup = data.GetString("playerGroup", "") ?? "";
        bombCount = Math.Max(0, data.GetInt("bombCount", 0));
        bombCache = data.GetInt("bombCache", 0);
        lastBombCount = Math.Max(0, data.GetInt("lastBombCount", 0));
        int savedPeriod = data.GetInt("period", 0);
        period = savedPeriod is >= 0 and <= 2 ? savedPeriod : 0;
        lastShownRank = Math.Max(0, data.GetInt("lastShownRank", 0));
        lastShowIndex = Math.Max(0, data.GetInt("lastShowIndex", 0));
        lastGotBombTime = Math.Max(0, data.GetLong("lastGotBombTime", 0));
        hasGotBaseAwards = data.GetBool("hasGotBaseAwards", false);
        hasGotRankAwards = data.GetBool("hasGotRankAwards", false);
        hasGotNPCHeadIconsAndNames = data.GetBool("hasGotNPCHeadIconsAndNames", false);
        if (data.Get("npcData")?.list is { } saved)
            for (int i = 0; i < saved.Count && i < MaxSavedNPCs; i++)
                (i < npcs.Count ? npcs[i] : InsertNewNPC()).DeserializeFromJson(saved[i]);
        selfRankListItemData.SetSelfData(bombCount, lastGotBombTime);
    }
}
