using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The pet-gift sale's saved state: bought, and opened once. Its saved forms hold the bought flag before the opened
/// flag, the other way round from the other sales.
/// </summary>
public sealed class PetGiftActivityUserModel : OfferActivityUserModel
{
    const string PeriodKey = "period", BoughtKey = "giftPurchaseState";

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear);
        if (!data.TryGet(PeriodKey, out _)) return data;
        var ordered = QDJSONObject.CreateDict();
        foreach (var (key, value) in data.dict!)
            if (key is not (PeriodKey or BoughtKey)) ordered.Add(key, value);
        ordered.Add(BoughtKey, giftPurchaseState);
        ordered.Add(PeriodKey, period);
        return ordered;
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var written = base.SerializeToVBO();
        var parts = ArchivesVBO.NewArchivesVBO(written.ToString(), 2, true);
        if (parts.GetSplitAttr(1) == null) return written;
        return ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(parts.GetSplitAttr(0)).AddAttr(giftPurchaseState).AddAttr(period);
    }

    public override void DeserializeFromVBO(string? data)
    {
        base.DeserializeFromVBO(data);
        var parts = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        giftPurchaseState = parts.GetSplitAttrInt(1, 0);
        period = parts.GetSplitAttrInt(2, 0);
    }
}
