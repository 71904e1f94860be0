using Platform;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>Marks the payment-waiting overlay: while it is active the toolkit windows take no touches.</summary>
public sealed class UIControlForPay : Behaviour
{
    protected override void OnEnable() => FairyUIManager.Instance?.SetWindowCanResponse(false);

    protected override void OnDisable() => FairyUIManager.Instance?.SetWindowCanResponse(true);
}
