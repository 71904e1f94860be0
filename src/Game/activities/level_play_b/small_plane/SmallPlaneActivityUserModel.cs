using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The small-plane event's saved state: the current streak, the streak saved when the last counted level started,
/// the experience collected in the running level and the main window's flags. The bar and the planes of a level
/// follow the saved streak. A closed run whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class SmallPlaneActivityUserModel : ActivityUserModel
{
    public const int MaxStreak = 3;

    public int streakCount = 1;
    public int lastStreakCount;
    public int curExp;
    public int awardStreakCountOnUI;
    public bool beShowMainUI;
    public bool goStartWindow;

    readonly Func<SmallPlaneConfig> _config;

    /// <summary>A state read against <paramref name="config"/>, by default the live table.</summary>
    public SmallPlaneActivityUserModel(Func<SmallPlaneConfig>? config = null) => _config = config ?? (() => SmallPlaneConfig.Instance);

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    /// <summary>A new run plays its first level with a streak of 1; the window flags stay as they were.</summary>
    public override void Reset()
    {
        base.Reset();
        streakCount = 1;
        lastStreakCount = 0;
        curExp = 0;
    }

    public int GetStreakCount() => streakCount;
    public int GetLastStreakCount() => lastStreakCount;
    public int GetCurExp() => curExp;

    /// <summary>Planes a full bar launches in the running level.</summary>
    public int GetCurPlaneNum() => _config().GetPlaneNum(lastStreakCount);

    /// <summary>The experience that fills the bar in the running level.</summary>
    public int GetCurMaxExp() => _config().GetMaxExp(lastStreakCount);

    public void AddCurExp(int amount)
    {
        curExp += amount;
        if (GameBaseInit.Instance is { beShowLog: true }) QDDebug.Log(string.Format("增加经验：{0}", amount));
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("streakCount", streakCount);
        data.Add("lastStreakCount", lastStreakCount);
        data.Add("curExp", curExp);
        data.Add("beShowMainUI", beShowMainUI);
        data.Add("awardStreakCountOnUI", awardStreakCountOnUI);
        data.Add("goStartWindow", goStartWindow);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        streakCount = data.GetInt("streakCount", 1);
        lastStreakCount = data.GetInt("lastStreakCount", 0);
        curExp = data.GetInt("curExp", 0);
        beShowMainUI = data.GetBool("beShowMainUI", false);
        awardStreakCountOnUI = data.GetInt("awardStreakCountOnUI", 0);
        goStartWindow = data.GetBool("goStartWindow", false);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        if (WritesBaseOnly) return vbo;
        return vbo.AddAttr(streakCount).AddAttr(lastStreakCount).AddAttr(curExp).AddAttr(beShowMainUI)
            .AddAttr(awardStreakCountOnUI).AddAttr(goStartWindow);
    }

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        streakCount = vbo.GetSplitAttrInt(1, streakCount);
        lastStreakCount = vbo.GetSplitAttrInt(2, lastStreakCount);
        curExp = vbo.GetSplitAttrInt(3, curExp);
        beShowMainUI = vbo.GetSplitAttrBool(4, beShowMainUI);
        awardStreakCountOnUI = vbo.GetSplitAttrInt(5, awardStreakCountOnUI);
        goStartWindow = vbo.GetSplitAttrBool(6, goStartWindow);
    }
}
