using System.Globalization;
using System.Text.Json.Nodes;
using Platform;

namespace Pelk;

/// <summary>A time-limited dynamic offer the platform proposes: its end, the platform's now, an icon and its products.</summary>
public sealed class DynamicCharge
{
    public DateTime endTime;
    public DateTime now;
    public string icon = "";
    public List<DynamicChargeItem> skus = [];

    /// <summary>
    /// The platform's offer reply: an object whose "data" object holds "countdown", "current_time", "icon" and
    /// a non-empty "kac_pic" list of products ("skuId", "img_url", "gift_content" of reward texts split at ";").
    /// Anything else, or any part that cannot be read, answers null.
    /// </summary>
    public static DynamicCharge? parseDynamicChargeInfo(string data)
    {
        try
        {
            if (PayConfigJson.Parse(data) is not JsonObject { } root || root["data"] is not JsonObject body) return null;
            var offer = new DynamicCharge
            {
                endTime = Date(body, "countdown"),
                now = Date(body, "current_time"),
                icon = PayConfigJson.Text(body, "icon"),
            };
            if (body["kac_pic"] is not JsonArray { Count: > 0 } products) return null;
            foreach (var product in products)
            {
                if (product is not JsonObject p) throw new FormatException("a product is not an object");
                offer.skus.Add(new DynamicChargeItem
                {
                    skuId = PayConfigJson.Text(p, "skuId"),
                    imgUrl = PayConfigJson.Text(p, "img_url"),
                    items = [.. PayConfigJson.Text(p, "gift_content").Split(';').Select(Gift)],
                });
            }
            return offer;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            Log.Error("parse error:" + e.Message);
            Log.Error("null");
            return null;
        }
    }

    static DateTime Date(JsonObject body, string key)
        => DateTime.Parse(PayConfigJson.Text(body, key), CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces);

    /// <summary>A gift of the offer must be a whole reward text: three numbers.</summary>
    static GRewardItem Gift(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != 3 || parts.Any(p => !int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
            throw new FormatException("not a reward: " + text);
        return GRewardItem.Parse(text);
    }
}
