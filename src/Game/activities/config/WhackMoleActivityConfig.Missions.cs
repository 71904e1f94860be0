using Platform;

namespace QDRuna.Activities;

/// <summary>Today's missions: the day draw from the two task pools, their rebuilding from a saved list, and progress reports.</summary>
public sealed partial class WhackMoleActivityConfig
{
    public Dictionary<string, WhackMoleActivityMission> GetMissions(bool isAll) => isAll ? missionItemDics : dayMissionItemDics;

    public WhackMoleActivityMission? GetMissionById(string id) => dayMissionItemDics.GetValueOrDefault(id);

    public List<Economy.SystemAwardItem>? GetMissionsAwards(string id) => GetMissionById(id)?.awards;

    /// <summary>Draws today's missions: the first sign-in mission, then the pool draws of the task distribution.</summary>
    public void RefreshDayTasks()
    {
        dayMissionItemDics.Clear();
        InitAllPool();
        if (missionItemDics.Values.FirstOrDefault(m => m.missionType == WhackMoleActivityMissionType.SignIn) is { } signIn)
            dayMissionItemDics[signIn.missionId] = signIn;
        for (int pool = 0; pool < 2; pool++)
        {
            int prev = -1;
            for (int n = 0; n < taskDistribution[pool]; n++) prev = GetTask(prev, pool);
        }
    }

    /// <summary>Every mission but the sign-in ones, by pool and type, in table order.</summary>
    public void InitAllPool()
    {
        totalPool.Clear();
        foreach (var mission in missionItemDics.Values)
        {
            if (mission.missionType == WhackMoleActivityMissionType.SignIn) continue;
            if (!totalPool.TryGetValue(mission.taskTpey, out var pool)) totalPool[mission.taskTpey] = pool = [];
            if (!pool.TryGetValue((int)mission.missionType, out var list)) pool[(int)mission.missionType] = list = [];
            list.Add(mission);
        }
    }

    /// <summary>
    /// Draws one mission of pool <paramref name="poolIndex"/>, avoiding the type <paramref name="index"/> while the
    /// pool holds another; answers the drawn type, or -1 when its list ran empty or there was nothing to draw.
    /// </summary>
    public int GetTask(int index, int poolIndex)
    {
        if (!totalPool.TryGetValue(poolIndex, out var pool) || pool.Count == 0) return -1;
        var types = pool.Keys.ToList();
        int type = types[SharedRandom.Range(0, types.Count)];
        if (type == index && types.Count > 1)
            type = types[SharedRandom.Range(0, types.Count)];
        var list = pool[type];
        int j = SharedRandom.Range(0, list.Count - 1);
        var mission = list[j];
        dayMissionItemDics[mission.missionId] = mission;
        list.RemoveAt(j);
        if (list.Count > 0) return type;
        pool.Remove(type);
        return -1;
    }

    /// <summary>Today's missions from a saved id list, in its order; ids the table lacks are skipped.</summary>
    public void RecoveryDayMissionItem(IEnumerable<string> items)
    {
        dayMissionItemDics.Clear();
        foreach (var id in items)
            if (missionItemDics.TryGetValue(id, out var mission)) dayMissionItemDics[id] = mission;
    }

    /// <summary>Advances every active mission that matches the report; progress is not capped at the target.</summary>
    public void RefreshMissionProgress(WhackMoleActivityMissionType type, object? target, int value)
    {
        var record = ActivityManager.Instance?.GetUserModel<WhackMoleActivityUserModel>(ActivityType.WhackMole);
        if (record == null) return;
        foreach (var mission in record.GetTask(WhackMoleActivityUserModel.maxCardNum))
        {
            if (!mission.IsSameTarget(type, target)) continue;
            if (mission.progress < mission.missionTargetCount) mission.progressIncrement += value;
            mission.progress += value;
        }
    }
}
