using Platform;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The snowball fight's saved state: the snow level and the one the running level started with, the points and
/// steps, the player's rank, the win streaks and the rivals. The rank list is rebuilt from these and never saved.
/// A closed run whose close cutscene was triggered writes only the base part; the archive value is the base part alone.
/// </summary>
public sealed partial class SnowBallActivityUserModel : ActivityUserModel
{
    public const int MaxNpcCount = 99;

    public bool isCompleteActTasks;
    public int playerSnowLevel;
    public int lastPlayerSnowLevel;
    public string? playerCategory = "";
    public int playerScore;
    public bool getFirstScoreAward;
    public bool getSecondScoreAward;
    public bool getThirdScoreAward;
    public int scoreCurGrade;
    public long lastAddScoreTime;
    public bool isScoreRankUp;
    public int curRank;
    public int curShowIndex;
    public int lastShownRank;
    public int lastShowIndex;
    public int streakCount;
    public int lastStreakCount;
    public int roundCount;
    public int trackStreakCount;
    public int trackLastStreakCount;
    public int trackRoundCount;
    public bool hasGotNPCHeadIconsAndNames;
    public bool hasGotOverAwards;
    public readonly List<NPCModel> npcData = [];

    public readonly List<RankListItemData> rankList = [];
    public RankListItemData? selfRankListItemData;

    /// <summary>The tables the rivals and steps are read from.</summary>
    public Func<SnowBallActivityConfig> Config { get; set; } = () => SnowBallActivityConfig.Instance;

    /// <summary>The event's configured times; none before the controller hands them in.</summary>
    public Func<ActivityConfig?> EventConfig { get; set; } = () => null;

    /// <summary>A generated rival name, none of the names the list shows already.</summary>
    public Func<IReadOnlyCollection<string>, string> NewRivalName { get; set; } = taken => QDRuna.UI.LangConfig.Current.GetRandomUserName(taken);

    /// <summary>The name the player's own row shows.</summary>
    public Func<string> PlayerName { get; set; } = () => QDRuna.App.GameManager.Instance?.User?.PlayerName ?? "";

    /// <summary>The current UTC time in whole seconds.</summary>
    public Func<long> UtcNow { get; set; } = () => TimeUtil.GetUTCTimestamp(true);

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public bool[] ClaimedSteps => [getFirstScoreAward, getSecondScoreAward, getThirdScoreAward];

    public override void Reset()
    {
        base.Reset();
        isCompleteActTasks = getFirstScoreAward = getSecondScoreAward = getThirdScoreAward = false;
        isScoreRankUp = hasGotNPCHeadIconsAndNames = hasGotOverAwards = false;
        playerSnowLevel = lastPlayerSnowLevel = playerScore = scoreCurGrade = 0;
        curRank = curShowIndex = lastShownRank = lastShowIndex = 0;
        streakCount = lastStreakCount = roundCount = trackStreakCount = trackLastStreakCount = trackRoundCount = 0;
        playerCategory = null;
        lastAddScoreTime = 0;
        InitFuncList();
    }

    /// <summary>Empties the rivals and the rank list.</summary>
    public void InitFuncList()
    {
        npcData.Clear();
        rankList.Clear();
        selfRankListItemData = null;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("isCompleteActTasks", isCompleteActTasks);
        data.Add("playerSnowLevel", playerSnowLevel);
        data.Add("lastPlayerSnowLevel", lastPlayerSnowLevel);
        data.Add("playerCategory", playerCategory ?? "");
        data.Add("playerScore", playerScore);
        data.Add("getFirstScoreAward", getFirstScoreAward);
        data.Add("getSecondScoreAward", getSecondScoreAward);
        data.Add("getThirdScoreAward", getThirdScoreAward);
        data.Add("scoreCurGrade", scoreCurGrade);
        data.Add("lastAddScoreTime", lastAddScoreTime);
        data.Add("isScoreRankUp", isScoreRankUp);
        data.Add("curRank", curRank);
        data.Add("curShowIndex", curShowIndex);
        data.Add("lastShownRank", lastShownRank);
        data.Add("lastShowIndex", lastShowIndex);
        data.Add("streakCount", streakCount);
        data.Add("lastStreakCount", lastStreakCount);
        data.Add("roundCount", roundCount);
        data.Add("trackStreakCount", trackStreakCount);
        data.Add("trackLastStreakCount", trackLastStreakCount);
        data.Add("trackRoundCount", trackRoundCount);
        data.Add("hasGotNPCHeadIconsAndNames", hasGotNPCHeadIconsAndNames);
        data.Add("hasGotOverAwards", hasGotOverAwards);
        var list = QDJSONObject.CreateList();
        foreach (var npc in npcData) list.Add(npc.SerializeToJson());
        data.Add("npcData", list);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        isCompleteActTasks = data.GetBool("isCompleteActTasks", false);
        playerSnowLevel = data.GetInt("playerSnowLevel", 0);
        lastPlayerSnowLevel = data.GetInt("lastPlayerSnowLevel", 0);
        playerCategory = data.GetString("playerCategory", "");
        playerScore = data.GetInt("playerScore", 0);
        getFirstScoreAward = data.GetBool("getFirstScoreAward", false);
        getSecondScoreAward = data.GetBool("getSecondScoreAward", false);
        getThirdScoreAward = data.GetBool("getThirdScoreAward", false);
        scoreCurGrade = data.GetInt("scoreCurGrade", 0);
        lastAddScoreTime = data.GetLong("lastAddScoreTime", 0);
        isScoreRankUp = data.GetBool("isScoreRankUp", false);
        curRank = data.GetInt("curRank", 0);
        curShowIndex = data.GetInt("curShowIndex", 0);
        lastShownRank = data.GetInt("lastShownRank", 0);
        lastShowIndex = data.GetInt("lastShowIndex", 0);
        streakCount = data.GetInt("streakCount", 0);
        lastStreakCount = data.GetInt("lastStreakCount", 0);
        roundCount = data.GetInt("roundCount", 0);
        trackStreakCount = data.GetInt("trackStreakCount", 0);
        trackLastStreakCount = data.GetInt("trackLastStreakCount", 0);
        trackRoundCount = data.GetInt("trackRoundCount", 0);
        hasGotNPCHeadIconsAndNames = data.GetBool("hasGotNPCHeadIconsAndNames", false);
        hasGotOverAwards = data.GetBool("hasGotOverAwards", false);
        InitFuncList();
        foreach (var element in data.Get("npcData")?.list ?? []) npcData.Add(NewNpc(element));
    }

    NPCModel NewNpc(QDJSONObject? data)
    {
        var npc = new NPCModel();
        npc.DeserializeFromJson(data);
        npc.Row = () => Config().GetNpcItemDataByCategory(npc.category);
        return npc;
    }

    // ---- rivals ----

    /// <summary>Creates the rivals of the player's category, group by group; more than 99 is a table fault, logged and kept.</summary>
    public void PreCreateNpc(string? category)
    {
        npcData.Clear();
        var config = Config();
        foreach (var group in config.GetNpcGroupsByPlayerCategory(category ?? ""))
        {
            int count = config.GetNpcItemDataByCategory(group).npcCount;
            for (int i = 0; i < count; i++)
            {
                var npc = NewNpc(null);
                npc.defaultHeadIconID = QDRuna.Actions.QDRandom.GetRandomInt(1, 15).ToString(System.Globalization.CultureInfo.InvariantCulture);
                npc.name = NewRivalName(ShownNames());
                npc.category = group;
                npcData.Add(npc);
            }
        }
        if (npcData.Count > MaxNpcCount) QDDebug.LogError("雪球大战活动，预创建NPC结束，但是NPC数量配置错误，当前NPC总数已经超过99，上限为99");
    }

    /// <summary>
    /// Gives the server's robot names and pictures to rivals drawn at random, one robot each, while rivals are left.
    /// An empty list (or no rivals) leaves the names unapplied. Names are kept as plain text; a picture id that is
    /// not a plain short token is dropped, so the rival keeps its generated picture. A robot whose name the list
    /// shows already is passed over, so that no name stands twice.
    /// </summary>
    public void SetNPCHeadIconsAndNames(List<QDJSONObject?>? robots)
    {
        if (robots is not { Count: > 0 } || npcData.Count == 0) return;
        var candidates = new List<NPCModel>(npcData);
        foreach (var robot in robots)
        {
            if (candidates.Count == 0) break;
            string name = robot?.GetString("name", "") ?? "";
            if (ShownNames().Contains(name)) continue;
            int pick = SharedRandom.Range(0, candidates.Count);
            var npc = candidates[pick];
            candidates.RemoveAt(pick);
            npc.fbID = SafePictureId(robot?.GetString("fbId", "") ?? "");
            npc.name = name;
        }
        hasGotNPCHeadIconsAndNames = true;
    }

    /// <summary>The names the rank list shows: the player's and every named rival's.</summary>
    HashSet<string> ShownNames() => npcData.Select(npc => npc.name ?? "").Append(PlayerName()).Where(name => name.Length > 0).ToHashSet();

    static string SafePictureId(string id)
        => id.Length is >= 1 and <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-') ? id : "";

    /// <summary>The streak bonus: every rival of <paramref name="category"/> gains the configured points, stamped now.</summary>
    public void AddBuffToBestNpc(string? category)
    {
        long now = UtcNow();
        int add = Config().staticItem.addScore;
        foreach (var npc in npcData)
            if (npc.category == category) npc.AddNPCScore(now, add);
    }

    // ---- rank list and steps ----

    /// <summary>Now for the rivals: the current time while the event has time left, its close time once it is up.</summary>
    public long RivalNow()
    {
        var activity = EventConfig();
        return timeLeft <= 0 && activity != null ? activity.CloseTime : UtcNow();
    }

    /// <summary>
    /// Rebuilds the rank list: the rivals catch up to now, higher score first and the earlier scorer on equal
    /// scores. The first listing puts the player last whatever the sort gave. A window asking while a rank-up waits
    /// to be shown keeps the list it has.
    /// </summary>
    public void RefreshRankList(bool firstTime, bool fromUI)
    {
        if (fromUI && isScoreRankUp) return;
        rankList.Clear();
        var self = new RankListItemData { isSelfPlayer = true };
        self.SetSelfData(playerScore, lastAddScoreTime);
        selfRankListItemData = self;
        rankList.Add(self);
        long now = RivalNow();
        long open = EventConfig()?.OpenTime ?? now;
        var nowLocal = GameDay.ToLocal(now);
        var openLocal = GameDay.ToLocal(open);
        foreach (var npc in npcData)
        {
            npc.RefreshNPCScore(firstTime, now, nowLocal, open, openLocal);
            var row = new RankListItemData();
            row.SetNPCData(npc);
            rankList.Add(row);
        }
        rankList.Sort((a, b) => a.scoreCount != b.scoreCount ? b.scoreCount.CompareTo(a.scoreCount) : a.lastAddScoreTime.CompareTo(b.lastAddScoreTime));
        for (int i = 0; i < rankList.Count; i++)
        {
            rankList[i].rank = i + 1;
            rankList[i].indexValue = i;
        }
        if (firstTime)
        {
            curRank = npcData.Count + 1;
            curShowIndex = lastShowIndex = npcData.Count;
            lastShownRank = curRank;
        }
        else
        {
            lastShownRank = curRank;
            lastShowIndex = curShowIndex;
            curRank = self.rank;
            curShowIndex = self.indexValue;
        }
        isScoreRankUp = curRank < lastShownRank;
    }

    /// <summary>The first unclaimed step, of the table's first three rows, that the points reach; 0 when none.</summary>
    public void CheckScoreGrade()
    {
        var config = Config();
        var claimed = ClaimedSteps;
        scoreCurGrade = 0;
        for (int step = 0; step < claimed.Length; step++)
        {
            if (step >= config.scoreItems.Count || claimed[step] || playerScore < config.GetScoreItemAt(step).needScore) continue;
            scoreCurGrade = step + 1;
            return;
        }
    }
}
