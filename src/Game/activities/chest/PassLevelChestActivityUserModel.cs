using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The level chest event's saved state: the won levels counted, the count before the last step, a stored period,
/// and the count up to which the window has opened chests. A closed run whose close cutscene was triggered writes
/// only the base part in JSON; the archive value keeps all four fields after the base, so a restore keeps the track.
/// </summary>
public sealed class PassLevelChestActivityUserModel : ActivityUserModel
{
    public const int MaxCount = 30;

    readonly Func<IReadOnlyList<PassLevelChestRewardItem>> _chests;

    public int passLevelCount;
    public int lastPassLevelCount;
    public int period;
    public int passLevelCountLastMainUIShown;

    /// <summary>A model over the chests of <paramref name="chests"/> (the live table by default).</summary>
    public PassLevelChestActivityUserModel(Func<IReadOnlyList<PassLevelChestRewardItem>>? chests = null)
        => _chests = chests ?? (() => PassLevelChestActivityConfig.Instance.chestRewardDatas);

    /// <summary>One more won level: the old count is kept and the count grows, never past 30.</summary>
    public void AddFood()
    {
        lastPassLevelCount = passLevelCount;
        passLevelCount = Math.Min(MaxCount, passLevelCount + 1);
    }

    /// <summary>The chests reached but not yet opened in the window, in track order.</summary>
    public IEnumerable<PassLevelChestRewardItem> PendingChests()
        => _chests().Where(c => c.levelCount > passLevelCountLastMainUIShown && c.levelCount <= passLevelCount);

    /// <summary>A chest is waiting for the window. A milestone passed while the window could not run stays due.</summary>
    public bool CanGetReward() => PendingChests().Any();

    public override void Reset()
    {
        base.Reset();
        passLevelCount = 0;
        lastPassLevelCount = 0;
        period = 0;
        passLevelCountLastMainUIShown = 0;
    }

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("passLevelCount", passLevelCount);
        data.Add("lastPassLevelCount", lastPassLevelCount);
        data.Add("period", period);
        data.Add("passLevelCountLastMainUIShown", passLevelCountLastMainUIShown);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        passLevelCount = data.GetInt("passLevelCount", 0);
        lastPassLevelCount = data.GetInt("lastPassLevelCount", 0);
        period = data.GetInt("period", 0);
        passLevelCountLastMainUIShown = data.GetInt("passLevelCountLastMainUIShown", 0);
    }

    public override ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO())
            .AddAttr(passLevelCount).AddAttr(lastPassLevelCount).AddAttr(period).AddAttr(passLevelCountLastMainUIShown);

    /// <summary>Reads the base, then each field by position; a missing or unreadable field keeps its value.</summary>
    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        passLevelCount = vbo.GetSplitAttrInt(1, passLevelCount);
        lastPassLevelCount = vbo.GetSplitAttrInt(2, lastPassLevelCount);
        period = vbo.GetSplitAttrInt(3, period);
        passLevelCountLastMainUIShown = vbo.GetSplitAttrInt(4, passLevelCountLastMainUIShown);
    }
}
