namespace QDRuna.Economy;

/// <summary>The result of a purchase.</summary>
public enum QDPurchaseResult
{
    None = -1, Succ = 0, Failed = 1, Cancel = 2, ServerError = 3, Invalid = 4,
}
