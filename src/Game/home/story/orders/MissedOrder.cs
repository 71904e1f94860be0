namespace QDRuna.Home;

/// <summary>
/// A purchase the store charged and the game has not delivered: the store's order key (its order id, else the
/// goods id) and the charge id of the pack.
/// </summary>
public sealed class MissedOrder(string key, int chargeId)
{
    public string Key { get; } = key;
    public int ChargeId { get; } = chargeId;
    /// <summary>Set once the missing pack of this order has been logged, so a kept order is named once.</summary>
    public bool Reported { get; set; }
}
