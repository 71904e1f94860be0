using System.Globalization;
using QDRuna.Activities.ToyCar;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The toy-car race's saved state: the chosen team, the player's pillows, the state of the three milestones and
/// the team award (0 not reached, 1 waiting, 2 given), the race window's memory of where the cars stood, and the
/// four rival teams. A closed run whose close cutscene was triggered writes only the base part; the archive value
/// is the base part alone.
/// </summary>
public sealed class ToyCarRacingActivityUserModel : ActivityUserModel
{
    public const int NPC_COUNT = 4;
    public const int CarCount = 5;
    public const int TeamAwardEntry = 3;

    public string playerGroupId = "0";
    public int period;
    public int carId;
    public int score;
    public readonly int[] awardsGotLog = new int[4];
    public int lastDayPassedLevelCount;
    public bool isMainUIRaceStarted;
    public int lastMainUIShowScore;
    public readonly float[] carPoses = new float[CarCount];
    public int teamSelectCount;
    public readonly List<NPCModel> npcs = [];

    public int rank;
    public readonly NPCGroupConf?[] npcGroupConfs = new NPCGroupConf?[NPC_COUNT];
    public readonly PersonalAwardsConf?[] personalAwardConfs;

    readonly Func<ToyCarActivityConfig> _config;

    public ToyCarRacingActivityUserModel(Func<ToyCarActivityConfig>? config = null)
    {
        _config = config ?? (() => ToyCarActivityConfig.Current);
        var tables = _config();
        personalAwardConfs = [tables.GetPersonalAwards(1), tables.GetPersonalAwards(2), tables.GetPersonalAwards(3)];
        InitNPCList();
    }

    /// <summary>The event's configured times; none before the controller hands them in.</summary>
    public Func<ActivityConfig?> EventConfig { get; set; } = () => null;

    /// <summary>Levels passed on the latest earlier day.</summary>
    public Func<int> LastDayPassCount { get; set; } = () => GameManager.Instance?.User?.DailyPassLevelCount?.DailyPassLevelCount ?? 0;

    /// <summary>The current UTC time in whole seconds.</summary>
    public Func<long> UtcNow { get; set; } = () => TimeUtil.GetUTCTimestamp(true);

    public bool IsJoined => period == 1 && carId > 0;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        playerGroupId = "0";
        period = carId = score = lastDayPassedLevelCount = lastMainUIShowScore = teamSelectCount = rank = 0;
        Array.Clear(awardsGotLog);
        Array.Clear(carPoses);
        isMainUIRaceStarted = false;
        InitNPCList();
    }

    /// <summary>Four new rival teams.</summary>
    public void InitNPCList()
    {
        npcs.Clear();
        for (int i = 0; i < NPC_COUNT; i++) npcs.Add(NewNpc());
    }

    NPCModel NewNpc() => new() { Config = _config };

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("playerGroupId", playerGroupId);
        data.Add("period", period);
        data.Add("carId", carId);
        data.Add("score", score);
        for (int i = 0; i < awardsGotLog.Length; i++) data.Add(AwardKey(i), awardsGotLog[i]);
        data.Add("lastDayPassedLevelCount", lastDayPassedLevelCount);
        data.Add("isMainUIRaceStarted", isMainUIRaceStarted);
        data.Add("lastMainUIShowScore", lastMainUIShowScore);
        for (int i = 0; i < carPoses.Length; i++) data.Add(CarPosKey(i), carPoses[i]);
        data.Add("teamSelectCount", teamSelectCount);
        var list = QDJSONObject.CreateList();
        foreach (var npc in npcs) list.Add(npc.SerializeToJson());
        data.Add("npcData", list);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null)
        {
            Reset();
            return;
        }
        playerGroupId = data.GetString("playerGroupId", "") ?? "";
        period = data.GetInt("period", 0);
        carId = data.GetInt("carId", 0);
        score = data.GetInt("score", 0);
        for (int i = 0; i < awardsGotLog.Length; i++) awardsGotLog[i] = data.GetInt(AwardKey(i), 0);
        lastDayPassedLevelCount = data.GetInt("lastDayPassedLevelCount", 0);
        isMainUIRaceStarted = data.GetBool("isMainUIRaceStarted", false);
        lastMainUIShowScore = data.GetInt("lastMainUIShowScore", 0);
        for (int i = 0; i < carPoses.Length; i++) carPoses[i] = data.GetFloat(CarPosKey(i), 0f);
        teamSelectCount = data.GetInt("teamSelectCount", 0);
        if (data.Get("npcData")?.list is not { } saved) return;
        for (int i = 0; i < saved.Count; i++)
        {
            if (i >= npcs.Count) npcs.Add(NewNpc());
            npcs[i].DeserializeFromJson(saved[i]);
        }
    }

    static string AwardKey(int i) => "awards" + (i + 1).ToString(CultureInfo.InvariantCulture) + "GotLog";

    static string CarPosKey(int i) => "carPos" + i.ToString(CultureInfo.InvariantCulture);

    // ---- rivals ----

    /// <summary>
    /// The moment the rivals advance to: now before the first per-second refresh; once the time is up, the later of
    /// the time-up moment and the event's close; otherwise the moment of the last refresh.
    /// </summary>
    public long RivalNow()
    {
        if (lastRefreshTime == 0) return UtcNow();
        if (timeLeft <= 0) return Math.Max(timeUpTime, EventConfig()?.CloseTime ?? 0);
        return lastRefreshTime;
    }

    /// <summary>The rivals' local start: the event's start date at the game day's first hour, a day earlier when that lies after the start.</summary>
    public (DateTime open, DateTime npcStart) StartMoments()
    {
        var open = GameDay.ToLocal(startTime);
        var npcStart = open.Date.AddHours(TimeManager.HourOfCossDay);
        if (npcStart > open) npcStart = open.AddDays(-1);
        return (open, npcStart);
    }

    /// <summary>Chooses the player group, advances the four rivals and ranks everybody (the player first among equals is not promised).</summary>
    public void RefreshNPCs()
    {
        var tables = _config();
        long now = RivalNow();
        var (open, npcStart) = StartMoments();
        lastDayPassedLevelCount = Math.Max(lastDayPassedLevelCount, LastDayPassCount());
        var group = tables.GetPlayerGroupConf(lastDayPassedLevelCount);
        playerGroupId = group?.groupId ?? playerGroupId;
        for (int i = 0; i < NPC_COUNT; i++)
        {
            string name = group?.npcGroups[i] ?? "";
            npcGroupConfs[i] = tables.GetNPCGroupConf(name);
            while (npcs.Count <= i) npcs.Add(NewNpc());
            npcs[i].SetConf(name, npcGroupConfs[i]);
            npcs[i].RefreshPillowCount(now, startTime, open, npcStart);
        }
        Rank();
    }

    void Rank()
    {
        var entries = new List<(int index, int score)> { (-1, score) };
        for (int i = 0; i < NPC_COUNT; i++) entries.Add((i, npcs[i].score));
        entries.Sort((a, b) => b.score.CompareTo(a.score));
        for (int place = 0; place < entries.Count; place++)
        {
            if (entries[place].index < 0) rank = place + 1;
            else npcs[entries[place].index].rank = place + 1;
        }
    }

    // ---- milestones ----

    public void UpdatePersonalAwardsLog()
    {
        for (int i = 0; i < personalAwardConfs.Length; i++)
            if (awardsGotLog[i] == 0 && personalAwardConfs[i] is { } conf && score >= conf.score) awardsGotLog[i] = 1;
    }

    /// <summary>Once the time is up, a player with pillows whom no rival passed (a tie counts for the player) waits for the team award.</summary>
    public void UpdateTeamAwardLog()
    {
        if (score <= 0 || timeLeft > 0 || awardsGotLog[TeamAwardEntry] != 0) return;
        if (npcs.Take(NPC_COUNT).All(npc => npc.score <= score)) awardsGotLog[TeamAwardEntry] = 1;
    }

    /// <summary>A milestone (0 to 2) that waits to be given.</summary>
    public bool HasWaitingMilestone => awardsGotLog.Take(3).Any(state => state == 1);
}
