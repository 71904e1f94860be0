/*
 * Answers each payment operation by passing that operation's own name to the inherited
 * printNotImpl, which logs one warning naming the platform. The callback argument is left unused,
 * so a waiting caller hears neither success nor failure, and the spend totals stay unchanged.
 */
namespace Pelk;

/// <summary>The flavour without a store: every operation reports that it is not implemented and never calls back.</summary>
public sealed class Payment_CN : IPayment
{
    public override void doInit() => printNotImpl("doInit");
    public override void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback) => printNotImpl("DoCharge");
    public override void CheckMulMonthValidate(List<int> chargeIds, Action<List<int>?>? callback) => printNotImpl("CheckMulMonthValidate");

    public override string GetChargeDetailImmediate(string productName)
    {
        // Must return something, so the warning is followed by empty text, as Payment_GP does
        // without its Java class.
        printNotImpl("GetChargeDetailImmediate");
        return "";
    }

    public override void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback) => printNotImpl("GetChargesDetail");
    public override void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback) => printNotImpl("upgardeChargeTo");
}
