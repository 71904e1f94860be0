using System.Diagnostics.CodeAnalysis;

namespace QDRuna.Sdk;

/// <summary>The spending-log record of a purchase: page, type (1 a purchase), the item and its count or level.</summary>
public sealed class ULogData
{
    public int pageName = -1;
    public int type = -1;
    public int forItemId = -1;
    public int itemCountOrLevel = -1;

    public static ULogData Get(int type, int forItemId, int count, int pageName)
        => new() { type = type, forItemId = forItemId, itemCountOrLevel = count, pageName = pageName < 1 ? -1 : pageName };

    /// <summary>Whether a record is absent, has no type or names no item; each reason is logged.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] ULogData? data)
    {
        string? reason = data == null ? "日志数据为空" : data.type < 1 ? "没有设置类型" : data.forItemId <= 0 ? "没有设置消费/计费是为了什么物品" : null;
        if (reason != null) Platform.Log.Warning("[ULogData] " + reason);
        return reason != null;
    }
}
