using QDRuna.App;
using QDRuna.Purchase;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One past purchase: its moment, the player's level, its price in hundredths and the pack's store key.</summary>
public struct PurchaseHostoryItem
{
    public int price;
    public int time;
    public int level;
    public string IAPId;
    public int grade;

    /// <summary>A record of a purchase of <paramref name="key"/> made now, at the current level and the manager's price.</summary>
    public PurchaseHostoryItem(string key)
    {
        time = (int)TimeUtil.GetUTCTimestamp(true);
        level = GameManager.IsInstantiated ? GameManager.Instance?.User?.LevelStatus?.Level ?? 0 : 0;
        IAPId = key;
        price = PriceInHundredths(QDPurchaseManager.Instance?.PriceDoubleOfItem(key) ?? QDPurchaseManager.DEFAULT_PRICEOFITEM_DOUBLE);
        grade = 1;
    }

    /// <summary>A price in hundredths, truncated (4.999 gives 499); the binary error of the product is rounded off first, so 0.99 gives 99.</summary>
    public static int PriceInHundredths(double price) => (int)Math.Truncate(Math.Round(price * 100, 6));

    public readonly double priceDouble => price / 100.0;

    public readonly QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("price", price);
        json.Add("time", time);
        json.Add("level", level);
        json.Add("IAPId", IAPId ?? "");
        json.Add("grade", grade);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject? data)
    {
        if (data is not { isDict: true }) return;
        price = data.GetInt("price");
        time = data.GetInt("time");
        level = data.GetInt("level");
        IAPId = data.GetString("IAPId", "") ?? "";
        grade = data.GetInt("grade");
    }
}
