namespace QDRuna.Sdk;

/// <summary>A gift the toolkit may show: its kind, page, chance and how often.</summary>
public sealed class UShowGiftItem
{
    public int giftType, pageId, showRate, showTimes;
}
