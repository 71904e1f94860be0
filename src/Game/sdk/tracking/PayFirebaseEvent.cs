using System.Globalization;

namespace QDRuna.Sdk;

/// <summary>
/// The milestone of the running purchase total entering a price bracket: at least <see cref="minPay"/> and below
/// <see cref="maxPay"/> (-1: no upper bound).
/// </summary>
public sealed class PayFirebaseEvent : FirebaseEventBase
{
    public const int NoUpperBound = -1;

    public int minPay;
    public int maxPay = NoUpperBound;

    public void SetSendRange(int min, int max)
    {
        minPay = min;
        maxPay = max;
        UpdateEventName();
    }

    public override void UpdateEventName() => eventName = minPay == 0 ? "pay_" + Text(maxPay)
        : maxPay == NoUpperBound ? "pay_" + Text(minPay)
        : "pay_" + Text(minPay) + "_" + Text(maxPay);

    public override bool CanSend(object? data)
        => base.CanSend(data) && data is double total && total >= minPay && (maxPay == NoUpperBound || total < maxPay);

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
