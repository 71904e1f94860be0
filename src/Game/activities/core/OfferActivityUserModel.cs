using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The saved state of a sale event that sells one pack: whether the offer has been opened to the player once
/// (`period` 0, then 1) and whether its pack was bought. A closed run whose close cutscene was triggered writes
/// only the base part, in its cleared form.
/// </summary>
public abstract class OfferActivityUserModel : ActivityUserModel, IPackPurchaseModel
{
    public int period;
    public int giftPurchaseState;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    /// <summary>The offer has popped: 0 becomes 1, any other value stays.</summary>
    public void SetOpen()
    {
        if (period == 0) period = 1;
    }

    public virtual void SetBuy(int itemId) => giftPurchaseState = 1;

    public override void Reset()
    {
        base.Reset();
        period = 0;
        giftPurchaseState = 0;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("period", period);
        data.Add("giftPurchaseState", giftPurchaseState);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        period = data.GetInt("period", 0);
        giftPurchaseState = data.GetInt("giftPurchaseState", 0);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        return WritesBaseOnly ? vbo : vbo.AddAttr(period).AddAttr(giftPurchaseState);
    }

    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        period = vbo.GetSplitAttrInt(1, period);
        giftPurchaseState = vbo.GetSplitAttrInt(2, giftPurchaseState);
    }
}
