namespace QDRuna.Sdk;

/// <summary>One store charge of the toolkit charge table: its id, its price and whether it sells a gift.</summary>
public sealed class UChargeItem
{
    public int cId;
    public float money;
    public string desc = "";
    public bool isGift;
}
