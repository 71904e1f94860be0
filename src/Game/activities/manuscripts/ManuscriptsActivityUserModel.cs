using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The manuscripts event's saved state: the won levels counted in this run, the count up to which steps were paid,
/// the stage number, the card's change mark (kept through a reset) and the main window's flags. A closed run whose
/// close cutscene was triggered writes only the base part in JSON; its archive value always holds all eight fields.
/// </summary>
public sealed class ManuscriptsActivityUserModel : ActivityUserModel
{
    readonly Func<int> _maxLevel;

    public int levelCount;
    public int lastLevelCount = -1;
    public int curRewardLevelCount;
    public int period;
    /// <summary>The last step's count, set on every load; not saved.</summary>
    public int MaxLevel;
    /// <summary>Set by every counted win; the level card reads and clears it. Kept through a reset.</summary>
    public bool boxChange;
    public bool beShowMainUI;
    public bool goStartWindow;

    public ManuscriptsActivityUserModel(Func<int>? maxLevel = null) => _maxLevel = maxLevel ?? (() => ManuscriptsActivityConfig.Instance.GetMaxLevel());

    public override void Reset()
    {
        base.Reset();
        levelCount = 0;
        lastLevelCount = -1;
        curRewardLevelCount = 0;
        period = 0;
        beShowMainUI = false;
        goStartWindow = false;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        bool baseOnly = isClosed && isCloseCutsceneTriggered;
        var data = base.SerializeToJson(clear || baseOnly);
        if (baseOnly) return data;
        data.Add("levelCount", levelCount);
        data.Add("lastLevelCount", lastLevelCount);
        data.Add("period", period);
        data.Add("curRewardLevelCount", curRewardLevelCount);
        data.Add("boxChange", boxChange);
        data.Add("beShowMainUI", beShowMainUI);
        data.Add("goStartWindow", goStartWindow);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data != null)
        {
            levelCount = data.GetInt("levelCount", 0);
            lastLevelCount = data.GetInt("lastLevelCount", -1);
            period = data.GetInt("period", 0);
            curRewardLevelCount = data.GetInt("curRewardLevelCount", 0);
            boxChange = data.GetBool("boxChange", false);
            beShowMainUI = data.GetBool("beShowMainUI", false);
            goStartWindow = data.GetBool("goStartWindow", false);
        }
        MaxLevel = _maxLevel();
    }

    public override ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO())
            .AddAttr(levelCount).AddAttr(lastLevelCount).AddAttr(period).AddAttr(curRewardLevelCount)
            .AddAttr(boxChange).AddAttr(beShowMainUI).AddAttr(goStartWindow);

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its value after the reset.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        levelCount = vbo.GetSplitAttrInt(1, levelCount);
        lastLevelCount = vbo.GetSplitAttrInt(2, lastLevelCount);
        period = vbo.GetSplitAttrInt(3, period);
        curRewardLevelCount = vbo.GetSplitAttrInt(4, curRewardLevelCount);
        boxChange = vbo.GetSplitAttrBool(5, boxChange);
        beShowMainUI = vbo.GetSplitAttrBool(6, beShowMainUI);
        goStartWindow = vbo.GetSplitAttrBool(7, goStartWindow);
        MaxLevel = _maxLevel();
    }
}
