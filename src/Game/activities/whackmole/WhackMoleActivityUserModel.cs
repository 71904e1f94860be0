using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// One player's whack-a-mole state: the hammer stock and the hammers got in all, the hammer-use awards claimed,
/// today's missions with copies of their progress and claims (the live values sit on the mission objects of
/// <see cref="WhackMoleActivityConfig"/>), the 24-hour grid of the day-task refresh and the tutorial flags.
/// </summary>
public sealed class WhackMoleActivityUserModel : ActivityUserModel
{
    /// <summary>Missions shown and advanced at once: the first unclaimed ones of today's list.</summary>
    public const int maxCardNum = 2;
    /// <summary>Entries read back per saved list or map at most; a damaged save cannot grow the record without end.</summary>
    public const int MaxSavedEntries = 256;
    public const long DaySeconds = 86400;

    public int whackMoleHammer;
    public int whackMoleHammerGet;
    public bool autoShowPreWidnow;
    public readonly Dictionary<string, int> missionProgress = new(StringComparer.Ordinal);
    public readonly HashSet<string> getMissionAwards = new(StringComparer.Ordinal);
    public int hasGetWhackMoleHammerAwardIndex;
    public readonly List<string> dayTasks = [];
    public long lastTaskRefreshTime;
    public double nextRefreshTime;
    public bool tutorOne;
    public bool tutorTwo;

    readonly WhackMoleActivityConfig? _config;

    /// <summary>A record on <paramref name="config"/>, by default the event's one configuration.</summary>
    public WhackMoleActivityUserModel(WhackMoleActivityConfig? config = null) => _config = config;

    /// <summary>The configuration whose mission objects carry today's live progress.</summary>
    public WhackMoleActivityConfig Config => _config ?? WhackMoleActivityConfig.Instance;

    /// <summary>The event's record while its period is Started, the time the other subsystems' reports count; none otherwise.</summary>
    public static WhackMoleActivityUserModel? WhileStarted
        => ActivityManager.Instance?.GetController<ActivityController>(ActivityType.WhackMole) is { } controller
           && controller.GetPeriod() == ActivityPeriod.Started
            ? controller.GetUserModel() as WhackMoleActivityUserModel
            : null;

    public override void Reset()
    {
        base.Reset();
        whackMoleHammer = whackMoleHammerGet = hasGetWhackMoleHammerAwardIndex = 0;
        autoShowPreWidnow = true;
        missionProgress.Clear();
        getMissionAwards.Clear();
        dayTasks.Clear();
        lastTaskRefreshTime = 0;
        nextRefreshTime = 0;
    }

    // ---- hammers ----

    public void AddWhackMoleHammer(int n)
    {
        whackMoleHammer += n;
        whackMoleHammerGet += n;
    }

    /// <summary>Gives back a hammer taken for a round that did not take place; the total got stays.</summary>
    public void ReturnWhackMoleHammer(int n) => whackMoleHammer += n;

    public bool UseWhackMoleHammer(int n)
    {
        if (whackMoleHammer < n) return false;
        whackMoleHammer -= n;
        return true;
    }

    /// <summary>Hammers used since the last claimed hammer-use award.</summary>
    public int GetCurProgress()
    {
        int claimed = 0;
        for (int id = 0; id < hasGetWhackMoleHammerAwardIndex; id++) claimed += Config.GetGift(id)?._count ?? 0;
        return whackMoleHammerGet - whackMoleHammer - claimed;
    }

    public WhackMoleHammerAward? GetGiftData() => Config.GetGift(hasGetWhackMoleHammerAwardIndex);

    public List<SystemAwardItem>? PreviewNextGiftAward() => GetGiftData()?._awards;

    /// <summary>Claims the next hammer-use award and grants its rewards; the mission window checks the progress first.</summary>
    public List<SystemAwardItem>? GetGiftAward()
    {
        if (GetGiftData() is not { } gift) return null;
        hasGetWhackMoleHammerAwardIndex++;
        if (gift._awards.Count == 0) return null;
        Grant(gift._awards);
        return gift._awards;
    }

    static void Grant(IEnumerable<SystemAwardItem> awards)
    {
        foreach (var award in awards) ActivityEnvironment.Game.User?.GetAward(award, award.trackSource);
    }

    // ---- missions ----

    /// <summary>Up to <paramref name="num"/> of today's unclaimed missions, in list order.</summary>
    public List<WhackMoleActivityMission> GetTask(int num)
    {
        var tasks = new List<WhackMoleActivityMission>();
        foreach (var id in dayTasks)
        {
            if (tasks.Count >= num) break;
            if (Config.GetMissionById(id) is not { } mission || getMissionAwards.Contains(id)) continue;
            tasks.Add(mission);
        }
        return tasks;
    }

    /// <summary>The card that slides in after a claim: the second active mission, when there are two.</summary>
    public WhackMoleActivityMission? GetNewTask() => GetTask(maxCardNum) is { Count: 2 } tasks ? tasks[1] : null;

    /// <summary>Claims a mission of today's list: marks it and grants its rewards; none when it is not today's or has no rewards.</summary>
    public List<SystemAwardItem>? GetMissionRewards(string id)
    {
        if (!dayTasks.Contains(id) || Config.GetMissionById(id) is not { } mission) return null;
        getMissionAwards.Add(id);
        if (mission.awards.Count == 0) return null;
        mission.hasGetRewards = true;
        Grant(mission.awards);
        return mission.awards;
    }

    public bool TaskAwardGet(string id) => getMissionAwards.Contains(id);

    public int GetTaskProgress(string id) => missionProgress.GetValueOrDefault(id);

    /// <summary>Whether an active mission or the next hammer-use award can be claimed (the mission button's red point).</summary>
    public bool CheckMissionCanGet()
    {
        foreach (var mission in GetTask(maxCardNum))
            if (!mission.hasGetRewards && (mission.HasReach || mission.missionType == WhackMoleActivityMissionType.SignIn)) return true;
        return GetGiftData() is { } gift && GetCurProgress() >= gift._count;
    }

    /// <summary>Makes <paramref name="items"/> today's missions, each from zero.</summary>
    public void RefreshAllTask(IReadOnlyDictionary<string, WhackMoleActivityMission> items)
    {
        dayTasks.Clear();
        getMissionAwards.Clear();
        missionProgress.Clear();
        foreach (var (id, mission) in items)
        {
            dayTasks.Add(id);
            mission.progress = 0;
            mission.hasGetRewards = false;
        }
    }

    public void OnRefreshMissionProgress(WhackMoleActivityMissionType type, object? target, int value)
        => Config.RefreshMissionProgress(type, target, value);

    /// <summary>Copies the live progress and claims of every mission into the record's collections (adding to them).</summary>
    public void RefreshMissionProgress()
    {
        foreach (var mission in Config.GetMissions(true).Values)
        {
            if (mission.progress > 0) missionProgress[mission.missionId] = mission.progress;
            if (mission.hasGetRewards) getMissionAwards.Add(mission.missionId);
        }
    }

    /// <summary>
    /// The day-task refresh at server time <paramref name="now"/>: due when none happened yet, or on a later game day
    /// than the last one and past the next due time. The refresh times stay on the 24-hour grid of the first one,
    /// also across days away. Answers whether today's missions were drawn anew.
    /// </summary>
    public bool RefreshDayTasksIfDue(long now, bool laterGameDay)
    {
        bool first = lastTaskRefreshTime <= 0;
        if (!first && !(laterGameDay && now > nextRefreshTime)) return false;
        if (first) lastTaskRefreshTime = now;
        else
        {
            long steps = (now - lastTaskRefreshTime - 1) / DaySeconds;
            lastTaskRefreshTime += Math.Max(0, steps) * DaySeconds;
        }
        nextRefreshTime = lastTaskRefreshTime + DaySeconds;
        Config.RefreshDayTasks();
        RefreshAllTask(Config.GetMissions(false));
        return true;
    }

    // ---- saved forms ----

    public override QDJSONObject SerializeToJson(bool clear)
    {
        bool closed = isClosed && isCloseCutsceneTriggered;
        var data = base.SerializeToJson(clear || closed);
        if (closed) return data;
        missionProgress.Clear();
        getMissionAwards.Clear();
        RefreshMissionProgress();
        data.Add("whackMoleHammer", whackMoleHammer);
        data.Add("autoShowPreWidnow", autoShowPreWidnow);
        data.Add("whackMoleHammerGet", whackMoleHammerGet);
        data.Add("hasGetWhackMoleHammerAwardIndex", hasGetWhackMoleHammerAwardIndex);
        var progress = QDJSONObject.CreateDict();
        foreach (var (id, value) in missionProgress) progress.Add(id, value);
        data.Add("missionProgress", progress);
        data.Add("missionGetAwards", TextList(getMissionAwards));
        data.Add("dayTasks", TextList(dayTasks));
        data.Add("lastTaskRefreshTime", lastTaskRefreshTime);
        data.Add("nextRefreshTime", nextRefreshTime);
        data.Add("tutorOne", tutorOne);
        data.Add("tutorTwo", tutorTwo);
        return data;
    }

    static QDJSONObject TextList(IEnumerable<string> items)
    {
        var list = QDJSONObject.CreateList();
        foreach (var item in items) list.Add(item);
        return list;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null)
        {
            Reset();
            return;
        }
        whackMoleHammer = Math.Max(0, data.GetInt("whackMoleHammer", 0));
        autoShowPreWidnow = data.GetBool("autoShowPreWidnow", false);
        whackMoleHammerGet = Math.Max(0, data.GetInt("whackMoleHammerGet", 0));
        hasGetWhackMoleHammerAwardIndex = Math.Max(0, data.GetInt("hasGetWhackMoleHammerAwardIndex", 0));
        missionProgress.Clear();
        getMissionAwards.Clear();
        dayTasks.Clear();
        if (data.Get("missionProgress") is { isDict: true } progress)
            foreach (var (id, value) in progress.dict!.Take(MaxSavedEntries))
                missionProgress[id] = value?.i ?? 0;
        if (data.Get("missionGetAwards") is { isList: true } claims)
            foreach (var id in Texts(claims)) getMissionAwards.Add(id);
        if (data.Get("dayTasks") is { isList: true } tasks) dayTasks.AddRange(Texts(tasks));
        lastTaskRefreshTime = data.GetLong("lastTaskRefreshTime", 0);
        nextRefreshTime = data.GetDouble("nextRefreshTime", 0);
        tutorOne = data.GetBool("tutorOne", false);
        tutorTwo = data.GetBool("tutorTwo", false);
        GiveBackToMissions();
    }

    static IEnumerable<string> Texts(QDJSONObject list)
        => list.list!.Take(MaxSavedEntries).Select(e => e?.s).OfType<string>().Where(s => s.Length > 0);

    /// <summary>Gives the saved copies back to the mission objects and rebuilds today's mission map.</summary>
    void GiveBackToMissions()
    {
        foreach (var mission in Config.GetMissions(true).Values)
        {
            mission.progress = missionProgress.GetValueOrDefault(mission.missionId);
            mission.hasGetRewards = getMissionAwards.Contains(mission.missionId);
        }
        Config.RecoveryDayMissionItem(dayTasks);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        if (isClosed && isCloseCutsceneTriggered)
        {
            Reset();
            return vbo;
        }
        var progress = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var (id, value) in missionProgress)
            progress.AddAttr(ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(id).AddAttr(value));
        return vbo.AddAttr(whackMoleHammer).AddAttr(autoShowPreWidnow).AddAttr(whackMoleHammerGet)
            .AddAttr(hasGetWhackMoleHammerAwardIndex).AddAttr(progress).AddAttr(Level1(getMissionAwards)).AddAttr(Level1(dayTasks))
            .AddAttr(lastTaskRefreshTime).AddAttr(nextRefreshTime);
    }

    static ArchivesVBO Level1(IEnumerable<string> items)
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var item in items) vbo.AddAttr(item);
        return vbo;
    }

    /// <summary>Resets, then reads each field by position; lists are bounded and bad numbers keep their reset values.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        Reset();
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        whackMoleHammer = Math.Max(0, vbo.GetSplitAttrInt(1, whackMoleHammer));
        autoShowPreWidnow = vbo.GetSplitAttrBool(2, autoShowPreWidnow);
        whackMoleHammerGet = Math.Max(0, vbo.GetSplitAttrInt(3, whackMoleHammerGet));
        hasGetWhackMoleHammerAwardIndex = Math.Max(0, vbo.GetSplitAttrInt(4, hasGetWhackMoleHammerAwardIndex));
        foreach (var entry in Items(vbo.GetSplitAttr(5)))
        {
            var pair = ArchivesVBO.NewArchivesVBO(entry, 0, true);
            if (pair.GetSplitAttr(0) is { Length: > 0 } id) missionProgress[id] = pair.GetSplitAttrInt(1, 0);
        }
        foreach (var id in Items(vbo.GetSplitAttr(6))) getMissionAwards.Add(id);
        dayTasks.AddRange(Items(vbo.GetSplitAttr(7)));
        lastTaskRefreshTime = vbo.GetSplitAttrLong(8, 0);
        nextRefreshTime = vbo.GetSplitAttrDouble(9, 0);
        if (!double.IsFinite(nextRefreshTime)) nextRefreshTime = 0;
        GiveBackToMissions();
    }

    static IEnumerable<string> Items(string? level1)
    {
        if (string.IsNullOrEmpty(level1)) return [];
        var vbo = ArchivesVBO.NewArchivesVBO(level1, 1, true);
        int n = Math.Min(vbo.GetSplitAttrLength(), MaxSavedEntries);
        return Enumerable.Range(0, n).Select(vbo.GetSplitAttr).OfType<string>().Where(s => s.Length > 0).ToList();
    }
}
