using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The flower-planting event's saved state: the cake-group counters of its five flower groups, the flowers waiting
/// for the main window's card and the tutorial flag. A closed run whose close cutscene was triggered writes only
/// the base part.
/// </summary>
public sealed class FlowerPlantingActivityUserMode : CakeGroupUserModel
{
    public int lastFlowersInMainBtn;
    public bool tutor;
    /// <summary>The group whose finished flower the main window presents; -1 for none. Not saved.</summary>
    public int playFlowerAnimIndex = -1;

    public FlowerPlantingActivityUserMode(Func<CakeGroupTable>? table = null) : base(table ?? (() => FlowerPlantingConfig.Current)) { }

    /// <summary>A new period: every counter zero; the tutorial flag and the presented group stay.</summary>
    public override void Reset()
    {
        base.Reset();
        lastFlowersInMainBtn = 0;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        WriteDayKeys(data);
        data.Add("lastFlowersInMainBtn", lastFlowersInMainBtn);
        WriteGroupKeys(data);
        WriteLastLevelKeys(data);
        data.Add("tutor", tutor);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        ReadDayKeys(data);
        lastFlowersInMainBtn = data.GetInt("lastFlowersInMainBtn", 0);
        ReadGroupKeys(data);
        ReadLastLevelKeys(data);
        tutor = data.GetBool("tutor", false);
    }

    public override ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO())
            .AddAttr(levelPassedCount).AddAttr(lastAutoShowMainUITime).AddAttr(cakesCountOneDay).AddAttr(hasAlertedMaxCakeCount)
            .AddAttr(lastResetDailyCakesCountTime).AddAttr(lastFlowersInMainBtn).AddAttr(lastLevelCakeGroup).AddAttr(lastLevelCake)
            .AddAttr(lastLevelCakeGot).AddAttr(tutor).AddAttr(GroupsToVBO());

    /// <summary>Resets, then reads each field by position; a missing or unreadable field keeps its reset value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        levelPassedCount = vbo.GetSplitAttrInt(1, levelPassedCount);
        lastAutoShowMainUITime = vbo.GetSplitAttrLong(2, lastAutoShowMainUITime);
        cakesCountOneDay = vbo.GetSplitAttrInt(3, cakesCountOneDay);
        hasAlertedMaxCakeCount = vbo.GetSplitAttrBool(4, hasAlertedMaxCakeCount);
        lastResetDailyCakesCountTime = vbo.GetSplitAttrLong(5, lastResetDailyCakesCountTime);
        lastFlowersInMainBtn = vbo.GetSplitAttrInt(6, lastFlowersInMainBtn);
        lastLevelCakeGroup = vbo.GetSplitAttrInt(7, lastLevelCakeGroup);
        lastLevelCake = vbo.GetSplitAttrInt(8, lastLevelCake);
        lastLevelCakeGot = vbo.GetSplitAttrBool(9, lastLevelCakeGot);
        tutor = vbo.GetSplitAttrBool(10, tutor);
        GroupsFromVBO(vbo.GetSplitAttr(11));
    }
}
