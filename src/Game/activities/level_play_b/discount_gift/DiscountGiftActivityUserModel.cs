/*
 * Records how far the sale has come for this player and saves it as JSON or as an archive string.
 * SetOpen and SetBuy move the state forward and Reset returns it to zero. In the archive string
 * the base state is nested as the first attribute, with the sale's own three values after it.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The discount-gift sale's saved state: whether the offer was presented in this run and which of its two packs
/// (932, 933) were bought. A closed run whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class DiscountGiftActivityUserModel : ActivityUserModel, IPackPurchaseModel
{
    /// <summary>
    /// 0 until SetOpen marks the offer as presented, then 1; calling SetOpen again changes nothing.
    /// </summary>
    public int period;
    /// <summary>
    /// 0 means unbought and 1 bought; this one belongs to JuniorOffer, gift2PurchaseState to
    /// SeniorOffer.
    /// </summary>
    public int gift1PurchaseState;
    public int gift2PurchaseState;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public void SetOpen()
    {
        if (period == 0) period = 1;
    }

    /// <summary>
    /// An id that matches neither pack leaves both states alone.
    /// </summary>
    public void SetBuy(int itemId)
    {
        if (itemId == (int)Economy.SDKItemID.SeniorOffer) gift2PurchaseState = 1;
        else if (itemId == (int)Economy.SDKItemID.JuniorOffer) gift1PurchaseState = 1;
    }

    public override void Reset()
    {
        base.Reset();
        period = gift1PurchaseState = gift2PurchaseState = 0;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("period", period);
        data.Add("gift1PurchaseState", gift1PurchaseState);
        data.Add("gift2PurchaseState", gift2PurchaseState);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        period = data.GetInt("period", 0);
        gift1PurchaseState = data.GetInt("gift1PurchaseState", 0);
        gift2PurchaseState = data.GetInt("gift2PurchaseState", 0);
    }

    public override ArchivesVBO SerializeToVBO()
    {
        // The base string uses its own inner separator, so it fits in position 0 of this level 2
        // list.
        var vbo = ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(base.SerializeToVBO());
        return WritesBaseOnly ? vbo : vbo.AddAttr(period).AddAttr(gift1PurchaseState).AddAttr(gift2PurchaseState);
    }

    public override void DeserializeFromVBO(string? data)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(data ?? "", 2, true);
        base.DeserializeFromVBO(vbo.GetSplitAttr(0));
        // The fallback is the field's present value, so a string holding just the base part leaves
        // these three untouched.
        period = vbo.GetSplitAttrInt(1, period);
        gift1PurchaseState = vbo.GetSplitAttrInt(2, gift1PurchaseState);
        gift2PurchaseState = vbo.GetSplitAttrInt(3, gift2PurchaseState);
    }
}
