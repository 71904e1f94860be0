using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The music show's saved state: the streak (0 to 3), the streak the last counted level started with, the rounds
/// begun, what the level card and the main window last showed and whether the window opened in this run. A closed
/// run whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class MusicShowWinStreakActivityUserModel : ActivityUserModel
{
    public int streakCount;
    public int lastStreakCount;
    public int awardStreakCountOnUI;
    public int mainUiRecordCount;
    public int mainUiRecordRoundCount;
    public int roundCount;
    public bool beShowMainUI;
    public bool goStartWindow;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        streakCount = lastStreakCount = awardStreakCountOnUI = mainUiRecordCount = mainUiRecordRoundCount = roundCount = 0;
        beShowMainUI = goStartWindow = false;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("beShowMainUI", beShowMainUI);
        data.Add("goStartWindow", goStartWindow);
        data.Add("streakCount", streakCount);
        data.Add("lastStreakCount", lastStreakCount);
        data.Add("mainUiRecordCount", mainUiRecordCount);
        data.Add("roundCount", roundCount);
        data.Add("mainUiRecordRoundCount", mainUiRecordRoundCount);
        data.Add("awardStreakCountOnUI", awardStreakCountOnUI);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        beShowMainUI = data.GetBool("beShowMainUI", false);
        goStartWindow = data.GetBool("goStartWindow", false);
        streakCount = data.GetInt("streakCount", 0);
        lastStreakCount = data.GetInt("lastStreakCount", 0);
        mainUiRecordCount = data.GetInt("mainUiRecordCount", 0);
        roundCount = data.GetInt("roundCount", 0);
        mainUiRecordRoundCount = data.GetInt("mainUiRecordRoundCount", 0);
        awardStreakCountOnUI = data.GetInt("awardStreakCountOnUI", 0);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        if (WritesBaseOnly) return vbo;
        return vbo.AddAttr(beShowMainUI).AddAttr(goStartWindow).AddAttr(streakCount).AddAttr(lastStreakCount)
            .AddAttr(mainUiRecordCount).AddAttr(roundCount).AddAttr(mainUiRecordRoundCount).AddAttr(awardStreakCountOnUI);
    }

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        beShowMainUI = vbo.GetSplitAttrBool(1, beShowMainUI);
        goStartWindow = vbo.GetSplitAttrBool(2, goStartWindow);
        streakCount = vbo.GetSplitAttrInt(3, streakCount);
        lastStreakCount = vbo.GetSplitAttrInt(4, lastStreakCount);
        mainUiRecordCount = vbo.GetSplitAttrInt(5, mainUiRecordCount);
        roundCount = vbo.GetSplitAttrInt(6, roundCount);
        mainUiRecordRoundCount = vbo.GetSplitAttrInt(7, mainUiRecordRoundCount);
        awardStreakCountOnUI = vbo.GetSplitAttrInt(8, awardStreakCountOnUI);
    }
}
