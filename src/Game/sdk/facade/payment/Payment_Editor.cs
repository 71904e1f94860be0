namespace Pelk;

/// <summary>The desktop stub: purchases and upgrades succeed at once without touching the totals.</summary>
public sealed class Payment_Editor : IPayment
{
    /// <summary>The desktop has no store to register products with.</summary>
    public override void doInit() { }

    public override void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback) => callback?.Invoke(true);

    public override void CheckMulMonthValidate(List<int> chargeIds, Action<List<int>?>? callback) => callback?.Invoke(chargeIds);

    public override string GetChargeDetailImmediate(string productName) => "";

    /// <summary>Never calls back: the facade answers desktop detail requests from the table itself.</summary>
    public override void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback) { }

    public override void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback) => callback?.Invoke(true);
}
