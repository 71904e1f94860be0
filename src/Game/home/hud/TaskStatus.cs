namespace QDRuna.Home;

/// <summary>Where a decoration task stands for a player.</summary>
public enum TaskStatus
{
    /// <summary>Its prerequisites are not finished.</summary>
    Unactive = 0,
    /// <summary>Available: the player may pay for it.</summary>
    Active = 1,
    /// <summary>Paid and building.</summary>
    Build = 2,
    Finish = 3,
}
