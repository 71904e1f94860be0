namespace Pelk;

/// <summary>One product of a dynamic offer: its store id, what it gives and its picture's address.</summary>
public sealed class DynamicChargeItem
{
    public string skuId = "";
    public List<GRewardItem> items = [];
    public string imgUrl = "";
}
