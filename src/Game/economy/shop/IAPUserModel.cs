using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The player's purchase record: the buy counts and times kept in the rows of <see cref="IAPConfig"/>, written in
/// table order, one flag and the store orders already delivered. Saved under "IAPUserModel" of the user save and,
/// without the delivered orders (they belong to this device's store), as cloud-archive part 16.
/// </summary>
public sealed class IAPUserModel
{
    public const string MainKey = "IAPUserModel";

    static readonly RuntimeScoped<IAPUserModel> current = new(() => new IAPUserModel());

    public static IAPUserModel Current => current.Value;

    public bool hasPopGiftNoviceInAddFive;

    public readonly DeliveredOrders deliveredOrders = new();

    static List<IAPItem> Rows => IAPConfig.Current?.items ?? [];

    static IAPItem? Row(int id) => IAPConfig.Current?.GetIAPItemByID(id);

    /// <summary>
    /// {"IapBuyTimes": {"1": {"iapId", "buyTimes", "buyUTCTimes"}, ...}, "hasPopGiftNoviceInAddFive", "deliveredOrders"};
    /// empty while the map editor plays.
    /// </summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        if (MapEditorManager.BeMapEditorPlay) return json;
        var times = QDJSONObject.CreateDict();
        int n = 0;
        foreach (var item in Rows)
        {
            var entry = QDJSONObject.CreateDict();
            entry.Add("iapId", item.iapID);
            entry.Add("buyTimes", item.buyTimes);
            entry.Add("buyUTCTimes", item.buyUTCTimes);
            times.Add((++n).ToString(System.Globalization.CultureInfo.InvariantCulture), entry);
        }
        json.Add("IapBuyTimes", times);
        json.Add("hasPopGiftNoviceInAddFive", hasPopGiftNoviceInAddFive);
        json.Add(DeliveredOrders.MainKey, deliveredOrders.ToJson());
        return json;
    }

    /// <summary>Fills the rows by each entry's "iapId" (member names do not matter); ids the table lacks are dropped.</summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true }) return;
        if (json.Get("IapBuyTimes") is { isDict: true } times)
        {
            foreach (var (_, entry) in times.dict!)
            {
                if (entry is not { isDict: true } || Row(entry.GetInt("iapId")) is not { } item) continue;
                item.buyTimes = entry.GetInt("buyTimes", 0);
                item.buyUTCTimes = entry.GetLong("buyUTCTimes", 0);
            }
        }
        hasPopGiftNoviceInAddFive = json.GetBool("hasPopGiftNoviceInAddFive", false);
        deliveredOrders.Read(json.Get(DeliveredOrders.MainKey));
    }

    /// <summary>"flag#id_count_time&amp;id_count_time..." with one triple per row in table order.</summary>
    public string SerializeToVBO()
    {
        var rows = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var item in Rows)
            rows.AddAttr(ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(item.iapID).AddAttr(item.buyTimes).AddAttr(item.buyUTCTimes));
        return ArchivesVBO.NewArchivesVBO("", 2, false).AddAttr(hasPopGiftNoviceInAddFive).AddAttr(rows).ToString();
    }

    public void DeserializeFromVBO(string? text)
    {
        var parts = ArchivesVBO.NewArchivesVBO(text ?? "", 2, true);
        hasPopGiftNoviceInAddFive = parts.GetSplitAttr(0) == "1";
        var rows = ArchivesVBO.NewArchivesVBO(parts.GetSplitAttr(1) ?? "", 1, true);
        for (int i = 0; i < rows.GetSplitAttrLength(); i++)
        {
            var triple = ArchivesVBO.NewArchivesVBO(rows.GetSplitAttr(i) ?? "", 0, true);
            if (!ArchiveNumber.TryParse(triple.GetSplitAttr(0), out int id) || Row(id) is not { } item) continue;
            item.buyTimes = triple.GetSplitAttrInt(1, 0);
            item.buyUTCTimes = triple.GetSplitAttrLong(2, 0);
        }
    }
}
