namespace QDRuna.Economy;

/// <summary>Whether a pack can be bought again.</summary>
public enum BuyType
{
    /// <summary>Always buyable.</summary>
    Still = 0,
    /// <summary>One purchase.</summary>
    Once = 1,
    /// <summary>One purchase, time-stamped.</summary>
    Daily = 2,
}
