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
}
