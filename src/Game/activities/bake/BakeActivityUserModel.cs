using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The bake event's saved state: the cake-group counters of its five cake groups, in JSON only (the archive keeps
/// the base's form). A closed run whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class BakeActivityUserModel : CakeGroupUserModel
{
    public BakeActivityUserModel(Func<CakeGroupTable>? table = null) : base(table ?? (() => BakeActivityConfig.Current)) { }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        WriteDayKeys(data);
        WriteGroupKeys(data);
        WriteLastLevelKeys(data);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        ReadDayKeys(data);
        ReadGroupKeys(data);
        ReadLastLevelKeys(data);
    }
}
