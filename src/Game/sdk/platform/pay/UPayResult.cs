namespace QDRuna.Sdk;

/// <summary>The toolkit's purchase answer codes.</summary>
public enum UPayResultCode
{
    Success = 1,
    Paying = 2,
    ConfigNotFound = 3,
    Failed = 4,
    CoinNotEnough = 5,
    DiamondNotEnough = 6,
}

/// <summary>The answer of a toolkit purchase: a code (1 paid) and a message for the log.</summary>
public sealed class UPayResult
{
    public UPayResultCode code = UPayResultCode.Success;
    public string message = "";

    public override string ToString() => $"{(int)code} {message}";
}

/// <summary>Why an item is paid for: the reason column of the toolkit charge table.</summary>
public enum UDealPayReason
{
    Upgrade = 0,
    Buy = 1,
    UpgradeToMax = 2,
}

/// <summary>The store's answer codes as the payment component receives them.</summary>
public static class UPaymentResultCode
{
    public const int PAYMENT_SUCCESS = 1;
    public const int PAYMENT_FAILED = 2;
    public const int PAYMENT_NORESULT = -1;
    public const int PAYMENT_CANCEL = -9;
    public const int PAYMENT_OPERATORE_CANCEL = 4;
}
