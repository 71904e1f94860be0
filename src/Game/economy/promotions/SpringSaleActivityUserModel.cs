using QDRuna.Activities;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The spring sale's saved state: when its main window last showed by itself and which of the three tree packs
/// were bought. A closed run whose close cutscene was triggered writes only the base part.
/// </summary>
public sealed class SpringSaleActivityUserModel : ActivityUserModel
{
    public long lastAutoShowMainUITime;
    public bool giftApplePurchased;
    public bool giftCherryPurchased;
    public bool giftCacaoPurchased;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        lastAutoShowMainUITime = 0;
        giftApplePurchased = giftCherryPurchased = giftCacaoPurchased = false;
    }

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("lastAutoShowMainUITime", lastAutoShowMainUITime);
        data.Add("giftApplePurchased", giftApplePurchased);
        data.Add("giftCherryPurchased", giftCherryPurchased);
        data.Add("giftCacaoPurchased", giftCacaoPurchased);
        return data;
    }

    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data is not { isDict: true } || data.count == 0)
        {
            Reset();
            return;
        }
        lastAutoShowMainUITime = data.GetLong("lastAutoShowMainUITime", 0);
        giftApplePurchased = data.GetBool("giftApplePurchased", false);
        giftCherryPurchased = data.GetBool("giftCherryPurchased", false);
        giftCacaoPurchased = data.GetBool("giftCacaoPurchased", false);
    }
}
