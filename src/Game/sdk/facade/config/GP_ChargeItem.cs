namespace Pelk;

/// <summary>One purchasable charge item of the build's store.</summary>
public sealed class GP_ChargeItem
{
    public int chargeIndex;
    public float chargeAmount;
    public string chargeName = "";
    public string chargeDesc = "";
    public bool isMonth;
    public EnumChargeType mType;
}
