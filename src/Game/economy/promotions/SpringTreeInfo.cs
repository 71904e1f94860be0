using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// One spring tree: the water poured on it, its lifetime left and its planting and harvest. Its status and
/// growth stage follow from the water against its row of the tree table; a tree whose type has no row has no
/// thresholds and never grows. The lifetime counts down from the planting in whole seconds, catching up with
/// the time the game did not run.
/// </summary>
public sealed class SpringTreeInfo
{
    const double SecondTolerance = 1e-6;

    public SpringTreeType treeType;
    public int waterCount;
    public double remainDuration;
    public long lastRefreshTime;
    public bool playedPlantCutscene;
    public bool playedGetAwardCutscene;
    public long getSeedTimestamp;
    public long lastWateringTimestamp;
    public int activityId;

    double _deltaBuff;
    SpringTreeConfItem? _treeConfItem;
    bool _treeConfLookedUp;

    public SpringTreeInfo()
    {
    }

    /// <summary>A tree just obtained: its row's lifetime is left, nothing else has happened.</summary>
    public SpringTreeInfo(SpringTreeType treeType, long getSeedTimestamp)
    {
        this.treeType = treeType;
        this.getSeedTimestamp = getSeedTimestamp;
        remainDuration = (treeConfItem?.lifeTimeDays ?? 0) * 24.0 * 3600.0;
    }

    /// <summary>The tree's row, looked up once; none (logged once) when the table has no row of its type.</summary>
    public SpringTreeConfItem? treeConfItem
    {
        get
        {
            if (_treeConfLookedUp) return _treeConfItem;
            _treeConfLookedUp = true;
            return _treeConfItem = SpringTreeConf.Instance.GetTreeConfItem(treeType);
        }
    }

    public bool IsOpen => status < SpringTreeStatus.GotAward;

    public SpringTreeStatus status
    {
        get
        {
            if (playedGetAwardCutscene) return SpringTreeStatus.GotAward;
            if (!playedPlantCutscene) return SpringTreeStatus.WaitForPlayPlantCutscene;
            if (treeConfItem is not { } row) return remainDuration <= 0 ? SpringTreeStatus.Expired : SpringTreeStatus.Seed;
            if (waterCount < row.luxuriantNeedWaterCount && remainDuration <= 0) return SpringTreeStatus.Expired;
            if (waterCount >= row.luxuriantNeedWaterCount) return SpringTreeStatus.Luxuriant;
            if (waterCount >= row.hasBranchNeedWaterCount) return SpringTreeStatus.HasBranch;
            return waterCount < row.germinantNeedWaterCount ? SpringTreeStatus.Seed : SpringTreeStatus.Germinant;
        }
    }

    /// <summary>The growth period of the water poured so far; 0 for a tree without a row.</summary>
    public int Period => treeConfItem?.GetPeriodByWaterNum(waterCount) ?? 0;

    /// <summary>The displayed stage 1 to 4 (an expired tree is posed by it); 1 for a tree without a row.</summary>
    public int GrowUpStatus()
    {
        if (playedGetAwardCutscene) return 4;
        if (!playedPlantCutscene || treeConfItem is not { } row) return 1;
        if (waterCount >= row.luxuriantNeedWaterCount) return 4;
        if (waterCount >= row.hasBranchNeedWaterCount) return 3;
        return waterCount < row.germinantNeedWaterCount ? 1 : 2;
    }

    /// <summary>The share of the target water poured, 0 to 1; an empty bar when the tree has no target.</summary>
    public float GrowthFraction()
        => treeConfItem is { luxuriantNeedWaterCount: > 0 } row ? Math.Clamp((float)waterCount / row.luxuriantNeedWaterCount, 0f, 1f) : 0f;

    /// <summary>The planting cutscene has finished: the tree is planted with at least one water, and its lifetime starts.</summary>
    public void OnPlayedPlantCutscene(long now)
    {
        playedPlantCutscene = true;
        if (waterCount < 1) waterCount = 1;
        lastRefreshTime = now;
        lastWateringTimestamp = now;
    }

    public void Update(double unscaledDeltaTime, long now) => UpdateRemainDuration(unscaledDeltaTime, now);

    /// <summary>
    /// Counts a frame's time down in whole seconds; the wall-clock time since the last counted second (the game
    /// was closed or paused) is taken off too. Only a planted, growing or grown tree counts; reaching 0 fires
    /// "SpringTree.TreeTimeOut" once.
    /// </summary>
    public void UpdateRemainDuration(double unscaledDeltaTime, long now)
    {
        if (status is < SpringTreeStatus.Seed or > SpringTreeStatus.Luxuriant) return;
        _deltaBuff += unscaledDeltaTime;
        long seconds = (long)Math.Floor(_deltaBuff + SecondTolerance);
        if (seconds < 1) return;
        if (lastRefreshTime < 1) lastRefreshTime = now;
        lastRefreshTime += seconds;
        _deltaBuff = Math.Max(0, _deltaBuff - seconds);
        long gap = now - lastRefreshTime;
        if (gap >= 1) lastRefreshTime = now;
        if (remainDuration <= 0) return;
        remainDuration -= seconds + (gap >= 1 ? gap : 0);
        if (remainDuration > 0) return;
        remainDuration = 0;
        EventManager.ExecuteEvent(SpringSaleActivityEventName.SPRING_TREE_TREE_TIMEOUT, treeType);
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("treeType", (int)treeType);
        json.Add("waterCount", waterCount);
        json.Add("remainDuration", remainDuration);
        json.Add("lastRefreshTime", lastRefreshTime);
        json.Add("playedPlantCutscene", playedPlantCutscene);
        json.Add("playedGetAwardCutscene", playedGetAwardCutscene);
        json.Add("getSeedTimestamp", getSeedTimestamp);
        json.Add("lastWateringTimestamp", lastWateringTimestamp);
        json.Add("activityId", activityId);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject json)
    {
        treeType = (SpringTreeType)json.GetInt("treeType");
        waterCount = json.GetInt("waterCount");
        remainDuration = json.GetDouble("remainDuration");
        lastRefreshTime = json.GetLong("lastRefreshTime");
        playedPlantCutscene = json.GetBool("playedPlantCutscene");
        playedGetAwardCutscene = json.GetBool("playedGetAwardCutscene");
        getSeedTimestamp = json.GetLong("getSeedTimestamp");
        lastWateringTimestamp = json.GetLong("lastWateringTimestamp");
        activityId = json.GetInt("activityId");
        _treeConfLookedUp = false;
    }
}
