namespace Pelk;

/// <summary>One row of the general charge table: a charge id's names and prices on each store.</summary>
public sealed class PayItem
{
    public int chargeId;
    public bool isMonthly;
    public string displayName = "";
    public string gpName = "";
    public float gpPrice;
    public string miName = "";
    public float miPrice;
    public string iosName = "";
    public float iosPrice;

    public override string ToString() => $"{chargeId} {isMonthly} {displayName} {gpName} {gpPrice} {miName} {miPrice} {iosName} {iosPrice}";
}
