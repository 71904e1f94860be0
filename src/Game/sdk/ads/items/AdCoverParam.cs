using System.Globalization;
using System.Text.Json.Nodes;
using LAdModule.Basic;

namespace LAdModule.Items;

/// <summary>The control of one ad position: the chance in percent that an interstitial shows there, and the daily limit.</summary>
public sealed class AdCoverParam
{
    public int position;
    public int mPushRate;
    public int maxPlayTimeOneDay;

    /// <summary>One "coverParam" entry; nothing when "site" is missing or no number.</summary>
    public static AdCoverParam? Parse(JsonObject? entry)
    {
        var site = JsonExtension.optString(entry, "site", "");
        if (!int.TryParse(site.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int position)) return null;
        return new AdCoverParam
        {
            position = position,
            mPushRate = JsonExtension.optInt(entry, "rate", 0),
            maxPlayTimeOneDay = JsonExtension.optInt(entry, "limit", 0),
        };
    }

    public override string ToString() => $"[{position}][{mPushRate}][{maxPlayTimeOneDay}]";
}
