using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The kitchen streak's saved state: the current step, the step and wins saved at the start of the last counted
/// level, the wins since the step was reached and the window flags. A closed run whose close cutscene was
/// triggered writes only the base part.
/// </summary>
public sealed class RiDoKitchenStreakActivityUserModel : ActivityUserModel
{
    public int streakCount;
    public int lastStreakCount;
    public int awardStreakCountOnUI;
    public int period;
    public int winStreak;
    public int lastWinStreak;
    public bool beShowMainUI;
    public bool goStartWindow;

    readonly Func<RiDoKitchenStreakConfig> _config;

    /// <summary>A state read against <paramref name="config"/>, by default the live step table.</summary>
    public RiDoKitchenStreakActivityUserModel(Func<RiDoKitchenStreakConfig>? config = null) => _config = config ?? (() => RiDoKitchenStreakConfig.Instance);

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    /// <summary>Clears every event field, the wins too, so a new run never climbs on the last run's wins.</summary>
    public override void Reset()
    {
        base.Reset();
        beShowMainUI = goStartWindow = false;
        awardStreakCountOnUI = period = streakCount = lastStreakCount = 0;
        winStreak = lastWinStreak = 0;
    }

    public int GetStreakCount() => streakCount;

    /// <summary>The wins the window marks: the current step's threshold plus the wins since, capped at the last step's.</summary>
    public int GetStreakCountOnUI()
    {
        var config = _config();
        if (streakCount < 1 || config.GetWinStreakItemData(streakCount) is not { } row) return 0;
        return Math.Min(row.streakCount + winStreak, config.GetMaxStreakCount());
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("streakCount", streakCount);
        data.Add("lastStreakCount", lastStreakCount);
        data.Add("awardStreakCountOnUI", awardStreakCountOnUI);
        data.Add("period", period);
        data.Add("beShowMainUI", beShowMainUI);
        data.Add("goStartWindow", goStartWindow);
        data.Add("winStreak", winStreak);
        data.Add("lastWinStreak", lastWinStreak);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        streakCount = data.GetInt("streakCount", 0);
        lastStreakCount = data.GetInt("lastStreakCount", 0);
        awardStreakCountOnUI = data.GetInt("awardStreakCountOnUI", 0);
        period = data.GetInt("period", 0);
        beShowMainUI = data.GetBool("beShowMainUI", false);
        goStartWindow = data.GetBool("goStartWindow", false);
        winStreak = data.GetInt("winStreak", 0);
        lastWinStreak = data.GetInt("lastWinStreak", 0);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        if (WritesBaseOnly) return vbo;
        return vbo.AddAttr(streakCount).AddAttr(lastStreakCount).AddAttr(awardStreakCountOnUI).AddAttr(period)
            .AddAttr(beShowMainUI).AddAttr(goStartWindow).AddAttr(winStreak).AddAttr(lastWinStreak);
    }

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        streakCount = vbo.GetSplitAttrInt(1, streakCount);
        lastStreakCount = vbo.GetSplitAttrInt(2, lastStreakCount);
        awardStreakCountOnUI = vbo.GetSplitAttrInt(3, awardStreakCountOnUI);
        period = vbo.GetSplitAttrInt(4, period);
        beShowMainUI = vbo.GetSplitAttrBool(5, beShowMainUI);
        goStartWindow = vbo.GetSplitAttrBool(6, goStartWindow);
        winStreak = vbo.GetSplitAttrInt(7, winStreak);
        lastWinStreak = vbo.GetSplitAttrInt(8, lastWinStreak);
    }
}
